namespace Oriel;

// The layers drawn around the body: auras, the set effect, hit records, closing eyes, the flag and the task pointer.
public partial class Character
{
    private const int AnchorBottomCentre = Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X;
    private const int AnchorCentre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;
    public static Image? eyesImageA, eyesImageB;
    private static bool eyesLoaded;

    private bool standing => state is StateStand or StateIdle;

    private static bool panelOpen => GameCanvas.panel is { isShown: true };

    private int mirror => dir == -1 ? 2 : 0;

    /// <summary>Whether the level aura shows: switched on, standing, after the delay, and not hidden by an aura set.</summary>
    private bool levelAuraShown() =>
        paintAura2 && standing && !panelOpen && SystemServices.nowMillis() > auraDelayUntil && !specialAura
        && (auraId < 0 || (isOwn && paintAura));

    private static int levelAuraBackImage(int level) => level switch
    {
        >= 25 => 7678,
        >= 22 => 7677,
        >= 19 => 7676,
        >= 16 => 7598,
        _ => -1,
    };

    private void paintLevelAuraBack(Graphics g)
    {
        if (!levelAuraShown()) return;
        int id = levelAuraBackImage(level);
        if (id < 0) return;
        paintAuraStrip(g, id);
    }

    private void paintAuraStrip(Graphics g, int id)
    {
        int h = SmallImage.heightOf(id) / 4;
        if (h <= 0) return;
        int w = h;
        SmallImage.drawSmallImageFrame(g, id, GameCanvas.gameTick / 4 % 4, x, y + 2, w, h, 0, AnchorBottomCentre);
    }

    private void paintLevelAuraFront(Graphics g)
    {
        if (!paintAura2) return;
        if (!standing)
        {
            auraDelayUntil = SystemServices.nowMillis() + 1500;
            auraBurstA = auraBurstB = true;
            return;
        }
        if (!levelAuraShown()) return;
        if (auraBurstA) auraBurst(ref auraBurstA);
        if (auraBurstB) auraBurst(ref auraBurstB);
        if (GameCanvas.gameTick % 2 == 0) auraImageIndex = (auraImageIndex + 1) % 7;
        if (level == 14 || level == 15 || specialAura)
        {
            Image?[] set = level == 14 ? GameCanvas.effectBlue : GameCanvas.effectViolet;
            if (auraImageIndex < set.Length && set[auraImageIndex] is Image img) g.drawImage(img, x, y + 9, AnchorBottomCentre);
        }
        else if (level is >= 16 and <= 21) paintAuraStrip(g, 7599);
    }

    private void auraBurst(ref bool flag)
    {
        flag = false;
        if (GameCanvas.lowGraphic) return;
        landingPuffs();
        groundDust(1);
    }

    /// <summary>The aura set: others show both layers, the own character the back one with the switch off and the front one with it on.</summary>
    private void paintAuraSet(Graphics g, bool front)
    {
        if (auraId < 0 || !standing || panelOpen || SystemServices.nowMillis() <= auraDelayUntil) return;
        if (isOwn && paintAura != front) return;
        paintSheet(g, sheetName(front ? 1 : 0, auraPrefix, auraId, front ? "_1" : "_0"), y + (front ? 2 : 0));
    }

    private void paintSetEffect(Graphics g, bool front)
    {
        if (setEffectId == -1) return;
        paintSheet(g, sheetName(front ? 3 : 2, setEffectPrefix, setEffectId, front ? "_1" : "_0"), y + (front ? 8 : 3));
    }

    // The sheet names of the aura set's and the set effect's two layers, made again only when their id changes.
    private readonly string?[] sheetNames = new string?[4];
    private readonly string?[] sheetPrefixes = new string?[4];
    private readonly int[] sheetIds = new int[4];

    private string sheetName(int slot, string prefix, int id, string suffix)
    {
        if (sheetNames[slot] is string made && sheetIds[slot] == id && ReferenceEquals(sheetPrefixes[slot], prefix)) return made;
        (sheetIds[slot], sheetPrefixes[slot]) = (id, prefix);
        return sheetNames[slot] = prefix + id + suffix;
    }

    private void paintSheet(Graphics g, string name, int atY)
    {
        FrameStrip? sheet = SystemServices.frameStrip(name);
        if (sheet == null) return;
        sheet.paint(GameCanvas.gameTick / 4 % Math.Max(1, sheet.frameCount), x, atY, mirror, AnchorBottomCentre, g);
    }

    /// <summary>Effects with an id above 200 are drawn once more behind the body.</summary>
    private void paintHighEffects(Graphics g)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect { effectId: > 200 } e) e.paint(g);
    }

    private void paintHits(Graphics g)
    {
        if (hits == null) return;
        foreach (SkillHit? h in hits)
        {
            if (h == null) continue;
            int id = h.currentImage();
            if (id < 0) continue;
            if (h.mob is Monster m) SmallImage.drawSmallImage(g, id, m.x, m.y - Monster.hitRecordLift(m), 0, AnchorCentre);
            else if (h.target is Character c) SmallImage.drawSmallImage(g, id, c.x, c.y, 0, AnchorCentre);
        }
    }

    /// <summary>The eyes close now and then while standing still, and stay closed while stunned.</summary>
    private void paintClosingEyes(Graphics g, int x, int y, int d, int f)
    {
        if (state != StateStand || charId <= 0 || transformed || chargingHold || chargingRise || chargingStance || f == 23
            || skillPaint != null || back >= 0)
            return;
        if ((charId + GameCanvas.gameTick) % 30 != 0 && !stunned) return;
        if (!eyesLoaded)
        {
            eyesLoaded = true;
            eyesImageA = GameCanvas.loadImage("/mainImage/myTexture2dmat-trai-dat.png");
            eyesImageB = GameCanvas.loadImage("/mainImage/myTexture2dmat-veridan.png");
        }
        Image? eyes = race == 1 ? eyesImageB : eyesImageA;
        if (eyes != null) g.drawImage(eyes, x - 2 * d, y - f - 21 - (race == 1 ? 1 : 0), AnchorTopLeft);
    }

    private void paintFlag(Graphics g, int x, int y, int d)
    {
        if (flagType is 0 or -1) return;
        int tick = GameCanvas.gameTick;
        int bob = tick % 20 >= 11 && tick % 4 >= 2 ? 1 : 0;
        SmallImage.drawSmallImage(g, flagImageId, d == 1 ? x - 10 : x, y - bodyHeight - 30 - bob, d == 1 ? 0 : 2, AnchorBottomCentre);
    }

    /// <summary>The blinking pointer toward the task's point: the panel's pointer near it, else an arrow beside the character.</summary>
    private void paintTaskPointer(Graphics g)
    {
        if (pointerX == 0 || pointerY == 0 || specialActive || state == StateDead || GameCanvas.gameTick % 10 < 5) return;
        if (Math.Abs(x - pointerX) <= 100)
        {
            if (Panel.pointerImage is Image p) g.drawImage(p, pointerX - 30, pointerY - 55, AnchorTopLeft);
            return;
        }
        Image? arrow = GameScreen.taskArrowImage;
        if (arrow == null) return;
        int w = Math.Min(13, arrow.getWidth()), h = Math.Min(16, arrow.getHeight());
        if (pointerY < y - 150) g.drawRegion(arrow, 0, 0, w, h, 7, x, y - 75, AnchorCentre);
        else if (pointerY > y + 150) g.drawRegion(arrow, 0, 0, w, h, 5, x, y + 45, AnchorCentre);
        else if (pointerX < x) g.drawRegion(arrow, 0, 0, w, h, 2, x - 30, y - 15, AnchorCentre);
        else g.drawRegion(arrow, 0, 0, w, h, 0, x + 30, y - 15, AnchorCentre);
    }

    /// <summary>The attack animation's frame: its body frame and effect layers drawn, then the next frame is due.</summary>
    public void paintSkillFrame(Graphics g)
    {
        idleTicks = 0;
        SkillAnimationStep[]? frames = currentSkillFrames();
        SkillAnimationStep? step = frames != null && skillFrame >= 0 && skillFrame < frames.Length ? frames[skillFrame] : null;
        if (step != null) frame = step.pose;
        paintBody(g);
        paintSkillLayers(g, step);
        skillFrame++;
    }
}
