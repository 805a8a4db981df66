/*
 * Runs the map screen's frame: tick does the paced jobs, then calls updateWorld, which updates the
 * figures on the map, moves texts and splashes and eases the HUD bars. updateEach and
 * removeMonstersOf share walkedList and walkAt, so that a monster can leave a list while it is
 * being walked. Flying texts and splashes live in parallel arrays, in which -1 marks a free slot.
 */
using System.Runtime.CompilerServices;

namespace Oriel;

// The screen's work in one frame.
public partial class GameScreen
{
    public override void tick()
    {
        int tick = GameCanvas.gameTick;
        Character me = Character.myCharacter;
        AutoAssistant.onFrame();
        // refillSkillsOnce stays set until a pass finds at least one skill, so the refill is tried
        // again every 20 ticks until then.
        if (refillSkillsOnce && tick % 20 == 0) refillKeySkills(true);
        if (tick % 20 == 0) GameService.instance().openZoneList();
        focusKeys(me);
        if (autoFightOn && tick % 20 == 0) updateServerAutoFight();
        if (tick % 100 == 0 && MapScene.current.mapId == 137) shakeFrames = 30;
        if (optRefreshSkills == 1 && tick % 20 == 0) refillKeySkills(false);
        updateLuckyNumber();
        SmallImage.sweepSmallImages();
        // The && leaves a counter at 0 alone, so selfTeleporting is cleared just on the frame
        // where the count goes from 1 to 0.
        if (teleportFrames > 0 && --teleportFrames == 0) MessageController.selfTeleporting = false;
        // A throw in one step of updateWorld skips the steps after it for this frame, but the
        // effect lists below are still updated.
        try
        {
            updateWorld(me);
        }
        catch (Exception) { /* this frame's world step ends here */ }
        WorldEffectLists.updateAll();
    }

    /// <summary>Puts the player's skill for each of the first 12 templates of its class into the key slots.</summary>
    private static void refillKeySkills(bool once)
    {
        Character me = Character.myCharacter;
        SkillTemplate[] templates = me.skillClass?.templates ?? Array.Empty<SkillTemplate>();
        for (int i = 0; i < templates.Length && i < keySkills.Length; i++)
        {
            Skill? s = skillOf(me, templates[i]);
            // A template without a matching skill leaves its slot as it was, so an earlier entry
            // there is kept.
            if (s == null) continue;
            keySkills[i] = s;
            if (once) refillSkillsOnce = false;
        }
    }

    private static Skill? skillOf(Character c, SkillTemplate t)
    {
        for (int i = 0; i < c.skills.size(); i++)
            if (c.skills.elementAt(i) is Skill s && s.template == t) return s;
        return null;
    }

    private void updateWorld(Character me)
    {
        var scene = MapScene.current;
        // The clock restarts on each frame that finds the count at 1, and the report comes once it
        // reaches 100. The division drops the rest: 12,900 ms is reported as 12 seconds.
        if (moveCount == 1) moveTimingStart = SystemServices.nowMillis();
        if (moveCount >= 100)
        {
            moveCount = 0;
            moveTimingEnd = SystemServices.nowMillis();
            GameService.instance().reportMoveTiming((int)((moveTimingEnd - moveTimingStart) / 1000));
        }
        if (inputBlockFrames > 0 && --inputBlockFrames == 0) MessageController.holdIncoming = false;
        followCamera();
        ChatPopup.instance.tick();
        updateEach(scene.charsInMap);
        // Unlike the figures in updateEach, this call has no catch of its own, so a failure here
        // ends the world step.
        me.update();
        if (timedNotice?.update() == true) timedNotice = null;
        ArrivalCraft.updateAll();
        updateEach(scene.monstersInMap);
        updateEach(scene.npcsInMap);
        placeSkillBar();
        updateFlyingTexts();
        PopupBubble.updateAll();
        updateSplashes();
        showTapMarker();
        ItemMap.updateAll();
        LayerEffect.updateLayers();
        DataEffects.updateAll();
        BackgroundEffect.updateAll();
        infoLine.update();
        chatLine.update();
        if (followedCharacter != null && followedCharacter != me) followedCharacter.update();
        updateHud(me);
        tickTimers(Character.iconEntries);
        tickTimers(screenTimers);
        updateMarquee();
    }

    /// <summary>
    /// The list updateEach is walking, or null between walks; walkAt is the index it has reached.
    /// </summary>
    private static ObjectVector? walkedList;
    private static int walkAt;

    /// <summary>
    /// Reads size() again on each pass, so figures added or removed during an update are taken into
    /// account. The catch sits inside the loop, so one failing figure doesn't cost the others their
    /// update.
    /// </summary>
    internal static void updateEach(ObjectVector list)
    {
        walkedList = list;
        for (walkAt = 0; walkAt < list.size(); walkAt++)
        {
            object? figure = list.elementAt(walkAt);
            try
            {
                switch (figure)
                {
                    case Character c: c.update(); break;
                    case Monster m: m.update(); break;
                }
            }
            catch (Exception e) { reportUpdateFailure(figure!, e); }
        }
        walkedList = null;
    }

    /// <summary>Figures whose update has failed and been logged; held weakly, so a figure that leaves goes.</summary>
    private static readonly ConditionalWeakTable<object, object> failedUpdates = new();

    /// <summary>Logs a figure's failed update the first time it fails; the others go on with their own.</summary>
    private static void reportUpdateFailure(object figure, Exception e)
    {
        // The key is the figure object, so a later failure of the same figure stays silent even
        // when its cause is another one.
        if (failedUpdates.TryGetValue(figure, out _)) return;
        failedUpdates.AddOrUpdate(figure, figure);
        Log.warning("update of " + figure.GetType().Name + " failed: " + e.Message);
    }

    /// <summary>Takes every monster of the id off the map; a running update walk goes on with the next one.</summary>
    public static void removeMonstersOf(int mobId)
    {
        var scene = MapScene.current;
        // Going from the end keeps the indices still to be checked valid after a removal.
        for (int i = scene.monstersInMap.size() - 1; i >= 0; i--)
        {
            if (scene.monstersInMap.elementAt(i) is not Monster m || m.mobId != mobId) continue;
            scene.monstersInMap.removeElementAt(i);
            // A removal at or before walkAt shifts the next figure down by one. With walkAt 3 and
            // index 1 removed, walkAt becomes 2 and the loop's ++ gives 3, where the old index 4
            // now stands.
            if (walkedList == scene.monstersInMap && i <= walkAt) walkAt--;
        }
    }

    /// <summary>
    /// A flash lasts 21 frames, and the shown value stands still meanwhile; easing goes on in the
    /// frame after it ends.
    /// </summary>
    private void updateHud(Character me)
    {
        frameCycle = (frameCycle + 1) % 4;
        if (hpFlash)
        {
            if (++hpFlashFrames > 20) (hpFlash, hpFlashFrames) = (false, 0);
        }
        else hpShown = easeDown(hpShown, me.hp);
        if (manaFlash)
        {
            if (++manaFlashFrames > 20) (manaFlash, manaFlashFrames) = (false, 0);
        }
        else manaShown = easeDown(manaShown, me.mp);
        if (messageCountdown > 0) messageCountdown--;
    }

    /// <summary>A bar value falling toward <paramref name="real"/>: half the gap above 3, else 1; it jumps up at once.</summary>
    private static long easeDown(long shown, long real)
    {
        if (real >= shown) return real;
        long gap = shown - real;
        // From 100 toward 90 the bar shows 95, 93, 92, 91, 90. The step of 1 for small gaps is
        // needed because half of 1 rounds to 0 and the bar would stop short.
        return shown - (gap > 3 ? gap / 2 : 1);
    }

    /// <summary>Moves each busy flying text until it has travelled its distance, then holds it 25 frames.</summary>
    public static void updateFlyingTexts()
    {
        for (int i = 0; i < flyTravelled.Length; i++)
        {
            if (flyTravelled[i] == -1) continue;
            // Distance counts vertical movement alone, so flyStepY must not be 0 for a text with a
            // distance to cover. A distance of 24 at 2 px a frame takes 12 frames.
            if (flyTravelled[i] < flyDistance[i])
            {
                flyTravelled[i] += Math.Abs(flyStepY[i]);
                flyX[i] += flyStepX[i];
                flyY[i] += flyStepY[i];
            }
            else if (++flyHold[i] > 25)
            {
                flyTravelled[i] = -1;
                flyDistance[i] = flyStepX[i] = flyX[i] = flyHold[i] = 0;
            }
        }
    }

    /// <summary>
    /// A splash starting at age 0 moves 4 px sideways and 1 px up a frame. Ages 1 to 5 show frames
    /// 0, 1, 1, 2, 2, and age 6 frees the slot.
    /// </summary>
    public static void updateSplashes()
    {
        for (int i = 0; i < splashAge.Length; i++)
        {
            if (splashAge[i] == -1) continue;
            splashAge[i]++;
            splashX[i] += 4 * splashDir[i];
            splashY[i]--;
            if (splashAge[i] > 5) splashAge[i] = -1;
            else splashFrame[i] = splashAge[i] / 2 % 3;
        }
    }
}
