namespace Oriel;

// HP changes, death and revival, the level from power, buffs and regeneration, meditation.
public partial class Character
{
    /// <summary>Applies a loss the server reported and shows it as a rising text.</summary>
    public void applyDamage(long hpLoss, long mpLoss, bool critical, bool forceText)
    {
        lastHitCritical = critical;
        lastHitForced = forceText;
        mp = Math.Max(0, mp - mpLoss);
        hp = Math.Max(0, hp - hpLoss);
        if (forceText || pkType != 4)
        {
            if (hpLoss < 1)
                GameScreen.startFlyText(TextResources.text238, x, y - bodyHeight, 0, -2, isMe ? 7 : 4);
            else if (critical)
                GameScreen.startFlyText("Chí mạng\n-" + NumberText.formatThousands(hpLoss), x, y - bodyHeight - 20, 0, -2, 3);
            else
                GameScreen.startFlyText("-" + NumberText.formatThousands(hpLoss), x, y - bodyHeight - 10, 0, -2, 0);
        }
        if (hpLoss > 0) hurtTicks = 6;
        AnimEffect.createOn(80, this, 1);
        if (dieOnNextHit)
        {
            dieOnNextHit = false;
            inTransit = false;
            die(shadowX, shadowY);
        }
    }

    /// <summary>The character dies and glides to (x, y).</summary>
    public void die(int x, int y)
    {
        formKind = 0;
        chargingStance = false;
        if (isMe)
        {
            if (dieOnNextHit) return;
            moveLocked = true;
            var chars = MapScene.current.charsInMap;
            for (int i = 0; i < chars.size(); i++)
                if (chars.elementAt(i) is Character c) c.enemyId = -9999;
            if (GameCanvas.panel != null) GameCanvas.panel.infoCharacter = null;
            if (GameCanvas.panel2 != null) GameCanvas.panel2.infoCharacter = null;
        }
        hp = 0;
        (stateArgY, stateArgX, stateTick, state) = ((short)y, (short)x, 0, StateDying);
        duelId = enemyId = -9999;
        if (isMe && currentSkill?.template is { } t && t.id != 14) resetCharge();
        pkType = 0;
    }

    /// <summary>Back to life with full HP and MP.</summary>
    public void revive()
    {
        mp = maxMp;
        hp = maxHp;
        (stateTick, stateArgX, stateArgY, state) = (0, 0, 0, StateStand);
        AnimEffect.createOn(109, this, 1);
        GameScreen.instance.dropReviveCommand();
    }

    /// <summary>The level and its percent (in hundredths) from the power and the screen's thresholds.</summary>
    public void computeLevel()
    {
        try
        {
            long[] t = GameScreen.levelPowerThresholds;
            if (t.Length < 2 || power < t[0])
            {
                (level, levelPercent) = (0, 0);
                return;
            }
            int j = 0;
            for (int k = 1; k <= t.Length - 2; k++)
                if (t[k] <= power) j = k;
            level = j;
            long span = t[j + 1] - t[j];
            levelPercent = span == 0 ? 0 : (long)((Int128)(power - t[j]) * 10000 / span);
        }
        catch (Exception e)
        {
            Log.logError("Loi char level percent: " + e.Message);
        }
    }

    /// <summary>The level title with its percent, "… +12.05%".</summary>
    public string levelText() => levelText(levelTitle, levelPercent);

    /// <summary>The name of the character's level; empty outside the names' table.</summary>
    public string levelTitle => levelNames != null && level >= 0 && level < levelNames.Length ? levelNames[level] : "";

    /// <summary>A level's line: its name, then the percent in hundredths.</summary>
    public static string levelText(string title, long percent) =>
        title + "+" + percent / 100 + "." + (percent % 100).ToString("00") + "%";

    /// <summary>Uses the first healing item (type 6) of the bag.</summary>
    public bool useHealingItem()
    {
        Item?[] items = bag ?? Array.Empty<Item?>();
        foreach (Item? item in items)
        {
            if (item?.template is not { type: 6 } t) continue;
            GameService.instance().useItem(0, 1, -1, t.id);
            return true;
        }
        return false;
    }

    /// <summary>The timed buffs and the regeneration, while alive.</summary>
    public void applyBuffsAndRegen()
    {
        if (hp < 1) return;
        if (GameCanvas.buffsOn)
        {
            for (int i = 0; i < buffs.size(); i++)
            {
                if (buffs.elementAt(i) is not BuffEntry b) continue;
                switch (b.template?.kind)
                {
                    case 4 or 17:
                        hp += b.value;
                        break;
                    case 0 or 12:
                        hp += b.value;
                        mp += b.value;
                        break;
                    case 13:
                        hp = Math.Max(1, hp - maxHp * 3 / 100);
                        break;
                }
            }
        }
        if (GameCanvas.regenOn)
        {
            if (hpRegen >= 1) hp += hpRegen;
            if (mpRegen >= 1) mp += mpRegen;
        }
        if (hp > maxHp) hp = maxHp;
        if (mp > maxMp) mp = maxMp;
    }

    /// <summary>One frame of meditation: the pose, the effect and, once a second, the own gain.</summary>
    public void meditate()
    {
        if (!meditating) return;
        frame = 17;
        if (GameCanvas.gameTick % 4 == 0) AnimEffect.createAt(1, x, y + GameCanvas.objectYOffset, 1);
        if (!isMe) return;
        long now = SystemServices.nowMillis();
        if (now - chargeStart < 1000) return;
        chargeStart = now;
        int p = currentSkill?.regenPercent ?? 0;
        long hpGain = p * maxHp / 100, mpGain = maxMp * p / 100;
        mp += p * maxMp / 100;
        hp += hpGain;
        if (hp < maxHp)
            GameScreen.startFlyText("+" + hpGain + " " + TextResources.text374, x, y - bodyHeight - 20, 0, -1, BitmapFont.hpTextColor);
        if (mp < maxMp)
            GameScreen.startFlyText("+" + mpGain + " " + TextResources.text375, x, y - bodyHeight - 20, 0, -2, BitmapFont.mpTextColor);
        GameService.instance().skillNotify(2);
    }
}
