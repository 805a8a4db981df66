/*
 * Turns walk and attack orders into states that later steps carry out. walkTo sets only a
 * horizontal goal, and walk closes in on it until it can return the boss to standing. setAttack
 * stores the targets, and attackStep acts on kinds 3 and 4 alone, of which only 3 moves the boss.
 */
namespace Oriel;

/// <summary>The boss of template 71: walks where it is told and strikes the targets in front of it.</summary>
public class WalkingBoss : OrderedMonster
{
    internal static EffectData? shared;

    private static readonly int[] walkFrames = [0, 0, 0, 2, 2, 2, 3, 3, 3, 4, 4, 4];
    private static readonly int[] attack3Frames = [0, 0, 0, 4, 4, 4, 5, 5, 5, 6, 6, 6];
    private static readonly int[] attack4Frames = [0, 0, 0, 7, 7, 7, 8, 8, 8, 9, 9, 9, 10, 10, 10, 11, 11];

    public WalkingBoss(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base(mobId, x, y, templateId, hp, maxHp)
    {
        (homeX, homeY, targetX, targetY) = (this.x, this.y, this.x, this.y);
        shared = readSprite(108) ?? shared;
    }

    protected override EffectData? sprite => shared;

    public void walkTo(short x)
    {
        targetX = x;
        status = STATE_MOVE;
    }

    public void setAttack(Character?[]? targets, int[]? damages, int kind)
    {
        storeAttack(targets, damages, kind);
        status = STATE_ATTACK;
    }

    public override int getY() => y - 40;
    public override int getWidth() => 40;
    public override int getHeight() => 40;

    protected override void smokeStep() => smoke(x - 20, x + 20, y - 20, y);

    protected override void standStep()
    {
        advance(standTwoFrames);
        glideTo(targetX, targetY);
    }

    protected override void restStep() { }

    protected override void moveStep() => walk();

    private void walk()
    {
        advance(walkFrames);
        // Steps are 2 px, so an odd distance never lands exactly: from 100 to 105 it reaches 104,
        // and the 1 px tolerance below snaps it to 105.
        x += x < targetX ? 2 : -2;
        y = targetY;
        dir = x < targetX ? 1 : -1;
        if (Math.Abs(x - targetX) > 1) return;
        x = targetX;
        status = STATE_STAND;
    }

    protected override void attackStep()
    {
        if (attackKind == 3)
        {
            aim(attack3Frames);
            glideToTarget();
            // Keeps the spot reached as the standing goal, so standStep does not pull the boss
            // back horizontally.
            targetX = x;
        }
        else if (attackKind == 4) aim(attack4Frames);
        else return;
        // Both kinds strike at index 8, the last entry of their third image; other kinds have
        // already returned.
        if (frameIndex == 8) damageAll(102);
    }
}
