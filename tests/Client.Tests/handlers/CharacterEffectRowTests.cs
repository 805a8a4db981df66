/*
 * Tests the pre-handler row by row on a small scene without a client loop. OnMap builds the scene
 * of Me, Other, one monster and one NPC, runs the test body and clears the static lists around it;
 * Row passes a payload to Controller2 and gives the unread bytes. One theory checks that each kind
 * of row is read to its exact end, and the others check effects, short payloads and absent
 * characters. The id 404 stands for a character that is not on the map.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.CharacterEffectMessages;

namespace Oriel.Tests;

/// <summary>The pre-handler's rows on what is already on the map: effects, holds, bars, countdowns, icons, companions,
/// quick moves, NPC speech and forms.</summary>
[Collection(ClassWideCollection.Name)]
public class CharacterEffectRowTests
{
    private const int OwnId = 1, OtherId = 9, NpcTemplate = 3;

    /// <summary>
    /// Hands the scene's objects to the test body, so tests can look at them without searching the
    /// map.
    /// </summary>
    private sealed record Scene(Character Me, Character Other, Monster Mob, Npc Npc);

    /// <summary>The own character 1, another character 9 on the map, one monster and an NPC of template 3.</summary>
    private static void OnMap(Action<Scene> body) => DialogMessageTests.InWorld(_ =>
    {
        // The lists are static, so they are emptied before the scene is built as well as in the
        // finally block, which also runs when an assertion fails. The own character is not put
        // into the list of characters on the map, which the bar test depends on.
        Clear();
        Character me = Character.myCharacter;
        me.charId = OwnId;
        var other = new Character { charId = OtherId, x = 200, y = 100 };
        MapScene.current.charsInMap.addElement(other);
        var mob = new Monster { x = 260, y = 100 };
        MapScene.current.monstersInMap.addElement(mob);
        var npc = new Npc(0, 0, 50, 100, NpcTemplate, 0);
        MapScene.current.npcsInMap.addElement(npc);
        try { body(new Scene(me, other, mob, npc)); }
        finally { Clear(); }
    });

    private static void Clear()
    {
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.npcsInMap.removeAllElements();
        Character.iconEntries.removeAllElements();
    }

    /// <summary>Hands the row to the pre-handler; the bytes it left unread.</summary>
    private static int Row(int command, byte[] payload)
    {
        // Failures inside a row do not reach the caller as exceptions; tests see them through
        // unread bytes, unchanged state or the log.
        var m = new IncomingMessage(command, RecordStore.toSigned(payload));
        Controller2.readMessage(m);
        return m.reader.available();
    }

    /// <summary>
    /// One well-formed payload for each kind of row, with both directions where a row can give and
    /// take. The name in front appears in the failure message.
    /// </summary>
    public static TheoryData<string, int, byte[]> EveryRow => new()
    {
        { "attach", CharacterEffect, Attach(OtherId, 20, 1, -1, 10, 2) },
        { "detach", CharacterEffect, Detach(OtherId, 20) },
        { "detach all", CharacterEffect, DetachAll(OwnId) },
        { "link a character", SkillHold, CharacterHold(1, 32, OtherId, OwnId) },
        { "stop and end a link", SkillHold, CharacterHold(2, 32, OtherId, stopId: OwnId) },
        { "aura", SkillHold, CharacterHold(1, 41, OtherId) },
        { "link a monster", SkillHold, MonsterHold(1, 32, 0, OtherId) },
        { "monster sparkle", SkillHold, MonsterHold(0, 40, 0) },
        { "other kind", SkillHold, [1, 2] },
        { "bar", BarPercent, Bar(OtherId, 30) },
        { "NPC timer", NpcCountdown, NpcTimer(NpcTemplate, [7, 8], 1, 60) },
        { "server value", ServerValue, Value(5) },
        { "own countdown", OwnCountdown, Countdown("Chờ", 1, 2, 3) },
        { "icon", StatusIcon, Icon(5, 10) },
        { "companion", CompanionCommand, GiveCompanion(OtherId, 4683, [0, 1, 2], 24, 20) },
        { "companion away", CompanionCommand, TakeCompanion(OtherId) },
        { "world effect", WorldEffectCommand, World(1, 2, 200, 10, 20, 5) },
        { "quick move", InstantMove, Move(OtherId, 40, 50, 1) },
        { "NPC says", NpcSay, Say(NpcTemplate, "Chào") },
        { "form", Morph, Form(6, OtherId) },
    };

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void EachRowReadsExactlyItsPayload(string what, int command, byte[] payload) => OnMap(_ =>
    {
        // The log is needed besides the byte count: a row that tries to read past the end also
        // leaves 0 bytes unread, but it ends in a logged failure.
        using var logs = new LogCapture();
        Assert.True(Row(command, payload) == 0, what);
        Assert.DoesNotContain(logs.Lines, l => l.Level != LogLevel.Info);
    });

    /// <summary>
    /// The same effect id may be attached once per character. Giving 20 again removes the old one
    /// and adds the new one at the end, so the list reads 21, 20 with the new layer, loops, delay
    /// and tag.
    /// </summary>
    [Fact]
    public void AnEffectGivenAgainReplacesTheOldOneAndTheOthersGoOnlyWhenAsked() => OnMap(s =>
    {
        Row(CharacterEffect, Attach(OtherId, 20, 1, -1, 10, 0));
        Row(CharacterEffect, Attach(OtherId, 21, 1, -1, 10, 0));
        Row(CharacterEffect, Attach(OtherId, 20, 2, 5, 30, 1));
        var attached = s.Other.effects.ToList().OfType<Effect>().Select(e => (e.effectId, e.layer, e.loopCount, e.loopDelay, e.tag));
        Assert.Equal([(21, 1, -1, 10, 0), (20, 2, 5, 30, 1)], attached);
        Assert.Same(s.Other, s.Other.findAttachedEffect(20)!.character);

        Row(CharacterEffect, Detach(OtherId, 21));
        Assert.Equal([20], s.Other.effects.ToList().OfType<Effect>().Select(e => e.effectId));
        // An effect on the own character shows that removing all effects of one character leaves
        // those of another in place.
        Row(CharacterEffect, Attach(OwnId, 30, 1, -1, 10, 0));
        Row(CharacterEffect, DetachAll(OtherId));
        Assert.Equal(0, s.Other.effects.size());
        Assert.Equal(1, s.Me.effects.size());
    });

    /// <summary>
    /// Three bytes are missing at the end. The effect is attached after its fields have been read,
    /// so none appears, and the row's own catch writes the log line.
    /// </summary>
    [Fact]
    public void AnEffectRowCutShortEndsInItsOwnCatchAndKeepsWhatItDid() => OnMap(s =>
    {
        using var logs = new LogCapture();
        Row(CharacterEffect, Attach(OtherId, 20, 1, -1, 10, 0)[..^3]);
        Assert.Equal(0, s.Other.effects.size());
        Assert.Contains(logs.Lines, l => l.Line.Contains("Loi CHARACTER_EFFECT "));
    });

    /// <summary>
    /// The fields come in the order loops, layer, id, x, y, delay. An empty payload still creates
    /// an effect, with zeros and delay -1. C8 is read unsigned as 200, and FF in front as -1 loops.
    /// The third row ends with half of the two-byte delay, which counts as left out; with 0 and 9
    /// the delay is 9.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], 0, 0, 0, 0, 0, -1)]
    [InlineData(new byte[] { 2, 1, 0xC8 }, 200, 0, 0, 1, 2, -1)]
    [InlineData(new byte[] { 0xFF, 3, 7, 0, 10, 0, 20, 0 }, 7, 10, 20, 3, -1, -1)]
    [InlineData(new byte[] { 1, 3, 7, 0, 10, 0, 20, 0, 9 }, 7, 10, 20, 3, 1, 9)]
    public void AWorldEffectCountsWhatThePayloadLeavesOutAsNoneAndItsDelayAsMinusOne(byte[] payload, int id, int x, int y, int layer, int loops, int delay) => OnMap(_ =>
    {
        Row(WorldEffectCommand, payload);
        var e = Assert.IsType<Effect>(Assert.Single(DataEffects.effects.ToList()));
        Assert.Equal((id, x, y, layer, loops, delay), (e.effectId, e.x, e.y, e.layer, e.loopCount, e.loopDelay));
    });

    /// <summary>31 show 1 with figure 4683, then the optional part cut at every place.</summary>
    public static TheoryData<string, byte[], int, int[], int, int> CompanionCuts => new()
    {
        { "after the figure", [], -1, [0, 1, 2, 1], 0, 0 },
        { "no frames", [0, 3, 1, 2, 3, 0, 5, 0, 6], -1, [0, 1, 2, 1], 0, 0 },
        { "at the frame length", [3], 3, [], 0, 0 },
        { "inside the frames", [3, 4, 5, 6], 3, [5, 6, 0, 0], 0, 0 },
        { "at the width", [3, 2, 5, 6], 3, [5, 6], 0, 0 },
        { "at the height", [3, 2, 5, 6, 0, 24], 3, [5, 6], 24, 0 },
        { "whole", [3, 2, 5, 6, 0, 24, 0, 20], 3, [5, 6], 24, 20 },
    };

    [Theory]
    [MemberData(nameof(CompanionCuts))]
    public void ACompanionIsGivenHoweverShortItsFramesAreAndItUpdates(string what, byte[] rest, int count, int[] frames, int w, int h) => OnMap(s =>
    {
        // The last byte of the plain row is cut off, so that the optional part of the case takes
        // its place.
        Row(CompanionCommand, [.. GiveCompanion(OtherId, 4683)[..^1], .. rest]);
        Companion pet = s.Other.companion ?? throw new Xunit.Sdk.XunitException(what + ": no companion");
        Assert.Equal((4683, count, w, h), (pet.imageId, pet.frameCount, pet.frameWidth, pet.frameHeight));
        Assert.Equal(frames, pet.frameSequence);
        // Six ticks run past the end of each sequence, and one case has an empty sequence; neither
        // may throw. The owner's own update is run as well.
        for (int t = 0; t < 6; t++, GameCanvas.gameTick++) pet.tick();
        s.Other.update();
    });

    /// <summary>
    /// The own id is found as well as that of another character. A row for the absent 404 must not
    /// end up on whoever is on the map.
    /// </summary>
    [Fact]
    public void ACompanionIsTakenAwayAndOneForAnAbsentCharacterIsRefused() => OnMap(s =>
    {
        Row(CompanionCommand, GiveCompanion(OwnId, 4683));
        Assert.Equal(4683, s.Me.companion!.imageId);
        Row(CompanionCommand, TakeCompanion(OwnId));
        Assert.Null(s.Me.companion);
        Row(CompanionCommand, GiveCompanion(404, 4683));
        Assert.Null(s.Other.companion);
    });

    /// <summary>
    /// Hold 42 stops updates for the own character alone; for another id the row is read to its end
    /// and changes nobody. Phase 1 sets the halt and phase 0 lifts it.
    /// </summary>
    [Fact]
    public void TheOwnHaltIsTheOwnIdsAlone() => OnMap(s =>
    {
        Assert.Equal(0, Row(SkillHold, CharacterHold(1, 42, OtherId)));
        Assert.Equal((false, false), (s.Me.updateHalt, s.Other.updateHalt));
        Row(SkillHold, CharacterHold(1, 42, OwnId));
        Assert.True(s.Me.updateHalt);
        Row(SkillHold, CharacterHold(0, 42, OwnId));
        Assert.False(s.Me.updateHalt);
    });

    /// <summary>
    /// Phase 3 stands for the phases other than 1: it ends the hold. The last row begins a hold for
    /// an absent id, which must leave the other character untouched.
    /// </summary>
    [Theory]
    [InlineData(33)]
    [InlineData(39)]
    [InlineData(40)]
    [InlineData(41)]
    public void AHoldOnACharacterBeginsInPhaseOneAndEndsInAnyOther(int skill) => OnMap(s =>
    {
        // A local function, so the flag that belongs to the skill is read anew after each row.
        bool On() => skill switch
        {
            33 => s.Other.headEffectOn,
            39 => s.Other.spawnEffectDue,
            40 => s.Other.aura113,
            _ => s.Other.aura41,
        };
        Row(SkillHold, CharacterHold(1, skill, OtherId));
        Assert.True(On());
        Row(SkillHold, CharacterHold(3, skill, OtherId));
        Assert.False(On());
        Row(SkillHold, CharacterHold(1, skill, 404));
        Assert.False(On());
    });

    /// <summary>
    /// The effect kind is stored on the holder, while the target gets the linking flag and a
    /// reference back to the holder. The second row swaps the two roles to show that either side
    /// can be the own character.
    /// </summary>
    [Fact]
    public void ALinkJoinsTheHolderAndItsTargetAndPhaseTwoStopsTheNamedCharactersLinksFirst() => OnMap(s =>
    {
        Row(SkillHold, CharacterHold(1, 32, OtherId, OwnId));
        Assert.Equal((32, true, true), (s.Other.linkEffectKind, s.Me.linking, ReferenceEquals(s.Me.linkChar, s.Other)));

        Row(SkillHold, CharacterHold(1, 32, OwnId, OtherId));
        Assert.Equal((32, true), (s.Me.linkEffectKind, ReferenceEquals(s.Other.linkChar, s.Me)));

        // This aura has nothing to do with the link. It is set to show that phase 2 clears the
        // other holds of the character named by stopId too, before ending the hold on the row's
        // own character.
        s.Me.aura41 = true;
        Assert.Equal(0, Row(SkillHold, CharacterHold(2, 32, OtherId, stopId: OwnId)));
        Assert.Equal((0, false, false, false), (s.Me.linkEffectKind, s.Me.linking, s.Me.aura41, s.Other.linking));
    });

    /// <summary>
    /// For a monster the effect id is stored on the monster and the link on its holder. Phase 0
    /// resets the id to 0.
    /// </summary>
    [Fact]
    public void AHoldOnAMonsterLinksItsHolderAndAnIndexOnNoMonsterFails() => OnMap(s =>
    {
        Row(SkillHold, MonsterHold(1, 32, 0, OtherId));
        Assert.Equal((32, true), (s.Mob.loopEffectId, ReferenceEquals(s.Other.linkMob, s.Mob)));
        Row(SkillHold, MonsterHold(0, 32, 0));
        Assert.Equal(0, s.Mob.loopEffectId);
        Row(SkillHold, MonsterHold(1, 41, 0));
        Assert.True(s.Mob.sparkle41);
        // The scene has one monster, so -1 and 1 lie just outside the valid index 0. Neither may
        // start the sparkle.
        Row(SkillHold, MonsterHold(1, 40, -1));
        Row(SkillHold, MonsterHold(1, 40, 1));
        Assert.False(s.Mob.sparkle113);
        // The second byte selects character or monster. The value 2 is neither, so reading stops
        // there and two of the four bytes remain.
        Assert.Equal(2, Row(SkillHold, [1, 2, 40, 0]));
    });

    /// <summary>
    /// With an absent holder, 20 updates of the monster must not create effect 32. The same row
    /// with a real holder then does so within 5 updates, which proves that the first check did not
    /// pass merely because the effect cannot appear here.
    /// </summary>
    [Fact]
    public void AHoldOnAMonsterWhoseHolderIsOffTheMapLeavesTheMonsterFree() => OnMap(s =>
    {
        WorldFixture.Templates(1);
        Row(SkillHold, MonsterHold(1, 32, 0, 404));
        for (int i = 0; i < 20; i++)
        {
            GameCanvas.gameTick++;
            s.Mob.update();
        }
        Assert.DoesNotContain(DataEffects.effects.ToList(), e => e is Effect { effectId: 32 });
        Assert.Null(s.Other.linkMob);
        Row(SkillHold, MonsterHold(1, 32, 0, OtherId));
        for (int i = 0; i < 5; i++)
        {
            GameCanvas.gameTick++;
            s.Mob.update();
        }
        Assert.Contains(DataEffects.effects.ToList(), e => e is Effect { effectId: 32 });
    });

    /// <summary>
    /// The character is looked up in the map's list, even for the own id. Unlisted, the own bar
    /// stays at 0, while the bar of the other character changes in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 55)]
    public void TheBarOfTheOwnIdChangesOnlyWhenTheOwnCharacterIsListed(bool listed, int expected) => OnMap(s =>
    {
        if (listed) MapScene.current.charsInMap.addElement(s.Me);
        Row(BarPercent, Bar(OwnId, 55));
        Row(BarPercent, Bar(OtherId, 20));
        Assert.Equal((expected, 20), (s.Me.barPercent, s.Other.barPercent));
    });

    /// <summary>
    /// A repeated icon id restarts the existing timer object instead of adding another, so two
    /// entries remain after three rows. The 130 seconds are split into 2 minutes and 10 seconds.
    /// </summary>
    [Fact]
    public void AStatusIconGivenTwiceIsOneTimerRestarted() => OnMap(_ =>
    {
        Row(StatusIcon, Icon(5, 90));
        var first = (CountdownTimer)Character.iconEntries.elementAt(0)!;
        Row(StatusIcon, Icon(5, 130));
        Row(StatusIcon, Icon(6, 10));
        Assert.Equal(2, Character.iconEntries.size());
        Assert.Same(first, CountdownTimer.findItemTimer(5));
        Assert.Equal((130, 2, 10), (first.remainingSeconds, first.minutes, first.seconds));
    });

    /// <summary>
    /// The two rows treat an absent NPC, template 4, differently. The timer row stops with bytes
    /// unread and leaves the present NPC's images alone; the speech row is read to its end and its
    /// text is dropped.
    /// </summary>
    [Fact]
    public void TheNpcRowsFindTheirNpcByTemplateAndAnAbsentOneFailsTheTimer() => OnMap(s =>
    {
        Row(NpcCountdown, NpcTimer(NpcTemplate, [7, 8], 1, 60));
        Assert.Equal((1, 60), (s.Npc.imageIndex, s.Npc.countdown));
        Assert.Equal([7, 8], s.Npc.imageIds!);
        Assert.True(Row(NpcCountdown, NpcTimer(4, [9], 0, 5)) > 0);
        Assert.Equal([7, 8], s.Npc.imageIds!);

        Row(NpcSay, Say(NpcTemplate, "Chào cậu"));
        Assert.Equal(0, Row(NpcSay, Say(4, "Ai đó")));
        var said = s.Npc.chatBubble!.queue.ToList().OfType<ChatMessage>().Select(m => m.text);
        Assert.Equal(["Chào cậu"], said);
    });

    /// <summary>
    /// Three unrelated rows, each checked on the character it names. The quick move is stored as
    /// pending with its goal and kind rather than moving the character at once, and the new form
    /// adds world effect 38. For the absent 404 both are still read to the end.
    /// </summary>
    [Fact]
    public void TheOwnCountdownAQuickMoveAndAFormReachTheirCharacters() => OnMap(s =>
    {
        Row(OwnCountdown, Countdown("Hồi sinh", 1, 2, 30));
        Assert.Equal(("Hồi sinh", 1, 2, 30), (s.Me.countdownText, s.Me.countdownA, s.Me.countdownB, s.Me.countdownSeconds));

        Row(InstantMove, Move(OtherId, 240, 90, 1));
        Assert.Equal((true, (short)240, (short)90, (sbyte)1), (s.Other.blinkPending, s.Other.blinkX, s.Other.blinkY, s.Other.blinkKind));
        Assert.Equal(0, Row(InstantMove, Move(404, 1, 1, 0)));

        Row(Morph, Form(6, OtherId));
        Assert.True(s.Other.morphing);
        Assert.Contains(DataEffects.effects.ToList().OfType<Effect>(), e => e.effectId == 38);
        Assert.Equal(0, Row(Morph, Form(6, 404)));
    });
}
