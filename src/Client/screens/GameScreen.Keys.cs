namespace Oriel;

// The screen's key update: beans, typed letters, the double-fire attack and moving the player by its state.
public partial class GameScreen
{
    public static bool keyRepeatGuard, mapScreenLocked;
    public static long lastFireTime, lastBeanTime;
    /// <summary>The letters typed for the captcha so far; empty without a captcha.</summary>
    public static string captchaTyped = "";
    public static Monster? captchaMonster;
    public static bool linkListShown;
    public static int linkListIndex;
    public static string[] linkLines = Array.Empty<string>();
    public static string linkUrl = "", linkName = "";

    /// <summary>The run of screen flags; the overlays are those that stop the key update.</summary>
    public static readonly bool[] screenFlags = new bool[42];

    public const string TextNoBean = "Đã hết đậu thần. Cậu hãy về thu hoạch thêm";

    private static bool pc => Main.isPC;
    private static int keyUp => pc ? 21 : 2;
    private static int keyDown => pc ? 22 : 8;
    private static int keyLeft => pc ? 23 : 4;
    private static int keyRight => pc ? 24 : 6;
    private static int keyFire => pc ? 25 : 5;

    public override void handleInput() => updateKey();

    public static bool anyOverlayOpen()
    {
        for (int i = 0; i < screenFlags.Length; i++)
            if (i is 6 or (>= 9 and <= 31) or (>= 33 and <= 35) or 37 && screenFlags[i]) return true;
        return false;
    }

    public void updateKey()
    {
        Character me = Character.myCharacter;
        if (WaitIndicator.showing || me.keysBlocked) return;
        updateDoubleTapAttack();
        bool[] press = GameCanvas.keyPress, hold = GameCanvas.keyHold;
        softKeys(press);
        updateLinkList();
        if (me.moveTarget != null && Array.IndexOf(press, true) >= 0) me.moveTarget = null;
        if (mapScreenLocked)
        {
            GameCanvas.clearKeyHold();
            GameCanvas.clearKeyPress();
            return;
        }
        if (anyOverlayOpen() || Character.regionJumpSent) return;
        if (press[10])
        {
            press[10] = false;
            eatBean();
            GameCanvas.clearKeyPress();
        }
        if (TextField.directCharInput && GameCanvas.lastKeyCode == 32)
        {
            GameCanvas.lastKeyCode = 0;
            eatBean();
        }
        int typed = GameCanvas.lastKeyCode;
        if (typed != 0)
        {
            GameCanvas.lastKeyCode = 0;
            typeKey((char)typed);
        }
        moveByState(me, press, hold);
        if (press[keyDown]) press[keyDown] = false;
        GameCanvas.clearKeyPress();
        keyRepeatGuard = false;
    }

    /// <summary>The screen's three commands, each only when it exists.</summary>
    private void softKeys(bool[] press)
    {
        if (leftCommand != null && (press[12] || softKeyTapped(leftCommand)))
        {
            press[12] = false;
            GameCanvas.pointerClick = GameCanvas.pointerUp = false;
            pressedSoftKey = -1;
            leftCommand.fire();
        }
        if (rightCommand != null && (press[13] || softKeyTapped(rightCommand)))
        {
            press[13] = false;
            GameCanvas.pointerClick = GameCanvas.pointerUp = false;
            pressedSoftKey = -1;
            rightCommand.fire();
        }
        if (centerCommand != null && (press[keyFire] || softKeyTapped(centerCommand)))
        {
            press[keyFire] = false;
            GameCanvas.pointerUp = false;
            pressedSoftKey = -1;
            centerCommand.fire();
        }
    }

    private void typeKey(char c)
    {
        if (captchaMonster != null)
        {
            char letter = c is ' ' or '\n' ? '-' : c;
            string text = captchaTyped.Length > 0 ? captchaTyped[1..] : "";
            captchaTyped = (text + letter).ToUpperInvariant();
            GameService.instance().sendCaptchaChar(char.ToUpperInvariant(letter));
            return;
        }
        if (!TextField.directCharInput || c < '0' || c > '9') return;
        int slot = c == '0' ? 9 : c - '1';
        if (keySkillSlots[slot] is Skill s) useSkill(s, true);
    }

    /// <summary>Sends the position when it differs from the last one sent.</summary>
    private static void sendIfMoved(Character me)
    {
        if (me.x != me.lastSentX || me.y != me.lastSentY) GameService.instance().charMove();
    }

    public static void startJump(int vx)
    {
        Character me = Character.myCharacter;
        sendIfMoved(me);
        me.vy = -10;
        me.vx = vx;
        me.state = Character.StateJump;
        me.jumpCount = 0;
    }

    /// <summary>Turns the player toward <paramref name="side"/>; true when it already faced that way.</summary>
    private static bool facing(Character me, int side)
    {
        if (me.dir == side) return true;
        me.dir = side;
        return false;
    }

    private void moveByState(Character me, bool[] press, bool[] hold)
    {
        bool fire = press[keyFire];
        switch (me.state)
        {
            case Character.StateStand:
                if (keyRepeatGuard) return;
                if (fire)
                {
                    press[keyFire] = false;
                    this.fire(false, false);
                }
                else if (hold[keyUp])
                {
                    if (!me.moveLocked) startJump(0);
                }
                else if (hold[1] || hold[keyFire]) { }
                else if (hold[keyLeft]) standToRun(me, -1);
                else if (hold[keyRight]) standToRun(me, 1);
                break;
            case Character.StateRun:
                if (fire)
                {
                    press[keyFire] = false;
                    this.fire(false, true);
                }
                if (hold[keyUp]) jumpFromRun(me, me.vx, 0);
                else if (hold[1] && captchaMonster == null) jumpFromRun(me, -4, -1);
                else if (hold[keyLeft])
                {
                    autoFightOn = false;
                    if (facing(me, -1)) me.vx = me.runBoost - me.speed;
                }
                else if (hold[keyRight])
                {
                    autoFightOn = false;
                    if (facing(me, 1)) me.vx = me.speed + me.runBoost;
                }
                break;
            case Character.StateJump:
                autoFightOn = false;
                if (fire)
                {
                    press[keyFire] = false;
                    this.fire(false, true);
                }
                if (hold[keyLeft] || hold[1] && captchaMonster == null)
                {
                    if (facing(me, -1)) me.vx = -me.speed;
                }
                else if (hold[keyRight] || hold[3] && captchaMonster == null)
                {
                    if (facing(me, 1)) me.vx = me.speed;
                }
                if ((hold[keyUp] || (hold[1] || hold[3]) && captchaMonster == null) && me.canFly && me.mp > 0
                    && me.jumpCount <= 7 && me.vy >= -3)
                {
                    me.jumpCount++;
                    me.vy = -7;
                }
                break;
            case Character.StateFall:
                if (fire)
                {
                    press[keyFire] = false;
                    this.fire(false, true);
                }
                if (hold[keyUp] && me.mp > 0 && me.canFly) riseAgain(me);
                else if (hold[keyLeft]) steerFall(me, -1);
                else if (hold[keyRight]) steerFall(me, 1);
                break;
            case Character.StateFly:
                if (fire)
                {
                    press[keyFire] = false;
                    this.fire(false, true);
                }
                if (hold[keyUp] && me.canFly && me.mp > 0) riseAgain(me);
                else if (hold[keyLeft])
                {
                    autoFightOn = false;
                    if (facing(me, -1)) me.vx = -me.speed - 1;
                }
                else if (hold[keyRight])
                {
                    if (facing(me, 1)) me.vx = me.speed + 1;
                }
                break;
            case 7:
                if (fire) press[keyFire] = false;
                if (hold[keyLeft])
                {
                    autoFightOn = false;
                    if (facing(me, -1)) me.vx = 2 - me.speed;
                }
                else if (hold[keyRight])
                {
                    autoFightOn = false;
                    if (facing(me, 1)) me.vx = me.speed - 2;
                }
                break;
        }
    }

    private static void standToRun(Character me, int side)
    {
        autoFightOn = false;
        if (!facing(me, side) || me.moveLocked) return;
        if (me.x != me.lastSentX) GameService.instance().charMove();
        me.state = Character.StateRun;
        me.vx = side * me.speed;
    }

    private static void jumpFromRun(Character me, int vx, int side)
    {
        sendIfMoved(me);
        if (side != 0)
        {
            me.dir = side;
            me.vx = vx;
        }
        me.vy = -10;
        me.state = Character.StateJump;
        me.jumpCount = 0;
    }

    private static void riseAgain(Character me)
    {
        autoFightOn = false;
        if (Math.Abs(me.x - me.lastSentX) > 96 || Math.Abs(me.y - me.lastSentY) > 24) GameService.instance().charMove();
        me.vy = -10;
        me.state = Character.StateJump;
        me.jumpCount = 0;
    }

    private static void steerFall(Character me, int side)
    {
        autoFightOn = false;
        if (!facing(me, side)) return;
        me.jumpCount++;
        me.vx = side * me.speed;
        if (me.jumpCount <= 5 || me.vy <= 6) return;
        me.state = Character.StateFly;
        me.jumpCount = 0;
        me.vy = 0;
    }

    public void eatBean()
    {
        Character me = Character.myCharacter;
        if (me.state is Character.StateDead or Character.StateDying) return;
        long now = SystemServices.nowMillis();
        if (now - lastBeanTime <= 9999) return;
        Item?[] bag = me.bag ?? Array.Empty<Item?>();
        foreach (Item? it in bag)
        {
            if (it?.template is not { type: 6 } t) continue;
            GameService.instance().useItem(0, 1, -1, t.id);
            AnimEffect.createOn(11, me, 5);
            AnimEffect.createOn(104, me, 4);
            lastBeanTime = now;
            return;
        }
        infoLine.addNotice(TextNoBean, 0);
    }

    public void updateDoubleTapAttack()
    {
        bool[] press = GameCanvas.keyPress;
        Character me = Character.myCharacter;
        if (press[keyUp] || press[keyLeft] || press[keyRight] || press[1] || press[3])
        {
            autoAttackCountdown = 0;
            autoFightOn = false;
        }
        if (press[keyFire] && !anyScreenFlag())
        {
            long now = SystemServices.nowMillis();
            if (autoAttackCountdown > 0)
            {
                autoAttackCountdown = 0;
                press[keyLeft] = press[keyRight] = false;
            }
            else if (now - lastFireTime <= 799 && canCastSelected() && (me.mobFocus != null || me.charFocus != null))
            {
                Log.logLine("toi day");
                autoAttackCountdown = 10;
                press[keyFire] = false;
            }
            lastFireTime = now;
        }
        if (GameCanvas.gameTick % 5 == 0 && autoAttackCountdown > 0 && me.moveTarget == null)
        {
            if (me.mobFocus is { status: not (0 or 1) } && me.charFocus == null || me.charFocus != null)
                fire(false, true);
        }
        if (autoAttackCountdown > 1) autoAttackCountdown--;
    }

    public bool canCastSelected()
    {
        Character me = Character.myCharacter;
        Skill? s = me.currentSkill;
        if (s?.template is not SkillTemplate t) return false;
        if (t.maxPoint > 0 && s.point == 0) return false;
        return t.manaMode == 1 ? me.mp >= me.maxMp * s.mpCost / 100 : me.mp >= s.mpCost;
    }

    public void updateLinkList()
    {
        if (!linkListShown || GameCanvas.currentDialog != null) return;
        if (linkListIndex < 0 || linkListIndex >= linkLines.Length) return;
        string line = linkLines[linkListIndex];
        linkUrl = linkName = "";
        centerCommand = null;
        int http = line.IndexOf("http://", StringComparison.Ordinal);
        if (http >= 0)
        {
            Log.logLine("currentLine: " + line);
            linkUrl = line[http..];
            centerCommand = new Command("Mở link", 12000);
            return;
        }
        if (!line.Contains('@')) return;
        linkName = nameAfterAt(line);
        if (linkName.Length == 0 || linkName == Character.myCharacter.name)
        {
            linkName = "";
            centerCommand = null;
            return;
        }
        centerCommand = new Command("Chọn", 12009, linkName);
    }

    /// <summary>The name after the "@" in a line's text past its first two characters; empty when it is not there.</summary>
    public static string nameAfterAt(string line)
    {
        if (line.Length < 2) return "";
        string rest = line[2..].Trim();
        int at = rest.IndexOf('@');
        if (at < 0) return "";
        int end = rest.IndexOf(' ', at);
        return (end < 0 ? rest[(at + 1)..] : rest[(at + 1)..end]).Trim();
    }
}
