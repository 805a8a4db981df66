using Raylib_cs;

namespace Oriel.Desktop;

/// <summary>
/// Large GPU pages that small textures and glyph sheets are packed into, so that drawing many different small
/// pictures keeps to a few textures and the batch is not broken between them. Each region has a one-pixel border
/// repeating its edge, so sampling at a region's edge never reaches a neighbour. Regions are packed on shelves;
/// a freed region is reused by a picture that fits it, and a page with no region left starts empty again.
/// </summary>
internal sealed unsafe class TextureAtlas
{
    public const int PageSize = 2048;

    /// <summary>Largest side of a texture packed into a page; larger ones keep a texture of their own.</summary>
    public const int MaxImageSide = 256;

    /// <summary>Largest side of a glyph sheet packed into a page.</summary>
    public const int MaxSheetSide = 1024;

    private const int Border = 1;

    public static readonly TextureAtlas Shared = new();

    private readonly List<Page> pages = new();
    private byte[] scratch = Array.Empty<byte>();

    internal sealed class Page
    {
        public uint Id;
        public readonly List<(int y, int height, int used)> Shelves = new();
        public readonly List<(int x, int y, int w, int h)> Free = new();
        public int Live;
        public int Top => Shelves.Count == 0 ? 0 : Shelves[^1].y + Shelves[^1].height;
    }

    /// <summary>A picture's place in a page: its pixels start at (X, Y) of the page, inside the border.</summary>
    internal readonly record struct Region(Page Page, int X, int Y, int Width, int Height)
    {
        public uint TextureId => Page.Id;
    }

    public static bool Fits(int width, int height, int maxSide) =>
        width > 0 && height > 0 && width <= maxSide && height <= maxSide;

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
            page.Shelves.Clear();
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
        for (int i = 0; i < page.Shelves.Count; i++)
        {
            var s = page.Shelves[i];
            if (s.height >= h && s.height <= h + h / 2 + 2 && PageSize - s.used >= w)
            {
                page.Shelves[i] = (s.y, s.height, s.used + w);
                return Take(page, s.used, s.y, w, h, out region);
            }
        }
        if (PageSize - page.Top < h || w > PageSize) return false;
        page.Shelves.Add((page.Top, h, w));
        return Take(page, 0, page.Shelves[^1].y, w, h, out region);
    }

    private static bool Take(Page page, int x, int y, int w, int h, out Region region)
    {
        page.Live++;
        region = new Region(page, x + Border, y + Border, w - 2 * Border, h - 2 * Border);
        return true;
    }
}
