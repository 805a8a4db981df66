/*
 * Plays out the orders given to one boss. setAttack and leap choose a status, and the base class's
 * update then calls the matching step once per frame: attackStep for the attacks, restStep for the
 * leap. The steps move frameIndex through a frame table, and hits are tied to fixed positions in
 * it, so changing a table's length or order also moves the damage. A landing or a slam only raises
 * waveOn; paint then emits the wave and counts it down.
 */
namespace Oriel;

/// <summary>The boss of template 70, in one of its two forms: volleys, charges, slams, a held charge and a leap off
/// the screen that lands with a ground wave.</summary>
public class BigBoss : OrderedMonster
{
    /// <summary>
    /// One sprite for all instances: loading another form's data changes the look of every boss of
    /// this class.
    /// </summary>
    internal static EffectData? shared;

    public bool secondForm;
    public bool rising, descending;
    public int flyCounter;
    public bool waveOn;
    public int waveCounter;

    /// <summary>
    /// One entry is shown per step, so repeats set the duration: frame 0 for eight steps, then
    /// frame 1 for four.
    /// </summary>
    private static readonly int[] standFirst = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1];
    private static readonly int[] standSecond = [37, 37, 37, 38, 38, 38, 39, 39, 40, 40, 40, 39, 39, 39, 38, 38, 38];
    private static readonly int[] attack0Frames = [0, 0, 34, 34, 35, 35, 36, 36, 2, 2, 1, 1];
    private static readonly int[] attack1First = [0, 0, 0, 4, 4, 6, 6, 9, 9, 10, 10, 13, 13, 15, 15, 17, 17, 19, 19, 21, 21, 23, 23];
    private static readonly int[] attack1Second = [37, 37, 5, 5, 7, 7, 11, 11, 14, 14, 16, 16, 18, 18, 20, 20, 22, 22, 24, 24];
    private static readonly int[] attack2First = [0, 0, 1, 1, 4, 4, 6, 6, 8, 8, 25, 25, 26, 26, 28, 28, 30, 30, 32, 32, 2, 2, 1, 1];
    private static readonly int[] attack2Second = [37, 37, 37, 38, 38, 5, 5, 7, 7, 11, 11, 27, 27, 29, 29, 31, 31, 33, 33, 38, 38];
    private static readonly int[] risingFrames = [8, 8, 9, 9, 10, 10, 12, 12];
    private static readonly int[] descendingFrames = [0, 0, 1, 1, 4, 4, 6, 6, 8, 8, 25, 25, 26, 26, 28, 28, 30, 30, 32, 32, 2, 2, 1, 1];

    /// <summary>Frames the wave runs after a landing or a slam.</summary>
    public const int WaveFrames = 50;

    public BigBoss(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base(mobId, x, y, templateId, hp, maxHp)
    {
        (homeX, homeY) = (this.x, this.y);
        // A failed read gives null, and the sprite loaded earlier is then kept.
        if (form is 0 or 1 or 2) shared = readSprite(form == 0 ? 101 : 100) ?? shared;
        secondForm = form == 2;
    }

    protected override EffectData? sprite => shared;

    public void setAttack(Character?[]? targets, int[]? damages, int kind)
    {
        storeAttack(targets, damages, kind);
        // advance counts up before it reads, so the first frame shown is entry 1 of the table.
        frameIndex = 0;
        switch (kind)
        {
            case 0 or 1 or 2 or 7: status = STATE_ATTACK; break;
            case 3:
                rising = true;
                status = STATE_REST;
                break;
            // Hits at once and leaves the status alone, so no attack animation starts.
            case 4: damageAll(0); break;
        }
    }

    public void leap()
    {
        status = STATE_REST;
        rising = true;
    }

    /// <summary>The sprite of the second form, standing.</summary>
    public void reloadSecondData()
    {
        shared = readSprite(100) ?? shared;
        status = STATE_STAND;
    }

    public override int getY() => secondForm ? y - 20 : y - 60;
    public override int getWidth() => 60;
    public override int getHeight() => 40;

    private int[] standSequence => secondForm ? standSecond : standFirst;

    protected override void smokeStep()
    {
        int top = secondForm ? y : y - 40;
        smoke(x - 30, x + 30, top, top + 20);
    }

    protected override void standStep()
    {
        advance(standSequence);
        glideTo(homeX, homeY);
    }

    protected override void restStep() => leapStep();

    protected override void attackStep()
    {
        switch (attackKind)
        {
            case 0:
                aim(attack0Frames);
                // The index passes 8 once per attack, so one volley is fired; aim returns the boss
                // to standing after the last entry.
                if (frameIndex == 8) volley(dir == 1 ? x + 45 : x - 45, y - 30);
                break;
            case 1:
                aim(secondForm ? attack1Second : attack1First);
                glideToTarget();
                // Both forms' tables must stay longer than 18 entries, or the charge would never
                // hit.
                if (frameIndex == 18) damageAll(102);
                break;
            case 2:
                aim(secondForm ? attack2Second : attack2First);
                if (frameIndex != 13) break;
                GameScreen.shakeFrames = 10;
                waveOn = true;
                damageAll(0);
                break;
            case 7:
                // Holds the pose: from 9 the index is set back to 8 and advanced to 9 again. Since
                // aim is not used, the attack does not end by itself; another order has to change
                // the status.
                if (frameIndex > 8) frameIndex = 8;
                advance(attack0Frames);
                if (GameCanvas.gameTick % 4 == 0) AnimEffect.createAt(70, dir == 1 ? x + 15 : x - 15, y - 40, 1);
                break;
        }
    }

    /// <summary>Up faster and faster until well above the screen, then down on the landing x until home.</summary>
    private void leapStep()
    {
        if (rising)
        {
            // Steps grow by one: 1, 2, 3 and so on. From y 300 with the counter at 0, the 40th
            // step reaches −520 and ends the rise.
            y -= flyCounter + 1;
            flyCounter++;
            advance(risingFrames);
            if (y < -499)
            {
                flyCounter = 0;
                rising = false;
                descending = true;
            }
        }
        // The first downward step runs in the same frame in which the rise ends. Steps are then 2,
        // 4, 6, and the landing is clamped to homeY.
        if (!descending) return;
        x = targetX;
        y += flyCounter + 2;
        flyCounter += 2;
        advance(descendingFrames);
        if (y < homeY) return;
        y = homeY;
        descending = false;
        flyCounter = 0;
        status = STATE_STAND;
        waveOn = true;
        GameScreen.shakeFrames = 10;
    }

    public override void paint(Graphics g)
    {
        base.paint(g);
        if (!waveOn || sprite == null || hidden || heldByEffect) return;
        // Counted per paint, not per update, and on hold while the boss is hidden or held. Count 0
        // puts effects 50 px to either side, count 1 at 100 px, and the last, 49, at 2500 px.
        int c = waveCounter++;
        int id = attackKind == 2 ? 19 : 22;
        DataEffects.addEffect(new Effect(id, x + 50 * c + 50, y + 25, 2, 1, -1));
        DataEffects.addEffect(new Effect(id, x - 50 * (c + 1), y + 25, 2, 1, -1));
        if (waveCounter < WaveFrames) return;
        waveCounter = 0;
        waveOn = false;
    }
}
