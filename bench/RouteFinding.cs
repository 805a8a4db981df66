using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One route search over the built map link graph of a race-0 player past task 30: from the home map 21 to 133 (the
/// far end of Dorun), and toward a map no link reaches, which walks every simple path.
/// </summary>
[MemoryDiagnoser]
public class RouteFinding
{
    [GlobalSetup]
    public void Setup()
    {
        Character.clearMyCharacter();
        Character me = Character.myCharacter;
        me.race = 0;
        me.task = new TaskInfo(40, 0, "", "", [], [], 0, []);
        MapLinkGraph.resetInstance();
        MapLinkGraph.instance().build();
    }

    [Benchmark]
    public List<int>? HomeTo133() => RouteSearch.findRoute(133, [21]);

    [Benchmark]
    public List<int>? Unreachable() => RouteSearch.findRoute(150, [21]);
}
