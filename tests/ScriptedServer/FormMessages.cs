namespace Oriel.Scripted;

/// <summary>The server's form openings: the identity form (42), the top-up card form (−28/16) and its own input form (−125).</summary>
public static class FormMessages
{
    public const int IdentityCommand = 42, InputFormCommand = -125, TopUpSub = 16;

    /// <summary>42: 1 asks for a form filled with examples, 0 for an empty one.</summary>
    public static byte[] IdentityForm(bool examples) => [(byte)(examples ? 1 : 0)];

    /// <summary>−125: the title, the field count, then each field's hint and kind (0 digits, 1 text, 2 masked).</summary>
    public static byte[] InputForm(string title, params (string hint, int kind)[] fields)
    {
        var b = new PayloadBuilder().Utf(title).Byte(fields.Length);
        foreach (var (hint, kind) in fields) b.Utf(hint).Byte(kind);
        return b.ToArray();
    }

    public static void SendIdentityForm(this ServerConnection c, bool examples) => c.Send(IdentityCommand, IdentityForm(examples));

    public static void SendTopUpForm(this ServerConnection c) => c.Send(GameDataSet.NotMapCommand, TopUpSub);

    public static void SendInputForm(this ServerConnection c, string title, params (string hint, int kind)[] fields) =>
        c.Send(InputFormCommand, InputForm(title, fields));
}
