namespace Oriel;

/// <summary>
/// What the monsters share whose every move the server orders: the goal point, the attack's targets and damages,
/// the quarter-way glide, the sequence step that wraps, the big shadow and the double-width HP bar.
/// </summary>
public abstract class OrderedMonster : Monster
{
    public int targetX, targetY;
    public int drawOffsetY;
    /// <summary>Who the current attack hits; an entry is empty when its character is not on the map.</summary>
    public Character?[] targets = Array.Empty<Character?>();
    public int[] damages = Array.Empty<int>();
    public sbyte attackKind;
    public int stopTimer;

    private static Image? bigShadow;
    private static bool bigShadowTried;

    /// <summary>"/mainImage/shadowBig.png", loaded on first use.</summary>
    public static Image? bigShadowImage
    {
        get
        {
            if (!bigShadowTried)
            {
                bigShadowTried = true;
                bigShadow = GameCanvas.loadImageQuiet("/mainImage/shadowBig.png");
            }
            return bigShadow;
        }
    }

    /// <summary>Spawned 20 px right of the server's point, standing.</summary>
    protected OrderedMonster(int mobId, int x, int y, int templateId, long hp, long maxHp)
    {
        this.mobId = mobId;
        this.x = x + 20;
        this.y = y;
        this.templateId = templateId;
        this.hp = hp;
        this.maxHp = maxHp;
        updateHpBar();
        status = STATE_STAND;
    }

    /// <summary>The sprite this monster is drawn with, or null while there is none.</summary>
    protected abstract EffectData? sprite { get; }

    /// <summary>A boss's frame: nothing while gone; else the shadow search, then the step of its state.</summary>
    public override void update()
    {
        if (status == STATE_GONE) return;
        updateShadow();
        switch (status)
        {
            case STATE_DYING:
                smokeStep();
                standStep();
                break;
            case STATE_STAND: standStep(); break;
            case STATE_ATTACK: attackStep(); break;
            case STATE_REST: restStep(); break;
            case STATE_MOVE: moveStep(); break;
            case STATE_FALL: fallStep(); break;
        }
    }

    protected virtual void smokeStep() { }
    protected virtual void standStep() { }
    protected virtual void attackStep() { }
    protected virtual void restStep() => injureTimer = 0;
    protected virtual void moveStep() => injureTimer = 0;

    /// <summary>Stores the attack's targets and damages (null lists count as empty) and its kind.</summary>
    protected void storeAttack(Character?[]? targets, int[]? damages, int kind)
    {
        this.targets = targets ?? Array.Empty<Character?>();
        this.damages = damages ?? Array.Empty<int>();
        attackKind = (sbyte)kind;
    }

    /// <summary>The first entry of the targets, which the aim and the glides follow; null when empty.</summary>
    protected Character? firstTarget => targets.Length > 0 ? targets[0] : null;

    /// <summary>Standing on frames 0 and 1, six ticks each (the walking and the ranged boss).</summary>
    protected static readonly int[] standTwoFrames = [0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1];

    /// <summary>One step to the next entry, wrapping past the last; an empty sequence leaves the frame.</summary>
    protected void advance(int[] sequence)
    {
        if (sequence.Length == 0) return;
        if (++frameIndex >= sequence.Length || frameIndex < 0) frameIndex = 0;
        frame = sequence[frameIndex];
    }

    /// <summary>A quarter of the remaining way to the goal.</summary>
    protected void glideTo(int goalX, int goalY)
    {
        if (x == goalX && y == goalY) return;
        x += (goalX - x) / 4;
        y += (goalY - y) / 4;
    }

    /// <summary>Stands at the last entry; faces the first target; then the sequence steps on.</summary>
    protected void aim(int[] sequence)
    {
        if (frameIndex + 1 == sequence.Length) status = STATE_STAND;
        if (firstTarget is { } t) dir = x < t.x ? 1 : -1;
        advance(sequence);
    }

    /// <summary>A quarter of the way to the first target; nothing without one.</summary>
    protected void glideToTarget()
    {
        if (firstTarget is { } t) glideTo(t.x, t.y);
    }

    /// <summary>Every character of the targets takes its damage; with an effect id the small effect plays on it.</summary>
    protected void damageAll(int effectId)
    {
        for (int i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } c) continue;
            c.applyDamage(i < damages.Length ? damages[i] : 0, 0, false, false);
            if (effectId > 0) AnimEffect.createAt(effectId, c.x, c.y, 1);
        }
    }

    /// <summary>One marked projectile of kind 24 from (fromX, fromY) at every character of the targets.</summary>
    protected void volley(int fromX, int fromY)
    {
        for (int i = 0; i < targets.Length; i++)
            if (targets[i] is { } c) HomingProjectile.launch(fromX, fromY, true, i < damages.Length ? damages[i] : 0, 0, c, 24);
    }

    /// <summary>The small effect 167 every fifth frame at a random point of the given box.</summary>
    protected static void smoke(int left, int right, int top, int bottom)
    {
        if (GameCanvas.gameTick % 5 != 0) return;
        AnimEffect.createAt(167, CommonUtil.randomBetween(left, right), CommonUtil.randomBetween(top, bottom), 1);
    }

    public override void stopMoving()
    {
        if (status != STATE_MOVE) return;
        status = STATE_STAND;
        stopTimer = 50;
        vy = vx = subState = 0;
    }

    public override bool isUnselectable() => status < STATE_STAND;

    public override void paint(Graphics g)
    {
        EffectData? data = sprite;
        if (data == null || hidden) return;
        if (heldByEffect)
        {
            drawBody(g, data, heldX, heldY, 0);
            return;
        }
        if (showShadow) paintBigShadow(g);
        int lift = GameCanvas.objectYOffset;
        g.translate(0, lift);
        drawBody(g, data, x, y + drawOffsetY, 9);
        g.translate(0, -lift);
        paintWideBar(g);
    }

    /// <summary>The big shadow on the home line under the monster, and the clip back to the view.</summary>
    protected virtual void paintBigShadow(Graphics g)
    {
        if (status != STATE_GONE) drawBigShadowAt(g, shadowX, homeY);
    }

    /// <summary>The big shadow centred at (sx, sy), then the clip back to the view.</summary>
    protected static void drawBigShadowAt(Graphics g, int sx, int sy)
    {
        g.drawImage(bigShadowImage, sx, sy, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        restoreViewClip(g);
    }

    /// <summary>The HP bar twice the bar image's width, always shown, its fill split over the two halves.</summary>
    protected void paintWideBar(Graphics g)
    {
        if (barImage == null) return;
        int a = barImage.getWidth(), b = barImage.getHeight();
        int top = y - height - 5, w = a * hpPercent / 50;
        const int topLeft = Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT;
        g.drawImage(GameScreen.hpMarkGrey, x - a, top, topLeft);
        g.drawImage(GameScreen.hpMarkGrey, x, top, topLeft);
        g.drawRegion(barImage, 0, 0, Math.Clamp(w, 0, a), b, Graphics.TRANSFORM_NONE, x - a, top, topLeft);
        g.drawRegion(barImage, 0, 0, Math.Clamp(w - a, 0, a), b, Graphics.TRANSFORM_NONE, x, top, topLeft);
    }

    /// <summary>Reads the sprite data of effect-data id <paramref name="id"/>; when the package lacks it, asks the server
    /// for the template's and gives null.</summary>
    protected EffectData? readSprite(int id)
    {
        string path = Main.res + "/x" + Graphics.zoom + "/effectdata/" + id + "/data";
        if (DataReader.resourceBytes(path) == null)
        {
            GameService.instance().requestMonsterData(templateId);
            return null;
        }
        var data = new EffectData { id = id };
        data.readData(path);
        data.image = GameCanvas.loadImageQuiet("/effectdata/" + id + "/img.png");
        (width, height) = (data.width, data.height);
        return data;
    }

    /// <summary>Forgets the kinds' shared sprites and the big shadow (tests).</summary>
    internal static void ResetKinds()
    {
        bigShadow = null;
        bigShadowTried = false;
        BigBoss.shared = null;
        WalkingBoss.shared = null;
        RangedBoss.shared = null;
    }
}
