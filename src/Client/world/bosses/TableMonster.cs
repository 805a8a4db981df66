namespace Oriel;

/// <summary>A monster animated from the server's frame-sequence table, moved and made to strike step by step.</summary>
public class TableMonster : OrderedMonster
{
    /// <summary>Rows the table entry must hold: standing, walking, the ten attacks, dying, strike frames, strike effects.</summary>
    public const int TableRows = 17;
    private const int Stand = 0, Walk = 1, Dying = 13, StrikeFrames = 15, StrikeEffects = 16;

    /// <summary>The monster's entry of the frame-sequence table; null until it has arrived.</summary>
    public int[][]? sequences;

    public TableMonster(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base(mobId, x, y, templateId, hp, maxHp)
    {
        (homeX, targetX, homeY, targetY) = (this.x, this.x, this.y, this.y);
        if (spriteData == null) GameService.instance().requestMonsterData(templateId);
    }

    protected override EffectData? sprite => spriteData;

    public void setAttack(Character?[]? targets, int[]? damages, int kind, sbyte facing)
    {
        storeAttack(targets, damages, kind);
        dir = facing;
        status = STATE_ATTACK;
        glideTo(targetX, targetY);
    }

    /// <summary>Along the ground line when y is −1; placed at once when far from the last goal, else walks there.</summary>
    public void moveTo(short x, short y)
    {
        if (y == -1)
        {
            targetX = x;
            status = STATE_MOVE;
        }
        else if (CommonUtil.distance(this.x, this.y, targetX, targetY) > 100)
        {
            (this.x, this.y) = (x, y);
            status = STATE_STAND;
        }
        else
        {
            (targetX, targetY) = (x, y);
            status = STATE_MOVE;
        }
    }

    public void leap() => status = STATE_REST;

    public void hide() => status = STATE_GONE;

    public override void update()
    {
        if (sequences == null && !takeSequences()) return;
        if (status == STATE_GONE) return;
        dropShadow();
        int[][] s = sequences!;
        switch (status)
        {
            case STATE_DYING:
                int[] dying = s[Dying];
                if (dying.Length > 0)
                {
                    frameIndex = Math.Clamp(frameIndex + 1, 0, dying.Length - 1);
                    frame = dying[frameIndex];
                }
                glideTo(targetX, targetY);
                break;
            case STATE_STAND:
                advance(s[Stand]);
                glideTo(targetX, targetY);
                break;
            case STATE_ATTACK: attackStep(s); break;
            case STATE_MOVE: walk(s[Walk]); break;
            case STATE_FALL: fallStep(); break;
        }
    }

    /// <summary>Takes the table entry once the sprite data is there; false while it is still missing.</summary>
    private bool takeSequences()
    {
        EffectData? data = spriteData;
        if (data == null) return false;
        // a short entry would have no dying, strike or effect rows
        if (!MessageController.monsterFrameTables.TryGetValue(templateId.ToString(), out int[][]? rows) || rows.Length < TableRows) return false;
        sequences = rows;
        (width, height) = (data.width, data.height);
        return true;
    }

    /// <summary>The shadow under the monster, or up to 30 cells lower on the first floor.</summary>
    private void dropShadow()
    {
        var scene = MapScene.current;
        (shadowX, shadowY) = (x, y);
        if (scene.floorAt(x, y)) return;
        for (int i = 0; i < 30; i++)
        {
            shadowY += 24;
            if (!scene.floorAt(shadowX, shadowY)) continue;
            shadowY = shadowY / 24 * 24;
            return;
        }
    }

    private void attackStep(int[][] s)
    {
        int k = attackKind;
        if (k < 1 || k + 1 >= s.Length) return;
        int[] frames = s[k + 1];
        if (frameIndex == frames.Length - 1) status = STATE_STAND;
        advance(frames);
        int[] strikes = s[StrikeFrames], effects = s[StrikeEffects];
        if (k - 1 >= strikes.Length || frameIndex != strikes[k - 1]) return;
        damageAll(k - 1 < effects.Length ? effects[k - 1] : 0);
    }

    private void walk(int[] frames)
    {
        injureTimer = 0;
        advance(frames);
        int step = Math.Clamp((int)getTemplate().speed, 0, Math.Abs(x - targetX));
        x += x < targetX ? step : -step;
        y = targetY;
        if (x < targetX) dir = 1;
        else if (x > targetX) dir = -1;
        if (Math.Abs(x - targetX) > 1) return;
        x = targetX;
        status = STATE_STAND;
    }

    /// <summary>Unclipped on the maps that show no floor edges, else clipped as any monster's shadow.</summary>
    protected override void paintBigShadow(Graphics g)
    {
        if (MapScene.current.mapId is < 114 or > 120 and not 127 and not 128) clipShadow(g, shadowX, shadowY);
        drawBigShadowAt(g, shadowX, shadowY - 5);
    }
}
