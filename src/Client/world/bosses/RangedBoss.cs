/*
 * Plays a boss's orders out step by step. setAttack stores the targets and enters the attack
 * state; attackStep then runs the stored kind until a set frame index releases the damage or
 * volley. While standing, the boss glides toward targetX and targetY, so attacks that move it also
 * move that goal.
 */
namespace Oriel;

/// <summary>The boss of template 72: fires volleys from where it stands, or dashes along the ground.</summary>
public class RangedBoss : OrderedMonster
{
    internal static EffectData? shared;

    private static readonly int[] attack0Frames = [0, 0, 0, 7, 7, 7, 8, 8, 8, 9, 9, 9];
    private static readonly int[] attack1Frames = [0, 0, 0, 10, 10, 10, 11, 11, 11, 12, 12, 12];
    private static readonly int[] attack2Frames = [4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 6, 6, 3, 3, 3, 2, 2, 2, 1, 1, 1];

    public RangedBoss(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base(mobId, x, y, templateId, hp, maxHp)
    {
        (homeY, targetX, targetY) = (this.y, this.x, this.y);
        // When readSprite gives null, the sheet stored by an earlier instance stays in use.
        shared = readSprite(109) ?? shared;
    }

    protected override EffectData? sprite => shared;

    public void setAttack(Character?[]? targets, int[]? damages, int kind)
    {
        storeAttack(targets, damages, kind);
        frameIndex = 0;
        status = STATE_ATTACK;
    }

    public override int getY() => y - 50;
    public override int getWidth() => 50;
    public override int getHeight() => 40;

    protected override void smokeStep() => smoke(x - 25, x + 25, y - 30, y - 10);

    protected override void standStep()
    {
        advance(standTwoFrames);
        glideTo(targetX, targetY);
    }

    protected override void attackStep()
    {
        switch (attackKind)
        {
            case 0:
                aim(attack0Frames);
                glideToTarget();
                // Moves the standing goal along; otherwise standStep would glide back toward the
                // old x.
                targetX = x;
                if (frameIndex == 8) damageAll(102);
                break;
            case 1:
                aim(attack1Frames);
                if (frameIndex == 8) volley(dir == 1 ? x + 45 : x - 45, y - 25);
                break;
            case 2:
                aim(attack2Frames);
                targetY = y;
                // Covers a quarter of the remaining gap: 100 px moves 25, then 75 moves 18.
                // Integer division gives 0 below 4 px, so the dash can end 3 px short.
                if (firstTarget is { } t && t.x != x) x += (t.x - x) / 4;
                targetX = x;
                if (frameIndex == 12) damageAll(102);
                break;
        }
    }
}
