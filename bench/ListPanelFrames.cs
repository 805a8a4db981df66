/*
 * Measures four list views of one Panel, each painted alone. Setup fills the static zone, map and
 * intrinsic data and the panel's list area once, and the benchmarks share them along with the
 * Graphics. Because the panel is shared, the intrinsic and settings benchmarks set rowCount for
 * their own list before painting. Each one resets the Graphics at its end, so the next paint does
 * not inherit its drawing state.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame each of the zone list (20 zones, half with ranked names), the world map of planet 0 with a task marker,
/// the intrinsic list (12 rows of wrapped descriptions) and the settings list, painted to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class ListPanelFrames
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel panel = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        const int n = 20;
        // The zone arrays run in parallel, with index i describing one zone in all of them, so
        // they must keep the same length n.
        GameScreen.zoneIds = [.. Enumerable.Range(0, n)];
        GameScreen.zoneLevels = [.. Enumerable.Range(0, n).Select(i => i % 3)];
        // Player counts run from 0 to 14, so no zone reaches its maximum of 15: zone 14 has 14
        // players and zone 15 starts again at 0.
        GameScreen.zonePlayers = [.. Enumerable.Range(0, n).Select(i => i % 15)];
        GameScreen.zoneMaxPlayers = [.. Enumerable.Repeat(15, n)];
        GameScreen.zoneTop1Names = [.. Enumerable.Range(0, n).Select(i => i % 2 == 0 ? "Người " + i : "")];
        GameScreen.zoneTop2Names = [.. Enumerable.Range(0, n).Select(i => i % 2 == 0 ? "Bạn " + i : "")];
        GameScreen.zoneTop1Ranks = [.. Enumerable.Range(0, n)];
        GameScreen.zoneTop2Ranks = [.. Enumerable.Range(0, n)];
        (MapScene.current.planetId, MapScene.current.mapId, MapScene.current.mapName) = (0, 21, "Nhà");
        // The 64 names cover both the current map 21 and the task map 30.
        MapScene.current.mapNames = [.. Enumerable.Range(0, 64).Select(i => "Bản đồ " + i)];
        GameScreen.taskMapIds = [30];
        Character.myCharacter.task = new TaskInfo(5, 0, "", "", [], [], 0, []);
        Character.myCharacter.specialTabNames = [[.. Enumerable.Range(0, 12).Select(i => "Tăng " + i + "% sức đánh khi đánh quái vật, tối đa " + i * 5 + "%")]];
        Character.myCharacter.specialTabIds = [[.. Enumerable.Range(0, 12).Select(i => (short)i)]];
        (panel.listX, panel.listY, panel.listWidth, panel.listHeight) = (2, 80, 236, 204);
        panel.selected = 3;
    }

    [Benchmark]
    public void ZoneList()
    {
        GameCanvas.gameTick++;
        panel.paintZoneList(g);
        g.reset();
    }

    [Benchmark]
    public void WorldMap()
    {
        GameCanvas.gameTick++;
        panel.paintWorldMap(g);
        g.reset();
    }

    [Benchmark]
    public void IntrinsicList()
    {
        GameCanvas.gameTick++;
        // Must equal the number of entries in the single inner list of specialTabNames.
        panel.rowCount = 12;
        panel.paintIntrinsicList(g);
        g.reset();
    }

    [Benchmark]
    public void SettingsList()
    {
        panel.rowCount = Panel.settingsItems.Length;
        panel.paintSettingsList(g);
        g.reset();
    }
}
