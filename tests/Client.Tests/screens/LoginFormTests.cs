/*
 * Checks the registration rules and the play caption by calling the login screens' static methods
 * directly, with no client started. The expected messages are Vietnamese, so the constructor loads
 * those texts again before each case.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LoginFormTests
{
    public LoginFormTests() => TextResources.loadVietnameseTexts();

    private const string BadPhone = "Số di động không hợp lệ. Xin nhập theo mẫu 0912345678 hoặc 84918765432";

    [Theory]
    [InlineData("", "p", "Bạn chưa nhập email hoặc số di động.")]
    [InlineData("abcde", "", "Bạn chưa nhập mật khẩu")]
    [InlineData("abcd", "p", "Tên tài khoản phải nhiều hơn 5 ký tự")]
    [InlineData("0912345678", "p", null)]
    [InlineData("84918765432", "p", null)]
    [InlineData("1234567890", "p", BadPhone)]
    [InlineData("0123456789012", "p", BadPhone)]
    [InlineData("+84912345678", "p", BadPhone)]
    [InlineData("a.b@c", "p", null)]
    [InlineData("x@y.z", "p", null)]
    public void RegistrationChecks(string account, string password, string? problem)
    {
        Assert.Equal(problem, LoginScreen.registrationProblem(account, password, 0));
    }

    [Theory]
    [InlineData("a@bcd")]
    [InlineData("abc.de")]
    public void AnAddressNeedsBothAtAndDot(string account)
    {
        string? problem = LoginScreen.registrationProblem(account, "p", 0);
        Assert.NotNull(problem);
        Assert.StartsWith("Email không hợp lệ. Xin nhập theo mẫu", problem);
    }

    [Fact]
    public void WithLanguageTwoANumberIsCheckedAsAnAddress()
    {
        Assert.StartsWith("Email không hợp lệ", LoginScreen.registrationProblem("0912345678", "p", 2));
    }

    /// <summary>
    /// The prefix "Chơi TK: " takes 9 characters, so 14 letters make 23 and stay whole; 15 make 24,
    /// of which the first 23 are kept and three dots added.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmn", "Chơi TK: abcdefghijklmn")]
    [InlineData("abcdefghijklmno", "Chơi TK: abcdefghijklmn...")]
    public void PlayCaptionIsCutFromTwentyFourCharacters(string account, string caption)
    {
        Assert.Equal(caption, LoginMenuScreen.playCaption(account));
    }
}
