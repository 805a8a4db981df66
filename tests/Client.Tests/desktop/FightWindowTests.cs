using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.PlayerFightExchange;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 while the other player beside the spawn fights as the scripted server tells it. The
/// server keeps the fight going on the client's own clock: each zone-list request (every 20 frames) brings the next
/// round, so whatever frame the screenshot takes, its effects and texts are on screen.
/// </summary>
public class FightWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    private const int ShotFrame = 600;
    private const int Me = 1001;

    /// <summary>The login, the data with the fighting class, the fighter on map 5 beside the other player, then a round
    /// of <paramref name="round"/> on every zone-list request until the client leaves.</summary>
    private static void Serve(ScriptedServer server, List<string> log, CancellationToken stop, Action<ServerConnection, int, int> round)
    {
        GameDataSet set = FightEndToEndTests.Fight;
        WorldSet world = FightEndToEndTests.World;
        ServerConnection conn = server.Accept(WindowTests.BootWait);
        try
        {
            int zoom = MonsterFightMessages.ZoomOf(conn.Expect(TimeSpan.FromSeconds(30)));
            conn.SendGuestAccount("window1");
            while (conn.Expect(Wait) is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }) { }
            conn.RunGameData(set, Wait);
            conn.ExpectNothing(TimeSpan.FromSeconds(1));
            WorldEndToEndTests.SendMapTables(conn);
            conn.Send(WorldSet.SubCommand, FightExchange.OwnFighter(set));
            conn.Send(WorldSet.MapInfoCommand, world.MapInfo(5));
            conn.SendOtherPlayer(world, 5);
            var (x, y) = world.Spawn(5);
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException) { continue; }
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
                if (f.Command == WorldSet.ZoneListCommand) round(conn, x, y);
                else if (!conn.AnswerMonsterRequest(world, f, zoom)) conn.AnswerWorldRequest(world, f);
            }
        }
        catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
        {
            lock (log) log.Add("server: " + e.Message);
        }
        finally
        {
            conn.Dispose();
        }
    }

    private static Png Shoot(string name, Action<ServerConnection, int, int> round) =>
        WindowTests.ShootServed(name, ShotFrame, (server, log, stop) => Serve(server, log, stop, round)).shot;

    private static int Skill(int template) =>
        FightClass.FirstSkill(template, FightEndToEndTests.Fight.SkillCount - FightClass.SkillCount);

    private static int rounds;

    /// <summary>The other player's jump away and its strike at a monster, the area stun, and a hit with its text: the
    /// own character's and the other player's critical one in turn.</summary>
    private static void MidFight(ServerConnection c, int x, int y)
    {
        c.Send(FightMessages.MoveFast, FightMessages.QuickMove(Other, x + DartDx, y, Other));
        c.Send(FightMessages.PlayerAttackMonsters, FightMessages.AttackMonsters(Other, Skill(1), 0));
        c.Send(FightMessages.SkillNotFocus, FightMessages.AreaSkill(Other, AreaSkill, [(0, 5), (1, 5)], []));
        c.Send(FightMessages.HpHit, rounds++ % 2 == 0
            ? FightMessages.Hit(Me, StartHp, HitDamage, false)
            : FightMessages.Hit(Other, OtherHitHp, OtherCritical, true));
    }

    private static string[] Scene() => ["x2/t/6.png", .. WorldWindowTests.Files("x2/bg", "b5?.png")];

    private static Func<(int r, int g, int b), bool> In(HashSet<int> colours) => c => colours.Contains((c.r << 16) | (c.g << 8) | c.b);

    [SkippableFact]
    public void MidFightTheDamageRisesOverBothPlayers()
    {
        // the screen and the assistant each ask for the zone list every 20 frames, so a round comes about every 10 and
        // each kind of hit every 20, while a text flies for 28: both are in the air in any frame, and with nothing else
        // rising the five text slots do not fill, so neither kind loses its turn
        Png png = Shoot("world-fight", MidFight);
        // the own character's "-110" in the red of its font, the other player's critical "Chí mạng" in yellow
        var red = png.Where(c => c is ( >= 250, <= 10, <= 10));
        var yellow = png.Where(c => c is ( >= 250, >= 228 and <= 240, <= 12));
        Assert.True(red.Count > 40, "the own character's damage text is missing: " + red.Count);
        Assert.True(yellow.Count > 150, "the other player's critical text is missing: " + yellow.Count);
        // the other player jumped right of the own character: each text rises over its own character
        Assert.True(red.Average(p => p.x) < yellow.Average(p => p.x), "the texts are not over their characters");
    }

    private static int tick;

    /// <summary>The next of the ultimate skills 24, 25 and 26 at the own character, naming monster 0 and it.</summary>
    private static void Ultimates(ServerConnection c, int x, int y) => c.SendUltimate(Me, 24 + tick++ % 3, x, y);

    [SkippableFact]
    public void DuringTheUltimatesTheBurstsTheGlowAndTheLiftedCharacterShow()
    {
        Png png = Shoot("world-ultimates", Ultimates);
        // the own character stands with its feet near 480 px; lifted, its figure shows well above the upper ledges
        HashSet<int> body = WorldWindowTests.Colours(WorldWindowTests.Files("x2/SmallImage", "Small*.png"));
        body.ExceptWith(WorldWindowTests.Colours([.. Scene(), .. WorldWindowTests.Files("x2/e", "e_*.png")]));
        int lifted = png.Where(In(body)).Count(p => p.y is > 60 and < 300);
        // the white bursts of the volley along the ground right of it, the green burst and the orb's orange glow
        int white = png.Where(c => c is ( > 235, > 235, > 235)).Count(p => p is { x: > 380, y: > 300 and < 460 });
        int green = png.Where(c => c.g > c.r + 40 && c.g > c.b + 40).Count(p => p.y > 60);
        int orange = png.Where(c => c is ( > 200, > 60 and < 190, < 140)).Count(p => p.y > 60);
        string seen = $"lifted {lifted}, white {white}, green {green}, orange {orange}";
        Assert.True(lifted > 150, "the own character is not lifted: " + seen);
        Assert.True(white > 700, "the volley's bursts are missing: " + seen);
        Assert.True(green > 300, "the green burst is missing: " + seen);
        Assert.True(orange > 500, "the orb's glow is missing: " + seen);
    }
}
