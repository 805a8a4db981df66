/*
 * Moves the lucky pick on by one frame and turns taps and keys into picks and button presses. step
 * keeps the orbs circling until circleUntil, then runs the one routine that belongs to the current
 * state. press takes state 0 or 1 to 2, setPrizes sets 3, openStep sets 4, and step itself turns 0
 * into 1 and 4 into 5. pick only gives an orb a target; dropPicked later marks it picked, and
 * cost, tickets and prizes go by that mark.
 */
namespace Oriel;

/// <summary>The lucky pick's frame: the orbs' moves by state, the two buttons and the picture.</summary>
public partial class LuckyPickScreen
{
    public override void tick()
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.logTrace("lucky pick: " + e.Message);
        }
    }

    private void step()
    {
        // Tickets pay for landed orbs first and only the rest cost money: price 10, 3 landed and 2
        // tickets give 10 * (3 - 2) = 10. The ticket count is the one read on the previous step.
        totalCost = pickPrice * (landedCount() - ticketsUsed());
        refreshTickets();
        GameScreen.instance.tick();
        long now = GameCanvas.cachedTime;
        if (circleUntil - now >= 1)
        {
            foreach (PrizeOrb o in orbs)
            {
                o.pathIndex += 2;
                if (o.pathIndex >= pathLength) o.pathIndex = 0;
                o.x = pathX[o.pathIndex];
                o.y = pathY[o.pathIndex];
            }
            // While the orbs circle no state routine runs, whatever the state is.
            return;
        }
        if (state == 0) state = 1;
        if (state <= 1) dropPicked();
        else if (state == 2) throwStep(now);
        else if (state == 3) openStep();
        else if (state == 4)
        {
            // State 4 lasts one frame: it aims the visible orbs at the player's x, and resultStep
            // then pulls them there.
            foreach (PrizeOrb o in orbs)
                if (o.visible) o.targetX = me.x;
            state = 5;
        }
        else if (state == 5) resultStep();
    }

    /// <summary>One step of a value toward its target with a speed that grows by one a frame; the overshoot upward is
    /// left as it is.</summary>
    private static void approach(ref int pos, ref int v, int target)
    {
        // From rest and 10 short of the target the moves are 0, 1, 2, 3 and 4, so the fifth call
        // lands exactly.
        if (pos < target)
        {
            if (v < 0) v = 0;
            pos = Math.Min(pos + v, target);
            v++;
        }
        else
        {
            if (v > 0) v = 0;
            // From rest and 2 past the target, pos goes 2, 1, -1, -1, 0: it passes, turns and
            // lands from the other side. A call made at the target starts to move pos away again,
            // so callers must test for equality after each call and then stop.
            pos += v;
            v--;
        }
    }

    private void dropPicked()
    {
        foreach (PrizeOrb o in orbs)
        {
            // A targetY of -999 marks an orb nobody has chosen; a picked one has already landed
            // and must not be moved or counted again.
            if (o.targetY == -999 || o.picked) continue;
            approach(ref o.y, ref o.vy, o.targetY);
            if (o.y != o.targetY) continue;
            DataEffects.addEffect(new Effect(19, o.x - 5, o.targetY + 25, 2, 1, -1));
            sound.playSound1();
            o.picked = true;
            anyPicked = true;
        }
    }

    private void throwStep(long now)
    {
        foreach (PrizeOrb o in orbs)
        {
            // Landed orbs stay put. The others, including a chosen one still on its way, rise
            // faster each frame until y is below -9 and are then left alone.
            if (o.picked || o.y < -9) continue;
            if (o.vy > 0) o.vy = 0;
            o.x += o.vx * o.dirX;
            o.vx -= 3;
            o.y += o.vy;
            o.vy--;
            if (o.y == -10) o.visible = false;
        }
        if (++throwFrame >= throwFrames.Length)
        {
            throwFrame = throwFrames.Length - 1;
            showFlash = true;
            sound.playSound19Every15();
            // The request goes out once, after the throwing pose has run through and throwUntil
            // has passed. The state then stays 2 until setPrizes is called.
            if (now >= throwUntil && !requestSent)
            {
                GameService.instance().luckyDraw(2, landedCount());
                requestSent = true;
            }
        }
        me.frame = throwFrames[throwFrame];
        flashIndex = (flashIndex + 1) % 6;
        flashFrame = flashFrames[flashIndex];
    }

    private void openStep()
    {
        // The throw loops over indices 0 to 5, so opening starts at 6 and shows 6 to 11 once; the
        // seventh call overruns and ends the state.
        flashIndex = Math.Max(flashIndex, 5) + 1;
        if (flashIndex > 11)
        {
            flashIndex = 11;
            state = 4;
            showFlash = false;
            int next = 0;
            foreach (PrizeOrb o in orbs)
            {
                // Prizes go to landed orbs in array order. If there are fewer prizes than landed
                // orbs, the remaining orbs keep the item they had.
                if (!o.picked || o.resultSet || next >= prizes.Length) continue;
                o.itemId = prizes[next++];
                o.resultSet = true;
            }
        }
        flashFrame = flashFrames[flashIndex];
    }

    private void resultStep()
    {
        // press compares boxY with this same third of the half height to tell that the strip is
        // fully down, so the two must change together.
        int stop = GameCanvas.halfHeight / 3;
        boxSpeed++;
        if (boxY < stop) boxY = Math.Min(boxY + boxSpeed, stop);
        foreach (PrizeOrb o in orbs)
        {
            if (!o.visible) continue;
            approach(ref o.x, ref o.vx, o.targetX);
            if (o.x == o.targetX) o.visible = false;
        }
    }

    public override void handleInput()
    {
        var scene = MapScene.current;
        if (WaitIndicator.showing) return;
        if (GameCanvas.isTouch && !(GameCanvas.panel?.prompt?.isShowing ?? false) && !GameCanvas.menu.showing)
        {
            if (state == 1 && GameCanvas.pointerClick)
            {
                for (int i = 0; i < orbs.Length; i++)
                {
                    PrizeOrb o = orbs[i];
                    // Orbs are placed in world coordinates and the pointer in canvas ones, hence
                    // the camera is subtracted. The break below keeps one tap from picking two
                    // overlapping orbs.
                    if (!releasedIn(o.x - scene.cameraX - 20, o.y - scene.cameraY - 10, 30, 30)) continue;
                    pick(i);
                    break;
                }
            }
            if (GameCanvas.pointerClick)
            {
                for (int i = 0; i < 2; i++)
                    if (releasedIn(buttonX[i], buttonY, 36, 36)) press(i);
            }
        }
        // the orbs' own keys lie past the canvas's key arrays: taps pick them
        if (GameCanvas.keyPress[12]) press(0);
        if (GameCanvas.keyPress[13]) press(1);
        GameCanvas.clearKeyPress();
    }

    private static bool releasedIn(int x, int y, int w, int h) => GameCanvas.pointerUp && GameCanvas.isPointerHoldIn(x, y, w, h);

    private void press(int n)
    {
        // The first press only selects a button; a second press on the same one acts.
        if (selectedButton != n)
        {
            selectedButton = n;
            return;
        }
        if (n == 1)
        {
            GameScreen.instance.summonShown = false;
            GameScreen.instance.show();
        }
        else if (state <= 1)
        {
            // A throw needs at least one landed orb, not merely a chosen one.
            if (!anyPicked) return;
            state = 2;
            sound.playSound17();
            me.useSkill(GameScreen.skillAnimations.Length > 13 ? GameScreen.skillAnimations[13] : null, false);
            throwUntil = GameCanvas.cachedTime + CommonUtil.randomBetween(2000, 3000);
        }
        else if (boxY >= GameCanvas.halfHeight / 3) GameService.instance().luckyDraw(currency, 0);
    }
}
