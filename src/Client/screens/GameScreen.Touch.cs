namespace Oriel;

// The buttons drawn over the map on touch screens: quick menu, chat, the player's action command, support keys,
// bean, pad buttons, captcha letters, the assistant's rows and the skill bar.
public partial class GameScreen
{
    public const int HighlightAttack = 5, HighlightBean = 10, HighlightFocus = 13, HighlightChat = 15, HighlightAction = 20;
    public const int BeanKey = 10;

    /// <summary>The pointer was just let go as a click.</summary>
    private static bool released => GameCanvas.pointerClick && GameCanvas.pointerUp;

    private static bool tapped(int x, int y, int w, int h) => GameCanvas.isPointerHoldIn(x, y, w, h) && released;

    /// <summary>The pointer's click, release and new press are spent.</summary>
    private static void consume() => GameCanvas.pointerClick = GameCanvas.pointerUp = GameCanvas.pointerTouched = false;

    /// <summary>A button under the pointer shows pressed and keeps the touch from dragging the camera.</summary>
    private static void holdButton(int highlight)
    {
        Screen.auxHighlight = highlight;
        keepFromDrag();
    }

    /// <summary>The touch stays on a control: it neither drags the camera nor counts as a new press.</summary>
    private static void keepFromDrag()
    {
        dragging = false;
        GameCanvas.pointerTouched = false;
    }

    private static bool touchControls => GameCanvas.isWidthAtLeast320;

    /// <summary>Whether the pointer is on the command over a focused player: the 34 px square drawn round its point.</summary>
    private static bool onPlayerCommand(Command c) => GameCanvas.isPointerHoldIn(c.x - 17, c.y - 17, 34, 34);

    /// <summary>Performs <paramref name="c"/> when the pointer was just let go as a click; the pointer is spent.</summary>
    private static bool performIfClicked(Command c)
    {
        if (!released) return false;
        GameCanvas.clearPointer();
        c.fire();
        return true;
    }

    public void updateTouchControls()
    {
        if (isHudHidden()) return;
        Screen.auxHighlight = -1;
        if (touchControls && tapped(150, 0, 30, 30))
        {
            openQuickMenu();
            GameCanvas.clearPointer();
        }
        if (touchControls && !updateButtons()) return;
        if (captchaMonster != null) updateCaptchaBar();
        else if (skillBarShown && !isSkillLocked())
        {
            if (!updateAssistantRows()) return;
            updateSkillBar();
        }
        releaseStick();
    }

    /// <summary>The buttons of the top corners, the action command, the support keys and the bean; false when a
    /// tap on one of them ends this frame's touch controls.</summary>
    private bool updateButtons()
    {
        Character me = Character.myCharacter;
        if (tapped(0, 0, 60, 50))
        {
            me.targetButton?.fire();
            me.moveTarget = null;
            GameCanvas.clearPointer();
            topLeftTapped = true;
            skipCommandTapFrames = 5;
            return false;
        }
        if (Main.isPC) updateMouseHover();
        if (GameCanvas.isPointerHoldIn(chatButtonX, chatButtonY, 34, 34))
        {
            holdButton(HighlightChat);
            if (released)
            {
                ChatPopup.instance.openChat(this, "");
                SoundManager.instance.playSound8();
                me.moveTarget = null;
                GameCanvas.clearPointer();
                return false;
            }
        }
        if (me.targetButton is Command action && onPlayerCommand(action))
        {
            holdButton(HighlightAction);
            if (performIfClicked(action)) return false;
        }
        updateSupportKeys();
        int side = padMode == 1 ? 34 : 40;
        if (!playerDead && captchaMonster == null && GameCanvas.isPointerHoldIn(beanButtonX, beanButtonY, side, side))
        {
            holdButton(HighlightBean);
            if (released)
            {
                GameCanvas.keyPress[BeanKey] = true;
                consume();
            }
        }
        return true;
    }

    /// <summary>A release ends the stick's arrows: it is spent there, and other keys are left as they are.</summary>
    private static void releaseStick()
    {
        if (!GameCanvas.pointerUp || pad == null || !pad.holdsKey()) return;
        GameCanvas.pointerUp = false;
        pad.releaseHolds();
    }

    /// <summary>The gate, capsule and earring keys, then in pad mode the attack button, the stick and the focus button.</summary>
    public void updateSupportKeys()
    {
        if (optSupportKeys == 1 && !panelShown)
        {
            int w = GameCanvas.width, y = 2 * GameCanvas.height / 3;
            supportKey(100, w - 80, y, () => ExitShortcut.useExit(ExitShortcut.SideRight));
            supportKey(101, w - 115, y, () => ExitShortcut.useExit(ExitShortcut.SideLeft));
            supportKey(102, 25, y - 20, AutoAssistant.useCapsule);
            supportKey(103, 60, y - 20, useEarring);
        }
        if (padMode != 1 || playerDead) return;
        if (GameCanvas.isPointerHoldIn(attackButtonX, attackButtonY - 10, 40, 40))
        {
            Screen.auxHighlight = HighlightAttack;
            if (GameCanvas.pointerUp)
            {
                GameCanvas.keyPress[keyFire] = true;
                consume();
            }
        }
        pad?.update();
        if (GameCanvas.isPointerHoldIn(focusButtonX, focusButtonY - 10, 34, 34))
        {
            holdButton(HighlightFocus);
            if (released)
            {
                Character.myCharacter.nextFocus();
                consume();
            }
        }
    }

    private static void supportKey(int id, int x, int y, Action act)
    {
        if (!GameCanvas.isPointerHoldIn(x, y, 30, 30)) return;
        holdButton(id);
        if (!released) return;
        act();
        consume();
    }

    /// <summary>What the mouse rests on: the chat button, the bean, the attack button or the menu command.</summary>
    public void updateMouseHover()
    {
        bool dead = playerDead;
        if (GameCanvas.isHoverIn(chatButtonX, chatButtonY, 34, 34))
        {
            Screen.mouseHoverId = HighlightChat;
        }
        else if (GameCanvas.isHoverIn(beanButtonX, beanButtonY, 40, 40)) Screen.mouseHoverId = dead ? Screen.mouseHoverId : HighlightBean;
        else if (GameCanvas.isHoverIn(attackButtonX, attackButtonY, 40, 40)) Screen.mouseHoverId = dead ? Screen.mouseHoverId : HighlightAttack;
        else if (menuCommand is Command c && GameCanvas.isHoverIn(c.x, c.y, c.width / 2, c.height)) Screen.mouseHoverId = 1;
        else Screen.mouseHoverId = -1;
    }

    /// <summary>The letter cells of the captcha, centred for the letters there are; a tapped cell types its letter.</summary>
    public void updateCaptchaBar()
    {
        if (isHudHidden()) return;
        string letters = captchaLetters;
        if (captchaCellState.Length < letters.Length) captchaCellState = new int[letters.Length];
        int cell = captchaCellWidth, n = letters.Length, x0 = (GameCanvas.width - n * cell) / 2, y = GameCanvas.height - 40;
        for (int i = 0; i < n; i++)
        {
            captchaCellState[i] = -1;
            if (!touchControls || cell < 1 || !GameCanvas.isPointerHoldIn(x0, y, n * cell, cell) || (GameCanvas.pointerX - x0) / cell != i) continue;
            captchaCellState[i] = 1;
            if (released) typeCaptchaLetter(letters[i]);
        }
    }

    /// <summary>Whether the pointer is on the captcha bar, taken as five cells wide whatever the letters.</summary>
    public bool isCaptchaBarHit()
    {
        if (captchaMonster == null) return false;
        int cell = captchaCellWidth;
        return GameCanvas.isPointerHoldIn((GameCanvas.width - 5 * cell) / 2, GameCanvas.height - 40, 5 * cell, cell);
    }

    /// <summary>The assistant's rows of nearby players and boss notices; false when a tap on a notice ends the frame.</summary>
    private static bool updateAssistantRows()
    {
        Character me = Character.myCharacter;
        int w = GameCanvas.width;
        if (AutoAssistant.playerListShown)
        {
            int y = 90;
            foreach (Character? c in AutoAssistant.playerRows)
            {
                if (c == null) continue;
                if (GameCanvas.isPointerHoldIn(w - 155, y + 2, 120, 8))
                {
                    AutoAssistant.stepTo(c.x, c.y);
                    me.setFocus(c);
                    me.moveTarget = null;
                    GameCanvas.clearPointer();
                }
                y += 8;
            }
        }
        if (!AutoAssistant.bossNoticesShown) return true;
        var notices = AutoAssistant.bossNotices;
        for (int i = 0, y = 35; i < notices.Count; i++, y += 10)
        {
            if (!GameCanvas.isPointerHoldIn(w - 18, y, 20, 9)) continue;
            keepFromDrag();
            if (!released) continue;
            if (MapTravel.travelActive) TravelPilot.stopTravel();
            else TravelPilot.startTravel(notices[i].mapId);
            me.moveTarget = null;
            GameCanvas.clearPointer();
            return false;
        }
        return true;
    }

    private static int filledSlots(Skill?[] slots)
    {
        int n = 0;
        foreach (Skill? s in slots)
            if (s != null) n++;
        return n;
    }

    /// <summary>The skill buttons: the slot under the press, used on a tap when it holds a skill.</summary>
    private void updateSkillBar()
    {
        hoveredSkillSlot = -1;
        int[] xs = skillButtonXs, ys = skillButtonYs;
        int s = skillButtonSize, n = Math.Min(xs.Length, ys.Length);
        if (n == 0 || s < 1) return;
        bool rowHit(int i) => i < n && GameCanvas.isPointerHoldIn(skillBarLeft + xs[i] - s / 2 + 12, ys[i] - s / 2 + 12, 6 * s, s);
        bool twoRow = filledSlots(touchSkills) > 5 && (rowHit(0) || rowHit(6));
        if (!twoRow && !rowHit(0) && (touchControls || !GameCanvas.isPointerHoldIn(skillBarLeft + xs[0] - s / 2 + 12, ys[0] - s / 2 + 12, s, s * n))) return;
        keepFromDrag();
        int c = (GameCanvas.pressX + s / 2 - skillBarLeft - xs[0] - 12) / s;
        if (twoRow && GameCanvas.pressY < ys[0]) c += 6;
        hoveredSkillSlot = c;
        if (!released) return;
        consume();
        Skill?[] slots = Main.isPC ? keySkills : touchSkills;
        touchedSkillSlot = Math.Clamp(c, 0, slots.Length - 1);
        if (slots[touchedSkillSlot] is Skill skill) useSkill(skill, true);
    }
}
