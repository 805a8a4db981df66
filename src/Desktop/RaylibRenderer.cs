using System.Numerics;
using Oriel.Engine;
using Raylib_cs;
using EColor = Oriel.Engine.Color;
using RColor = Raylib_cs.Color;
using ERect = Oriel.Engine.Rect;

namespace Oriel.Desktop;

/// <summary>A texture of the Raylib host: CPU pixels, uploaded to the GPU on <see cref="Upload"/> or at the first draw.
/// A small one lives in a region of a shared atlas page; a large one has a texture of its own.</summary>
public sealed unsafe class RaylibTexture(int width, int height) : CpuTexture(width, height)
{
    private Texture2D gpu;
    private TextureAtlas.Region? region;
    private bool dirty = true;

    private bool disposed;

    public override void Upload()
    {
        if (disposed) return;
        dirty = true;
        if (Raylib.IsWindowReady()) Sync();
    }

    public override void ApplySettings()
    {
        if (gpu.Id != 0) SetSampling(gpu);
    }

    /// <summary>The GPU texture holding the pixels ((re)sent from the CPU when they changed; 0 for an empty texture),
    /// and where they lie in it: a texture coordinate c of this texture is offset + c × scale there.</summary>
    internal uint Bind(out float offsetU, out float offsetT, out float scaleU, out float scaleT)
    {
        if (dirty) Sync();
        if (region is TextureAtlas.Region r)
        {
            const float page = TextureAtlas.PageSize;
            (offsetU, offsetT, scaleU, scaleT) = (r.X / page, r.Y / page, r.Width / page, r.Height / page);
            return r.TextureId;
        }
        (offsetU, offsetT, scaleU, scaleT) = (0, 0, 1, 1);
        return gpu.Id;
    }

    private void Sync()
    {
        dirty = false;
        if (Width == 0 || Height == 0) return;
        fixed (byte* p = Pixels)
        {
            if (region == null && gpu.Id == 0 && TextureAtlas.Fits(Width, Height, TextureAtlas.MaxImageWidth))
                region = TextureAtlas.Shared.Allocate(Width, Height);
            if (region is TextureAtlas.Region r)
            {
                // Row 0 of the buffer (the bottom row) lies at the region's lowest texture coordinate.
                TextureAtlas.Shared.Write(r, p);
            }
            else if (gpu.Id == 0)
            {
                // Row 0 of the buffer (the bottom row) becomes texture coordinate t = 0.
                uint id = Rlgl.LoadTexture(p, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
                gpu = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                SetSampling(gpu);
            }
            else
            {
                Rlgl.UpdateTexture(gpu.Id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
        }
    }

    internal static void SetSampling(Texture2D t)
    {
        Raylib.SetTextureFilter(t, TextureFilter.Point);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
    }

    /// <summary>Lets the GPU copy go; a disposed texture is never sent again and draws nothing.</summary>
    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        dirty = false;
        if (region is TextureAtlas.Region r) TextureAtlas.Shared.Release(r);
        region = null;
        if (gpu.Id != 0 && Raylib.IsWindowReady()) Rlgl.UnloadTexture(gpu.Id);
        gpu = default;
    }
}

/// <summary>An engine font of the Raylib host: the TrueType face rasterised at its size for the fixed code-point list;
/// glyphs are placed at the advances of the metrics table.</summary>
public sealed class RaylibFont : IFont
{
    // The face's file bytes, let go once the face is loaded.
    private byte[]? data;
    private Font font;
    private bool loaded;

    public RaylibFont(string name, int size, byte[]? data, FontMetrics metrics)
    {
        Name = name;
        Size = size;
        this.data = data;
        Metrics = metrics;
    }

    public string Name { get; }
    public int Size { get; }
    public FontMetrics Metrics { get; }

    /// <summary>The loaded face, or null when it has no data or cannot be loaded.</summary>
    internal Font? Face
    {
        get
        {
            if (!loaded && Raylib.IsWindowReady())
            {
                loaded = true;
                if (data is { Length: > 0 })
                {
                    var f = Raylib.LoadFontFromMemory(".ttf", data, Size, FontMetrics.CodePoints, FontMetrics.CodePoints.Length);
                    data = null;
                    if (f.GlyphCount > 0 && f.Texture.Id != 0)
                    {
                        RaylibTexture.SetSampling(f.Texture);
                        font = f;
                        MoveSheetIntoAtlas();
                    }
                }
            }
            return font.GlyphCount > 0 ? font : null;
        }
    }

    /// <summary>Copies the glyph sheet into an atlas page and points the glyphs there, so labels share the pictures'
    /// texture; the sheet's own texture goes.</summary>
    private unsafe void MoveSheetIntoAtlas()
    {
        var sheet = font.Texture;
        if (!TextureAtlas.Fits(sheet.Width, sheet.Height, TextureAtlas.MaxSheetWidth)) return;
        var image = Raylib.LoadImageFromTexture(sheet);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Data == null || TextureAtlas.Shared.Allocate(image.Width, image.Height) is not TextureAtlas.Region r) return;
            TextureAtlas.Shared.Write(r, (byte*)image.Data);
            sheetRegion = r;
            for (int i = 0; i < font.GlyphCount; i++)
            {
                font.Recs[i].X += r.X;
                font.Recs[i].Y += r.Y;
            }
            font.Texture = new Texture2D
            {
                Id = r.TextureId, Width = TextureAtlas.PageSize, Height = TextureAtlas.PageSize, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.UnloadTexture(sheet);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private TextureAtlas.Region? sheetRegion;

    public unsafe void Dispose()
    {
        if (font.GlyphCount > 0 && Raylib.IsWindowReady())
        {
            if (sheetRegion is TextureAtlas.Region r)
            {
                // The page is shared: only the glyph data and the region go.
                Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                Raylib.MemFree(font.Recs);
                TextureAtlas.Shared.Release(r);
            }
            else
            {
                Raylib.UnloadFont(font);
            }
        }
        sheetRegion = null;
        font = default;
    }
}

/// <summary>Where the canvas lies in the window: its top left corner in window pixels and its scale on each axis.</summary>
public readonly record struct WindowViewport(int X, int Y, float ScaleX, float ScaleY)
{
    public static readonly WindowViewport Unscaled = new(0, 0, 1, 1);
}

/// <summary>The Raylib drawing of the engine layer, in canvas coordinates between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> (the host sets the transform and viewport around them). It counts the frame's draws and
/// texture changes.</summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly Stack<(Vector2 origin, ERect clip)> groups = new();
    private uint boundTexture;

    /// <summary>Draws are dropped (the window is not seen); the frame still counts as painting nothing.</summary>
    public bool Discarding { get; set; }

    /// <summary>Where the canvas lies in the window, for clipping in window pixels.</summary>
    public WindowViewport Viewport { get; set; } = WindowViewport.Unscaled;

    /// <summary>Quads and glyphs drawn since the frame began.</summary>
    public int Draws { get; private set; }

    /// <summary>Times since the frame began that a draw used another texture than the draw before.</summary>
    public int TextureChanges { get; private set; }

    public Matrix3x2 GuiMatrix { get; set; } = Matrix3x2.Identity;

    public ITexture CreateTexture(int width, int height) => new RaylibTexture(width, height);

    public IFont CreateFont(string name, int size, byte[]? faceData, FontMetrics metrics) => new RaylibFont(name, size, faceData, metrics);

    public Vector2 MeasureText(IFont font, string text) => font.Metrics.Measure(text);

    public void BeginFrame()
    {
        groups.Clear();
        GuiMatrix = Matrix3x2.Identity;
        Draws = TextureChanges = 0;
        boundTexture = 0;
    }

    public void EndFrame()
    {
        groups.Clear();
        if (!Discarding) Rlgl.DrawRenderBatchActive();
    }

    private void Count(uint texture)
    {
        Draws++;
        if (texture == boundTexture) return;
        boundTexture = texture;
        TextureChanges++;
    }

    private Vector2 Origin => groups.Count == 0 ? Vector2.Zero : groups.Peek().origin;
    private ERect? Clip => groups.Count == 0 ? null : groups.Peek().clip;

    public void BeginGroup(ERect rect)
    {
        var o = Origin;
        var screen = new ERect(rect.X + o.X, rect.Y + o.Y, rect.Width, rect.Height);
        var clip = Clip is ERect outer ? HeadlessRenderer.Intersect(outer, screen) : screen;
        groups.Push((new Vector2(screen.X, screen.Y), clip));
    }

    public void EndGroup()
    {
        if (groups.Count > 0) groups.Pop();
    }

    public void DrawTexture(ITexture texture, ERect dest, ERect source)
    {
        if (Discarding || texture is not RaylibTexture rt) return;
        uint id = rt.Bind(out float offsetU, out float offsetT, out float scaleU, out float scaleT);
        if (id == 0) return;
        var o = Origin;
        float x0 = dest.X + o.X, y0 = dest.Y + o.Y, x1 = x0 + dest.Width, y1 = y0 + dest.Height;
        // Texture coordinates: u across, t from the bottom row up; the top edge shows the top of the region.
        float u0 = source.X, u1 = source.X + source.Width;
        float tTop = source.Y + source.Height, tBottom = source.Y;
        bool identity = GuiMatrix.IsIdentity;
        bool scissor = false;
        if (Clip is ERect clip)
        {
            if (identity)
            {
                // Clip on the CPU so a clipped fill does not flush the batch.
                if (!ClipQuad(clip, ref x0, ref x1, ref u0, ref u1) || !ClipQuad(clip with { X = clip.Y, Width = clip.Height }, ref y0, ref y1, ref tTop, ref tBottom))
                    return;
            }
            else
            {
                BeginScissor(clip);
                scissor = true;
            }
        }
        u0 = offsetU + u0 * scaleU;
        u1 = offsetU + u1 * scaleU;
        tTop = offsetT + tTop * scaleT;
        tBottom = offsetT + tBottom * scaleT;
        var m = GuiMatrix;
        var p00 = Vector2.Transform(new Vector2(x0, y0), m);
        var p10 = Vector2.Transform(new Vector2(x1, y0), m);
        var p11 = Vector2.Transform(new Vector2(x1, y1), m);
        var p01 = Vector2.Transform(new Vector2(x0, y1), m);
        Count(id);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // A mirrored quad winds the other way; list its corners backwards so back-face culling keeps it.
        if ((x1 < x0) == (y1 < y0))
        {
            Rlgl.TexCoord2f(u0, tTop); Rlgl.Vertex2f(p00.X, p00.Y);
            Rlgl.TexCoord2f(u0, tBottom); Rlgl.Vertex2f(p01.X, p01.Y);
            Rlgl.TexCoord2f(u1, tBottom); Rlgl.Vertex2f(p11.X, p11.Y);
            Rlgl.TexCoord2f(u1, tTop); Rlgl.Vertex2f(p10.X, p10.Y);
        }
        else
        {
            Rlgl.TexCoord2f(u1, tTop); Rlgl.Vertex2f(p10.X, p10.Y);
            Rlgl.TexCoord2f(u1, tBottom); Rlgl.Vertex2f(p11.X, p11.Y);
            Rlgl.TexCoord2f(u0, tBottom); Rlgl.Vertex2f(p01.X, p01.Y);
            Rlgl.TexCoord2f(u0, tTop); Rlgl.Vertex2f(p00.X, p00.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (scissor) Raylib.EndScissorMode();
    }

    /// <summary>Cuts the span a..b (either order) to the clip's X..Right, moving the texture coordinates along.</summary>
    private static bool ClipQuad(ERect clip, ref float a, ref float b, ref float ta, ref float tb)
    {
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        float nlo = Math.Max(lo, clip.X), nhi = Math.Min(hi, clip.Right);
        if (nhi <= nlo) return false;
        if (hi - lo <= 0) return false;
        float span = b - a, ts = tb - ta;
        float na = a < b ? nlo : nhi, nb = a < b ? nhi : nlo;
        float nta = ta + (na - a) / span * ts, ntb = ta + (nb - a) / span * ts;
        a = na; b = nb; ta = nta; tb = ntb;
        return true;
    }

    /// <summary>Clips to a canvas rectangle: the canvas's whole pixels it covers, in window pixels.</summary>
    private void BeginScissor(ERect clip)
    {
        Rlgl.DrawRenderBatchActive();
        var v = Viewport;
        int x0 = (int)clip.X, y0 = (int)clip.Y;
        int x1 = x0 + Math.Max(0, (int)clip.Width), y1 = y0 + Math.Max(0, (int)clip.Height);
        int wx0 = v.X + (int)MathF.Round(x0 * v.ScaleX), wy0 = v.Y + (int)MathF.Round(y0 * v.ScaleY);
        int wx1 = v.X + (int)MathF.Round(x1 * v.ScaleX), wy1 = v.Y + (int)MathF.Round(y1 * v.ScaleY);
        Raylib.BeginScissorMode(wx0, wy0, Math.Max(0, wx1 - wx0), Math.Max(0, wy1 - wy0));
    }

    public void DrawLabel(ERect rect, string text, LabelStyle style)
    {
        if (Discarding || style.Font is not RaylibFont rf || text.Length == 0) return;
        var face = rf.Face;
        if (face is not Font font) return;
        var o = Origin;
        var metrics = rf.Metrics;
        var runs = RichText.Runs(text);
        bool scissor = Clip is ERect clip;
        if (scissor) BeginScissor(Clip!.Value);
        bool transformed = !GuiMatrix.IsIdentity;
        if (transformed)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            // The GUI matrix is a rotation plus a translation: p' = p·R + t.
            var m = GuiMatrix;
            Rlgl.Translatef(m.M31, m.M32, 0);
            Rlgl.Rotatef(MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI), 0, 0, 1);
        }
        float y = rect.Y + o.Y;
        int lineStartRun = 0, lineStartChar = 0;
        // Lay out line by line: measure a line, place it by the alignment, draw glyph by glyph at the table's advances.
        while (lineStartRun < runs.Length)
        {
            int endRun = lineStartRun, endChar = lineStartChar;
            float width = 0;
            bool broke = false;
            for (; endRun < runs.Length; endRun++, endChar = 0)
            {
                var s = runs[endRun].Text;
                for (int i = endRun == lineStartRun ? lineStartChar : 0; i < s.Length; i++)
                {
                    if (s[i] == '\n') { endChar = i; broke = true; break; }
                    width += metrics.Advance(CodePointAt(s, ref i));
                }
                if (broke) break;
            }
            float x = rect.X + o.X + style.Alignment switch
            {
                LabelAlignment.UpperCenter => (rect.Width - width) / 2f,
                LabelAlignment.UpperRight => rect.Width - width,
                _ => 0f,
            };
            x = MathF.Round(x);
            for (int r = lineStartRun; r <= Math.Min(endRun, runs.Length - 1); r++)
            {
                var s = runs[r].Text;
                int from = r == lineStartRun ? lineStartChar : 0;
                int to = r == endRun && broke ? endChar : s.Length;
                var c = runs[r].ColorIn(style.TextColor);
                var tint = new RColor(EColor.ToByte(c.R), EColor.ToByte(c.G), EColor.ToByte(c.B), EColor.ToByte(c.A));
                for (int i = from; i < to; i++)
                {
                    int cp = CodePointAt(s, ref i);
                    if (cp != ' ')
                    {
                        Count(font.Texture.Id);
                        Raylib.DrawTextCodepoint(font, FontMetrics.Drawn(cp), new Vector2(x, y), rf.Size, tint);
                    }
                    x += metrics.Advance(cp);
                }
            }
            if (!broke) break;
            lineStartRun = endRun;
            lineStartChar = endChar + 1;
            y += metrics.LineHeight;
        }
        if (transformed)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
        if (scissor) Raylib.EndScissorMode();
    }

    private static int CodePointAt(string s, ref int i)
    {
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            return char.ConvertToUtf32(s[i], s[++i]);
        return s[i];
    }
}
