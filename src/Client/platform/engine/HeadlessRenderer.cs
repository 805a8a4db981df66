using System.Numerics;

namespace Oriel.Engine;

public enum DrawKind { Texture, Label, BeginGroup, EndGroup }

/// <summary>One recorded draw call. <see cref="Dest"/> is as passed (relative to the open group);
/// <see cref="Origin"/> is the summed corner of the open groups and <see cref="Clip"/> the screen rectangle drawing is
/// clipped to (null outside groups); <see cref="Matrix"/> is the GUI matrix in force.</summary>
public sealed record DrawCall(
    DrawKind Kind,
    ITexture? Texture,
    Rect Dest,
    Rect Source,
    string? Text,
    LabelStyle Style,
    Vector2 Origin,
    Rect? Clip,
    Matrix3x2 Matrix)
{
    /// <summary>The destination in screen pixels before the GUI matrix.</summary>
    public Rect ScreenDest => new(Dest.X + Origin.X, Dest.Y + Origin.Y, Dest.Width, Dest.Height);

    /// <summary>The colour of a 1×1 texture's one pixel (what fills and lines draw with).</summary>
    public Color? FillColor
    {
        get
        {
            if (Texture is not { Width: 1, Height: 1 } t) return null;
            var p = t.Pixels;
            return new Color(Color.FromByte(p[0]), Color.FromByte(p[1]), Color.FromByte(p[2]), Color.FromByte(p[3]));
        }
    }

    public bool Rotated => !Matrix.IsIdentity;
}

/// <summary>A texture of the headless host: only the CPU pixels. Its renderer holds it, as a device holds a texture's
/// copy, until it is disposed.</summary>
public sealed class HeadlessTexture : CpuTexture
{
    private readonly HashSet<HeadlessTexture>? holder;

    public HeadlessTexture(int width, int height) : this(width, height, null) { }

    internal HeadlessTexture(int width, int height, HashSet<HeadlessTexture>? holder) : base(width, height)
    {
        this.holder = holder;
        holder?.Add(this);
    }

    public int Uploads { get; private set; }
    public bool SettingsApplied { get; private set; }
    public bool Disposed { get; private set; }

    public override void Upload() => Uploads++;
    public override void ApplySettings() => SettingsApplied = true;

    public override void Dispose()
    {
        Disposed = true;
        holder?.Remove(this);
    }
}

public sealed class HeadlessFont : IFont
{
    public HeadlessFont(string name, int size, FontMetrics metrics)
    {
        Name = name;
        Size = size;
        Metrics = metrics;
    }

    public string Name { get; }
    public int Size { get; }
    public FontMetrics Metrics { get; }
    public void Dispose() { }
}

/// <summary>The renderer of the headless host: draws nothing, records every call. <see cref="Calls"/> holds the calls since
/// the current frame began (or since the last <see cref="Clear"/>), <see cref="LastFrame"/> those of the last finished frame.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly Stack<(Vector2 origin, Rect clip)> groups = new();
    private readonly HashSet<HeadlessTexture> held = new();
    private List<DrawCall> calls = new();

    /// <summary>The textures made here and not yet disposed: what a device would still hold a copy of.</summary>
    public IReadOnlyCollection<HeadlessTexture> HeldTextures => held;

    public List<DrawCall> Calls => calls;
    public IReadOnlyList<DrawCall> LastFrame { get; private set; } = Array.Empty<DrawCall>();
    public int FramesEnded { get; private set; }
    public int TexturesCreated { get; private set; }
    public Matrix3x2 GuiMatrix { get; set; } = Matrix3x2.Identity;
    public bool InFrame { get; private set; }

    /// <summary>Only texture draws, in order.</summary>
    public IEnumerable<DrawCall> Textures => calls.Where(c => c.Kind == DrawKind.Texture);
    public IEnumerable<DrawCall> Labels => calls.Where(c => c.Kind == DrawKind.Label);

    public void Clear()
    {
        calls.Clear();
        groups.Clear();
        GuiMatrix = Matrix3x2.Identity;
    }

    public ITexture CreateTexture(int width, int height)
    {
        TexturesCreated++;
        return new HeadlessTexture(width, height, held);
    }

    public IFont CreateFont(string name, int size, byte[]? faceData, FontMetrics metrics) => new HeadlessFont(name, size, metrics);

    public Vector2 MeasureText(IFont font, string text) => font.Metrics.Measure(text);

    public void BeginFrame()
    {
        calls = new List<DrawCall>();
        groups.Clear();
        GuiMatrix = Matrix3x2.Identity;
        InFrame = true;
    }

    public void EndFrame()
    {
        LastFrame = calls;
        FramesEnded++;
        InFrame = false;
    }

    private (Vector2 origin, Rect? clip) State => groups.Count == 0 ? (Vector2.Zero, null) : (groups.Peek().origin, groups.Peek().clip);

    public void DrawTexture(ITexture texture, Rect dest, Rect source)
    {
        var (o, c) = State;
        calls.Add(new DrawCall(DrawKind.Texture, texture, dest, source, null, default, o, c, GuiMatrix));
    }

    public void DrawLabel(Rect rect, string text, LabelStyle style)
    {
        var (o, c) = State;
        calls.Add(new DrawCall(DrawKind.Label, null, rect, default, text, style, o, c, GuiMatrix));
    }

    public void BeginGroup(Rect rect)
    {
        var (o, c) = State;
        var screen = new Rect(rect.X + o.X, rect.Y + o.Y, rect.Width, rect.Height);
        var clip = c is Rect outer ? Intersect(outer, screen) : screen;
        calls.Add(new DrawCall(DrawKind.BeginGroup, null, rect, default, null, default, o, c, GuiMatrix));
        groups.Push((new Vector2(screen.X, screen.Y), clip));
    }

    public void EndGroup()
    {
        if (groups.Count > 0) groups.Pop();
        var (o, c) = State;
        calls.Add(new DrawCall(DrawKind.EndGroup, null, default, default, null, default, o, c, GuiMatrix));
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float l = Math.Max(a.X, b.X), t = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), btm = Math.Min(a.Bottom, b.Bottom);
        return new Rect(l, t, Math.Max(0, r - l), Math.Max(0, btm - t));
    }
}
