namespace Oriel.Scripted;

/// <summary>
/// The server's side of combining at a non-player character: the panel's opening with the character's words, and the
/// answer to the client's combine request (−81 action 1 with the placed bag indexes): the indexes it accepts, then a
/// result.
/// </summary>
public static class CombineExchange
{
    /// <summary>The template of the character who combines: the figure left of the spawn.</summary>
    public static readonly int CombiningTemplate = WorldSet.Npcs[1].template;

    public const string Help = "Hãy đặt vật phẩm vào", Words = "Ta sẽ giúp con";

    public static void SendCombineOpen(this ServerConnection c) =>
        c.Send(ExchangeMessages.CombineCommand, ExchangeMessages.CombineOpen(Help, Words, CombiningTemplate));

    /// <summary>The bag indexes of a combine request, in placing order; null for any other frame.</summary>
    public static int[]? RequestedSlots(ReceivedFrame f) =>
        f.Command == ExchangeMessages.CombineCommand && f.Payload is [1, var n, .. var rest] && rest.Length == n
            ? [.. rest.Select(b => (int)b)] : null;

    /// <summary>Answers a combine request with the accepted indexes and the result of <paramref name="resultAction"/>
    /// (2 success, 3 failure, 4 to 8 the other kinds, with their icons); false for any other frame.</summary>
    public static bool AnswerCombineRequest(this ServerConnection c, ReceivedFrame f, int resultAction = 2)
    {
        if (RequestedSlots(f) is not { } slots) return false;
        c.Send(ExchangeMessages.CombineCommand, ExchangeMessages.CombineAccepted(CombiningTemplate, slots));
        int[] icons = ExchangeMessages.CombineResults.First(r => r.action == resultAction).icons;
        c.Send(ExchangeMessages.CombineCommand, ExchangeMessages.CombineResult(resultAction, CombiningTemplate, icons));
        return true;
    }

    /// <summary>
    /// Once the client has asked to combine, sends the result of <paramref name="resultAction"/> again every
    /// <paramref name="intervalMs"/>, so that its animation keeps starting over and a picture of it never depends on how
    /// fast the client's frames run; stops when the connection closes.
    /// </summary>
    public static void ReplayResultAfterRequest(this ServerConnection c, int resultAction = 2, int intervalMs = 1000)
    {
        int[] icons = ExchangeMessages.CombineResults.First(r => r.action == resultAction).icons;
        new Thread(() =>
        {
            try
            {
                while (!c.WaitClosed(TimeSpan.FromMilliseconds(50)) && !c.Received.Any(f => RequestedSlots(f) != null)) { }
                while (!c.WaitClosed(TimeSpan.FromMilliseconds(intervalMs)))
                    c.Send(ExchangeMessages.CombineCommand, ExchangeMessages.CombineResult(resultAction, CombiningTemplate, icons));
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        }) { IsBackground = true, Name = "combine replay" }.Start();
    }
}
