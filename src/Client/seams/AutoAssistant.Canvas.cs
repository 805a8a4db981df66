namespace Oriel;

/// <summary>Stand-in members of the assistant that the canvas uses.</summary>
public partial class AutoAssistant
{
    /// <summary>While on, a lost game session reconnects instead of showing a message.</summary>
    public static volatile bool reconnectSwitch = true;

    public static int reconnects;

    public static void reconnect() => Interlocked.Increment(ref reconnects);
}
