using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The real window on map 5 when a second player asks for a trade: the question box shows at the top right.</summary>
public class QuestionWindowTests
{
    private const string LongName = "Người chơi thứ hai đứng cạnh bạn";

    private static int WhiteAtTopRight(Png shot)
    {
        int x0 = shot.Width / 2, y1 = shot.Height / 4;
        return (int)(shot.Share(x0, 0, shot.Width, y1, p => p.r > 245 && p.g > 245 && p.b > 245) * (shot.Width - x0) * y1);
    }

    [SkippableFact]
    public void ATradeInvitationShowsItsQuestionBoxWithItsAnswer()
    {
        Png bare = WorldWindowTests.ShootWorld("world-map5-unasked", null);
        Png asked = WorldWindowTests.ShootWorld("world-trade-question", null, scene: (c, _) =>
        {
            // a long name keeps the box up longer (its seconds grow with its text), well past the shot
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(7, -1, new CharLook(LongName, 0, 300, 300)));
            c.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeWith(0, 7));
        });
        int box = WhiteAtTopRight(asked) - WhiteAtTopRight(bare);
        Assert.True(box > 2000, "the question box is missing: " + box);
        Assert.True(asked.CountDifferentFrom(bare) > box, "the answer button and the text are missing");
    }
}
