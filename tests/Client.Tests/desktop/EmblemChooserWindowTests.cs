using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 with the player in a clan, the panel open and the server's emblem list: the chooser shows
/// the player at the top of its box wearing the highlighted emblem. Checked against the same chooser before the
/// emblem's frames have come, where neither is drawn.
/// </summary>
public class EmblemChooserWindowTests
{
    private const int Emblem = 541;

    private static Action<ServerConnection, WorldSet> Chooser(bool frames) => (conn, _) =>
    {
        conn.Send(MyClanCommand, MyClan(RoundClan, 0, 12, 3, RoundMembers, RoundBoard));
        conn.Send(RankingCommand, Ranking(0, "Top", [new Rank(1, 2001, "ban1")]));
        conn.Send(EmblemListCommand, EmblemList(3, (5, "Lửa", 100, 0)));
        if (frames) conn.Send(ListedEmblemFramesCommand, EmblemFrames(5, Emblem, Emblem));
    };

    [SkippableFact]
    public void TheChooserShowsThePlayerWearingTheHighlightedEmblem()
    {
        Png before = WorldWindowTests.ShootWorld("emblem-chooser-empty", null, life: new MapLife(), scene: Chooser(false));
        Png shot = WorldWindowTests.ShootWorld("emblem-chooser", null, life: new MapLife(), scene: Chooser(true));
        var emblem = WorldWindowTests.Colours("x2/SmallImage/Small" + Emblem + ".png");
        emblem.ExceptWith(before.OpaqueColours());
        int half = shot.Width / 2, onFigure = 0, figure = 0;
        for (int y = 0; y < shot.Height / 2 + 60; y++)
            for (int x = half - 60; x < half + 60; x++)
            {
                var (r, g, b) = shot.Rgb(x, y);
                if (emblem.Contains((r << 16) | (g << 8) | b)) onFigure++;
                else if ((r, g, b) != before.Rgb(x, y)) figure++;
            }
        // the emblem sways a pixel every few frames and at one of its two places more of it is behind the head (55 pixels show)
        Assert.True(onFigure > 30, "the emblem on the player is missing: " + onFigure);
        Assert.True(figure > 150, "the player in the chooser is missing: " + figure);
    }
}
