/*
 * Checks small operations of the game screen that share little beyond static state: character
 * flags, effect layers, number conversion, the countdown, the task map, the summon switches, the
 * bag and the emptying of the map. Tests that touch the screen run inside OnScreen, which installs
 * a request recorder and clears the shared lists before and after the body. The number conversion
 * needs no screen and is called directly.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Flags on characters, filing of effects, the countdown, the task map, conversions and clearing the map.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenSmallOpsTests
{
    /// <summary>
    /// Runs a test body on a prepared canvas with a connected recorder. The lists are cleared first
    /// because earlier tests may have filled them, and again in the finally block, so that a failed
    /// assertion leaves nothing behind. The recorder is disposed after that block, so it is still
    /// installed during the clearing.
    /// </summary>
    private static void OnScreen(Action<RecordingSession.Installed> body) => CanvasTestKit.Run(_ =>
    {
        using var requests = RecordingSession.Install();
        requests.game.connected = true;
        GameScreen.flagTemplates.Clear();
        GameScreen.clearMapObjects();
        WorldEffectLists.clearAll();
        try
        {
            body(requests);
        }
        finally
        {
            GameScreen.flagTemplates.Clear();
            GameScreen.clearMapObjects();
            WorldEffectLists.clearAll();
        }
    });

    /// <summary>
    /// Makes a new array on each call, so a result taken before requests.game.Clear() keeps its
    /// contents.
    /// </summary>
    private static string[] Frames(RecordingSession.Installed r) => r.game.Sent.Select(GameScreenActionsTests.Frame).ToArray();

    [Fact]
    public void AFlagIsAskedOfTheServerUntilItIsKnownThenShownOnTheCharacter() => OnScreen(requests =>
    {
        var other = new Character { charId = 5 };
        MapScene.current.charsInMap.addElement(other);
        // Character 9 is the player and is not added to charsInMap, yet setCharacterFlag must find
        // it by this id.
        Character.myCharacter.charId = 9;
        GameScreen.instance.setCharacterFlag(5, 4);
        Assert.Equal(["99 00 02 02 04"], Frames(requests));
        requests.game.Clear();

        // Two entries share id 4; the expected image 12 shows that the later one wins.
        GameScreen.flagTemplates.Add(new FlagTemplate(4, 11));
        GameScreen.flagTemplates.Add(new FlagTemplate(4, 12));
        GameScreen.instance.setCharacterFlag(5, 4);
        GameScreen.instance.setCharacterFlag(9, 4);
        GameScreen.instance.setCharacterFlag(77, 4);
        Assert.Empty(requests.game.Sent);
        Assert.Equal((12, 12), (other.flagImageId, Character.myCharacter.flagImageId));

        // a flag the list does not know is asked about; an unknown character changes nothing and asks nothing
        GameScreen.instance.setCharacterFlag(5, 6);
        GameScreen.instance.setCharacterFlag(77, 6);
        Assert.Equal(["99 00 02 02 06"], Frames(requests));
        // While the answer for flag 6 is outstanding, the character keeps the image of its former
        // flag.
        Assert.Equal(12, other.flagImageId);
    });

    /// <summary>
    /// The layer number picks one of four lists: 0 front, 1 and 2 the middle ones, 5 back.
    /// </summary>
    [Theory]
    [InlineData(5, "back")]
    [InlineData(0, "front")]
    [InlineData(1, "mid1")]
    [InlineData(2, "mid2")]
    public void AnEffectIsFiledByItsLayer(int layer, string list) => OnScreen(_ =>
    {
        GameScreen.parseMapEffect(0, 0, 0, 100, 100, layer, 1, -1, null);
        var lists = new Dictionary<string, WorldEffectLists>
        {
            ["back"] = WorldEffectLists.effectsBack, ["front"] = WorldEffectLists.effectsFront,
            ["mid1"] = WorldEffectLists.effectsMid1, ["mid2"] = WorldEffectLists.effectsMid2,
        };
        // Looks at the other three lists too, so an effect filed twice would be noticed.
        foreach (var (name, v) in lists) Assert.Equal(name == list ? 1 : 0, v.size());
        // Effects tied to a character must follow the same layer numbers, so the same list grows
        // from 1 to 2.
        GameScreen.addCharacterEffect(0, 0, 0, Character.myCharacter, null, layer, -1, 0);
        Assert.Equal(2, lists[list].size());
    });

    /// <summary>
    /// The cast keeps the low 32 bits: 5,000,000,000 less 4,294,967,296 is 705,032,704. The low
    /// word of long.MaxValue would be -1, so that value has a fixed result of its own. Other values
    /// outside the int range wrap round and are not limited.
    /// </summary>
    [Theory]
    [InlineData(5000000000L, 705032704)]
    [InlineData(long.MaxValue, 2123456789)]
    [InlineData(-1L, -1)]
    [InlineData(123L, 123)]
    public void ALongBecomesItsLowWordExceptTheLargest(long v, int expected) => Assert.Equal(expected, GameScreen.toIntClamped(v));

    [Fact]
    public void TheCountdownStartsAtThreeMinutesNow() => OnScreen(_ =>
    {
        // A fixed clock makes both time stamps predictable; they must start equal, at the moment
        // of the call.
        SystemServices.ClockOverride = () => 777;
        GameScreen.instance.startCountdown180();
        Assert.Equal((180, 777L, 777L), (GameScreen.versusCountdown, GameScreen.versusCountdownNow, GameScreen.versusCountdownTick));
    });

    /// <summary>
    /// The step indexes taskMapIds: step 1 gives 42, and step 2 is past the end of the two entries
    /// and gives -1. Without a task the answer is -1 too, although entry 0 exists.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -1)]
    [InlineData(true, 1, 42)]
    [InlineData(true, 2, -1)]
    public void TheTaskMapIsTheStepsEntryOrNone(bool hasTask, int step, int map) => OnScreen(_ =>
    {
        GameScreen.taskMapIds = [5, 42];
        Character.myCharacter.task = hasTask ? new TaskInfo(1, 0, "", "", [], [], 0, []) { step = step } : null;
        Assert.Equal(map, GameScreen.taskMapId());
        GameScreen.taskMapIds = [];
    });

    [Fact]
    public void TheSummonSwitchesAndTheBag() => OnScreen(_ =>
    {
        var s = GameScreen.instance;
        // Emptied first, so the size of 1 below counts just the effect that startSummon adds.
        DataEffects.effects.removeAllElements();
        s.startSummon(true);
        Assert.Equal((true, true, true, true, 1), (s.summonAppearing, s.summonShown, s.summonFlash, s.isSummonShown(), DataEffects.effects.size()));
        // Switched off by hand, so the next comparison shows that endSummon raises the flash again
        // while it lowers the other switches.
        s.summonFlash = false;
        s.endSummon();
        Assert.Equal((false, false, true), (s.summonAppearing, s.isSummonShown(), s.summonFlash));
        DataEffects.effects.removeAllElements();
        s.summonFlash = false;

        // A null slot is a free one: the bag is full once no slot is null, whatever the items are.
        Character.myCharacter.bag = [new Item(), null];
        Assert.False(s.isBagFull());
        Character.myCharacter.bag[1] = new Item();
        Assert.True(s.isBagFull());
    });

    /// <summary>
    /// Reads the lists from their owners at each call. The test calls it before and after clearing,
    /// so a list that was replaced by a new object is checked in its new form.
    /// </summary>
    private static ObjectVector[] NamedLists() =>
    [
        MapScene.current.charsInMap, MapScene.current.itemsInMap, LayerEffect.layer1, LayerEffect.layer4, LayerEffect.layer3, LayerEffect.layer5,
        LayerEffect.layer0, MapScene.current.monstersInMap, MapScene.current.npcsInMap, Character.myCharacter.moveQueue,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearingTheMapAndTheResetToLoginEmptyEveryList(bool reset) => OnScreen(_ =>
    {
        // Plain objects are enough, since clearing must drop entries without treating them as
        // characters, monsters or items.
        foreach (ObjectVector list in NamedLists()) list.addElement(new object());
        if (reset) GameCanvas.doResetToLoginScr(null);
        else GameScreen.clearMapObjects();
        Assert.All(NamedLists(), l => Assert.Equal(0, l.size()));
    });
}
