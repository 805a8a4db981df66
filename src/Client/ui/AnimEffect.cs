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

    /// <summary>The template at an array index; none for an index the table does not have, with a log line the first
    /// time each such index is asked of the table.</summary>
    protected static AnimTemplate? TemplateAt(int index)
    {
        var table = GameScreen.animationTemplates;
        var t = index >= 0 && index < table.Length ? table[index] : null;
        if (t != null) return t;
        if (!ReferenceEquals(missingOf, table)) (missingOf, missing) = (table, []);
        if (missing.Add(index)) Log.logWarning("no animation template at " + index);
        return null;
    }

    // The indexes found missing in the current table, each logged once.
    private static AnimTemplate?[]? missingOf;
    private static HashSet<int> missing = [];

    private static AnimEffect? Add(AnimTemplate? template, int loops, Character? character, Monster? monster, int x, int y, int transform)
    {
        if (template == null) return null;
        var e = new AnimEffect(template, loops) { character = character, monster = monster, x = x, y = y, transform = transform };
        e.Layer.addElement(e);
        return e;
    }

    public static AnimEffect? createOn(int id, Character c, int loops) => Add(TemplateAt(id - 1), loops, c, null, 0, 0, 0);

    public static AnimEffect? createOnMonster(int id, Monster m, int loops) => Add(TemplateAt(id - 1), loops, null, m, 0, 0, 0);

    public static AnimEffect? createAt(int id, int x, int y, int loops) => Add(TemplateAt(id - 1), loops, null, null, x, y, 0);

    public static AnimEffect? createAt(int id, int x, int y, int loops, int transform) =>
        Add(TemplateAt(id - 1), loops, null, null, x, y, transform);

    public static AnimEffect? createAtIndex(int index, int x, int y, int loops) => Add(TemplateAt(index), loops, null, null, x, y, 0);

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
        if (GameCanvas.gameTick % 11 == 0 && character != null && character != Character.myCharacter &&
            !MapScene.current.charsInMap.contains(character))
            Remove();
    }

    public override void paint(Graphics g)
    {
        if (Graphics.zoom == 1)
        {
            if (GameScreen.effectPaintCount >= MaxDrawnAtZoom1) return;
            GameScreen.effectPaintCount++;
        }
        if (character != null)
        {
            x = character.x;
            y = character.y + GameCanvas.objectYOffset;
        }
        if (monster != null)
        {
            x = monster.x;
            y = monster.y + GameCanvas.objectYOffset;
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

    public static new PanelAnimEffect? createAt(int id, int x, int y, int loops)
    {
        var template = TemplateAt(id - 1);
        if (template == null) return null;
        var e = new PanelAnimEffect(template, loops) { x = x, y = y };
        layer0.addElement(e);
        return e;
    }
}
