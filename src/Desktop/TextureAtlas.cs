using Raylib_cs;

namespace Oriel.Desktop;

/// <summary>
/// Large GPU pages that small textures and glyph sheets are packed into, so that drawing many different small
/// pictures keeps to a few textures and the batch is not broken between them. Each region has a one-pixel border
/// repeating its edge, so sampling at a region's edge never reaches a neighbour. Regions are packed along each
/// page's skyline (lowest place first); a freed region is reused by a picture that fits it, and a page with no
/// region left starts empty again.
/// </summary>
internal sealed unsafe class TextureAtlas
{
    public const int PageSize = 2048;

    /// <summary>Widest texture packed into a page (tall effect strips fit up to the page's height); wider ones keep
    /// a texture of their own.</summary>
    public const int MaxImageWidth = 512;

    /// <summary>Widest glyph sheet packed into a page.</summary>
    public const int MaxSheetWidth = 1024;

    private const int Border = 1;

    public static readonly TextureAtlas Shared = new();

    private readonly List<Page> pages = new();
    private byte[] scratch = Array.Empty<byte>();

    internal sealed class Page
    {
        public uint Id;
        /// <summary>The skyline: spans of the page's width with the height filled below them, left to right.</summary>
        public readonly List<(int x, int width, int top)> Skyline = new() { (0, PageSize, 0) };
        public readonly List<(int x, int y, int w, int h)> Free = new();
        public int Live;
    }

    /// <summary>A picture's place in a page: its pixels start at (X, Y) of the page, inside the border.</summary>
    internal readonly record struct Region(Page Page, int X, int Y, int Width, int Height)
    {
        public uint TextureId => Page.Id;
    }

    public static bool Fits(int width, int height, int maxWidth) =>
        width > 0 && height > 0 && width <= maxWidth && height <= PageSize - 2 * Border;

    /// <summary>A place for a width × height picture; null when no page can be made.</summary>
    public Region? Allocate(int width, int height)
    {
        int w = width + 2 * Border, h = height + 2 * Border;
        foreach (var page in pages)
            if (TryPlace(page, w, h, out var r)) return r;
        var fresh = NewPage();
        if (fresh == null) return null;
        return TryPlace(fresh, w, h, out var placed) ? placed : null;
    }

    public void Release(Region region)
    {
        var page = region.Page;
        page.Live--;
        if (page.Live <= 0)
        {
            page.Live = 0;
            page.Skyline.Clear();
            page.Skyline.Add((0, PageSize, 0));
            page.Free.Clear();
            return;
        }
        page.Free.Add((region.X - Border, region.Y - Border, region.Width + 2 * Border, region.Height + 2 * Border));
    }

    /// <summary>Sends a picture's pixels (rows in the order given, four bytes a pixel) to its region with the border.</summary>
    public void Write(Region region, byte* pixels)
    {
        int w = region.Width, h = region.Height, pw = w + 2 * Border, ph = h + 2 * Border;
        int need = pw * ph * 4;
        if (scratch.Length < need) scratch = new byte[need];
        fixed (byte* dst = scratch)
        {
            for (int row = 0; row < ph; row++)
            {
                int from = Math.Clamp(row - Border, 0, h - 1);
                byte* src = pixels + (long)from * w * 4;
                byte* line = dst + (long)row * pw * 4;
                Buffer.MemoryCopy(src, line + Border * 4, w * 4, w * 4);
                for (int b = 0; b < Border; b++)
                {
                    *(uint*)(line + b * 4) = *(uint*)src;
                    *(uint*)(line + (Border + w + b) * 4) = *(uint*)(src + (w - 1) * 4);
                }
            }
            Rlgl.UpdateTexture(region.Page.Id, region.X - Border, region.Y - Border, pw, ph, PixelFormat.UncompressedR8G8B8A8, dst);
        }
    }

    private Page? NewPage()
    {
        if (!Raylib.IsWindowReady()) return null;
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        RaylibTexture.SetSampling(new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        var page = new Page { Id = id };
        pages.Add(page);
        return page;
    }

    private static bool TryPlace(Page page, int w, int h, out Region region)
    {
        region = default;
        for (int i = 0; i < page.Free.Count; i++)
        {
            var f = page.Free[i];
            // A freed place is taken by a picture that fills at least half of it.
            if (f.w >= w && f.h >= h && w * h * 2 >= f.w * f.h)
            {
                page.Free.RemoveAt(i);
                return Take(page, f.x, f.y, w, h, out region);
            }
        }
        var line = page.Skyline;
        int best = -1, bestTop = int.MaxValue;
        for (int i = 0; i < line.Count; i++)
        {
            int x = line[i].x;
            if (x + w > PageSize) break;
            int top = 0;
            for (int j = i; j < line.Count && line[j].x < x + w; j++) top = Math.Max(top, line[j].top);
            if (top + h <= PageSize && top < bestTop) (best, bestTop) = (i, top);
        }
        if (best < 0) return false;
        int left = line[best].x, right = left + w;
        // The new span covers [left, right); spans under it go, one reaching past it is cut.
        int k = best;
        while (k < line.Count && line[k].x < right)
        {
            var span = line[k];
            line.RemoveAt(k);
            if (span.x + span.width > right) line.Insert(k, (right, span.x + span.width - right, span.top));
        }
        line.Insert(best, (left, w, bestTop + h));
        return Take(page, left, bestTop, w, h, out region);
    }

    private static bool Take(Page page, int x, int y, int w, int h, out Region region)
    {
        page.Live++;
        region = new Region(page, x + Border, y + Border, w - 2 * Border, h - 2 * Border);
        return true;
    }
}
