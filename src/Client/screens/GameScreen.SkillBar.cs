/*
 * Draws the player's controls from the current state each frame and changes none of it, apart from
 * a cached text for the bean count. paintSkillBar decides whether anything is drawn: a captcha
 * replaces the whole bar, and dialogs, menus, panels or screen flags suppress it. Otherwise it
 * works out the bean cooldown once, hands it to paintBeanButton, and goes on to the slots and the
 * pad buttons. These use coordinates of the screen, so the camera's translation must be off when
 * they run. paintChatButton stands apart, with isHudHidden as its gate and its own reset of the
 * translation.
 */
namespace Oriel;

// The controls of the head-up display: the bean button with its cooldown and count, the skill slots with key labels
// and cooldowns, the pad's attack and focus buttons around the stick, and the chat button. Positions come from the
// control layout of the view.
public partial class GameScreen
{
    private const int AnchorCenter = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;
    /// <summary>
    /// The cooldown test includes 9999, so the level computed from it with a divisor of 10000 stays
    /// at 19 or below.
    /// </summary>
    private const int BeanCooldownMillis = 9999, SlotLabelBoxColour = 0xAA2C11;

    /// <summary>Screen flag 7: the skill slots are drawn.</summary>
    public static bool skillBarShown { get => screenFlags[7]; set => screenFlags[7] = value; }

    /// <summary>The on-screen pad.</summary>
    public static VirtualJoystick? pad;
    /// <summary>The width of the area in which a touch grabs the pad.</summary>
    public static int padAreaWidth => pad == null ? 120 : pad.areaRight - pad.areaLeft;

    /// <summary>
    /// Label i belongs to slot i; slots past the end of the chosen array get no label. paintSlots
    /// picks the array by pcBuild and the qwertyKeys setting.
    /// </summary>
    private static readonly string[] PcLabelsFull = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12" };
    private static readonly string[] PcLabelsShort = { "7", "8", "9", "10", "11" };
    private static readonly string[] KeypadLabelsFull = { "Q", "W", "E", "R", "T" };
    private static readonly string[] KeypadLabelsShort = { "7", "8", "9", "1", "3" };
    /// <summary>
    /// secondsText uses the number of seconds as index, so it must not be negative; paintSlots asks
    /// only while at least a millisecond is left.
    /// </summary>
    private static readonly string[] SecondsTexts = Enumerable.Range(0, 100).Select(i => i.ToString()).ToArray();

    /// <summary>
    /// Stricter than Main.isPC, which paintSlots uses to choose the skills: with isPC and isAndroid
    /// both set, the key skills appear with keypad labels.
    /// </summary>
    private static bool pcBuild => Main.isPC && !Main.isAndroid;
    private static bool playerDead => Character.myCharacter.state == Character.StateDead;
    private static bool panelShown => GameCanvas.panel?.isShown ?? false;

    /// <summary>True while any screen flag is set, apart from the skill bar's (7) and flags 8, 32 and 41.</summary>
    public static bool anyScreenFlag()
    {
        // Flag 7 has to be left out: paintSkillBar stops when this returns true, so the flag that
        // shows the slots would otherwise hide them.
        for (int i = 0; i < screenFlags.Length; i++)
            if (i is not (7 or 8 or 32 or 41) && screenFlags[i]) return true;
        return false;
    }

    /// <summary>True while an overlay that stops the touched slot's blink is shown (flags 10 to 31, 33 to 35 and 37).</summary>
    public static bool overlayBlocksBlink()
    {
        // The flag test applies to all three alternatives, because the pattern ends before the &&.
        // Flags 32 and 36 don't stop the blink.
        for (int i = 0; i < screenFlags.Length; i++)
            if (i is (>= 10 and <= 31) or (>= 33 and <= 35) or 37 && screenFlags[i]) return true;
        return false;
    }

    /// <summary>True when the touch controls are not drawn.</summary>
    public bool isHudHidden()
    {
        // The width counts only while this screen is the current one; the tests below apply on any
        // screen.
        if (!GameCanvas.isWidthAtLeast320 && GameCanvas.currentScreen == this) return true;
        if (!GameCanvas.isTouch || ChatPopup.instance.isShowing || WaitIndicator.showing) return true;
        if (GameCanvas.currentDialog != null || currentNpcPopup != null || GameCanvas.menu.showing || panelShown) return true;
        return anyScreenFlag();
    }

    private static void paintSkillBar(Graphics g)
    {
        // Comes before the other checks, so the captcha bar is drawn even with a dialog or menu
        // open.
        if (captchaMonster != null)
        {
            paintCaptchaBar(g);
            return;
        }
        // The task pattern also fails for a null task, so the bar stays away without a task as
        // well as with task 0.
        if (GameCanvas.currentDialog != null || currentNpcPopup != null || GameCanvas.menu.showing || anyScreenFlag() || panelShown
            || Character.myCharacter.task is not { taskId: not 0 } || ChatPopup.instance.isShowing
            || GameCanvas.currentScreen is TopUpScreen) return;
        long sinceBean = SystemServices.nowMillis() - lastBeanTime;
        // Elapsed time in twentieths of 10 seconds: 5000 ms gives 10, 9999 ms gives 19, and 0
        // stands for ready once the cooldown is over.
        int c = sinceBean > BeanCooldownMillis ? 0 : (int)(sinceBean * 20 / 10000);
        paintBeanButton(g, sinceBean, c);
        if (skillBarShown) paintSlots(g);
        paintPadButtons(g);
    }

    private static void paintBeanButton(Graphics g, long sinceBean, int c)
    {
        bool smallPad = pad?.smallScreen ?? false;
        bool pressed = Screen.auxHighlight == 10;
        int bx = beanButtonX, by = beanButtonY;
        // The slot-shaped button is placed relative to skillBarLeft like the skill slots; the
        // touch forms below use beanButtonX as it is.
        if (!GameCanvas.isTouch || (smallPad && padMode == 1))
        {
            int x = skillBarLeft + bx;
            g.drawImage(pressed ? skillSlotActiveImage : skillSlotImage, x - 1, by - 1, 0);
            SmallImage.drawSmallImage(g, 542, x + 3, by + 3, 0, 0);
            BitmapFont.fontNumberGray.drawString(g, beanCountText(), x + 22, by + (GameCanvas.isTouch ? 13 : 15), BitmapFont.ALIGN_RIGHT);
            if (sinceBean <= BeanCooldownMillis)
            {
                g.setColor(0x298861);
                // The green cover shrinks downwards: at c = 10 it starts at by + 13 and is 10
                // high, and its lower edge stays at by + 23.
                g.fillRect(x + 3, by + c + 3, 20, 20 - c);
            }
            return;
        }
        // Only the touch forms vanish on death; the slot-shaped button has been drawn by now.
        if (playerDead) return;
        // grey box, white level, image, count: by the pad's size class
        int boxX, boxY, boxW, boxH, countY;
        if (smallPad && padMode != 1) (boxX, boxY, boxW, boxH, countY) = (bx + 9, by + 10, 22, 20, by + 15);
        else if (padMode == 1) (boxX, boxY, boxW, boxH, countY) = (bx + 10, by + 4, 20, 18, by + 9);
        else (boxX, boxY, boxW, boxH, countY) = (bx + 9, by + 4, 22, 20, by + 9);
        g.setColor(0x939090);
        g.fillRect(boxX, boxY, boxW, boxH);
        g.setColor(0xFFFFFF);
        // Here the level rises instead: with boxH 20 and c = 5 the lowest 5 rows turn white, and c
        // = 0 fills the box. Image and count follow, so they lie over it.
        if (c == 0) g.fillRect(boxX, boxY, boxW, boxH);
        else g.fillRect(boxX, boxY + boxH - c, boxW, c);
        if (!smallPad && padMode == 1) g.drawImage(pressed ? beanPadImagePressed : beanPadImage, bx + 20, by + 14, AnchorCenter);
        else g.drawImage(pressed ? beanImagePressed : beanImage, bx, smallPad ? by : by - 6, 0);
        BitmapFont.fontRegularRed.drawString(g, beanCountText(), bx + 20, countY, BitmapFont.ALIGN_CENTER);
    }

    private static void paintSlots(Graphics g)
    {
        bool pc = Main.isPC;
        Skill?[] slots = pc || !GameCanvas.isTouch ? keySkills : touchSkills;
        // Only touch play off the PC is limited by skillSlotCount; elsewhere the whole array is
        // shown, as far as the position arrays reach.
        int n = GameCanvas.isTouch && !pc ? Math.Min(instance.skillSlotCount, slots.Length) : slots.Length;
        if (!GameCanvas.isTouch)
        {
            g.setColor(SlotLabelBoxColour);
            g.fillRect(skillBarLeft + beanButtonX + 2, beanButtonY - 4, 20, 10);
            BitmapFont.fontRegularWhite.drawString(g, "*", skillBarLeft + beanButtonX + 12, beanButtonY - 2, BitmapFont.ALIGN_CENTER);
        }
        string[] labels = pcBuild ? (TextField.qwertyKeys ? PcLabelsFull : PcLabelsShort)
            : TextField.qwertyKeys ? KeypadLabelsFull : KeypadLabelsShort;
        Skill? current = Character.myCharacter.currentSkill;
        long now = SystemServices.nowMillis();
        for (int i = 0; i < n && i < skillButtonXs.Length && i < skillButtonYs.Length; i++)
        {
            int x = skillBarLeft + skillButtonXs[i], y = skillButtonYs[i];
            if (i < labels.Length) paintSlotLabel(g, labels[i], x, y, n, i);
            Skill? skill = slots[i];
            // The null test matters when no skill is selected: an empty slot would then equal
            // current and lose its plain frame.
            if (skill == null || skill != current) g.drawImage(skillSlotImage, x - 1, y - 1, 0);
            if (skill == null) continue;
            if (skill == current)
            {
                g.drawImage(skillSlotActiveImage, x - 1, y - 1, 0);
                if (GameCanvas.isTouch && !pc) g.drawRegion(Monster.hpBarImage, 0, 12, 9, 6, 0, x + 8, y - 7, 0);
            }
            skill.paintIcon(x + 13, y + 13, g);
            // The touched slot blinks, lit on 4 of 10 ticks (remainders 6 to 9); the hovered slot
            // is lit steadily and ignores the overlays.
            if ((i == touchedSkillSlot && !overlayBlocksBlink() && GameCanvas.gameTick % 10 > 5) || i == hoveredSkillSlot)
                g.drawImage(ItemMap.flareImage, x + 13, y + 14, AnchorCenter);
            // Milliseconds until the skill is ready again. The text is cut to whole seconds: 1500
            // shows 1, and 999 still shows 0 until the time is up.
            long left = skill.lastUseTime + skill.coolDown - now;
            if (left >= 1) BitmapFont.fontRegularWhite.drawStringOutline(g, secondsText(left / 1000), x + 14, y + 8, BitmapFont.ALIGN_CENTER, BitmapFont.fontRegularRed);
        }
    }

    private static void paintSlotLabel(Graphics g, string label, int x, int y, int n, int i)
    {
        if (pcBuild)
        {
            // With 7 or more slots and the wide option at 0, slots 0 to 5 carry their label below
            // and the rest above; in other cases all labels go above. The brown copy sits one
            // pixel higher than the white one.
            int h = n >= 7 && i <= 5 && optOnScreenSkillsWide == 0 ? 27 : -13;
            BitmapFont.fontBoldBrown.drawString(g, label, x + 14, y + h, BitmapFont.ALIGN_CENTER);
            BitmapFont.fontBoldWhite.drawString(g, label, x + 14, y + h + 1, BitmapFont.ALIGN_CENTER);
            return;
        }
        g.setColor(SlotLabelBoxColour);
        g.fillRect(x + 2, y - 2, 20, 10);
        BitmapFont.fontRegularWhite.drawString(g, label, x + 12, y - 4, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>
    /// Starts at -1 so that a count of 0 differs from it and gets its text on the first call.
    /// </summary>
    private static int beanTextCount = -1;
    private static string beanText = "";

    /// <summary>The bean count as text, made again only when the count changes.</summary>
    private static string beanCountText()
    {
        if (beanCount != beanTextCount) (beanTextCount, beanText) = (beanCount, beanCount.ToString());
        return beanText;
    }

    /// <summary>Whole seconds as text, without a new string for the usual small values.</summary>
    private static string secondsText(long seconds) => seconds < SecondsTexts.Length ? SecondsTexts[seconds] : seconds.ToString();

    /// <summary>The attack button, the stick and the focus button, in pad mode while the player lives.</summary>
    private static void paintPadButtons(Graphics g)
    {
        if (padMode == 0 || playerDead) return;
        int id = Screen.auxHighlight;
        g.drawImage(id == 5 ? attackButtonImagePressed : attackButtonImage, attackButtonX + 20, attackButtonY + 10, AnchorCenter);
        // Without a pad object only the stick is missing; both buttons are still drawn.
        pad?.paint(g);
        g.drawImage(id == 13 ? focusButtonImagePressed : focusButtonImage, focusButtonX + 20, focusButtonY + 10, AnchorCenter);
    }

    private static void paintChatButton(Graphics g)
    {
        // Leaves before the reset, so a hidden button doesn't disturb the caller's translation;
        // during a versus fight the translation is already reset when the method returns.
        if (instance.isHudHidden()) return;
        resetTranslate(g);
        if (isVersusActive()) return;
        // Hovering with the mouse shows the same image as pressing.
        bool pressed = Screen.auxHighlight == 15 || Screen.mouseHoverId == 15;
        Image? image = pcBuild ? (pressed ? pcChatImagePressed : pcChatImage) : pressed ? chatImagePressed : chatImage;
        g.drawImage(image, chatButtonX + 17, chatButtonY + Graphics.keyboardOffset + 17, AnchorCenter);
    }
}
