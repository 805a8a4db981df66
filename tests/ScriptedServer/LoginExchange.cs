using System.Text;

namespace Oriel.Scripted;

/// <summary>Builds a big-endian payload the way the client reads it.</summary>
public sealed class PayloadBuilder
{
    private readonly List<byte> bytes = new();

    public PayloadBuilder Byte(int v) { bytes.Add((byte)v); return this; }

    public PayloadBuilder Short(int v) { bytes.Add((byte)(v >> 8)); bytes.Add((byte)v); return this; }

    public PayloadBuilder Int(int v) { Short(v >> 16); return Short(v); }

    public PayloadBuilder Long(long v) { Int((int)(v >> 32)); return Int((int)v); }

    public PayloadBuilder Bool(bool v) => Byte(v ? 1 : 0);

    /// <summary>A byte block: i32 length, then the bytes.</summary>
    public PayloadBuilder Block(ReadOnlySpan<byte> data)
    {
        Int(data.Length);
        bytes.AddRange(data.ToArray());
        return this;
    }

    public PayloadBuilder Bytes(ReadOnlySpan<byte> data)
    {
        bytes.AddRange(data.ToArray());
        return this;
    }

    public PayloadBuilder Utf(string text)
    {
        byte[] utf = Encoding.UTF8.GetBytes(text);
        Short(utf.Length);
        bytes.AddRange(utf);
        return this;
    }

    public byte[] ToArray() => bytes.ToArray();
}

/// <summary>The server's side of the login road: the answers a test script sends.</summary>
public static class LoginExchange
{
    public const int LoginCommand = -29, GuestCommand = -101, RefusalCommand = -26, RegistrationAnswerCommand = -102;

    /// <summary>The guest account the server made for a guest request.</summary>
    public static void SendGuestAccount(this ServerConnection c, string name) =>
        c.Send(GuestCommand, new PayloadBuilder().Utf(name).ToArray());

    /// <summary>A guest's road into the game data: the key request, the guest account "window1", the guest login, the
    /// game data, and a second of quiet.</summary>
    public static void PlayGuestIntoGameData(this ServerConnection c, TimeSpan wait)
    {
        c.Expect(TimeSpan.FromSeconds(30));
        c.SendGuestAccount("window1");
        while (c.Expect(wait) is not { Command: LoginCommand, Payload: [0, ..] }) { }
        c.RunGameData(new GameDataSet(GameDataSet.FindResDir()), wait);
        c.ExpectNothing(TimeSpan.FromSeconds(1));
    }

    /// <summary>A refusal: a message dialog with the server's text.</summary>
    public static void SendRefusal(this ServerConnection c, string text) =>
        c.Send(RefusalCommand, new PayloadBuilder().Utf(text).ToArray());

    /// <summary>The answer to a registration: 1 when it succeeded.</summary>
    public static void SendRegistrationAnswer(this ServerConnection c, int result) =>
        c.Send(RegistrationAnswerCommand, (byte)result);

    /// <summary>A server list for clients that are not logged in.</summary>
    public static void SendServerList(this ServerConnection c, string listText, int flag, int adminLink) =>
        c.Send(LoginCommand, new PayloadBuilder().Byte(2).Utf(listText).Byte(flag).Byte(adminLink).ToArray());
}
