/*
 * Sets up the shared tables, images and screen size the boss tests need, and offers helpers to add
 * victims, step a monster and read what it produced. It builds on WorldFixture, which installs the
 * host the images are loaded through, so that fixture must be created first and disposed last.
 * Effects and projectiles share LayerEffect.layer1, and the readers pick out their own type from
 * it.
 */
namespace Oriel.Tests;

/// <summary>
/// The packaged resources, an empty map, animation templates for every small effect, a projectile kind 24, the bar
/// images, and the effect and projectile lists emptied before and after.
/// </summary>
public sealed class BossFixture : IDisposable
{
    public readonly WorldFixture world = new();
    private readonly MapFixture map = new();
    public readonly Image bar, barBack;

    public BossFixture()
    {
        WorldFixture.Templates(80);
        var anims = new AnimTemplate?[200];
        // The id is one more than the index: small effect 102 sits at index 101.
        for (int i = 0; i < anims.Length; i++) anims[i] = new AnimTemplate(i + 1, [new AnimFrame(0, 0, 1000 + i)]);
        GameScreen.animationTemplates = anims;
        GameScreen.projectileTemplates = new ProjectileTemplate?[30];
        // The other slots stay null, so a boss may only fire kind 24 here.
        GameScreen.projectileTemplates[24] = new ProjectileTemplate { stepsPerUpdate = 1, startSpeed = 1024 };
        bar = GameCanvas.loadImage("/mainImage/tm-xanh.png")!;
        barBack = GameCanvas.loadImage("/mainImage/tm-xam.png")!;
        GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGreen = bar;
        GameScreen.hpMarkGrey = barBack;
        (GameScreen.viewWidth, GameScreen.viewHeight) = (320, 240);
        Clear();
    }

    private static void Clear()
    {
        LayerEffect.layer1.removeAllElements();
        DataEffects.effects.removeAllElements();
        MapScene.current.charsInMap.removeAllElements();
        GameScreen.shakeFrames = 0;
    }

    /// <summary>The small effects started so far, as (id, x, y).</summary>
    public static List<(int id, int x, int y)> SmallEffects() =>
        [.. Enumerable.Range(0, LayerEffect.layer1.size()).Select(LayerEffect.layer1.elementAt).OfType<AnimEffect>().Select(e => (e.template.id, e.x, e.y))];

    public static HomingProjectile[] Projectiles() =>
        [.. Enumerable.Range(0, LayerEffect.layer1.size()).Select(LayerEffect.layer1.elementAt).OfType<HomingProjectile>()];

    /// <summary>A character of the map at (x, y) with 1000 HP.</summary>
    public static Character Victim(int id, int x, int y)
    {
        var c = new Character { charId = id, x = x, y = y, hp = 1000, maxHp = 1000 };
        MapScene.current.charsInMap.addElement(c);
        return c;
    }

    public static void Run(Monster m, int frames)
    {
        // The tick goes up after each update, so the first update sees the tick the test has set.
        for (int i = 0; i < frames; i++, GameCanvas.gameTick++) m.update();
    }

    public static List<RecordingGraphics.Call> Paint(Monster m)
    {
        var g = new RecordingGraphics();
        m.paint(g);
        return g.recorded;
    }

    public void Dispose()
    {
        // The lists are emptied while the scene is still the one in use; disposing the world
        // replaces it.
        Clear();
        GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
        GameScreen.projectileTemplates = Array.Empty<ProjectileTemplate?>();
        GameScreen.hpMarkGrey = null;
        map.Dispose();
        world.Dispose();
    }
}
