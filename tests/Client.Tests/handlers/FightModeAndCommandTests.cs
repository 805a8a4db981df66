/*
 * Feeds fight-mode and command-list messages to the client and checks what they do to the own
 * character's focus, the versus countdown and the panel. The mode tests plant a focus first,
 * deliver one message and then read which focus survived. The command tests put up a wait notice
 * and a fresh panel, deliver a list and, where it has entries, fire the resulting commands. The
 * own character and the message helpers come from the base fixture, while the map, screen and
 * panel are static client state.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>Sub-command 35 (fight modes and the focus they allow) and 63 (the commands about the focused character).</summary>
[Collection(ClassWideCollection.Name)]
public sealed class FightModeAndCommandTests : CharacterUpdateFixture
{
    /// <summary>
    /// The body is a four-byte character id, then one byte for the mode; id 1 in mode 3 gives 00 00
    /// 00 01 03 after the sub-command.
    /// </summary>
    private static IncomingMessage PkType(int id, int type) => Sub(35, b => b.Int(id).Byte(type));

    /// <summary>
    /// The focus fields are assigned directly and together, so a null found after the delivery can
    /// only come from the message.
    /// </summary>
    private void Focus(Monster? mob)
    {
        me.mobFocus = mob;
        me.npcFocus = new Npc(0, 0, 0, 0, 0, 0);
        me.itemFocus = new ItemMap(1, 3, 0, 0, 0, 0);
    }

    [Theory]
    // a monster not attackable in the enemy modes 3 and 4 stays focused in mode 0
    [InlineData(130, 3, true, true, 180)]
    [InlineData(130, 0, false, true, 180)]
    [InlineData(51, 3, false, false, 180)]
    [InlineData(51, 0, true, true, 0)]
    [InlineData(5, 3, true, true, 0)]
    public void TheOwnFightModeDropsTheNpcAndItemFocusAndStartsTheVersusCountdown(int map, int type, bool attackable, bool kept, int countdown)
    {
        MapScene.current.mapId = map;
        // A fixed clock makes the tick exact: 5000 where a countdown starts, 0 where none does.
        SystemServices.ClockOverride = () => 5000;
        var mob = new Monster { ownedByChar = attackable };
        Focus(mob);
        // The first case is spelled out as a whole frame to pin the layout: E2 is the command, 00
        // 06 the length, 23 the sub-command 35, then id 1 and mode 3.
        PlayersFixture.Deliver(map == 130 && type == 3 ? PlayersFixture.Wire("E2 00 06 23 00 00 00 01 03") : PkType(OwnId, type));
        Assert.Equal((type, countdown), ((int)me.pkType, GameScreen.versusCountdown));
        Assert.Equal((countdown > 0 ? 5000L : 0L, true, true), (GameScreen.versusCountdownTick, me.npcFocus == null, me.itemFocus == null));
        Assert.Equal(kept ? mob : null, me.mobFocus);
        Assert.True(f.Logged("type pk= " + type));
        Assert.True(f.Logged("update type pk= "));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void AnotherCharacterOfAnEnemyModeBecomesTheCharacterFocus(int type, bool focused)
    {
        var other = new Character { charId = OtherId };
        MapScene.current.charsInMap.addElement(other);
        PlayersFixture.Deliver(PkType(OtherId, type));
        Assert.Equal(type, other.pkType);
        Assert.Equal(focused ? other : null, me.charFocus);
    }

    /// <summary>
    /// The message itself only puts another character in mode 0; what decides is character 8,
    /// already on the map. Equal modes 3 and 3 drop the NPC and item focus, and the monster too
    /// unless it has keepFocus. Equal modes 0 and 0 do not count as a match.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, true)]
    [InlineData(3, 3, true, true)]
    [InlineData(3, 2, false, false)]
    [InlineData(0, 0, false, false)]
    public void AMapCharacterOfTheOwnModeDropsTheFocusUnlessTheMonsterIsKept(int own, int other, bool kept, bool match)
    {
        me.pkType = (sbyte)own;
        MapScene.current.charsInMap.addElement(new Character { charId = 8, pkType = (sbyte)other });
        MapScene.current.charsInMap.addElement(new Character { charId = OtherId });
        var mob = new Monster { keepFocus = kept };
        Focus(mob);
        PlayersFixture.Deliver(PkType(OtherId, 0));
        Assert.Equal(match && !kept ? null : mob, me.mobFocus);
        Assert.Equal((match, match), (me.npcFocus == null, me.itemFocus == null));
    }

    [Fact]
    public void NoCommandsShowNoWaitNotice()
    {
        var panel = GameCanvas.panel = new Panel();
        // The notice is up beforehand, so the test can tell that an empty list leaves it showing
        // with its title unchanged.
        WaitIndicator.setText("Đang tải", null, 50);
        PlayersFixture.Deliver(PlayersFixture.Wire("E2 00 02 3F 00"));
        // an unsized list keeps its first row selected
        Assert.Equal((true, "Đang tải", 0, 0), (WaitIndicator.showing, WaitIndicator.title, panel.commandList.Count, panel.selected));
    }

    [Fact]
    public void EachCommandSendsItsOwnValueForTheFocus()
    {
        var panel = GameCanvas.panel = new Panel();
        var focus = me.charFocus = new Character { charId = OtherId };
        WaitIndicator.setText("Đang tải", null, 50);
        // After the count, an entry is caption, subtitle and a two-byte value. The values 300 and
        // 400 do not show in the commands' action, which is 11115 for both.
        PlayersFixture.Deliver(Sub(63, b => b.Byte(2).Utf("Thách đấu").Utf("Đấu 1 trận").Short(300).Utf("Kết bạn").Utf("").Short(400)));

        var commands = panel.commandList.ToList().Cast<Command>().ToArray();
        Assert.Equal(new[] { ("Thách đấu", "Đấu 1 trận", 11115), ("Kết bạn", "", 11115) },
            commands.Select(c => (c.caption!, c.subtitle, c.action)).ToArray());
        Assert.All(commands, c => Assert.Same(focus, c.argument));
        Assert.Equal((false, 2, 24), (WaitIndicator.showing, panel.rowCount, panel.rowHeight));

        // the command's own value, then the screen's action 11115 for the focus (its request shows the wait notice)
        commands[0].fire();
        Assert.Equal((300, true), (focus.infoKey, WaitIndicator.showing));
        commands[1].fire();
        Assert.Equal(400, focus.infoKey);
        // Firing the first command again must bring 300 back, which shows that a command keeps its
        // own value and not the last one read.
        commands[0].fire();
        Assert.Equal(300, focus.infoKey);
    }
}
