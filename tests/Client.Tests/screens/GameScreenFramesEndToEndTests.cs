using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on the fighter's map 5 beside two other players: what the painted frame holds
/// where, with and without a panel over the world, and while another player strikes.</summary>
[Collection(ClassWideCollection.Name)]
public class GameScreenFramesEndToEndTests : IDisposable
{
    private const int Lan = FightExchange.OtherPlayerId, Bo = PlayerCommandEndToEndTests.NearId;

    public void Dispose() => Character.clearMyCharacter();

    private static IReadOnlyList<DrawCall> Frame(InWorld w) => w.On(() => w.Client.Host.Recorder.LastFrame);

    /// <summary>The labels of the frame: text and top left corner in logical units.</summary>
    private static List<(string text, int x, int y)> Labels(InWorld w, IReadOnlyList<DrawCall> frame)
    {
        int zoom = w.On(() => Graphics.zoom);
        return frame.Where(c => c.Kind == DrawKind.Label)
            .Select(c => (c.Text ?? "", (int)c.ScreenDest.X / zoom, (int)c.ScreenDest.Y / zoom)).ToList();
    }

    /// <summary>Where the frame drew <paramref name="image"/>: top left corners, or centres, in logical units.</summary>
    private static List<(int x, int y)> Drawn(InWorld w, IReadOnlyList<DrawCall> frame, Func<Image?> image, bool centres = false)
    {
        var (texture, zoom) = w.On(() => (image()?.texture, Graphics.zoom));
        return frame.Where(c => c.Kind == DrawKind.Texture && texture != null && ReferenceEquals(c.Texture, texture))
            .Select(c => centres ? c.ScreenDest with { X = c.ScreenDest.X + c.ScreenDest.Width / 2, Y = c.ScreenDest.Y + c.ScreenDest.Height / 2 } : c.ScreenDest)
            .Select(d => ((int)d.X / zoom, (int)d.Y / zoom)).ToList();
    }

    /// <summary>A character's point on the screen, in logical units (0: the own character).</summary>
    private static (int x, int y) OnScreen(InWorld w, int id) => w.On(() =>
    {
        Character c = id == 0 ? Character.myCharacter : GameScreen.findCharacter(id)!;
        return (c.x - MapScene.current.cameraX, c.y - MapScene.current.cameraY);
    });

    /// <summary>A character's shadow point on the screen, in logical units.</summary>
    private static (int x, int y) ShadowOnScreen(InWorld w, int id) => w.On(() =>
    {
        Character c = id == 0 ? Character.myCharacter : GameScreen.findCharacter(id)!;
        return (c.shadowX - MapScene.current.cameraX, c.shadowY - MapScene.current.cameraY + GameCanvas.objectYOffset);
    });

    /// <summary>The zone label and the menu image sit at the top left of the screen; names over the players as they
    /// are seen: a centred label spans the screen, so its centre is half the screen right of its corner.</summary>
    private static void AssertTopOverlays(InWorld w, IReadOnlyList<DrawCall> frame)
    {
        var zone = Labels(w, frame).Where(l => l.text == "Map 5(5) [Khu 0]").ToList();
        Assert.NotEmpty(zone);
        // the text one unit left of its x, at its y (and its shadow a unit lower)
        Assert.All(zone, l => Assert.True(l.x == 19 && l.y is 89 or 90, "the zone label is at " + (l.x, l.y)));
        Assert.Equal([(155, 0)], Drawn(w, frame, () => GameScreen.modMenuImage));
    }

    private static bool NameShown(InWorld w, IReadOnlyList<DrawCall> frame, string name, int id)
    {
        int half = w.On(() => GameCanvas.width / 2), x = OnScreen(w, id).x;
        return Labels(w, frame).Any(l => l.text == name && Math.Abs(l.x + half + 1 - x) <= 1);
    }

    [Fact]
    public void TheTopOverlaysStayInPlaceUnderTheCameraAndTheShopHidesTheOtherCharacters()
    {
        using var w = PlayerCommandEndToEndTests.BesideBo();
        w.Client.Host.RunSteps(30);
        Assert.NotEqual((0, 0), w.On(() => (MapScene.current.cameraX, MapScene.current.cameraY)));
        var frame = Frame(w);
        AssertTopOverlays(w, frame);
        Assert.True(NameShown(w, frame, "Lan", Lan) && NameShown(w, frame, "Bo", Bo), "the players' names are missing");
        var shadows = Drawn(w, frame, () => MapScene.current.shadowImage, centres: true);
        Assert.Contains(ShadowOnScreen(w, Lan), shadows);
        Assert.Contains(ShadowOnScreen(w, Bo), shadows);
        Assert.Contains(ShadowOnScreen(w, 0), shadows);

        // the shop over the world (panel type 1): the info panel goes, the overlays of the top stay where they were,
        // and of the characters only the own one is drawn
        w.Conn.SendPlainShop();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, type: 1 });
        w.Client.Host.RunSteps(30);
        frame = Frame(w);
        AssertTopOverlays(w, frame);
        Assert.False(NameShown(w, frame, "Lan", Lan) || NameShown(w, frame, "Bo", Bo), "the players' names are drawn under the shop");
        shadows = Drawn(w, frame, () => MapScene.current.shadowImage, centres: true);
        Assert.DoesNotContain(ShadowOnScreen(w, Lan), shadows);
        Assert.DoesNotContain(ShadowOnScreen(w, Bo), shadows);
        Assert.Contains(ShadowOnScreen(w, 0), shadows);
    }

    /// <summary>Indices in the frame of the texture draws whose centre lies in a character's body box: 18 units either
    /// side of its x, 60 units up from its feet.</summary>
    private static List<int> BodyDraws(InWorld w, IReadOnlyList<DrawCall> frame, int id)
    {
        var (x, y) = OnScreen(w, id);
        int zoom = w.On(() => Graphics.zoom), lift = w.On(() => GameCanvas.objectYOffset);
        var found = new List<int>();
        for (int i = 0; i < frame.Count; i++)
        {
            if (frame[i].Kind != DrawKind.Texture) continue;
            Rect d = frame[i].ScreenDest;
            float cx = (d.X + d.Width / 2) / zoom, cy = (d.Y + d.Height / 2) / zoom;
            if (Math.Abs(cx - x) <= 18 && cy >= y + lift - 60 && cy <= y + lift) found.Add(i);
        }
        return found;
    }

    [Fact]
    public void AnotherPlayersStrikeIsDrawnOverEveryBody()
    {
        using var w = PlayerCommandEndToEndTests.BesideBo();
        int strike = FightClass.FirstSkill(1, FightEndToEndTests.Fight.SkillCount - FightClass.SkillCount);
        // a first strike shows the pose's pictures once: a picture the client has not held yet is drawn from the
        // frame after it is first asked for
        w.Conn.Send(FightMessages.PlayerAttackMonsters, FightMessages.AttackMonsters(Lan, strike, 0));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(Lan)! is { skillPaintUsed: not null, skillFrame: 1 });
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(Lan)! is { skillPaintUsed: null });
        w.Conn.Send(FightMessages.PlayerAttackMonsters, FightMessages.AttackMonsters(Lan, strike, 0));
        // the strike's one pose is drawn in the frame that takes the message in (the pose counter grows as it is drawn)
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(Lan)! is { skillPaintUsed: not null, skillFrame: 1 });
        var frame = Frame(w);
        List<int> lan = BodyDraws(w, frame, Lan), me = BodyDraws(w, frame, 0), bo = BodyDraws(w, frame, Bo);
        string state = w.On(() => (GameScreen.viewWidth, GameScreen.viewHeight, Character.myCharacter.isOnScreen(),
            MapScene.current.cameraX, MapScene.current.cameraY, Character.myCharacter.x, Character.myCharacter.y, GameScreen.partTemplates.Length).ToString());
        Assert.True(me.Count > 0 && bo.Count > 0, "the bodies are missing: " + state);
        // Lan stands first in the map's list, yet his struck pose comes after the own body and Bo's
        Assert.True(lan.Count > 0 && lan.Max() > me.Max() && lan.Max() > bo.Max(),
            "the strike is drawn under a body (" + state + "): Lan " + string.Join(",", lan) + " me " + string.Join(",", me) + " Bo " + string.Join(",", bo));
    }

    /// <summary>11 for a template: a sprite sheet whose first frame names piece 5 of its one piece, so the reading stops
    /// there and frames 1 to 3 stay unread; the picture of packaged monster 7; no frame rows.</summary>
    private static byte[] BrokenSprite(int template)
    {
        var sprite = new PayloadBuilder().Byte(1).Byte(0).Byte(0).Byte(0).Byte(20).Byte(20).Short(4)
            .Byte(1).Short(-10).Short(-20).Byte(5);
        string picture = Path.Combine(GameDataSet.FindResDir(), "x1", "Mob", "7", "img.png");
        return new PayloadBuilder().Byte(template).Byte(0).Block(sprite.ToArray()).Block(File.ReadAllBytes(picture)).Byte(0).ToArray();
    }

    [Fact]
    public void AMonsterWhoseSpriteWasCutShortLeavesTheRestOfEveryFrameDrawn()
    {
        using var w = PlayerCommandEndToEndTests.BesideBo();
        int template = w.On(() => ((Monster)MapScene.current.monstersInMap.elementAt(0)!).templateId);
        w.Conn.Send(EffectDataMessages.MonsterDataCommand, BrokenSprite(template));
        LoginRoadBoot.RunUntil(w.Client, () => Monster.templates[template]!.data!.frames is [not null, null, ..]);
        // the monsters of that kind step through their frames, the unread ones among them: every frame still holds
        // the players' names drawn after the monsters and the overlays of the top
        var shown = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            w.Client.Host.RunSteps(1);
            var frame = Frame(w);
            shown.UnionWith(w.On(() => MapScene.current.monstersInMap.ToList().OfType<Monster>().Where(m => m.templateId == template).Select(m => m.frame)));
            Assert.True(NameShown(w, frame, "Lan", Lan) && NameShown(w, frame, "Bo", Bo), "frame " + i + " lost the players");
            AssertTopOverlays(w, frame);
        }
        Assert.Contains(shown, f => f >= 1);
    }
}
