/*
 * Checks rules by which characters cause network requests or change their stored things: leaving a
 * map, the pupil's regular requests and spoken command, sorting the box, and storing task
 * progress. A small walking world supplies the player, the clock and the list of messages sent;
 * tests place the player or a gate, run frames, and compare the exact messages in order. The
 * monster list and the focused monster are static and are cleared before that world is disposed.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Exits and map changes, the pupil's requests and lines, and the storage box sort.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterExitTests : IDisposable
{
    private readonly WalkWorld w = new();

    public void Dispose()
    {
        MapScene.current.monstersInMap.removeAllElements();
        Character.myCharacter.mobFocus = null;
        w.Dispose();
    }

    /// <summary>
    /// The position goes out before the change request, and its bytes 01 2C are the x of 300. The
    /// second frame must send nothing, because the jump is already marked as sent; without that
    /// mark the request would be repeated while the answer is awaited.
    /// </summary>
    [Fact]
    public void NearTheBottomOfMap45TheMapChangesAtOnce()
    {
        TextResources.loadVietnameseTexts();
        MapScene.current.mapId = 45;
        (w.me.x, w.me.y, w.me.lastSentY) = (300, MapScene.current.pixelHeight - 48, WalkWorld.FloorY);
        w.me.state = Character.StateIdle;
        WalkWorld.Frames(w.me, 1);
        Assert.Equal(new[] { "-7: 01 01 2C 01 20", "-23:" }, w.Sent);
        Assert.True(Character.regionJumpSent);
        Assert.Equal("Xin chờ", WaitIndicator.title);

        WalkWorld.Frames(w.me, 1);
        Assert.Equal(2, w.Sent.Count);
    }

    /// <summary>
    /// The gate registers itself when it is built, so its result can be dropped. The player already
    /// stands inside it, which leaves the flag and the map to decide: with the flag set it is
    /// ignored on map 10 but counts on map 47.
    /// </summary>
    [Theory]
    [InlineData(10, true, false)]
    [InlineData(10, false, true)]
    [InlineData(47, true, true)]
    public void AGateWithItsFirstFlagSetCountsOnlyOnTheEdgeMaps(int map, bool firstFlag, bool exits)
    {
        MapScene.current.mapId = map;
        _ = new Waypoint(280, 150, 340, 200, firstFlag, false, "Gate");
        Assert.Equal(exits, w.me.exitTest());
    }

    /// <summary>
    /// The same kind of gate leads to a different request on this map, and it must be the only one
    /// sent.
    /// </summary>
    [Fact]
    public void OnMap40TheSpecialChangeIsAsked()
    {
        MapScene.current.mapId = 40;
        _ = new Waypoint(280, 150, 340, 200, false, false, "Gate");
        WalkWorld.Frames(w.me, 1);
        Assert.Equal(new[] { "-33:" }, w.Sent);
    }

    /// <summary>
    /// Two requests go out together on one frame in three, so six frames give two pairs in a fixed
    /// order.
    /// </summary>
    [Fact]
    public void WithThePupilOnTheMapItsTwoRequestsGoOutEveryThirdFrame()
    {
        var pupil = new Character { charId = -77, x = 200, y = WalkWorld.FloorY, state = Character.StateStand, hp = 10 };
        GameCanvas.gameTick = 0;
        WalkWorld.Frames(pupil, 6);
        Assert.Equal(new[] { "-107:", "-109:", "-107:", "-109:" }, w.Sent);
    }

    /// <summary>
    /// The command works by speaker: the same words from id 12 only make a bubble. Spaces around
    /// the pupil's words are ignored. The target is the monster with id 0, although the one with id
    /// 3 comes first in the list.
    /// </summary>
    [Fact]
    public void ThePupilsAttackLineStartsThePupilAttackAndAnotherSpeakerOnlyTalks()
    {
        var pupil = new Character { charId = -77 };
        var other = new Character { charId = 12 };
        var zero = new Monster { mobId = 0, hp = 10, status = Monster.STATE_STAND };
        MapScene.current.monstersInMap.addElement(new Monster { mobId = 3, hp = 10, status = Monster.STATE_STAND });
        MapScene.current.monstersInMap.addElement(zero);
        Character.myCharacter.dir = 1;
        other.say("Đánh đi!");
        Assert.Empty(w.Sent);
        Assert.NotNull(other.chatBubble);
        pupil.say("  Đánh đi!  ");
        Assert.Equal(new[] { "54: 00 01" }, w.Sent);
        Assert.Same(zero, Character.myCharacter.mobFocus);
    }

    /// <summary>
    /// The second stack is added to the first, 3 + 4 = 7, and its place is freed. The sword then
    /// moves from place 2 to 1, and the slot number stored in each item must follow its new index.
    /// The array keeps its length.
    /// </summary>
    [Fact]
    public void TwoStacksOfAStackableItemMergeAndTheBoxClosesItsGaps()
    {
        var potion = new ItemTemplate(7, 1, 0, "Potion", "", 0, 0, 0, 0, true);
        var sword = new ItemTemplate(8, 1, 0, "Sword", "", 0, 0, 0, 0, false);
        Item Make(ItemTemplate t, int q) => new() { template = t, quantity = q };
        Item first = Make(potion, 3), blade = Make(sword, 1), second = Make(potion, 4);
        w.me.box = new Item?[] { first, null, blade, second, null };
        w.me.sortBox();
        Assert.Equal(new Item?[] { first, blade, null, null, null }, w.me.box);
        Assert.Equal((7, 0, 1), (first.quantity, first.slot, blade.slot));
    }

    /// <summary>
    /// The record is written and read on the main thread, in a temporary data folder that is
    /// removed after the test.
    /// </summary>
    [Fact]
    public void ATaskPastTheTenthKeepsTheFakeRecord()
    {
        using var data = new TempDataDir();
        w.me.task = new TaskInfo(11, 0, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, new[] { "a" });
        MainThreadRunner.Run(() => Character.updateTask(false));
        MainThreadRunner.Run(() => Assert.Equal("aa", RecordStore.loadString("fake")));
        Assert.True(w.me.taskPastIntro);
    }
}
