/*
 * Gives out two sessions created once with the class, which only record their use: the last
 * handler set and counts of closes and dispatches. Both start with isMain true.
 */
namespace Oriel;

/// <summary>Stand-in for the two server sessions.</summary>
public class Session_ME
{
    private static readonly Session_ME game = new(), second = new();

    public bool isMain = true;
    public IMessageHandler? handler;
    public int closes, dispatches;

    public static Session_ME getInstance() => game;
    public static Session_ME getSecondInstance() => second;

    public void setHandler(IMessageHandler listener) => handler = listener;
    public void dispatchPending() => dispatches++;
    public void close() => closes++;
}
