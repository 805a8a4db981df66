using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>What the form tests read back: frames as sent, the shown message and the painted box.</summary>
internal static class FormTestKit
{
    /// <summary>A sent message as it goes on the wire before the key stream: command, i16 length, payload.</summary>
    public static string Frame(OutgoingMessage m)
    {
        byte[] payload = (m.getData() ?? []).Select(b => unchecked((byte)b)).ToArray();
        return Bytes.ToHex([unchecked((byte)m.command), (byte)(payload.Length >> 8), (byte)payload.Length, .. payload]);
    }

    public static string Utf(string s) => Bytes.ToHex(new PayloadBuilder().Utf(s).ToArray());

    /// <summary>The open message box's text; its lines wrap by glyph width, so spaces are left out.</summary>
    public static string Shown() =>
        GameCanvas.currentDialog == null ? "" : string.Concat(GameCanvas.msgDlg!.lines).Replace(" ", "");

    public static string NoSpaces(string s) => s.Replace(" ", "");

    /// <summary>The last tiled frame box painted: its inner fill lies 10 inside each edge.</summary>
    public static (int x, int y, int w, int h) FrameBox(RecordingGraphics g)
    {
        var fill = g.recorded.Last(r => r.op == "fill" && Near(r.colour, 0xFFE5C7));
        return (fill.x - 10, fill.y - 10, fill.w + 20, fill.h + 20);
    }

    /// <summary>Colours equal to within one step per channel (the surface rounds its channels).</summary>
    private static bool Near(int a, int b) =>
        Enumerable.Range(0, 3).All(i => Math.Abs(((a >> (8 * i)) & 0xFF) - ((b >> (8 * i)) & 0xFF)) <= 1);

    /// <summary>A received message handed to the dispatcher on the calling (main) thread.</summary>
    public static void Deliver(int command, byte[] payload) =>
        MessageController.instance().onMessage(new IncomingMessage(command, payload.Select(b => unchecked((sbyte)b)).ToArray()));

    public static void Press(int slot)
    {
        GameCanvas.keyPress[slot] = true;
        GameCanvas.currentScreen!.handleInput();
    }
}
