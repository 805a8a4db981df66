using System.Numerics;

namespace Oriel.Engine;

/// <summary>A texture held by the host: an RGBA8 pixel buffer on the CPU, uploaded to the device on demand.
/// Pixel rows are bottom-up (row 0 is the bottom row), four bytes r, g, b, a per pixel.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }

    /// <summary>The CPU copy of the pixels, Width × Height × 4 bytes, rows bottom-up. Write it, then <see cref="Upload"/>.</summary>
    byte[] Pixels { get; }

    /// <summary>Sends the CPU pixels to the device (the headless host only counts the call).</summary>
    void Upload();

    /// <summary>Nearest-pixel filtering, clamped addressing, no anisotropy, no mip-map bias.</summary>
    void ApplySettings();
}

/// <summary>The CPU side every host's texture shares: Width × Height × 4 bytes of pixels, rows bottom-up.</summary>
public abstract class CpuTexture : ITexture
{
    protected CpuTexture(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = new byte[checked(width * height * 4)];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public abstract void Upload();
    public abstract void ApplySettings();
    public abstract void Dispose();
}

/// <summary>Horizontal placement of a label's text inside its rectangle; the text starts at the top.</summary>
public enum LabelAlignment { UpperLeft, UpperCenter, UpperRight }

/// <summary>How a label draws: face, alignment and the colour of text outside colour tags.</summary>
public readonly record struct LabelStyle(IFont? Font, LabelAlignment Alignment, Color TextColor);

/// <summary>An engine font face at one pixel size, measured from its metrics table.</summary>
public interface IFont : IDisposable
{
    string Name { get; }
    int Size { get; }
    FontMetrics Metrics { get; }
}

/// <summary>Immediate-mode drawing of the host, in device pixels with the origin at the top left and y downwards.
/// Draws happen between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
public interface IRenderer
{
    /// <summary>A new w×h texture, all pixels transparent black, not yet uploaded.</summary>
    ITexture CreateTexture(int width, int height);

    /// <summary>A face from its file bytes (null where the host draws no glyphs) and its metrics table.</summary>
    IFont CreateFont(string name, int size, byte[]? faceData, FontMetrics metrics);

    /// <summary>Width and height in device pixels of text drawn in the font; colour tags are not counted.</summary>
    Vector2 MeasureText(IFont font, string text);

    void BeginFrame();
    void EndFrame();

    /// <summary>Draws the texture into <paramref name="dest"/> (negative width or height mirrors it).
    /// <paramref name="source"/> is normalised with texture rows counted from the bottom: (u, v, width, height).</summary>
    void DrawTexture(ITexture texture, Rect dest, Rect source);

    /// <summary>Draws text in the rectangle with the style; <c>&lt;color=…&gt;</c> spans draw in their colour.</summary>
    void DrawLabel(Rect rect, string text, LabelStyle style);

    /// <summary>Opens a group: drawing is clipped to <paramref name="rect"/> and coordinates become relative to its corner.
    /// Groups nest.</summary>
    void BeginGroup(Rect rect);
    void EndGroup();

    /// <summary>The GUI matrix applied to every draw after group offsets; identity at the start of a frame.</summary>
    Matrix3x2 GuiMatrix { get; set; }
}

/// <summary>A rectangle in floats.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
}

/// <summary>An engine colour: four float channels, not clamped until converted to 8 bits.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The engine's colour equality: the squared distance of the four channels is below 1e-10.</summary>
    public bool SameAs(Color o)
    {
        float dr = R - o.R, dg = G - o.G, db = B - o.B, da = A - o.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>One channel as a byte: clamped to [0, 1], times 255, rounded.</summary>
    public static byte ToByte(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);

    public static float FromByte(byte b) => b / 255f;
}

/// <summary>GUI-matrix helpers.</summary>
public static class GuiMatrixExtensions
{
    /// <summary>Turns everything drawn afterwards by <paramref name="degrees"/> about the screen point (px, py);
    /// positive is clockwise on screen.</summary>
    public static void RotateAroundPivot(this IRenderer r, float degrees, float px, float py)
        => r.GuiMatrix = r.GuiMatrix * Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), new Vector2(px, py));
}
