using System.Numerics;
using Oriel.Engine;

namespace Oriel;

/// <summary>
/// The drawing surface: logical integer units (times <see cref="zoom"/>), one translation, one clip rectangle, a current
/// colour, fills, lines, image regions with anchors and eight transforms, and labels; each becomes an immediate-mode
/// draw of the engine's renderer.
/// </summary>
public partial class Graphics
{
    public static int zoom = 1;

    public const int ANCHOR_CENTER_X = 1;
    public const int ANCHOR_CENTER_Y = 2;
    public const int ANCHOR_LEFT = 4;
    public const int ANCHOR_RIGHT = 8;
    public const int ANCHOR_TOP = 16;
    public const int ANCHOR_BOTTOM = 32;

    public const int TRANSFORM_NONE = 0;
    public const int TRANSFORM_FLIP_V = 1;
    public const int TRANSFORM_FLIP_H = 2;
    public const int TRANSFORM_ROT180 = 3;
    public const int TRANSFORM_FLIP_H_ROT270 = 4;
    public const int TRANSFORM_ROT90 = 5;
    public const int TRANSFORM_ROT270 = 6;
    public const int TRANSFORM_FLIP_V_ROT270 = 7;

    /// <summary>Vertical shift of the drawing while the touch keyboard is open (0 or 1); set by the canvas.</summary>
    public static int keyboardOffset;

    public static readonly Color transparentWhite = new(1, 1, 1, 0);

    /// <summary>Renderer used instead of the running host's (tests).</summary>
    internal static IRenderer? rendererOverride;

    /// <summary>Where drawing goes with no host running (tools and tests that draw without one).</summary>
    private static readonly HeadlessRenderer detached = new();

    internal static IRenderer renderer =>
        rendererOverride ?? (EngineHost.HasHost ? EngineHost.Current.Renderer : detachedRenderer());

    private static HeadlessRenderer detachedRenderer()
    {
        if (detached.Calls.Count > 10000) detached.Clear();
        return detached;
    }

    private float r, g, b, a;
    private int clipX, clipY, clipW, clipH;
    private bool clipActive;
    private int clipTransX, clipTransY;
    private int transX, transY;
    private bool translated;
    private Matrix3x2 savedMatrix = Matrix3x2.Identity;
    private Vector2 pivot;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public void reset()
    {
        clipActive = false;
        translated = false;
        transX = transY = 0;
    }

    public void translate(int dx, int dy)
    {
        transX += dx * zoom;
        transY += dy * zoom;
        translated = transX != 0 || transY != 0;
    }

    public int getTranslateX() => transX / zoom;

    public int getTranslateY() => transY / zoom + keyboardOffset;

    public virtual void setClip(int x, int y, int w, int h)
    {
        clipX = x * zoom;
        clipY = y * zoom;
        clipW = w * zoom;
        clipH = h * zoom;
        clipTransX = transX;
        clipTransY = transY;
        clipActive = true;
    }

    /// <summary>The clip rectangle in device pixels; its recorded translation counts only while translated now.</summary>
    private Rect effectiveClip =>
        translated ? new Rect(clipX + clipTransX, clipY + clipTransY, clipW, clipH) : new Rect(clipX, clipY, clipW, clipH);

    public void setColor(int rgb)
    {
        setChannels(rgb);
        a = 255.0f;
    }

    public void setColor(int rgb, float alpha)
    {
        setChannels(rgb);
        a = alpha;
    }

    public void setColor(Color colour)
    {
        r = colour.R;
        g = colour.G;
        b = colour.B;
    }

    /// <summary>The current colour, channels as set (not clamped).</summary>
    public Color getColor() => new(r, g, b, a);

    private void setChannels(int rgb)
    {
        r = ((rgb >> 16) & 0xFF) / 256f;
        g = ((rgb >> 8) & 0xFF) / 256f;
        b = (rgb & 0xFF) / 256f;
    }

    public virtual void fillRect(int x, int y, int w, int h)
    {
        x *= zoom;
        y *= zoom;
        w *= zoom;
        h *= zoom;
        if (w < 0 || h < 0) return;
        if (translated)
        {
            x += transX;
            y += transY;
        }
        var texture = solidTexture(new CacheKey(CacheKind.Fill, r, g, b, a));
        drawSolid(texture, new Rect(x, y, w, h));
    }

    public void fillRect(int x, int y, int w, int h, int p, int q) => fillRect(x, y, w, h);

    public void drawRect(int x, int y, int w, int h)
    {
        fillRect(x, y, w, 1);
        fillRect(x, y, 1, h);
        fillRect(x + w, y, 1, h + 1);
        fillRect(x, y + h, w + 1, 1);
    }

    public void drawLine(int x1, int y1, int x2, int y2)
    {
        if (y1 == y2)
        {
            fillRect(Math.Min(x1, x2), y1, Math.Abs(x2 - x1), 1);
            return;
        }
        if (x1 == x2)
        {
            fillRect(x1, Math.Min(y1, y2), 1, Math.Abs(y2 - y1));
            return;
        }
        x1 *= zoom;
        y1 *= zoom;
        x2 *= zoom;
        y2 *= zoom;
        if (translated)
        {
            x1 += transX;
            y1 += transY;
            x2 += transX;
            y2 += transY;
        }
        var texture = solidTexture(new CacheKey(CacheKind.Line, r, g, b, 1f));
        float dx = x2 - x1, dy = y2 - y1;
        float angle = MathF.Atan(dy / dx) * 57.29578f;
        if (dx < 0) angle += 180f;
        var rd = renderer;
        var before = rd.GuiMatrix;
        rd.RotateAroundPivot(angle, x1, y1);
        drawSolid(texture, new Rect(x1, y1, MathF.Sqrt(dx * dx + dy * dy), 1));
        // Rotating back by −angle would leave rounding in the matrix; restoring it gives the same picture exactly.
        rd.GuiMatrix = before;
    }

    /// <summary>Draws a one-colour texture over a screen rectangle, inside a group at the clip when clipping.</summary>
    private void drawSolid(ITexture texture, Rect dest) => drawClipped(texture, dest, WholeTexture);

    /// <summary>Draws a texture's source region over a screen rectangle, inside a group at the clip when clipping.</summary>
    private void drawClipped(ITexture texture, Rect dest, Rect source)
    {
        var rd = renderer;
        if (clipActive)
        {
            var c = effectiveClip;
            rd.BeginGroup(c);
            rd.DrawTexture(texture, dest with { X = dest.X - c.X, Y = dest.Y - c.Y }, source);
            rd.EndGroup();
        }
        else
        {
            rd.DrawTexture(texture, dest, source);
        }
    }

    public void fillTranslucentRect(int x, int y, int w, int h, int rgb)
    {
        setColor(rgb, 0.5f);
        fillRect(x, y, w, h);
    }

    public virtual void fillTranslucentRect(int x, int y, int w, int h, int rgb, int unused) => fillTranslucentRect(x, y, w, h, rgb);

    public void dimRect(int x, int y, int w, int h)
    {
        r = g = b = 0;
        a = 0.5f;
        fillRect(x, y, w, h);
    }

    public void dimRect(int x, int y, int w, int h, Image? unused) => dimRect(x, y, w, h);

    /// <summary>Draws text with a GUI label (style prepared by the fonts) spanning the whole screen width.</summary>
    public void drawLabel(string text, int x, int y, LabelStyle style)
    {
        x *= zoom;
        y *= zoom;
        if (translated)
        {
            x += transX;
            y += transY;
        }
        var rd = renderer;
        var rect = new Rect(x, y, ScaleGUI.screenWidth, 100);
        if (clipActive)
        {
            var c = effectiveClip;
            rd.BeginGroup(c);
            rd.DrawLabel(rect with { X = rect.X - c.X, Y = rect.Y - c.Y }, text, style);
            rd.EndGroup();
        }
        else
        {
            rd.DrawLabel(rect, text, style);
        }
    }

    /// <summary>Called once at start-up; the drawing here needs no line material, so there is nothing to make.</summary>
    public void createLineMaterial() { }
}
