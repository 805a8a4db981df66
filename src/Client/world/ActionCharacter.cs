namespace Oriel;

/// <summary>
/// A character the server drives through three attacks: a travelling beam, a dash from target to target and a grab
/// that pulls another character to it. With no attack running it is a plain character.
/// </summary>
public class ActionCharacter : Character
{
    private static readonly short[][] sequences =
    {
        [0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5],
        [0, 0, 6, 6, 7, 7, 8, 8, 9, 9, 9, 9, 9, 10, 10],
        [0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12],
        [13, 13, 14, 14, 15, 15, 16, 16],
    };

    /// <summary>Sprites of the beam and dash starts (102) and of the beam end loop and the dash (103).</summary>
    public static EffectData? startData, loopData;

    /// <summary>The running attack: 0 beam start, 1 dash start, 2 beam end loop, 3 dash, −1 none.</summary>
    public sbyte action = -1;
    public int frameIndex;
    /// <summary>The attack's sprite frame; the body keeps the character's own frame.</summary>
    public new int frame;
    public int savedDir;
    public bool beamOn;
    public int beamLength;
    public int goalX, goalY;
    public Character?[] targets = [];
    public int[] damages = [];
    public int dashIndex;
    public Effect? grabEffect;
    public Character? grabbed;

    public ActionCharacter()
    {
        startData ??= load(102);
        loopData ??= load(103);
    }

    private static EffectData? load(int id)
    {
        try
        {
            var data = new EffectData { id = id };
            data.readData(Main.res + "/x" + Graphics.zoom + "/effectdata/" + id + "/data");
            data.image = GameCanvas.loadImageQuiet("/effectdata/" + id + "/img.png");
            return data;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Forgets the shared sprites (tests).</summary>
    internal static void ResetClassState() => startData = loopData = null;

    public void setAction(sbyte kind, int x, int y, Character?[] targets, int[] damages)
    {
        action = kind;
        goalX = x;
        goalY = y;
        savedDir = dir;
        dir = this.x < goalX ? 1 : -1;
        this.targets = targets;
        this.damages = damages;
    }

    public void grab(int victimId)
    {
        grabEffect = worldEffect(105, x, y + 20);
        grabbed = MessageController.characterOf(victimId);
    }

    private static Effect worldEffect(int id, int x, int y)
    {
        var e = new Effect(id, x, y, 2, 1, -1);
        DataEffects.addEffect(e);
        return e;
    }

    public override void update()
    {
        if (grabbed != null && grabEffect != null) pull(grabEffect, grabbed);
        switch (action)
        {
            case -1: base.update(); break;
            case 0: beamStep(); break;
            case 3: dashStep(); break;
        }
    }

    private void pull(Effect e, Character victim)
    {
        if (e.frameIndex > 29)
        {
            e.x += (x - e.x) / 4;
            e.y += (y - e.y) / 4;
            victim.x = e.x;
            victim.y = e.y;
            victim.offStage = true;
            return;
        }
        e.x += (victim.x - e.x) / 3;
        e.y += (victim.y - e.y) / 3;
        e.flip = victim.x < e.x ? 1 : 0;
    }

    private void beamStep()
    {
        if (!beamOn || GameCanvas.gameTick % 2 != 0) return;
        beamLength += x < goalX ? 30 : -30;
        worldEffect(103, x + beamLength, y + 20).flip = x >= goalX ? 1 : 0;
        int head = x + beamLength;
        if (dir == 1 ? head < goalX : head > goalX) return;
        beamOn = false;
        action = -1;
        beamLength = 0;
        frameIndex = 0;
        dir = savedDir;
        for (int i = 0; i < targets.Length; i++) hit(i);
    }

    private void hit(int i) => targets[i]?.applyDamage(i < damages.Length ? damages[i] : 0, 0, false, false);

    private void dashStep()
    {
        while (dashIndex < targets.Length && targets[dashIndex] == null) dashIndex++;
        if (dashIndex >= targets.Length)
        {
            endDash();
            return;
        }
        Character t = targets[dashIndex]!;
        (goalX, goalY) = (t.x, t.y);
        x += (goalX - x) / 3;
        y += (goalY - y) / 3;
        if (GameCanvas.gameTick % 5 == 0) worldEffect(19, x, y);
        if (Math.Abs(x - goalX) > 20 || Math.Abs(y - goalY) > 20) return;
        (x, y) = (goalX, goalY);
        hit(dashIndex);
        if (++dashIndex >= targets.Length) endDash();
    }

    private void endDash()
    {
        dashIndex = 0;
        action = -1;
    }

    public override void paint(Graphics g)
    {
        if (action == -1)
        {
            base.paint(g);
            return;
        }
        paintShadow(g);
        int lift = GameCanvas.objectYOffset;
        g.translate(0, lift);
        animate();
        try
        {
            (action <= 1 ? startData : loopData)?.paint(g, frame, x, y + bobOffset, dir == 1 ? 0 : 1, 2);
        }
        catch (Exception)
        {
            // A frame the sprite does not hold draws nothing.
        }
        g.translate(0, -lift);
    }

    /// <summary>One animation step of the running attack.</summary>
    private void animate()
    {
        short[] s = sequences[action];
        int last = s.Length - 1;
        switch (action)
        {
            case 0:
                if (frameIndex == 11)
                {
                    beamOn = true;
                    worldEffect(19, x, y + 20);
                }
                if (frameIndex >= last)
                {
                    action = 2;
                    return;
                }
                break;
            case 1:
                // at or past the end: an order that arrives during the end loop leaves the index beyond this sequence
                if (frameIndex >= last)
                {
                    action = 3;
                    y -= 15;
                    return;
                }
                frameIndex++;
                frame = s[frameIndex];
                return;
        }
        if (++frameIndex > last) frameIndex = 0;
        frame = s[frameIndex];
    }
}
