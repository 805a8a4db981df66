namespace Oriel.Scripted;

/// <summary>The server's side of chat and of the automatic fight it switches on: the chat frames it got, the switch,
/// and a map whose monsters stand in the statuses 0, 1 and 2.</summary>
public static class ChatExchange
{
    public const int ChatCommand = 44, PrivateChatCommand = -72, AutoPlayCommand = -116;

    /// <summary>Every public or private chat frame received so far, in order.</summary>
    public static IReadOnlyList<ReceivedFrame> ChatFrames(this ServerConnection c) =>
        c.Received.Where(f => f.Command is ChatCommand or PrivateChatCommand).ToList();

    /// <summary>−116: the automatic fight allowed (1) or not (0).</summary>
    public static void SendAutoPlay(this ServerConnection c, bool on) => c.Send(AutoPlayCommand, (byte)(on ? 1 : 0));

    /// <summary>Three monsters right of the spawn on its ground: one gone (status 0), one dying (1), one standing (2).</summary>
    public static MapLife FightMap(int spawnX, int ground) => new(Monsters:
    [
        new(3, spawnX + 60, ground, Status: 0),
        new(3, spawnX + 100, ground, Status: 1),
        new(3, spawnX + 140, ground, Status: 2),
    ]);
}
