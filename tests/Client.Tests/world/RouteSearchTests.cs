/*
 * Checks the path search between maps and the two rules it ranks routes by: length, and whether a
 * route takes the detour through map 102. Route sets up the player, rebuilds the shared link graph
 * and returns the path as text, so a whole route fits in one data row.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class RouteSearchTests : IDisposable
{
    private readonly TravelFixture world = new();

    public void Dispose() => world.Dispose();

    private static string? Route(int race, int task, int from, int to)
    {
        // The player comes before the build, because the links depend on race and task.
        TravelFixture.Player(from, race, task);
        MapLinkGraph.instance().build();
        List<int>? r = RouteSearch.findRoute(to, [from]);
        return r == null ? null : string.Join(" ", r);
    }

    /// <summary>
    /// Both ends are part of the route, so a search from 42 to 42 gives just 42. An unreachable end
    /// gives null, not an empty route.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 24, 25, "24 25")]
    [InlineData(0, 10, 28, 24, "28 27 3 2 24")]
    [InlineData(0, 10, 6, 24, "6 5 4 3 2 24")]
    [InlineData(0, 10, 21, 25, "21 0 1 2 24 25")]
    [InlineData(1, 10, 84, 24, "84 25 24")]
    [InlineData(1, 10, 22, 25, "22 7 8 9 25")]
    [InlineData(0, 40, 21, 109, "21 0 1 2 24 26 16 17 18 20 19 109")]
    [InlineData(0, 10, 21, 150, null)]
    [InlineData(0, 10, 150, 21, null)]
    [InlineData(0, 10, 42, 42, "42")]
    public void TheShortestRouteWithoutAFutureDetourIsFound(int race, int task, int from, int to, string? route) =>
        Assert.Equal(route, Route(race, task, from, to));

    /// <summary>
    /// The three must follow each other directly: 30 is not a near map, 92 is not 24, and a route
    /// starting at 102 has no map before it.
    /// </summary>
    [Theory]
    [InlineData("28 102 24", true)]
    [InlineData("3 27 102 24 25", true)]
    [InlineData("30 102 24", false)]
    [InlineData("29 102 92", false)]
    [InlineData("102 24", false)]
    public void AFutureDetourIsOneOfTheNearMapsThen102Then24(string route, bool detour) =>
        Assert.Equal(detour, RouteSearch.hasFutureDetour(route.Split(' ').Select(int.Parse).ToList()));

    /// <summary>
    /// Better is strict, so equal lengths give false in either order. 28 102 24 has three maps
    /// against five and still loses, since only it takes the detour.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", "1 4 5 6", true)]
    [InlineData("1 4 5 6", "1 2 3", false)]
    [InlineData("1 2 3", "1 4 3", false)]
    [InlineData("28 102 24", "28 27 3 2 24", false)]
    [InlineData("28 27 3 2 24", "28 102 24", true)]
    [InlineData("28 102 24", "29 102 24", false)]
    public void ShorterWinsUnlessOnlyItHasTheDetour(string a, string b, bool better) =>
        Assert.Equal(better, RouteSearch.betterRoute(a.Split(' ').Select(int.Parse).ToList(), b.Split(' ').Select(int.Parse).ToList()));

    [Fact]
    public void ARouteStartsWithTheWholePrefix()
    {
        TravelFixture.Player(1);
        MapLinkGraph.instance().build();
        Assert.Equal([0, 1, 2, 24], RouteSearch.findRoute(24, [0, 1]));
        // Map 0 is already behind in the prefix and is not visited again, so there is no route.
        Assert.Null(RouteSearch.findRoute(0, [0, 1]));
    }
}
