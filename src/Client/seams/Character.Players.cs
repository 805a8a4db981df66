namespace Oriel;

/// <summary>Stand-in: the character members the other players' messages call.</summary>
public partial class Character
{
    public string? lastSaid;
    public int appearances;

    /// <summary>Queues a step to walk to.</summary>
    public void moveTo(int x, int y, int kind) => moveQueue.addElement(new MovePoint(x, y));

    public void setPendingDeath(int x, int y)
    {
        pendingDeathX = (short)x;
        pendingDeathY = (short)y;
    }

    public void say(string text) => lastSaid = text;

    public void appear() => appearances++;

    /// <summary>Adds an effect beside the character, dropping one of the same id first.</summary>
    public void attachEffect(Effect e)
    {
        removeEffect(0, e.effectId);
        effects.addElement(e);
    }
}
