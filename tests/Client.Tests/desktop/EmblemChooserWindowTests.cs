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

    /// <summary>Pixels on the figure's place at the box's top that differ from <paramref name="before"/>: those in the
    /// emblem's colours, and the others.</summary>
    private static (int onFigure, int figure) Figure(Png shot, Png before, HashSet<int> emblem)
    {
        int half = shot.Width / 2, onFigure = 0, figure = 0;
        // under the box's title and above its first row, clear of the logo's sparkle over the box
        for (int y = shot.Height / 2 - 164; y < shot.Height / 2 - 64; y++)
            for (int x = half - 60; x < half + 60; x++)
            {
                var (r, g, b) = shot.Rgb(x, y);
                if ((r, g, b) == before.Rgb(x, y)) continue;
                if (emblem.Contains((r << 16) | (g << 8) | b)) onFigure++;
                else figure++;
            }
        return (onFigure, figure);
    }

    [SkippableFact]
    public void TheChooserShowsThePlayerWearingTheHighlightedEmblem()
    {
        Png before = WorldWindowTests.ShootWorld("emblem-chooser-empty", null, life: new MapLife(), scene: Chooser(false));
        // the emblem's own colours, not those of the figure's parts (heads, bodies and legs, small images 1500 to 1699)
        var emblem = WorldWindowTests.Colours("x2/SmallImage/Small" + Emblem + ".png");
        emblem.ExceptWith(WorldWindowTests.Colours([.. WorldWindowTests.Files("x2/SmallImage", "Small1[56]??.png")]));
        // the emblem's pictures come in answer to the client's asking, so the picture is read until they are worn
        Png shot = WorldWindowTests.ShootWorldWhen("emblem-chooser", p => Figure(p, before, emblem) is ( > 500, > 150),
            "the player wearing the emblem", life: new MapLife(), scene: Chooser(true));
        var (onFigure, figure) = Figure(shot, before, emblem);
        Assert.True(onFigure > 500, "the emblem on the player is missing: " + onFigure);
        Assert.True(figure > 150, "the player in the chooser is missing: " + figure);
    }
}
