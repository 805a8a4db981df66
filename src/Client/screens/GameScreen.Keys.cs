/*
 * Reads the shared press and hold arrays once per handleInput and turns them into commands, typed
 * characters and movement. The order in updateKey is the priority: a step that uses a key sets its
 * press entry to false, so later steps no longer see it, and several steps end the update early.
 * Movement comes last, in moveByState, which picks by the player's state what fire and the held
 * directions do. A full run ends by clearing the presses, while held keys stay for the next
 * update.
 */
namespace Oriel;

// The screen's key update: beans, typed letters, the double-fire attack and moving the player by its state.
public partial class GameScreen
{
    /// <summary>
    /// keyRepeatGuard makes a standing player ignore keys until the end of the next full update.
    /// mapScreenLocked discards all keys, but only after the soft keys and the chat have had their
    /// turn.
    /// </summary>
    public static bool keyRepeatGuard, mapScreenLocked;
    /// <summary>
    /// Both are nowMillis times: fire presses up to 799 ms apart count as double, and beans need
    /// more than 9999 ms between them.
    /// </summary>
    public static long lastFireTime, lastBeanTime;
    /// <summary>The double-fire attack: 0 off, else frames counted down to 1 and held there.</summary>
    public static int autoAttackCountdown;
    /// <summary>The letters typed for the captcha so far; empty without a captcha.</summary>
    public static string captchaTyped = "";
    /// <summary>
    /// While not null it takes the typed characters, blocks the notice key and turns off the
    /// diagonal keys 1 and 3 for running and jumping.
    /// </summary>
    public static Monster? captchaMonster;
    /// <summary>Screen flag 0: the link list is shown.</summary>
    public static bool linkListShown { get => screenFlags[0]; set => screenFlags[0] = value; }
    /// <summary>
    /// −1 means that no line is selected.
    /// </summary>
    public static int linkListIndex = -1;
    public static string[] linkLines = Array.Empty<string>();
    /// <summary>
    /// updateLinkList fills at most one of the two, and a URL wins over a name in the same line.
    /// </summary>
    public static string linkUrl = "", linkName = "";
    public static TouchScroll linkListScroll = new();
    public const int linkRowHeight = 12;

    /// <summary>The run of screen flags; the overlays are those that stop the key update.</summary>
    public static readonly bool[] screenFlags = new bool[42];

    public const string TextNoBean = "Đã hết đậu thần. Cậu hãy về thu hoạch thêm";

    private static bool pc => Main.isPC;
    /// <summary>
    /// These are indices into the press and hold arrays. Off the PC they coincide with the digit
    /// keys 2, 4, 5, 6 and 8, so one press can count as a direction and as a digit.
    /// </summary>
    private static int keyUp => pc ? 21 : 2;
    private static int keyDown => pc ? 22 : 8;
    private static int keyLeft => pc ? 23 : 4;
    private static int keyRight => pc ? 24 : 6;
    private static int keyFire => pc ? 25 : 5;

    public override void handleInput() => updateKey();

    /// <summary>
    /// Flags 6, 9 to 31, 33 to 35 and 37 stop the keys. Flag 0, the link list, is not among them,
    /// so the player can still move while it is shown.
    /// </summary>
    public static bool anyOverlayOpen()
    {
        for (int i = 0; i < screenFlags.Length; i++)
            if (i is 6 or (>= 9 and <= 31) or (>= 33 and <= 35) or 37 && screenFlags[i]) return true;
        return false;
    }

    public void updateKey()
    {
        Character me = Character.myCharacter;
        // This return leaves the presses uncleared.
        if (MessageController.holdIncoming || WaitIndicator.showing) return;
        ChatPopup chat = ChatPopup.instance;
        bool menuShown = GameCanvas.menu?.showing ?? false;
        if (GameCanvas.isTouch && !chat.isShowing && !menuShown) updateTouchControls();
        // Must run before the soft keys, which would otherwise spend the fire press that arms the
        // repeat.
        updateDoubleTapAttack();
        bool[] press = GameCanvas.keyPress, hold = GameCanvas.keyHold;
        softKeys(press, chat);
        updateLinkList();
        // Any press still unspent cancels the walk to a target; one already used by a soft key
        // does not.
        if (me.moveTarget != null && Array.IndexOf(press, true) >= 0) me.moveTarget = null;
        // An open chat takes all waiting codes, then the update ends so that typing does not move
        // the player. With no code waiting, the update goes on.
        if (chat.isShowing && GameCanvas.takeTypedCode(out int typedCode))
        {
            do chat.onKeyPress(typedCode);
            while (GameCanvas.takeTypedCode(out typedCode));
            GameCanvas.lastKeyCode = 0;
            return;
        }
        if (mapScreenLocked)
        {
            GameCanvas.clearKeyHold();
            GameCanvas.clearKeyPress();
            return;
        }
        if (menuShown || anyOverlayOpen() || Character.regionJumpSent) return;
        if (press[10])
        {
            press[10] = false;
            eatBean();
            // Drops the other presses too, so only held keys can still act in this update.
            GameCanvas.clearKeyPress();
        }
        if (press[11] && captchaMonster == null)
        {
            press[11] = false;
            noticeKey();
            GameCanvas.clearKeyPress();
        }
        if (TextField.directCharInput)
        {
            if (GameCanvas.lastKeyCode == 32)
            {
                // Zeroed so that typeKey does not receive the same character further down.
                GameCanvas.lastKeyCode = 0;
                eatBean();
                GameCanvas.clearKeyPress();
            }
            else if (GameCanvas.lastKeyCode == 121 && captchaMonster == null)
            {
                GameCanvas.lastKeyCode = 0;
                noticeKey();
                GameCanvas.clearKeyPress();
            }
        }
        // the command over a focused player takes its click before the map does: it stands over his body
        if (me.targetButton is Command action && onPlayerCommand(action))
        {
            keepFromDrag();
            performIfClicked(action);
        }
        dragCamera();
        updateTap();
        int typed = GameCanvas.lastKeyCode;
        if (typed != 0)
        {
            // Cleared before the call, so each code is handled once whatever typeKey opens.
            GameCanvas.lastKeyCode = 0;
            typeKey((char)typed, press);
        }
        moveByState(me, press, hold);
        if (press[keyDown])
        {
            press[keyDown] = false;
        }
        // A press lives for one full update; movement that must continue reads hold instead.
        GameCanvas.clearKeyPress();
        keyRepeatGuard = false;
    }

    /// <summary>Performs a command pressed by its key or tapped; the key and the pointer's release are spent.</summary>
    private static void performOn(bool pressed, Command? c, bool[] press, int key, bool clearClick)
    {
        if (c == null || !(pressed || softKeyTapped(c))) return;
        // Spent before the command fires: a fire key left set would also attack in moveByState.
        press[key] = false;
        if (clearClick) GameCanvas.pointerClick = false;
        GameCanvas.pointerUp = false;
        pressedSoftKey = -1;
        c.fire();
    }

    /// <summary>The soft keys: a current message dialog's command first, else the chat field's, else the screen's.</summary>
    private void softKeys(bool[] press, ChatPopup chat)
    {
        if (GameCanvas.currentDialog is MessageDialog dialog)
        {
            // One command serves the fire key: center, else right, else left. The return keeps the
            // chat's and the screen's commands out of reach while the dialog is up, even when it
            // has none.
            performOn(press[keyFire], dialog.center ?? dialog.right ?? dialog.left, press, keyFire, false);
            return;
        }
        if (chat.isShowing)
        {
            performOn(press[12], chat.okCommand, press, 12, true);
            performOn(press[13], chat.clearCommand, press, 13, true);
            performOn(press[keyFire], chat.centerCommand, press, keyFire, false);
            return;
        }
        performOn(press[12], leftCommand, press, 12, true);
        performOn(press[13], rightCommand, press, 13, true);
        performOn(press[keyFire], centerCommand, press, keyFire, false);
    }

    /// <summary>Sends the position when it differs from the last one sent.</summary>
    private static void sendIfMoved(Character me)
    {
        if (me.x != me.lastSentX || me.y != me.lastSentY) GameService.instance().charMove();
    }

    /// <summary>
    /// Sends the take-off position before the state changes. Negative vy is upward, and jumpCount
    /// restarts because the jump state counts its extra lifts with it.
    /// </summary>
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
        // Turning costs one update: the callers set a speed only on true, so a held key first
        // turns the player and then moves him.
        if (me.dir == side) return true;
        me.dir = side;
        return false;
    }

    /// <summary>
    /// Attacks read press and so happen once per key press; movement reads hold and repeats on each
    /// update. fire is read once at the top, before the cases clear its entry.
    /// </summary>
    private void moveByState(Character me, bool[] press, bool[] hold)
    {
        bool fire = press[keyFire];
        switch (me.state)
        {
            case Character.StateStand:
                if (keyRepeatGuard) return;
                if (fire)
                {
                    // Standing, fire excludes movement in the same update; in the run, jump, fall
                    // and fly states both can happen.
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
                if (!pc && hold[3] && captchaMonster == null) jumpFromRun(me, 4, 1);
                if (pc && hold[1] && captchaMonster == null) jumpFromRun(me, -4, -1);
                if (hold[keyLeft])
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
                // Holding up adds lift only once the rise has slowed to −3 or less steep. Counts 0
                // to 7 pass, so a jump that starts at 0 gets at most eight lifts.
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
                if (hold[keyLeft]) steerFall(me, -1);
                else if (hold[keyRight]) steerFall(me, 1);
                break;
            case Character.StateFly:
                if (fire)
                {
                    press[keyFire] = false;
                    this.fire(false, true);
                }
                if (hold[keyUp] && me.canFly && me.mp > 0) riseAgain(me);
                if (hold[keyLeft])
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
                // In this state the press is spent without an attack.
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
        // Only x is compared here, unlike in sendIfMoved.
        if (me.x != me.lastSentX) GameService.instance().charMove();
        me.state = Character.StateRun;
        me.vx = side * me.speed;
    }

    /// <summary>
    /// Side 0 keeps direction and speed, and vx is then ignored; side −1 or 1 sets both at once,
    /// without the update that turning costs elsewhere.
    /// </summary>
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
        // Sends only when the player is more than 96 across or 24 down or up from the last sent
        // position; exactly 96 sends nothing.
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
        // In a fall jumpCount counts steering updates. From 0, the sixth one turns the fall into
        // flight if vy is above 6; with vy at 6 the fall goes on.
        if (me.jumpCount <= 5 || me.vy <= 6) return;
        me.state = Character.StateFly;
        me.jumpCount = 0;
        me.vy = 0;
    }
}
