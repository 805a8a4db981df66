namespace Oriel;

// What the frame update runs down or moves along: the focus keys, the skill bar's place, the lucky-number roll,
// the running timers and the marquee.
public partial class GameScreen
{
    public const int KeyNextFocus = 16, KeyPickUp = 17;

    /// <summary>Tab (or the right soft key with no panel) moves the focus on; "q" picks up the nearest item. The right
    /// soft key stays with the chat field while it shows, and with a screen drawn over the map (its own close key).</summary>
    private void focusKeys(Character me)
    {
        bool[] press = GameCanvas.keyPress;
        if (press[KeyNextFocus])
        {
            press[KeyNextFocus] = false;
            me.nextFocus();
        }
        if (press[13] && !(GameCanvas.panel?.isShown ?? false) && GameCanvas.currentScreen == this && !ChatPopup.instance.isShowing)
        {
            press[13] = false;
            me.nextFocus();
        }
        if (!press[KeyPickUp]) return;
        press[KeyPickUp] = false;
        me.findNearItem();
        if (me.itemFocus != null) pickUpFocusedItem();
    }

    /// <summary>With exactly one touch skill the bar leaves the screen; with more it is laid out again.</summary>
    private void placeSkillBar()
    {
        skillSlotCount = 0;
        for (int i = 0; i < touchSkills.Length; i++)
            if (touchSkills[i] != null) skillSlotCount = i + 1;
        if (skillSlotCount == 1 && GameCanvas.isTouch) skillBarLeft = -200;
        else if (skillBarLeft < 0) layoutSkillButtons();
    }

    /// <summary>Steps the lucky-number roll: digits spin and stop one by one; after 20 s they all show their targets.
    /// When the roll is over its message goes to the information line.</summary>
    public void updateLuckyNumber()
    {
        if (luckyRuns <= 0) return;
        long now = luckyNow = SystemServices.nowMillis();
        if (now - luckySecondStart > 1000)
        {
            luckySeconds++;
            luckySecondStart = now;
        }
        int n = Math.Min(luckyTargets.Length, luckyDigits.Length);
        if (luckySeconds > 20)
        {
            Array.Copy(luckyTargets, luckyDigits, n);
            if (--luckyRuns == 0) endLuckyNumber();
            return;
        }
        if (luckyIndex >= n)
        {
            if (--luckyRuns == 0) endLuckyNumber();
            return;
        }
        int k = luckyIndex;
        if (luckyPhase[k] == 15)
        {
            if (luckyTargets[k] == luckyDigits[k] + 1) luckyExtraDelay[k] = 10;
            else if (luckyTargets[k] == luckyDigits[k])
            {
                luckyPhase[k] = -1;
                luckyIndex++;
            }
        }
        else if (luckyPhase[k] < 15 && GameCanvas.gameTick % 5 == 0) luckyPhase[k]++;
        for (int i = 0; i < n; i++)
        {
            if (luckyPhase[i] == -1) continue;
            if (++luckyTick[i] <= luckyPhase[i] + luckyExtraDelay[i]) continue;
            luckyTick[i] = 0;
            luckyDigits[i] = luckyDigits[i] >= 9 ? 0 : luckyDigits[i] + 1;
        }
    }

    /// <summary>The roll is over; its seconds start again from 0, so that the next roll gets its whole time too.</summary>
    private void endLuckyNumber()
    {
        luckyText = "";
        infoLine.addNotice(luckyMessage, 0);
        luckySeconds = 0;
    }

    /// <summary>Ticks each timer of the list; a timer that runs out leaves the list.</summary>
    private static void tickTimers(ObjectVector timers)
    {
        for (int i = timers.size() - 1; i >= 0; i--)
            (timers.elementAt(i) as CountdownTimer)?.update();
    }

    /// <summary>Moves the notice 2 px left a frame; once it has left the screen the next notice comes in from the right
    /// edge, and with none left the marquee stops and the map is no longer dimmed.</summary>
    public void updateMarquee()
    {
        if (!marqueeRunning) return;
        marqueeX -= 2;
        if (marqueeX >= -marqueeWidth) return;
        marqueeX = GameCanvas.width;
        if (marqueeQueue.size() > 0) marqueeQueue.removeElementAt(0);
        if (marqueeQueue.size() > 0) marqueeWidth = BitmapFont.fontBoldWhite.getWidth(marqueeQueue.elementAt(0) as string);
        else marqueeShown = marqueeRunning = false;
    }
}
