using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server with a busy zone and a boss announced: what the
/// assistant's overlay paints over the world.</summary>
[Collection(ClassWideCollection.Name)]
public class OverlayEndToEndTests
{
    [Fact]
    public void TheOverlayMarksTheAnnouncedBossListsTheZonesPlayersAndLinksThePlayerToEachBossWhileNoPanelIsShown()
    {
        using var w = PlayersEndToEndTests.OnMap5();
        var (ownId, x, y) = w.On(() => (Character.myCharacter.charId, Character.myCharacter.x, Character.myCharacter.y));
        foreach (byte[] join in OverlayZone.Joins(ownId, x, y)) w.Conn.Send(PlayerMessages.PlayerAdd, join);
        w.Conn.Send(DialogMessages.NewsCommand, DialogMessages.News(OverlayZone.BossNotice));
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.charsInMap.size() == 15 && AutoAssistant.bossNotices.Count == 1);

        var frame = w.On(() =>
        {
            Character me = Character.myCharacter;
            me.clanId = OverlayZone.MateClan;
            me.charFocus = GameScreen.findCharacter(OverlayZone.BossId);
            var g = new RecordingGraphics();
            int from = w.Client.Host.Recorder.Calls.Count;
            GameScreen.instance.paint(g);
            var solids = w.Client.Host.Recorder.Calls.Skip(from).Where(c => c.FillColor != null && (c.Dest.Height == 1 || c.Dest.Height == Graphics.zoom))
                .Select(c => (c.FillColor!.Value, Width: c.Dest.Width / Graphics.zoom)).ToList();
            var bosses = new[] { OverlayZone.BossId, OverlayZone.HiddenBossId }.Select(id => GameScreen.findCharacter(id)!)
                .Select(c => (c.x - MapScene.current.cameraX, c.y - MapScene.current.cameraY)).ToArray();
            return (w: GameCanvas.width, g.recorded, rows: AutoAssistant.playerRows.Select(c => c?.charId).ToArray(),
                me: (me.x - MapScene.current.cameraX, me.y - MapScene.current.cameraY), bosses, solids);
        });
        int width = frame.w;

        // the announcement's mark, first of the list
        Assert.Contains(frame.recorded, c => c.op == "fill" && (c.x, c.y, c.w, c.h) == (width - 18, 37, 20, 9) &&
            c.colour == RecordingGraphics.Noted(0x298861));

        // ten rows: the zone without the "#" boss and the "$" player, kept at their zone positions
        Assert.Equal(Enumerable.Range(0, 10).Select(k => (width - 155, 92 + 8 * k, 120, 8)),
            frame.recorded.Where(c => c.op == "translucent").Select(c => (c.x, c.y, c.w, c.h)));
        int?[] expected = new int?[50];
        int[] ids = [OverlayZone.BossId, -1, -ownId, OverlayZone.Id114, OverlayZone.MateId, -1,
            .. Enumerable.Range(OverlayZone.FirstPlainId, 6)];
        for (int i = 0; i < ids.Length; i++) expected[i] = ids[i] == -1 ? null : ids[i];
        Assert.Equal(expected, frame.rows);

        // a shown panel covers the world: no overlay
        Assert.Empty(w.On(() =>
        {
            Panel panel = GameCanvas.panel ??= new Panel();
            panel.isShown = true;
            var g = new RecordingGraphics();
            GameScreen.instance.paint(g);
            panel.isShown = false;
            return g.recorded.Where(c => c.op == "translucent").ToList();
        }));

        // a line from the player to each boss, in device pixels: green to the focused one, red to the "#" one
        for (int i = 0; i < 2; i++)
        {
            float length = MathF.Sqrt(MathF.Pow(frame.bosses[i].Item1 - frame.me.Item1, 2) + MathF.Pow(frame.bosses[i].Item2 - frame.me.Item2, 2));
            bool green = i == 0;
            Assert.Contains(frame.solids, s => s.Value.G > 0.9f == green && s.Value.R > 0.9f != green && s.Value.B < 0.1f &&
                Math.Abs(s.Width - length) < 0.5f);
        }
    }
}
