/*
 * Carries out the key actions that updateKey calls on each run. The double-fire attack comes
 * before the soft keys and the link list after them, so the centerCommand that updateLinkList sets
 * can fire on a later update at the earliest. The bean and the notice key follow, unless the chat,
 * the map lock, a menu or an overlay has ended the update. A typed character comes after them, and
 * the captcha has first claim on it, before skill slots, letter shortcuts and the chat.
 */
namespace Oriel;

// What keys do beyond moving: the bean, the notice key, typed characters, the double-fire attack and the link list.
public partial class GameScreen
{
    /// <summary>The notice key: the timed notice's command, else the private chat with the last chat line's sender.</summary>
    private void noticeKey()
    {
        // A timed notice takes the key even when it has no command, so the chat stays closed while
        // one is set.
        if (timedNotice is TimedNotice notice)
        {
            notice.acceptCommand?.fire();
            return;
        }
        if (chatLine.popup.currentMessage?.sender is not Character speaker) return;
        chatLine.speakerId = speaker.charId;
        ChatPopup.instance.openChat(this, TextResources.textChatPlayer);
    }

    /// <summary>The captcha's typed letters drop their first and take <paramref name="letter"/>; the server hears it.</summary>
    private static void typeCaptchaLetter(char letter)
    {
        // The text slides and keeps its length: "ABC" and a typed d give "BCD". An empty text
        // becomes one letter long.
        string text = captchaTyped.Length > 0 ? captchaTyped[1..] : "";
        captchaTyped = (text + letter).ToUpperInvariant();
        GameService.instance().sendCaptchaChar(char.ToUpperInvariant(letter));
    }

    private void typeKey(char c, bool[] press)
    {
        if (captchaMonster != null)
        {
            typeCaptchaLetter(c is ' ' or '\n' ? '-' : c);
            return;
        }
        if (TextField.directCharInput)
        {
            // A digit in the press array counts even when c is a letter, so the letter shortcut
            // runs only when neither holds a digit.
            int digit = pressedDigit(press, c);
            if (digit < 0)
            {
                letterShortcut(c);
                return;
            }
            // Digit 1 gives slot 0, 9 gives slot 8 and 0 gives slot 9, so keySkills needs ten
            // entries.
            int slot = digit == 0 ? 9 : digit - 1;
            if (keySkills[slot] is Skill s) useSkill(s, true);
            return;
        }
        if (GameCanvas.digitKeysForWorld)
        {
            int slot = c switch { '7' => 0, '8' => 1, '9' => 2, _ => -1 };
            if (slot >= 0)
            {
                if (keySkills[slot] is Skill s) useSkill(s, true);
            }
            else if (c == '0') ChatPopup.instance.openChat(this, "");
            return;
        }
        ChatPopup.instance.openChatWithKey(c, this, "");
    }

    /// <summary>The digit of the typed character, else of a pressed digit key; −1 for none.</summary>
    private static int pressedDigit(bool[] press, char c)
    {
        if (c is >= '0' and <= '9') return c - '0';
        for (int k = 0; k <= 9; k++)
            if (press[k]) return k;
        return -1;
    }

    public void eatBean()
    {
        Character me = Character.myCharacter;
        if (me.state is Character.StateDead or Character.StateDying) return;
        long now = SystemServices.nowMillis();
        // The wait ends the call without a message. lastBeanTime moves only when a bean is sent,
        // so a bag without beans starts no wait.
        if (now - lastBeanTime <= 9999) return;
        Item?[] bag = me.bag ?? Array.Empty<Item?>();
        foreach (Item? it in bag)
        {
            if (it?.template is not { type: 6 } t) continue;
            GameService.instance().useItem(0, 1, -1, t.id);
            AnimEffect.createOn(11, me, 5);
            AnimEffect.createOn(104, me, 4);
            lastBeanTime = now;
            SoundManager.instance.playSound12();
            return;
        }
        infoLine.addNotice(TextNoBean, 0);
    }

    /// <summary>
    /// A second fire press within 799 ms arms the repeat if the selected skill can be cast and a
    /// target exists; another fire press, or up, left, right, 1 or 3, ends it.
    /// </summary>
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
            else if (now - lastFireTime <= 799 && canCastSelected() && me.hasAttackTarget())
            {
                Log.logLine("toi day");
                autoAttackCountdown = 10;
                // Spent here, the press that arms the repeat reaches neither the soft keys nor
                // moveByState.
                press[keyFire] = false;
            }
            lastFireTime = now;
        }
        if (GameCanvas.gameTick % 5 == 0 && autoAttackCountdown > 0 && me.moveTarget == null
            && me.currentSkill?.template is { type: not 3 }) // a locked slot or a skill on oneself repeats nothing
        {
            // A focused character decides alone; the monster counts only without one, and only
            // with a status other than 0 and 1.
            if (me.mobFocus is { status: not (0 or 1) } && me.charFocus == null || me.charFocus != null && me.canAttack(me.charFocus))
                fire(false, true);
        }
        // Arming sets 10 and the count stops at 1. Above 0 means armed, so the repeat does not run
        // out by itself.
        if (autoAttackCountdown > 1) autoAttackCountdown--;
    }

    public bool canCastSelected()
    {
        Character me = Character.myCharacter;
        Skill? s = me.currentSkill;
        if (s?.template is not SkillTemplate t) return false;
        // Point 0 bars only skills that have points to gain; with maxPoint 0 the ki alone decides.
        if (t.maxPoint > 0 && s.point == 0) return false;
        return hasKiFor(me, s, t);
    }

    public void updateLinkList()
    {
        if (!linkListShown || GameCanvas.currentDialog != null) return;
        scrollLinkList(GameCanvas.keyPress);
        if (linkListIndex < 0 || linkListIndex >= linkLines.Length) return;
        string line = linkLines[linkListIndex];
        // Cleared on each update with a selected line, so a plain line leaves no command from the
        // line before.
        linkUrl = linkName = "";
        centerCommand = null;
        int http = line.IndexOf("http://", StringComparison.Ordinal);
        if (http >= 0)
        {
            Log.logLine("currentLine: " + line);
            linkUrl = line[http..];
            centerCommand = new Command("Mở link", ActionId.OPEN_LINK);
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
        centerCommand = new Command("Chọn", ActionId.CHOOSE_LINK, linkName);
    }

    /// <summary>Keys 8 and 2 (keypad indices on every build) step through the link lines, wrapping at the ends.</summary>
    private static void scrollLinkList(bool[] press)
    {
        int n = linkLines.Length;
        if (n == 0 || !(press[8] || press[2])) return;
        // With five lines, 8 goes from index 4 to 0 and 2 from 0 to 4; 8 wins when both are
        // pressed.
        linkListIndex = press[8] ? (linkListIndex + 1) % n : (linkListIndex - 1 + n) % n;
        linkListScroll.scrollY = linkListIndex * linkRowHeight;
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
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
