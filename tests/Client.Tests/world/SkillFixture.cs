namespace Oriel.Tests;

/// <summary>
/// The focus world with the skill tables the attacks read, on a controllable clock and random source: effects
/// 1 … 200 of three frames, skill animations 0 … 140 of three frames (each animation's hit effect is 80), arrow 1
/// and dart 0; map 5 with no floor.
/// </summary>
public abstract class SkillFixture : FocusFixture
{
    protected long now = 100_000;

    protected SkillFixture()
    {
        CommonUtil.initTrig();
        SystemServices.ClockOverride = () => now;
        GameCanvas.cachedTime = now;
        MapScene.current.mapId = 5;
        GameScreen.animationTemplates = [.. Enumerable.Range(1, 200).Select(i => new AnimTemplate(i, [new(0, 0, 1), new(0, 0, 2), new(0, 0, 3)]))];
        GameScreen.skillAnimations = [.. Enumerable.Range(0, 141).Select(i => Animation(i))];
        GameScreen.arrowTemplates = [new ArrowTemplate { id = 1, images = [11, 12, 13] }];
        GameScreen.projectileTemplates = [Dart()];
        ResetShared();
        WorldFixture.Templates(80);
    }

    /// <summary>A dart template of <paramref name="steps"/> steps a frame and <paramref name="trail"/> trail frames.</summary>
    public static ProjectileTemplate Dart(int steps = 1, int trail = 8) => new()
    {
        stepsPerUpdate = (short)steps,
        startSpeed = 4096,
        trailImages = [.. Enumerable.Range(600, trail).Select(i => (short)i)],
        trailFrontImages = [.. Enumerable.Range(700, trail).Select(i => (short)i)],
        underImages = [[801, 802, 803]],
        headImages = [[811, 812, 813]],
    };

    /// <summary>An animation of <paramref name="frames"/> frames (poses 9, 10, 11 …), the projectile on the first.</summary>
    public static SkillAnimation Animation(int id, int frames = 3, int projectile = 0)
    {
        SkillAnimationStep[] steps() => [.. Enumerable.Range(0, frames).Select(k => new SkillAnimationStep
        {
            pose = 9 + k,
            effect1Id = k == 0 ? 5 : 0,
            projectileId = k == 0 ? projectile : 0,
            projectileDx = 30,
        })];
        return new SkillAnimation { id = id, hitEffectId = 80, groundSteps = steps(), airSteps = steps() };
    }

    protected static Skill Learned(int templateId, int skillId = 50, int type = 1, int coolDown = 1000, long mpCost = 0, int manaMode = 0) =>
        new()
        {
            skillId = (short)skillId, coolDown = coolDown, mpCost = mpCost,
            template = new SkillTemplate { id = (sbyte)templateId, type = type, manaMode = manaMode },
        };

    /// <summary>The own character with a skill, full MP and a monster in focus.</summary>
    protected Monster FocusMonster(int mobId = 2, int x = 150)
    {
        var m = new Monster { mobId = mobId, x = x, y = 200, width = 20, height = 40, status = Monster.STATE_STAND, hp = 100 };
        me.mobFocus = m;
        return m;
    }

    /// <summary>The hit sparks a frame paints now, as (x, y, mirrored); the spark pictures are blank stand-ins made here.</summary>
    protected static List<(int x, int y, bool mirrored)> Sparks()
    {
        for (int i = 0; i < GameScreen.splashImages.Length; i++) GameScreen.splashImages[i] ??= Image.createImage(6, 6);
        var g = new RecordingGraphics();
        GameScreen.paintSplashes(g);
        return g.recorded.Where(c => c.op == "region" && Array.IndexOf(GameScreen.splashImages, c.image) >= 0)
            .Select(c => (c.x, c.y, c.transform != 0)).ToList();
    }

    /// <summary>The frames the service sent, as they go on the wire before the key stream.</summary>
    protected IReadOnlyList<string> Frames => requests.game.Sent.Select(FormTestKit.Frame).ToList();

    /// <summary>One frame as the game screen runs it: the update, then the skill-frame paint's step.</summary>
    protected void Frame(Character c)
    {
        GameCanvas.gameTick++;
        c.update();
        if (c.skillPaintUsed != null) c.skillFrame++;
    }

    private static void ResetShared()
    {
        DataEffects.effects.removeAllElements();
        WorldEffectLists.clearAll();
        ImageCache.images.clear();
        LayerEffect.layer1.removeAllElements();
        GameScreen.splashAge = [-1, -1];
        for (int i = 0; i < GameScreen.splashImages.Length; i++) GameScreen.splashImages[i] = null;
        GameScreen.shakeFrames = 0;
        Character.inTransit = false;
        CommonUtil.RandomOverride = null;
        SoundManager.ResetClassState();
        Monster.ResetClassState();
    }

    public override void Dispose()
    {
        ResetShared();
        SystemServices.ClockOverride = null;
        GameCanvas.cachedTime = 0;
        GameScreen.animationTemplates = [];
        GameScreen.skillAnimations = [];
        GameScreen.arrowTemplates = [];
        GameScreen.projectileTemplates = [];
        base.Dispose();
    }
}
