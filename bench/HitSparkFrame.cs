using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of a fight's hit sparks: the own character's hit records on 20 monsters, one starting each frame (its
/// spark taking a free slot when there is one), the sparks' update and their paint to a renderer that keeps nothing.
/// </summary>
[MemoryDiagnoser]
public class HitSparkFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly SkillHit[] hits = new SkillHit[20];
    private readonly SkillHit[] one = new SkillHit[1];
    private Character me = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        Monster.templates = [new MonsterTemplate { templateId = 0, name = "m" }];
        Character.clearMyCharacter();
        me = Character.myCharacter;
        (me.x, me.y, me.dir) = (200, 200, 1);
        for (int i = 0; i < GameScreen.splashImages.Length; i++) GameScreen.splashImages[i] = Image.createImage(16, 16);
        GameScreen.initSplashes();
        var sequence = new AnimTemplate(80, [new(0, 0, 1), new(0, 0, 2), new(0, 0, 3)]);
        for (int i = 0; i < hits.Length; i++)
            hits[i] = new SkillHit(new Monster { x = 220 + 10 * i, y = 200, height = 30, status = 2, hp = 100, maxHp = 100 }, null, sequence);
    }

    [Benchmark]
    public int UpdateAndPaint()
    {
        int tick = ++GameCanvas.gameTick;
        SkillHit h = hits[tick % hits.Length];
        (h.started, h.frame) = (false, 0);
        one[0] = h;
        me.hits = one;
        me.processHits();
        GameScreen.updateSplashes();
        GameScreen.paintSplashes(g);
        return GameScreen.splashAge[0];
    }
}
