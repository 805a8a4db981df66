/*
 * Holds the state that a monster's stepping and drawing code share, and fills it from the values
 * of a spawn. The constructor loads the template's sprite data, registers the template for the
 * current map and picks frame sequences by template id. A table-driven sprite swaps those for its
 * own rows later, through fetchFrameTable, once they have arrived. HP changes become visible only
 * after updateHpBar, which derives the percentage and picture that painting uses.
 */
namespace Oriel;

/// <summary>One monster of the current map: position, HP, state, attack target, animation and HP bar.</summary>
public partial class Monster : MapObject
{
    /// <summary>
    /// The order matters: code tests for a status below 2 to mean gone or dying, and the
    /// constructor takes the number as given.
    /// </summary>
    public const int STATE_GONE = 0, STATE_DYING = 1, STATE_STAND = 2, STATE_ATTACK = 3, STATE_REST = 4, STATE_MOVE = 5,
        STATE_FALL = 6, STATE_INJURED = 7;

    public const int MOVE_NONE = 0, MOVE_FLY = 4, MOVE_HOP = 5;

    public bool bodyReplaced;
    public short bodyImageId;
    public bool stunned;
    public int stunSeconds;
    public long stunTick;
    public long stunStart;
    public int loopEffectId;
    public long hp;
    public long maxHp;
    public int x, y;
    public int dir = 1;
    public int dirY = 1;
    public int status;
    /// <summary>
    /// Speeds while falling or dying, but counters elsewhere: vy counts standing and resting
    /// frames, and in an attack vx counts frames while vy marks the way home.
    /// </summary>
    public int vy, vx;
    /// <summary>
    /// In an attack 0 is hand to hand and 1 is ranged; in dying it is the countdown to removal.
    /// </summary>
    public int subState;
    public int homeX, homeY;
    public int width, height;
    public int injureTimer;
    /// <summary>Index in the map's monster list, which is the server's id; a summoned monster's is its owner's id.</summary>
    public int mobId;
    public bool statusFlag1, isRooted, statusFlag3, isFrozen, isBound;
    public bool removeNow;
    public int templateId;
    public short spawnX, spawnY;
    public Character? targetChar;
    public long damageHp, damageMp;
    public int spawnInfo;
    public sbyte eliteLevel;
    public sbyte spawnLevel;
    public bool isNewKind;
    /// <summary>Summoned by a character: removed instead of respawning, and named by a 32-bit id in attacks.</summary>
    public bool ownedByChar;
    public bool heldByEffect;
    public int heldX, heldY;
    public int shadowX, shadowY;
    public bool shadowSearching;
    public int shadowSteps;
    public bool showShadow = true;
    public int frameIndex;
    public int frame;
    public bool bobUp;
    public int bobStep, bobOffset;
    public int auraKind;
    public bool attackPending = true;
    public int[] standFrames, moveFrames, moveFramesSmall, attackFrames, rangedFrames;
    /// <summary>
    /// Holds one entry from the start because the picture is chosen by a remainder of its length.
    /// </summary>
    public int[] hurtFrames = [0];
    public int hpPercent = 100;
    public int shownPercent = 100;
    public Image? barImage;
    public int trailStep;
    public bool hidden;
    public Character? injuredBy;
    public bool dieAfterHurt;
    public Monster? targetMob;
    public int standTimer;
    public bool sparkle113, sparkle41;
    public int[][] frameTable = [.. Enumerable.Range(0, 6).Select(_ => new[] { 0, 0, 0, 0, 1, 1, 1, 1 })];
    public bool frameTableNeeded = true;

    /// <summary>All defaults; the special kinds start from here.</summary>
    public Monster()
    {
        (standFrames, moveFrames, moveFramesSmall, attackFrames, rangedFrames) = SequencesFor(0);
    }

    public Monster(int mobId, bool statusFlag1, bool isRooted, bool statusFlag3, bool isFrozen, bool isBound, int templateId,
        int spawnInfo, long hp, sbyte spawnLevel, long maxHp, short x, short y, sbyte status, sbyte eliteLevel)
    {
        this.mobId = mobId;
        (this.statusFlag1, this.isRooted, this.statusFlag3, this.isFrozen, this.isBound) = (statusFlag1, isRooted, statusFlag3, isFrozen, isBound);
        this.templateId = templateId;
        this.spawnInfo = spawnInfo;
        this.hp = hp;
        this.spawnLevel = spawnLevel;
        this.maxHp = maxHp;
        spawnX = x;
        spawnY = y;
        this.x = homeX = x;
        this.y = homeY = y;
        this.status = status;
        this.eliteLevel = eliteLevel;
        if (templateId != 70)
        {
            // Trimming comes first, as it may drop the data of the whole table, including what the
            // next call loads.
            trimTemplateCache();
            loadTemplateData();
        }
        string key = templateId.ToString();
        if (!isMapTemplate(key)) mapTemplateIds.addElement(key);
        updateHpBar();
        removeNow = false;
        shadowX = x;
        shadowY = y;
        // Set after updateHpBar, which moves it only at full HP, so a monster that appears wounded
        // shows no trail.
        shownPercent = percentOf(hp, maxHp);
        (standFrames, moveFrames, moveFramesSmall, attackFrames, rangedFrames) = SequencesFor(templateId);
    }

    /// <summary>
    /// Each entry is the picture for one frame, so eight 0s and four 1s make a standing cycle of 12
    /// frames. The special ids are tested first because 58 to 68 would also match the test for 72
    /// and below.
    /// </summary>
    private static (int[], int[], int[], int[], int[]) SequencesFor(int templateId)
    {
        if (templateId == 76)
        {
            int[] stand = [0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 2];
            int[] attack = [3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5];
            return (stand, [.. stand], [.. stand], attack, [.. attack]);
        }
        int[] standing = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1];
        if (templateId is >= 58 and <= 65 or 67 or 68)
            return (standing, [2, 2, 3, 3, 2, 2, 4, 4, 2, 2, 3, 3, 2, 2, 4, 4], [2, 2, 3, 3, 2, 2, 4, 4], [5, 6, 7, 8, 9, 10, 11, 12], [5, 12, 13, 14]);
        if (templateId <= 72)
            return (standing, [1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 2, 2, 2], [1, 1, 2, 2, 3, 3, 2], [4, 5, 6], [7, 8, 9]);
        return (standing, [1, 1, 1, 1, 2, 2, 2, 2, 1, 1, 1, 1, 3, 3, 3, 3], [1, 1, 2, 2, 1, 1, 3, 3],
            [4, 4, 4, 5, 5, 5, 6, 6, 6, 6, 6], [7, 7, 7, 8, 8, 8, 9, 9, 9, 9, 9]);
    }

    /// <summary>
    /// Rounds down, so 1 HP of 1000 gives 0 percent although the monster lives; a maxHp of 0 gives
    /// 0 instead of a division error.
    /// </summary>
    private static int percentOf(long hp, long maxHp) => maxHp == 0 ? 0 : (int)(hp * 100 / maxHp);

    /// <summary>
    /// Throws for an id outside the table; findTemplate() is the one to use before the table is
    /// known to hold it.
    /// </summary>
    public MonsterTemplate getTemplate() => templates[templateId];

    /// <summary>The template, or none while the id lies outside the loaded table.</summary>
    public MonsterTemplate? findTemplate() => templateId >= 0 && templateId < templates.Length ? templates[templateId] : null;

    /// <summary>Recomputes the percentage and the bar picture; at full HP the trail jumps to it.</summary>
    public void updateHpBar()
    {
        hpPercent = percentOf(hp, maxHp);
        trailStep = 0;
        if (hpPercent >= 100)
        {
            shownPercent = hpPercent;
            barImage = GameScreen.hpMarkGreen;
        }
        else barImage = hpPercent <= 29 ? GameScreen.hpMarkRed : hpPercent < 60 ? GameScreen.hpMarkYellow : GameScreen.hpMarkGreen;
    }

    public bool isActive() => findTemplate()?.data != null && status != STATE_GONE;

    public bool isTableDriven() => findTemplate()?.data is { formatKind: 2 };

    /// <summary>Takes the six sequences of a table-driven sprite once the message controller holds them.</summary>
    public void fetchFrameTable()
    {
        // update() asks again each frame until at least six rows are there, and the built-in
        // sequences serve until then.
        if (!frameTableNeeded || !isTableDriven()) return;
        if (!MessageController.monsterFrameTables.TryGetValue(templateId.ToString(), out int[][]? rows) || rows.Length < 6) return;
        // The rows are taken by reference, so monsters of one template share them and must not
        // write to them.
        frameTable = rows;
        (standFrames, moveFrames, moveFramesSmall, attackFrames, rangedFrames, hurtFrames) = (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5]);
        frameTableNeeded = false;
    }

    public virtual int getX() => x;
    public virtual int getY() => y;
    public virtual int getWidth() => width;
    public virtual int getHeight() => height;

    /// <summary>
    /// Affects only a moving monster, so an attack, injury or death is not cut off. It then stands
    /// for at least 50 frames.
    /// </summary>
    public virtual void stopMoving()
    {
        if (status != STATE_MOVE) return;
        status = STATE_STAND;
        standTimer = 50;
        vy = vx = subState = 0;
    }

    public virtual bool isUnselectable() => status is STATE_GONE or STATE_DYING;

    public virtual void replaceBody(short id)
    {
        bodyImageId = id;
        bodyReplaced = true;
    }

    public virtual void restoreBody() => bodyReplaced = false;
}
