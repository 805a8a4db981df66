/*
 * Fires GameScreen.fire(false, true) at monsters, NPCs, items and other players and checks what
 * follows: a walk, a placement, a cast, a menu or a pick-up. A test builds its scene in the
 * CombatWorld field, sets the focus and, where it matters, the skill, then fires and reads the
 * player's moveTarget, position and direction and the messages in c.Sent. A walk leaves a pending
 * command that makes the decision again on arrival. The last test leaves fire aside and steps the
 * pick-up routine against a hand-moved clock. Static state is shared, so the collection keeps its
 * classes from running side by side.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Whether the skill reaches the focus, the walk up to it, the NPC and player menus and picking items up.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenApproachTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so every row gets a world of
    /// its own, which Dispose releases afterwards.
    /// </summary>
    private readonly CombatWorld c = new();

    public void Dispose() => c.Dispose();

    /// <summary>
    /// A walk sets two things together: the target point and the command to run on arrival. That
    /// command has neither caption nor listener, so its action number is what identifies it.
    /// </summary>
    private void AssertWalksTo(int x, int y)
    {
        Assert.Equal((x, y), (c.me.moveTarget!.x, c.me.moveTarget.y));
        Command arrival = c.me.pendingCommand!;
        Assert.Equal((null, null, GameScreen.ApproachAction), (arrival.caption, arrival.listener, arrival.action));
    }

    // reach, monster template, player x → walk x (0: none), placed x (0: stays), what is sent; monster at x 300
    [Theory]
    [InlineData(100, 1, 150, 220, 0, "")]
    [InlineData(100, 70, 150, 250, 0, "")]
    [InlineData(100, 1, 450, 380, 0, "")]
    [InlineData(120, 1, 290, 0, 240, "-7: 00 00 F0")]
    [InlineData(120, 70, 290, 0, 210, "-7: 00 00 D2")]
    [InlineData(120, 1, 255, 195, 0, "")]
    [InlineData(80, 1, 285, 0, 280, "-7: 00 01 18")]
    [InlineData(80, 1, 315, 0, 320, "-7: 00 01 40")]
    [InlineData(80, 1, 275, 0, 0, "")]
    [InlineData(80, 1, 260, 0, 0, "")]
    public void TheSkillsReachDecidesBetweenWalkingPlacingAndCasting(int reach, int template, int playerX, int walkX, int placedX, string sent)
    {
        // With the monster at 300, reach 100 walks from 150 to 220, 20 px inside the reach, while
        // template 70 stops 50 px off at 250. From 450 the same rule mirrors to 380.
        c.me.setFocus(c.Mob(300, template));
        Skill s = c.me.currentSkill = CombatWorld.Skill(1, range: reach);
        // lastSentX is set along with x, so the starting position itself does not count as an
        // unsent move and c.Sent holds only what the firing caused.
        c.me.x = c.me.lastSentX = playerX;
        c.screen.fire(false, true);
        if (walkX != 0)
        {
            // The row starting at 255 with reach 120 walks away from the monster, to 195, so a
            // walk target is not necessarily closer than the start.
            AssertWalksTo(walkX, CombatWorld.FloorY);
            Assert.False(c.Cast(s));
            // The direction follows the side of the monster the player stands on, not the walk:
            // the row going from 255 back to 195 still expects 1.
            Assert.Equal(playerX < 300 ? 1 : -1, c.me.dir);
        }
        else
        {
            Assert.Null(c.me.moveTarget);
            Assert.True(c.Cast(s));
            // Placing skips the walk: at reach 120 the player jumps from 290 to 240, or to 210 for
            // template 70. At reach 80 it is moved only when closer than 20 px, so 285 becomes 280
            // while 275 and 260 stay.
            Assert.Equal(placedX == 0 ? playerX : placedX, c.me.x);
            Assert.Equal(c.me.x < 300 ? 1 : -1, c.me.dir);
        }
        // A placement is reported at once with the new x in hexadecimal, F0 being 240 and 01 18
        // being 280. Walking rows and casts from the spot send nothing here.
        Assert.Equal(sent == "" ? [] : new[] { sent }, c.Sent);
        Assert.True(GameScreen.autoFightOn);
    }

    [Fact]
    public void AMonsterOutOfReachOnlyUpAndDownIsWalkedToAtItsOwnX()
    {
        // The height difference of 100 exceeds the skill's rangeY of 60 although x is within
        // range, so the walk goes to the monster's own x without the usual 20 px inset.
        c.me.setFocus(c.Mob(320, y: CombatWorld.FloorY - 100));
        c.me.currentSkill = CombatWorld.Skill(1, range: 100, rangeY: 60);
        c.screen.fire(false, true);
        AssertWalksTo(320, CombatWorld.FloorY - 100);
    }

    [Fact]
    public void AFlyingMonsterFarAboveIsApproachedStraightUp()
    {
        // Here the height difference of 80 is within rangeY 100, yet the flying template is still
        // walked to: the target takes the monster's y and an x 9 px short of its 310.
        c.me.setFocus(c.Mob(310, CombatWorld.FlyingTemplate, y: CombatWorld.FloorY - 80));
        Skill s = c.me.currentSkill = CombatWorld.Skill(1, range: 100, rangeY: 100);
        c.screen.fire(false, true);
        AssertWalksTo(301, CombatWorld.FloorY - 80);
        Assert.False(c.Cast(s));
    }

    [Fact]
    public void WithoutFloorBesideTheMonsterThePlayerCastsFromWhereItStands()
    {
        // Integer division gives column 11, which spans x 264 to 287 and so contains 280, the spot
        // where a player only 5 px from the monster would otherwise be placed.
        WalkWorld.Clear(280 / 24, 8); // no floor 20 px left of the monster
        c.me.setFocus(c.Mob(300));
        Skill s = c.me.currentSkill = CombatWorld.Skill(1, range: 80);
        c.me.x = c.me.lastSentX = 295;
        c.screen.fire(false, true);
        Assert.True(c.Cast(s));
        Assert.Equal(295, c.me.x);
        Assert.Empty(c.Sent);
    }

    [Fact]
    public void TheArrivalCommandFiresAgainAndClearsTheKeys()
    {
        c.me.setFocus(c.Mob(300));
        Skill s = c.me.currentSkill = CombatWorld.Skill(1, range: 100);
        c.me.x = c.me.lastSentX = 150;
        c.screen.fire(false, true);
        Command arrival = c.me.pendingCommand!;
        // At 220 the monster is 80 px away, inside the reach of 100, so the second decision casts
        // instead of setting another walk.
        c.me.x = c.me.lastSentX = 220; // arrived
        // One held and one pressed key are set beforehand so that the clearing on arrival can be
        // seen in both arrays.
        GameCanvas.keyHold[23] = GameCanvas.keyPress[25] = true;
        arrival.fire();
        Assert.True(c.Cast(s));
        Assert.False(GameCanvas.keyHold[23] || GameCanvas.keyPress[25]);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(19, 39)]
    public void AFarNpcIsWalkedUpTo20To39Px(int random, int distance)
    {
        // The random number is added to 20: 0 gives a stop at 350 and 19 gives one at 331 for the
        // NPC at 370.
        CommonUtil.RandomOverride = _ => random;
        c.me.setFocus(c.Npc(370, 7));
        c.screen.fire(false, true);
        AssertWalksTo(370 - distance, CombatWorld.FloorY);
        Assert.Empty(c.Sent);
    }

    [Fact]
    public void ANearNpcsMenuIsAskedForOnceUntilThePauseRunsOut()
    {
        Npc n = c.Npc(350, 7);
        c.me.setFocus(n);
        c.screen.fire(false, true);
        Assert.Equal(new[] { "33: 00 07" }, c.Sent);
        Assert.True(WaitIndicator.showing);
        Assert.Equal(50, c.screen.messageCountdown);
        // Both turn to face each other, the player to the right and the NPC to the left.
        Assert.Equal((1, -1), (c.me.dir, n.dir));

        // The wait indicator is taken down first, so the countdown alone is what holds back the
        // second request. A value of 1 still blocks, and 0 lets it through.
        WaitIndicator.showing = false;
        c.screen.messageCountdown = 1;
        c.screen.fire(false, true);
        Assert.Single(c.Sent);
        c.screen.messageCountdown = 0;
        c.screen.fire(false, true);
        Assert.Equal(new[] { "33: 00 07", "33: 00 07" }, c.Sent);
    }

    [Fact]
    public void AnNpcFarAboveBringsThePlayerTo40PxBelowIt()
    {
        c.me.setFocus(c.Npc(350, 7, y: CombatWorld.FloorY - 100));
        c.screen.fire(false, true);
        // The player's y becomes the NPC's y minus 40, so FloorY - 100 gives FloorY - 140. The
        // move is sent before the menu request, which the order of the two messages below checks.
        Assert.Equal(CombatWorld.FloorY - 140, c.me.y);
        Assert.Equal(2, c.Sent.Count);
        Assert.StartsWith("-7:", c.Sent[0]);
        Assert.Equal("33: 00 07", c.Sent[1]);
    }

    // task 0 step, NPC template → asked for
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(4, 4, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 7, true)]
    public void TheFirstTaskKeepsThePlayerFromTwoNpcs(int step, int template, bool asked)
    {
        // In these rows template 4 stays silent at step 3 and answers at step 4, and template 3
        // does so one step earlier. Template 7 is asked even at step 0.
        c.me.task = TaskAt.Make(0, step);
        c.me.setFocus(c.Npc(340, template));
        c.screen.fire(false, true);
        Assert.Equal(asked ? new[] { $"33: 00 0{template}" } : [], c.Sent);
    }

    [Theory]
    [InlineData(41, 0, true)]
    [InlineData(-40, 0, false)]
    [InlineData(5, 40, true)]
    [InlineData(-5, 39, false)]
    public void AnItemIsPickedUpFromNearEnoughElseWalkedTo(int dx, int dy, bool walks)
    {
        // The limits differ by axis: 40 px sideways still picks up and 41 walks, while 39 px in
        // height picks up and 40 already walks.
        ItemMap item = c.Item(300 + dx, y: CombatWorld.FloorY - dy);
        c.me.setFocus(item);
        c.screen.fire(false, true);
        if (walks)
        {
            AssertWalksTo(item.x, item.y);
            Assert.Empty(c.Sent);
        }
        else Assert.Equal(new[] { "-20: 00 09" }, c.Sent);
        Assert.Equal(Math.Sign(dx), c.me.dir);
    }

    [Fact]
    public void TheItemOf673IsPickedUpOnlyAfterTheQuestion()
    {
        // Race 1 selects this row, and its third entry, 13, is the avatar expected on the asking
        // NPC below.
        GameScreen.infoLine.avatars[1] = [11, 12, 13];
        c.me.race = 1;
        c.me.setFocus(c.Item(320, GameScreen.AskedPickUpItem));
        c.screen.fire(false, true);
        Assert.Empty(c.Sent);

        ObjectVector menu = GameCanvas.menu.commands!;
        var entries = Enumerable.Range(0, menu.size()).Select(i => (Command)menu.elementAt(i)!).ToList();
        // Both answers share one action number and one NPC argument, so the choice is carried by
        // the menu's selectedIndex, which has to be set before an entry is fired.
        Assert.Equal(new[] { ("Có", 11057), ("Không", 11057) }, entries.Select(e => (e.caption!, e.action)));
        var asker = Assert.IsType<Npc>(entries[0].argument);
        Assert.Same(asker, entries[1].argument);
        Assert.Equal((673, 13, -100, 100), (asker.pickUpItem, asker.avatarId, asker.x, asker.y));
        var talk = LayerEffect.layer1.ToList().OfType<MessagePopup>().Single();
        Assert.Equal(("Bạn có chắc muốn nhặt vật phẩm này không ?", 5820, 100000), (string.Join(" ", talk.lines), talk.iconId, talk.lifetime));

        GameCanvas.menu.selectedIndex = 0;
        entries[0].fire();
        // The item id travels as two bytes: 02 A1 is 673.
        Assert.Equal(new[] { "-20: 02 A1" }, c.Sent);
    }

    [Fact]
    public void AnotherPlayerNearbyWhoMayNotBeAttackedFillsThePlayerMenu()
    {
        // Of the three skills only the type 2 one with a point above zero reaches the menu. The
        // type 0 strike and the type 2 skill at point 0 are left out.
        var heal = new SkillTemplate { id = 7, type = 2, name = "Hồi máu" };
        var unraised = new SkillTemplate { id = 9, type = 2, name = "Hồi khí" };
        var strike = new SkillTemplate { id = 1, type = 0, name = "Đấm" };
        c.me.skillClass = new CharacterClass { templates = [strike, heal, unraised] };
        c.me.skills.removeAllElements();
        c.me.skills.addElement(new Skill { template = strike, point = 1 });
        c.me.skills.addElement(new Skill { template = heal, point = 1 });
        c.me.skills.addElement(new Skill { template = unraised, point = 0 });
        (c.me.clanId, c.me.roleInClan) = (3, 0);
        c.me.currentSkill = CombatWorld.Skill(1);
        c.me.setFocus(c.Player(350));
        c.screen.fire(false, true);

        var entries = GameCanvas.panel!.commandList.Select(e => (e.caption ?? "", e.action)).ToArray();
        Assert.Equal(new[] { ("Kết bạn", 11112), ("Giao dịch", 11113), ("Mời vào bang", 110391), ("Thách đấu", 2003), ("Hồi máu", 12004) }, entries);
        Assert.Empty(c.Sent);
        Assert.Null(c.me.moveTarget);

        // a filled list is kept
        c.screen.showPlayerMenu();
        Assert.Equal(5, GameCanvas.panel!.commandList.Count);
    }

    [Fact]
    public void AFarPlayerWhoMayNotBeAttackedIsWalkedUpTo()
    {
        // The random 4 makes the gap 24 px, measured on the player's side of the target: 230 + 24
        // = 254.
        CommonUtil.RandomOverride = _ => 4;
        c.me.currentSkill = CombatWorld.Skill(1);
        c.me.setFocus(c.Player(230));
        c.screen.fire(false, true);
        AssertWalksTo(254, CombatWorld.FloorY);
        Assert.Empty(GameCanvas.panel!.commandList);
    }

    [Fact]
    public void AnAttackablePlayerCloseByIsStoodBesideAndStruck()
    {
        Character enemy = c.Player(310);
        (c.me.pkType, enemy.pkType) = (5, 0);
        Skill s = c.me.currentSkill = CombatWorld.Skill(1, range: 80);
        c.me.setFocus(enemy);
        c.screen.fire(false, true);
        Assert.True(c.Cast(s));
        // The same reach of 80 puts the player only 20 px from a monster, but here it ends at 310
        // - 60 = 250.
        Assert.Equal((250, 1), (c.me.x, c.me.dir)); // a reach above 60 stands 60 px off
    }

    [Fact]
    public void TheAutomaticPickUpRunsOnTheMainLoopOnceASecondUntilSwitchedOff()
    {
        c.Item(330);
        GameScreen.autoPickUp = true;
        GameScreen.autoPickUpLoop();
        GameScreen.autoPickUpLoop();
        // The second start adds no second routine, so pick-ups cannot double up.
        Assert.Equal(1, Main.runningRoutines);
        Assert.Empty(c.Sent); // nothing runs outside the main loop's steps

        Main.stepRoutines();
        Assert.Equal(new[] { "-20: 00 09" }, c.Sent);
        // The first step picks up at once and then waits a full 1000 ms: 999 is too early, and one
        // more releases the next request.
        c.w.now += 999;
        Main.stepRoutines();
        Assert.Single(c.Sent);
        c.w.now += 1;
        Main.stepRoutines();
        Assert.Equal(2, c.Sent.Count);

        GameScreen.autoPickUp = false;
        // The clock passes another full second so that the step would pick up again if the switch
        // were still on. Instead the routine ends and leaves the count.
        c.w.now += 1000;
        Main.stepRoutines();
        Assert.Equal(2, c.Sent.Count);
        Assert.Equal(0, Main.runningRoutines);
    }
}
