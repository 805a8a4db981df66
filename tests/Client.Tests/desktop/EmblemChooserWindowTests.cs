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

    /// <summary>Pixels of the emblem's own colours on the figure's place at the box's top, and other pixels there that
    /// differ from <paramref name="before"/>.</summary>
    private static (int onFigure, int figure) Figure(Png shot, Png before, HashSet<int> emblem)
    {
        int half = shot.Width / 2, onFigure = 0, figure = 0;
        for (int y = 0; y < shot.Height / 2 + 60; y++)
            for (int x = half - 60; x < half + 60; x++)
            {
                var (r, g, b) = shot.Rgb(x, y);
                if (emblem.Contains((r << 16) | (g << 8) | b)) onFigure++;
                else if ((r, g, b) != before.Rgb(x, y)) figure++;
            }
        return (onFigure, figure);
    }

    [SkippableFact]
    public void TheChooserShowsThePlayerWearingTheHighlightedEmblem()
    {
        Png before = WorldWindowTests.ShootWorld("emblem-chooser-empty", null, life: new MapLife(), scene: Chooser(false));
        var emblem = WorldWindowTests.Colours("x2/SmallImage/Small" + Emblem + ".png");
        emblem.ExceptWith(before.OpaqueColours());
        // the emblem's pictures come in answer to the client's asking, so the picture is read until they are worn
        Png shot = WorldWindowTests.ShootWorldWhen("emblem-chooser", p => Figure(p, before, emblem) is ( > 60, > 150),
            "the player wearing the emblem", life: new MapLife(), scene: Chooser(true));
        var (onFigure, figure) = Figure(shot, before, emblem);
        Assert.True(onFigure > 60, "the emblem on the player is missing: " + onFigure);
        Assert.True(figure > 150, "the player in the chooser is missing: " + figure);
    }
}
