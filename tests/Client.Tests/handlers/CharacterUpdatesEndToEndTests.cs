/*
 * Sends a run of server messages over one connection and then compares what the running client
 * holds. The messages are handled in the order sent, so the test waits for the hat, which goes
 * last, and by then the earlier ones have taken effect. Flying texts and the match are static and
 * are reset first, so what is read afterwards comes from these messages.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.CharacterUpdateMessages;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server while the server updates the money, the bars,
/// another player, the match on the map and the hat.</summary>
[Collection(ClassWideCollection.Name)]
public class CharacterUpdatesEndToEndTests
{
    private const int Ground = 408, OtherId = 7;

    [Fact]
    public void MoneyHpTheOtherPlayerTheMatchAndTheHatReadAsSent()
    {
        using var w = PlayersEndToEndTests.OnMap5();
        w.On(() =>
        {
            FlyingTexts.Clear();
            GameScreen.versusMatch = null;
            return 0;
        });
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(OtherId, -1, new CharLook("Bo", 1, 600, Ground)));
        // the own maximum first: the frame loop holds the HP under it
        w.Conn.Send(WorldSet.SubCommand, HpAndValuesOf(1001, 400, 1000, 0, 0));
        // Sets gold to 5000 and HP to 400, the base for the purse and HP messages that follow.
        w.Conn.Send(WorldSet.SubCommand, Money(5000, 7, 400, 0, 2));
        w.Conn.Send(WorldSet.SubCommand, Purse(250));
        w.Conn.Send(WorldSet.SubCommand, OwnHp(650));
        w.Conn.Send(WorldSet.SubCommand, HpOf(OtherId, 321, 900));
        w.Conn.Send(WorldSet.SubCommand, PkType(OtherId, 3));
        w.Conn.Send(Battlefield, MatchOpen(5, "Đỏ", "Xanh", 10, 300, 3));
        w.Conn.Send(Battlefield, MatchValues(3, 4));
        w.Conn.Send(Hat, HatOf(17));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.hatId == 17);

        var own = w.On(() =>
        {
            Character me = Character.myCharacter;
            return (me.purseGold, me.gold, me.goldText, me.gems, me.hp, GameScreen.instance.hpShown, me.maxHp, me.hatId);
        });
        // The purse message moves 250: gold goes from 5000 to 5250, and the purse, starting at 0,
        // falls to −250.
        Assert.Equal((-250L, 5250L, "5.250", 7, 650L, 650L, 1000L, (short)17), own);
        // HP rose from 400 to 650 through the bar message, which shows the new value; the money
        // message set 400 without a text.
        Assert.Equal(new[] { "+650 HP" }, w.On(() => FlyingTexts.Shown().Select(t => t.text).ToArray()));

        var other = w.On(() =>
        {
            Character bo = GameScreen.findCharacter(OtherId)!;
            return (bo.name, bo.hp, bo.maxHp, (int)bo.pkType);
        });
        Assert.Equal(("Bo", 321L, 900L, 3), other);

        var match = w.On(() =>
        {
            BattleInfo m = GameScreen.versusMatch!;
            return (m.code, m.leftName, m.rightName, m.maxValue, m.timerLength, m.state, m.leftValue, m.rightValue);
        });
        // The first message opens the match with names, maximum, time and state; the second fills
        // in the values 3 and 4.
        Assert.Equal(((short)5, "Đỏ", "Xanh", 10, (short)300, 3, 3, 4), match);
    }
}
