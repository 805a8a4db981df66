namespace Oriel.Scripted;

/// <summary>The server's side of the fighter's first hunt: the task that lets skills be used, and the requests a
/// skill choice, an NPC's menu and a pick-up send.</summary>
public static class CombatExchange
{
    /// <summary>The hunt's task number: past the first tasks that hold skills back and open duels.</summary>
    public const int HuntTask = 14;
    public const sbyte SelectSkill = 34, OpenNpcMenu = 33, PickItem = -20, PlayerInfo = -79;

    /// <summary>40 with the hunt task at its first step.</summary>
    public static void SendHuntTask(this ServerConnection c) =>
        c.Send(NpcExchange.TaskGet, NpcExchange.Task(HuntTask, 0, "Săn quái", "Đánh quái quanh làng", [], 0, []));

    /// <summary>Every skill choice, fight, NPC, pick-up and player request received so far, in order.</summary>
    public static IReadOnlyList<ReceivedFrame> CombatRequests(this ServerConnection c) =>
        c.Received.Where(f => f.Command is SelectSkill or OpenNpcMenu or PickItem or PlayerInfo || FightExchange.FightCommands.Contains(f.Command)).ToList();
}
