/*
 * Boots the whole client against a scripted server and checks two things about skill effects:
 * which images they request over the connection, and which textures reach the renderer.
 * AfterHandshake brings the client through login and data handshake, after which a test reaches
 * client state through Host.Invoke and reads the requests from the server side with Drain. The
 * first test answers one request and compares an effect made before the answer with one made after
 * it. The second updates three effects and paints the effect lists by hand.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, after the data handshake against the scripted server on 127.0.0.1: the skill
/// images the effects ask for, and the effects drawn through the host.</summary>
[Collection(ClassWideCollection.Name)]
public class SkillEffectEndToEndTests
{
    private static readonly string ResDir = GameDataSet.FindResDir();

    /// <summary>
    /// The three expected requests of a beam of skill 3, in sending order; they differ only in
    /// their last byte.
    /// </summary>
    private const string AskPart2 = "42 00 0F 00 0D 53 6B 69 6C 6C 73 5F 32 34 5F 33 5F 32";
    private const string AskPart3 = "42 00 0F 00 0D 53 6B 69 6C 6C 73 5F 32 34 5F 33 5F 33";
    private const string AskPart4 = "42 00 0F 00 0D 53 6B 69 6C 6C 73 5F 32 34 5F 33 5F 34";

    /// <summary>A client through the login and the data handshake, with its scripted connection.</summary>
    private sealed class AfterHandshake : IDisposable
    {
        /// <summary>
        /// The server starts first because the client's data folder is written with its port.
        /// Dispose goes the other way: connection, client, server.
        /// </summary>
        private readonly ScriptedServer server = ScriptedServer.Start();
        public readonly BootedClient Client;
        public readonly ServerConnection Conn;

        public AfterHandshake()
        {
            Client = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
            Conn = LoginAsGuest(Client, server);
            Handshake(Client, Conn, Set);
        }

        public void Dispose()
        {
            Conn.Dispose();
            Client.Dispose();
            server.Dispose();
        }
    }

    /// <summary>
    /// Collects frames until none arrives for 300 ms. The timeout is the normal end, so a call
    /// takes at least that long, and an empty list means silence.
    /// </summary>
    private static List<ReceivedFrame> Drain(ServerConnection conn)
    {
        var seen = new List<ReceivedFrame>();
        while (true)
        {
            try { seen.Add(conn.Expect(TimeSpan.FromMilliseconds(300))); }
            catch (TimeoutException) { return seen; }
        }
    }

    /// <summary>
    /// Aims 200 px to the right of the player's present position and lasts 1000 ms. It reads the
    /// client's character, hence the calls through Host.Invoke.
    /// </summary>
    private static WorldEffect Beam(int skill) => new(24, 0, skill, Character.myCharacter,
        new EffectPoint { x = Character.myCharacter.x + 200, y = Character.myCharacter.y }, 1, 1000, 0);

    [Fact]
    public void ABeamAsksForItsThreeImagesOnceAndAnEffectMadeAfterTheAnswerDrawsTheDownloadedStrip()
    {
        using var w = new AfterHandshake();
        var (client, conn) = (w.Client, w.Conn);

        WorldEffect first = client.Host.Invoke(() => Beam(3));
        Assert.Equal([AskPart2, AskPart3, AskPart4], Await(client, () => Drain(conn)).Select(Plain));
        // The second beam is made before any answer has come, so a request that is still open must
        // also hold back a repeat.
        client.Host.Invoke(() => Beam(3));
        Assert.Empty(Await(client, () => Drain(conn)));

        // Drain has already taken the real frame, so the request is rebuilt from its text; [3..]
        // drops the three bytes in front of the payload.
        ReceivedFrame ask = new(ImageDataMessages.ImageByNameCommand, Bytes.Hex(AskPart2)[3..], []);
        Assert.True(conn.AnswerSkillImage(ask, ResDir));
        LoginRoadBoot.RunUntil(client, () => ImageCache.images.get(ImageDataMessages.SkillStripName) is CachedImage { image: not null });
        // The effect made before the answer keeps its built-in picture 11, while the new one holds
        // the downloaded strip, marked by id -1.
        var (kept, downloaded, zoom) = client.Host.Invoke(() => (first.images[0]!, Beam(3).images[0]!, Graphics.zoom));
        Assert.Equal((11, 80), (kept.effectId, kept.frameWidth));
        // the strip is 180 × 900 pixels in four frames, read at the client's zoom
        Assert.Equal((-1, 180 / zoom, 225 / zoom), (downloaded.effectId, downloaded.frameWidth, downloaded.frameHeight));
    }

    [Fact]
    public void TheHostDrawsABeamAVolleyInFlightAndAFallingOrbOverLiftedTargets()
    {
        using var w = new AfterHandshake();
        var (client, conn) = (w.Client, w.Conn);

        // The orb's target entry carries the same id, 41, with isCharacter 0, which is how the orb
        // finds this monster on the map.
        var monster = new Monster { mobId = 41, x = 300, y = 200 };
        var (beam, volley, orb) = client.Host.Invoke(() =>
        {
            WorldEffectLists.clearAll();
            MapScene.current.cameraX = MapScene.current.cameraY = 0;
            MapScene.current.monstersInMap.addElement(monster);
            Character me = Character.myCharacter;
            (me.x, me.y, me.dir) = (150, 200, 1);
            var beam = new WorldEffect(24, 0, 8, me, new EffectPoint { x = 330, y = 200 }, 1, 3000, 0);
            var volley = new WorldEffect(25, 0, 8, me, new EffectPoint { x = 400, y = 150 }, 1, 14, 10);
            var orb = new WorldEffect(26, 0, 8, 300, 200, 2, 0, 3000, [new EffectPoint { isCharacter = 0, id = 41 }]);
            foreach (var e in new[] { beam, volley, orb }) WorldEffectLists.addEffect(e);
            return (beam, volley, orb);
        });
        var drawn = client.Host.Invoke(() =>
        {
            // the canvas clock as its next refresh leaves it: the volley's launches count from there
            GameCanvas.cachedTime = SystemServices.nowMillis();
            // Sixteen updates bring the volley's projectiles into flight before painting. The
            // recorder is cleared after them, so the set holds just the textures of the four lists
            // painted next.
            for (int i = 0; i < 16; i++) WorldEffectLists.updateAll();
            client.Host.Recorder.Clear();
            var g = new Graphics();
            WorldEffectLists.effectsBack.paintList(g);
            WorldEffectLists.effectsMid2.paintList(g);
            WorldEffectLists.effectsMid1.paintList(g);
            WorldEffectLists.effectsFront.paintList(g);
            return client.Host.Recorder.Textures.Select(c => c.Texture).ToHashSet();
        });

        // An effect counts as drawn when the texture of its picture is among the recorded ones; a
        // picture without an image counts as not drawn.
        bool Drew(WorldEffect e, int i) => e.images[i]!.image is Image img && drawn.Contains(img.texture);
        Assert.True(Drew(beam, 0) && Drew(beam, 1) && Drew(beam, 2), "the beam's three parts");
        Assert.True(Drew(volley, 0), "the volley's projectiles in flight");
        Assert.True(Drew(orb, 0), "the orb's glow");
        // The orb is still in phase 0 and holds the monster visibly, at the first orbit position.
        Assert.True(client.Host.Invoke(() => monster.heldByEffect && !monster.hidden && orb.phase == 0));
        Assert.Equal(client.Host.Invoke(() => (orb.orbitX[0], orb.orbitY[0])), (monster.heldX, monster.heldY));
        // The effect lists and the map scene are class-wide, so what was added is removed again.
        client.Host.Invoke(() =>
        {
            WorldEffectLists.clearAll();
            MapScene.current.monstersInMap.removeAllElements();
            return 0;
        });
    }
}
