using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, playing in the local world on 127.0.0.1: a new guest creates a character,
/// fights, picks up, buys, stores, trades with the server's player and walks through a gate.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class LocalWorldEndToEndTests : LocalWorldClientTests
{
    private static readonly LocalWorld World = new(GameDataSet.FindResDir());

    public LocalWorldEndToEndTests() : base(World) { }

    private void TapOn(Command command) => TapAt(command.x + command.width / 2, command.y + command.height / 2);

    /// <summary>The commands of the menu the panel's selected row opens.</summary>
    private List<Command> RowMenu(Func<Panel> panel, int selected) => On(() => RowMenus.Open(panel(), selected));

    private void Fire(Command command) => On(() =>
    {
        command.fire();
        GameCanvas.menu.showing = false;
        GameCanvas.panel!.infoPopup = null;
        if (GameCanvas.panel2 != null) GameCanvas.panel2.infoPopup = null;
        return 0;
    });

    /// <summary>Faces the NPC of <paramref name="template"/> and asks to talk; its options show.</summary>
    private void TalkTo(int template)
    {
        On(() =>
        {
            GameCanvas.menu.showing = false;
            Character.myCharacter.npcFocus = MapScene.current.npcsInMap.ToList().OfType<Npc>().First(n => n.npcTemplate?.templateId == template);
            GameService.instance().openNpcMenu(template);
            return 0;
        });
        RunUntil(() => GameCanvas.menu.showing);
    }

    private (long gold, int[] bag) Holdings() => On(() =>
        (Character.myCharacter.gold, Character.myCharacter.bag!.Select(i => (int)(i?.template?.id ?? -1)).ToArray()));

    private void ClosePanels()
    {
        c.Host.RunFrames(5);
        RunUntil(() =>
        {
            GameCanvas.panel?.hidePanelNow();
            GameCanvas.panel2?.hidePanelNow();
            return GameCanvas.panel?.isShown != true && GameCanvas.panel2?.isShown != true;
        });
    }

    /// <summary>"Chơi mới", <paramref name="typed"/> typed, "Tạo mới": the character is in its race's start map,
    /// standing, with the monsters; its race (<paramref name="race"/>, tapped in the race row, when given).</summary>
    private int EnterAsNewGuest(string typed, int? race = null)
    {
        RunUntil(() => GameCanvas.currentScreen is LoginMenuScreen);
        TapOn(On(() => ((LoginMenuScreen)GameCanvas.currentScreen!).menuCommands[0]));
        RunUntil(() => GameCanvas.currentScreen is CharacterCreateScreen);
        var (field, softX, softY) = On(() => (CharacterCreateScreen.nameField, GameCanvas.width / 2, Screen.softKeyTop + Screen.softKeyHeight / 2));
        TapAt(field.x + field.width / 2, field.y + field.height / 2);
        TypeLetters(typed);
        if (race is int wanted) TapAt(softX - 117 + 78 * wanted + 39, 95);
        int chosen = On(() => CharacterCreateScreen.selectedRace);
        Assert.True(race == null || race == chosen, "race " + chosen + " chosen for " + race);
        TapAt(softX, softY);
        RunUntil(() => GameCanvas.currentScreen is GameScreen && MapScene.current.mapId == LocalWorld.HomeOf(chosen)
            && Character.myCharacter.state == Character.StateStand && MapScene.current.monstersInMap.size() > 0);
        return chosen;
    }

    private void TypeLetters(string letters)
    {
        foreach (char ch in letters)
        {
            c.Host.Input.Type(EngineKey.A + (ch - 'a'), ch);
            c.Host.RunFrame();
        }
    }

    private void Chat(string line) => On(() =>
    {
        GameScreen.instance.onChatSubmitted(line, "");
        return 0;
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ANewGuestPlaysThroughTheLocalWorld(int race)
    {
        // "Chơi mới", a name typed, "Tạo mới": the character enters its start map with full points, its task and its money
        EnterAsNewGuest("hoang", race);
        Assert.Contains(Sent(), f => f.StartsWith("E4 00 0A 02 00 05 68 6F 61 6E 67 " + race.ToString("X2"), StringComparison.Ordinal));
        var (name, shownRace, hp, maxHp, mp, maxMp, task) = On(() =>
        {
            Character me = Character.myCharacter;
            return (me.name, me.race, me.hp, me.maxHp, me.mp, me.maxMp, me.task?.taskId ?? -1);
        });
        Assert.Equal(("hoang", race), (name, shownRace));
        Assert.True(hp == maxHp && mp == maxMp && hp > 0 && mp > 0, $"HP {hp}/{maxHp}, MP {mp}/{maxMp}");
        Assert.Equal(3, task);
        var (gold, _) = Holdings();
        Assert.Equal(LocalWorld.StartGold, gold);

        // the shopkeeper's shop: buying takes its price and puts the item in the bag
        TalkTo(1);
        On(() =>
        {
            GameService.instance().confirmNpcMenu(1, 0);
            return 0;
        });
        RunUntil(() => GameCanvas.panel?.type == Panel.TYPE_SHOP && GameCanvas.panel.isShown);
        (long before, _) = Holdings();
        Command buy = RowMenu(() => GameCanvas.panel!, 0)[0];
        Fire(buy);
        RunUntil(() => Character.myCharacter.bag!.Any(i => i?.template?.id == ShopExchange.SoldTemplate));
        RunUntil(() => Character.myCharacter.gold == before - 12500);
        Assert.Contains(Sent(), f => f.StartsWith("06 00 03 00 00 0C", StringComparison.Ordinal));
        ClosePanels();

        // the old man's chest: the bought item is stored and leaves the bag
        TalkTo(0);
        On(() =>
        {
            GameService.instance().confirmNpcMenu(0, 1);
            return 0;
        });
        RunUntil(() => GameCanvas.panel?.type == Panel.TYPE_BOX && GameCanvas.panel.isShown);
        int slot = Array.IndexOf(Holdings().bag, ShopExchange.SoldTemplate);
        int worn = On(() => Character.myCharacter.bodyItems!.Length);
        List<Command> menu = RowMenu(() => GameCanvas.panel2!, worn + slot + 1);
        Fire(menu.First(m => m.caption == "Cất vào\nrương"));
        RunUntil(() => Character.myCharacter.box!.Any(i => i?.template?.id == ShopExchange.SoldTemplate));
        Assert.DoesNotContain(ShopExchange.SoldTemplate, Holdings().bag);
        Assert.Contains(Sent(), f => f == "D8 00 02 01 " + slot.ToString("X2"));
        ClosePanels();

        // a trade with the server's player: invited, locked, accepted; its gold and items arrive
        RunUntil(() => GameScreen.findCharacter(LocalWorld.OtherPlayerId) != null);
        (before, _) = Holdings();
        On(() =>
        {
            GameService.instance().trade(0, LocalWorld.OtherPlayerId, -1, -1);
            return 0;
        });
        RunUntil(() => GameCanvas.panel?.type == Panel.TYPE_TRADE && GameCanvas.panel.isShown);
        On(() =>
        {
            GameService.instance().trade(5, -1, 255, -1);
            return 0;
        });
        RunUntil(() => GameCanvas.panel!.partnerLocked);
        On(() =>
        {
            GameService.instance().trade(7, -1, 255, -1);
            return 0;
        });
        RunUntil(() => Character.myCharacter.gold == before + TradeExchange.PartnerGold);
        Assert.Contains(3, Holdings().bag);
        ClosePanels();

        // running right takes the character through the gate to the next map
        c.Host.Input.KeyDown(EngineKey.Right);
        RunUntil(() => MapScene.current.mapId == World.NextMap(LocalWorld.HomeOf(race)), 3000);
        c.Host.Input.KeyUp(EngineKey.Right);
        Assert.Contains(Sent(), f => f == "E9 00 00");
        RunUntil(() => Character.myCharacter.state == Character.StateStand && MapScene.current.monstersInMap.size() > 0);
        (before, _) = Holdings();

        // the kill mode strikes a monster until it dies, and picks up what it dropped (gold)
        Chat("ts");
        Chat("nhat");
        RunUntil(() => Character.myCharacter.gold == before + 1000, 6000);
        Assert.Contains(Sent(), f => f.StartsWith("36 00 02 ", StringComparison.Ordinal));
        Assert.Contains(Sent(), f => f == "EC 00 02 02 BC");
        On(() =>
        {
            AssistantState.Reset();
            return 0;
        });
        c.Host.RunFrames(10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheWorldMapTakesThePlayerByCapsuleGatesAndDoors(int race)
    {
        EnterAsNewGuest("duong", race);
        // the capsule in the bag takes the player to the station, a door from there to the planet's chain, gates and
        // doors along it
        int target = race switch { 0 => 27, 1 => 31, _ => 35 };

        // "xmp" opens the planets; the first is the race's own, its maps listed; the chosen one starts the travel
        Chat("xmp");
        RunUntil(() => GameCanvas.menu.showing);
        Command first = On(() => (Command)GameCanvas.menu.commands!.elementAt(race)!);
        Fire(first);
        RunUntil(() => GameCanvas.panel?.mapChoiceNames?.Length > 0);
        int entry = On(() => Array.FindIndex(GameCanvas.panel!.mapChoiceNames!, n => n.StartsWith(target + ":", StringComparison.Ordinal)));
        Assert.True(entry >= 0, "map " + target + " not offered");
        On(() =>
        {
            MapTravel.onMapEntryChosen(entry);
            return 0;
        });

        // from the start map through the door to the planet's first map, then along its chain
        RunUntil(() => MapScene.current.mapId == target && !MapTravel.travelActive, 8000);
        Assert.Contains(Sent(), f => f == "A5 00 01 01");
        Assert.True(Sent().Count(f => f == "E9 00 00") >= 3, string.Join(" | ", Sent().Where(f => f.StartsWith("E9"))));
    }

    [Fact]
    public void ThePictureChallengeEndsWhenItsCodeIsTyped()
    {
        EnterAsNewGuest("tuanle");
        TalkTo(0);
        On(() =>
        {
            GameService.instance().confirmNpcMenu(0, 4);
            GameCanvas.menu.showing = false;
            return 0;
        });
        RunUntil(() => GameScreen.captchaMonster != null);
        Assert.Equal(LocalChallenge.Keys, On(() => GameScreen.captchaLetters));

        // each key held for a frame, as a hand presses it; a wrong letter first: the last five typed are what counts
        foreach (char ch in "c" + LocalChallenge.Code.ToLowerInvariant())
        {
            EngineKey key = EngineKey.A + (ch - 'a');
            c.Host.Input.KeyDown(key, typed: ch);
            c.Host.RunFrame();
            c.Host.Input.KeyUp(key);
            c.Host.RunFrame();
        }
        RunUntil(() => GameScreen.captchaMonster == null);
        Assert.Equal("BADCA", On(() => GameScreen.captchaTyped));
        List<string> typed = Sent().Where(f => f.StartsWith("AB 00 02 00 ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["AB 00 02 00 43", "AB 00 02 00 42", "AB 00 02 00 41", "AB 00 02 00 44", "AB 00 02 00 43", "AB 00 02 00 41"], typed);
    }

    [Fact]
    public void LanRidesFightsBesideThePlayerAndIsAFriend()
    {
        EnterAsNewGuest("minhle");
        RunUntil(() => GameScreen.findCharacter(LocalWorld.OtherPlayerId) != null);
        Assert.True(On(() => GameScreen.findCharacter(LocalWorld.OtherPlayerId)!.hasMount));

        // her strikes take a little of a monster's HP, and the monster strikes her back
        RunUntil(() => GameScreen.findCharacter(LocalWorld.OtherPlayerId)!.hp < 500, 6000);
        long monsterHp = On(() => GameScreen.monsterAt(0)!.hp);
        Assert.True(monsterHp is > 0 and < LocalWorld.HitDamage, "monster HP " + monsterHp);

        // the friends list holds her, online
        On(() =>
        {
            GameService.instance().friendAction(0, -1);
            return 0;
        });
        RunUntil(() => GameCanvas.panel?.friendList.Count > 0 && GameCanvas.panel.isShown);
        var (name, online) = On(() => (GameCanvas.panel!.friendList[0].sender!.name, GameCanvas.panel.friendList[0].flag2));
        Assert.Equal((LocalWorld.OtherPlayerName, true), (name, online));
        Assert.Contains(Sent(), f => f == "B0 00 01 00");
    }

    [Fact]
    public void ABossKillsThePlayerWhoThenRevivesAtHome()
    {
        int race = EnterAsNewGuest("khanh");
        TalkTo(0);
        On(() =>
        {
            GameService.instance().confirmNpcMenu(0, 5);
            return 0;
        });
        RunUntil(() => MapScene.current.mapId == BossExchange.BossMapId && MapScene.current.monstersInMap.size() > 0
            && Character.myCharacter.state == Character.StateStand);

        // the bosses strike back harder than the full HP: one hit and the player falls
        Chat("ts");
        RunUntil(() => Character.myCharacter.state == Character.StateDead, 6000);
        On(() =>
        {
            AssistantState.Reset();
            GameService.instance().returnHome();
            return 0;
        });
        RunUntil(() => MapScene.current.mapId == LocalWorld.HomeOf(race) && Character.myCharacter.hp == Character.myCharacter.maxHp
            && Character.myCharacter.state != Character.StateDead);
        Assert.Contains(Sent(), f => f == "F1 00 00");
    }
}
