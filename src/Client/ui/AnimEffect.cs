namespace Oriel;

/// <summary>A frame animation at a point, or following a character or a monster.</summary>
public class AnimEffect : LayerEffect
{
    /// <summary>Animation effects drawn per frame at zoom 1.</summary>
    public const int MaxDrawnAtZoom1 = 8;

    public AnimTemplate template;
    public int frame;
    public int dx, dy;
    public int x, y;
    public Character? character;
    public Monster? monster;
    public short loops;
    public long endTime;
    public int transform;

    protected AnimEffect(AnimTemplate template, int loops)
    {
        this.template = template;
        this.loops = (short)loops;
    }

    /// <summary>The layer this effect lives in.</summary>
    protected virtual ObjectVector Layer => layer1;

    /// <summary>Whether a frame at this point may be drawn.</summary>
    protected virtual bool IsVisible(int px, int py) => GameCanvas.isInCamera(px, py);

    private static AnimTemplate TemplateAt(int index) => GameScreen.animationTemplates[index]!;

    private static AnimEffect Add(AnimEffect e)
    {
        e.Layer.addElement(e);
        return e;
    }

    public static AnimEffect createOn(int id, Character c, int loops) =>
        Add(new AnimEffect(TemplateAt(id - 1), loops) { character = c });

    public static AnimEffect createOnMonster(int id, Monster m, int loops) =>
        Add(new AnimEffect(TemplateAt(id - 1), loops) { monster = m });

    public static AnimEffect createAt(int id, int x, int y, int loops) =>
        Add(new AnimEffect(TemplateAt(id - 1), loops) { x = x, y = y });

    public static AnimEffect createAt(int id, int x, int y, int loops, int transform) =>
        Add(new AnimEffect(TemplateAt(id - 1), loops) { x = x, y = y, transform = transform });

    public static AnimEffect createAtIndex(int index, int x, int y, int loops) =>
        Add(new AnimEffect(TemplateAt(index), loops) { x = x, y = y });

    private void Remove() => Layer.removeElement(this);

    public override void update()
    {
        frame++;
        int count = template.frames.Length;
        if (endTime != 0)
        {
            if (frame >= count) frame = 0;
            if (SystemServices.nowMillis() > endTime) Remove();
        }
        else if (frame >= count)
        {
            int before = loops;
            loops--;
            if (before <= 1) Remove();
            else frame = 0;
        }
        if (GameCanvas.gameTick % 11 == 0 && character != null && character != Character.me() &&
            !GameScreen.characters.contains(character))
            Remove();
    }

    public override void paint(Graphics g)
    {
        if (Graphics.zoom == 1)
        {
            if (GameScreen.effectsDrawn >= MaxDrawnAtZoom1) return;
            GameScreen.effectsDrawn++;
        }
        if (character != null)
        {
            x = character.x;
            y = character.y + GameCanvas.mapOffsetY;
        }
        if (monster != null)
        {
            x = monster.x;
            y = monster.y + GameCanvas.mapOffsetY;
        }
        var frames = template.frames;
        if (frames.Length == 0) return;
        var f = frames[Math.Clamp(frame, 0, frames.Length - 1)];
        int px = x + dx + f.dx, py = y + dy + f.dy;
        if (!IsVisible(px, py)) return;
        SmallImage.drawSmallImage(g, f.imageId, px, py, transform, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }
}

/// <summary>The same animation drawn over the panel, in layer 0, without the world view test.</summary>
public class PanelAnimEffect : AnimEffect
{
    private PanelAnimEffect(AnimTemplate template, int loops) : base(template, loops) { }

    protected override ObjectVector Layer => layer0;

    protected override bool IsVisible(int px, int py) => true;

    public static new PanelAnimEffect createAt(int id, int x, int y, int loops)
    {
        var e = new PanelAnimEffect(GameScreen.animationTemplates[id - 1]!, loops) { x = x, y = y };
        layer0.addElement(e);
        return e;
    }
}
