/*
 * Checks the numbered texts of TextResources: single strings, lists and lists of lists, all read
 * through byNumber after setLanguage has filled the static fields. Because those fields and the
 * client type are shared by the whole process, each test starts with setLanguage(0), and Dispose
 * puts both back afterwards. Flatten reduces a value of any shape to one string, so that the whole
 * table can be compared before and after a change of language.
 */
using System.Reflection;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TextResourcesTests : IDisposable
{
    private readonly int clientType = SystemServices.clientType;

    public void Dispose()
    {
        // The client type goes back first because setLanguage reads it: the other order would
        // leave the texts of type 7 loaded for the next test.
        SystemServices.clientType = clientType;
        TextResources.setLanguage(0);
    }

    [Theory]
    [InlineData(0, "Tới Oskel(Hành tinh Dravik) để học tuyệt kỹ")]
    [InlineData(8, "<color=red>Chức năng Mod</color>")]
    [InlineData(24, "Máy chủ tắt hoặc mất sóng")]
    [InlineData(58, "Đăng ký\ntài khoản\nmới")]
    [InlineData(94, "Mất kết nối với máy chủ ")]
    [InlineData(237, "Nói chuyện")]
    [InlineData(306, "Nhất nút 'Xong'")]
    [InlineData(449, "Dịch \nchuyển tới")]
    [InlineData(450, "Bạn có chắc muốn nhặt vật phẩm này không ?")]
    public void TextsByNumber(int n, string text)
    {
        TextResources.setLanguage(0);
        Assert.Equal(text, TextResources.byNumber(n));
    }

    [Fact]
    public void ListsAndPairs()
    {
        TextResources.setLanguage(0);
        var keys = (string[])TextResources.byNumber(112)!;
        Assert.Equal(12, keys.Length);
        Assert.Equal("Vào\nphím 6", keys[0]);
        // Entries 7 to 11 of the twelve are blank, so only the first seven keys carry a caption.
        Assert.All(keys[7..], k => Assert.Equal("", k));
        var pairs = (string[][])TextResources.byNumber(108)!;
        Assert.Equal(new[] { "Đệ", "Tử" }, pairs[0]);
        Assert.Equal(4, pairs.Length);
        Assert.Equal(13, ((string[])TextResources.byNumber(119)!).Length);
        var names = (string[][])TextResources.byNumber(393)!;
        Assert.Equal(3, names.Length);
        Assert.All(names, n => Assert.Equal(3, n.Length));
        Assert.EndsWith(LoginMenuScreen.hotlineLink, (string)TextResources.byNumber(73)!);
        Assert.StartsWith("Email không hợp lệ. Xin nhập theo mẫu ", (string)TextResources.byNumber(57)!);
    }

    [Fact]
    public void EveryFieldIsFilledAndTheLanguageNumberOnlyRecorded()
    {
        TextResources.setLanguage(0);
        // Numbers 0 to 450. The values are kept as strings, so refilling the fields below cannot
        // alter this snapshot.
        var first = Enumerable.Range(0, 451).Select(Flatten).ToList();
        TextResources.setLanguage(2);
        Assert.Equal(2, TextResources.language);
        Assert.Equal((sbyte)2, TextResources.byNumber(406));
        Assert.Equal(new object?[] { (sbyte)0, (sbyte)1, (sbyte)2 }, new[] { TextResources.byNumber(407), TextResources.byNumber(408), TextResources.byNumber(409) });
        // 406 follows the chosen language and 407 to 409 are the three language numbers checked
        // above; all other numbers must read the same under language 2 as under 0.
        for (int n = 0; n <= 450; n++)
            if (n is < 406 or > 409) Assert.Equal(first[n], Flatten(n));
        // Fields 30 to 32 hold equal texts but are separate fields.
        Assert.Equal(TextResources.text30, TextResources.text32);
        // IsLiteral drops the constants, leaving the fields that have to be assigned at run time.
        var stringFields = typeof(TextResources).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string) && !f.IsLiteral).ToList();
        Assert.All(stringFields.Where(f => f.Name.StartsWith("text")), f => Assert.NotNull(f.GetValue(null)));
    }

    /// <summary>
    /// Inner lists are joined with + and outer ones with |, so [[a, b], [c]] becomes a+b|c, and a
    /// missing value shows as the word null.
    /// </summary>
    private static string Flatten(int n) => TextResources.byNumber(n) switch
    {
        string s => s,
        string[] l => string.Join("|", l),
        string[][] ll => string.Join("|", ll.Select(p => string.Join("+", p))),
        var o => o?.ToString() ?? "null",
    };

    [Fact]
    public void ClientTypeSevenChangesTheRacesAndNames()
    {
        TextResources.setLanguage(0);
        // Taken before the switch; the comparison below needs the reload to build new arrays
        // instead of rewriting these.
        var names = (string[][])TextResources.byNumber(393)!;
        SystemServices.clientType = 7;
        TextResources.setLanguage(0);
        Assert.Equal(new[] { "Rồng đất", "Rồng xanh", "Rồng đỏ" }, TextResources.text104);
        var seven = (string[][])TextResources.byNumber(393)!;
        for (int race = 0; race < 3; race++)
            for (int i = 0; i < 3; i++)
            {
                Assert.NotEqual(names[race][i], seven[race][i]);
                // Sorting the lower-cased letters makes the order irrelevant: each name under type
                // 7 is a rearrangement of the usual one, as "abc" and "Cab" would be.
                Assert.Equal(names[race][i].ToLowerInvariant().OrderBy(c => c), seven[race][i].ToLowerInvariant().OrderBy(c => c));
            }
    }
}
