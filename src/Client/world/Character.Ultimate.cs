namespace Oriel;

// Ultimate skills (ids 24, 25, 26) that take the character over in three phases, and the effect switches the
// server turns on and off: the link beam, vanishing and appearing, the change of form and the small auras.
public partial class Character
{
    public bool specialActive, specialRises;
    /// <summary>When the skill ends at the latest, in canvas time.</summary>
    public long specialUntil;
    public sbyte specialKind;
    public short specialSkillId;
    /// <summary>The body frames of the charge, hold and end phases.</summary>
    public sbyte[] specialCharge = [], specialHold = [], specialEnd = [];
    public int specialTick;
    public int specialPhase;
    public short specialArg;
    public sbyte specialLevel, specialDir;
    public EffectPoint? specialTarget;
    public long specialPhaseEnds;

    public bool linking;
    public Character? linkChar;
    public Monster? linkMob;
    public int linkEffectKind;

    /// <summary>Charge, hold and end frames by kind (1 … 4), rising first.</summary>
    private static readonly sbyte[][][] specialFrames =
    [
        [[31, 31, 31, 31, 31, 31, 30], [31], [12]],
        [[20, 20, 20, 20, 20, 20, 19], [20], [0]],
        [[31], [26, 26, 26, 27, 27, 27], [12]],
        [[20], [13, 13, 13, 14, 14, 14], [0]],
        [[23, 23, 23, 7, 7, 7, 12, 12, 12, 12], [31], [12]],
        [[24, 24, 24, 17, 17, 17, 18, 18, 18], [20], [0]],
        [[7, 7, 7, 12, 12, 12, 12], [12], [12]],
        [[17, 17, 17, 18, 18, 18], [18], [0]],
    ];

    /// <summary>Starts an ultimate skill: ten seconds at most, from its charge phase, with its two large effects.</summary>
    public void startSpecial(int skillId, bool rises, int kind, int level, int direction, int duration, int dir2)
    {
        specialActive = true;
        specialSkillId = (short)skillId;
        specialRises = rises;
        specialKind = (sbyte)kind;
        specialLevel = (sbyte)level;
        specialDir = (sbyte)dir2;
        dir = direction;
        specialTick = specialPhase = 0;
        specialUntil = GameCanvas.cachedTime + 10000;
        if (isMe && currentSkill != null)
        {
            currentSkill.lastUseTime = SystemServices.nowMillis();
            payMp(currentSkill);
        }
        if (kind is >= 1 and <= 4)
            (specialCharge, specialHold, specialEnd) = specialFrames[(kind - 1) * 2 + (rises ? 0 : 1)] switch { var f => (f[0], f[1], f[2]) };
        if (skillId is >= 24 and <= 26)
        {
            WorldEffectLists.addEffect(new WorldEffect(skillId - 6, 0, level, this, null, 3, (short)duration, 0));
            WorldEffectLists.addEffect(new WorldEffect(skillId - 3, 0, level, this, null, 1, (short)duration, 0));
        }
    }

    /// <summary>The next phase, sent by the server (or the end of the hold); phase 1 starts the skill's large effects.</summary>
    public void specialPhaseChange(int phase, int skillId, EffectPoint? target, int duration, int arg, int level, EffectPoint?[]? targets, int dir2)
    {
        specialPhase = phase;
        specialSkillId = (short)skillId;
        specialTarget = target;
        specialLevel = (sbyte)level;
        specialArg = (short)arg;
        specialDir = (sbyte)dir2;
        specialPhaseEnds = SystemServices.nowMillis() + duration;
        specialTick = 0;
        if (phase != 1) return;
        short d = (short)duration;
        switch (skillId)
        {
            case 24:
                WorldEffectLists.addEffect(new WorldEffect(18, 1, level, this, null, 3, d, 0));
                WorldEffectLists.addEffect(new WorldEffect(24, 0, level, this, target, 1, d, 0));
                break;
            case 25:
                WorldEffectLists.addEffect(new WorldEffect(19, 0, level, this, null, 3, d, 0));
                WorldEffectLists.addEffect(new WorldEffect(25, 0, level, this, target, 1, d, (short)arg));
                break;
            case 26:
                WorldEffectLists.addEffect(new WorldEffect(20, 0, level, this, null, 3, d, 0));
                WorldEffectLists.addEffect(new WorldEffect(26, arg, level, target?.x ?? x, target?.y ?? y, 2, 0, d, targets));
                break;
        }
    }

    private static int frameAt(sbyte[] frames, int i) => frames.Length == 0 ? 0 : frames[Math.Clamp(i, 0, frames.Length - 1)];

    /// <summary>One frame of the ultimate skill, by phase: charge, hold, end.</summary>
    public void specialStep()
    {
        switch (specialPhase)
        {
            case 0:
                if (specialRises && specialTick < 20) y -= 3;
                frame = frameAt(specialCharge, specialTick);
                break;
            case 1:
                frame = specialHold.Length == 0 ? 0 : specialHold[specialTick % specialHold.Length];
                if (SystemServices.nowMillis() > specialPhaseEnds)
                    specialPhaseChange(2, specialSkillId, specialTarget, 0, specialArg, specialLevel, null, specialDir);
                else
                {
                    if (specialTick % 5 == 0) GameScreen.shakeFrames = 5;
                    if (specialKind == 1 && specialTick < 10 && !wallBehind()) x -= dir;
                }
                break;
            case 2:
                frame = frameAt(specialEnd, specialTick);
                if (specialRises)
                {
                    state = StateFall;
                    vx = vy = 0;
                }
                specialActive = false;
                break;
        }
        specialTick++;
    }

    private bool wallBehind() => dir == 1
        ? MapScene.current.hasAllFlagsAt(x - wallProbeX - 1, y - wallProbeY, FlagWallLeft)
        : MapScene.current.hasAllFlagsAt(x + wallProbeX, y - wallProbeY, FlagWallRight);

    /// <summary>A beam to another character, which the character faces.</summary>
    public void linkTo(Character c)
    {
        linkChar = c;
        dir = c.x < x ? -1 : 1;
        linking = true;
    }

    /// <summary>A beam to a monster, which the character faces.</summary>
    public void linkToMob(Monster m)
    {
        linkMob = m;
        dir = m.x < x ? -1 : 1;
        linking = true;
    }

    /// <summary>Ends the beam when one is drawn, else the linked effect.</summary>
    public void endLink()
    {
        if (linking) linking = false;
        else linkEffectKind = 0;
        linkChar = null;
        linkMob = null;
    }

    public void stopLinkEffects()
    {
        linkEffectKind = 0;
        linking = headEffectOn = aura113 = aura41 = false;
        headEffect = null;
        linkChar = null;
        linkMob = null;
    }

    public void vanish()
    {
        hidden = true;
        DataEffects.addEffect(new Effect(107, x, y + 25, 3, 15, 1));
    }

    public void appear()
    {
        hidden = false;
        DataEffects.addEffect(new Effect(107, x, y + 25, 3, 10, 1));
    }

    /// <summary>A change of form: kinds 4 and 5 fuse (the own character asks the server), kind 6 has its own effect.</summary>
    public void startMorph(int kind)
    {
        morphTicks = 0;
        if (kind is 4 or 5)
        {
            worldEffect(34, x, y + 12, 2, 1);
            if (isMe) GameService.instance().requestFusion(kind);
        }
        else if (kind == 6) worldEffect(38, x, y + 12, 2, 1);
        if (isMe) inTransit = true;
        morphing = true;
        sparkle = kind != 1;
    }

    public void endMorph()
    {
        morphing = false;
        morphTicks = 0;
        inTransit = false;
    }

    public void aura113Off() => aura113 = false;

    public void aura41Off() => aura41 = false;

    public void headEffectOff()
    {
        headEffectOn = false;
        headEffect = null;
    }

    public void spawnEffectOff() => spawnEffectDue = false;
}
