using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>
/// Reads the texts of a recorded frame with the boxes the client's own fonts give them (engine labels measured by their
/// face's metrics, glyph runs cut from the font sheets) and finds the faults a player sees: two texts over each other,
/// a text cut by the clip it is drawn in, a text running out of the box or picture it starts in.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>A drawn text: its box in screen pixels (before the GUI matrix), the clip it was drawn under, and the
    /// index of its first draw in the frame.</summary>
    public sealed record Text(string Value, float X, float Y, float W, float H, Rect? Clip, int Index)
    {
        public float Right => X + W;
        public float Bottom => Y + H;

        // What the letters cover: for an engine face the band their bodies take (a line's height holds room above
        // and below them), for a glyph sheet the pixels its glyphs really colour.
        public float InkLeft { get; init; } = X;
        public float InkRight { get; init; } = X + W;
        public float InkTop { get; init; } = Y + H * 0.22f;
        public float InkBottom { get; init; } = Y + H * 0.84f;

        public override string ToString() => "\"" + Value + "\" at " + X + "," + Y + " " + W + "×" + H + " ink " + InkLeft + "–" + InkRight + "," + InkTop + "–" + InkBottom;
    }

    /// <summary>One fault: its kind ("over", "cut", "out", "under"), the text, the other text or the box it meets.</summary>
    public sealed record Fault(string Kind, Text A, Text? B, Rect? Box)
    {
        /// <summary>For a picture over a text: its draw's index, texture size and clip, to find what drew it.</summary>
        public string Drawn { get; init; } = "";

        public override string ToString() => Kind switch
        {
            "over" => "over each other: " + A + " and " + B,
            "cut" => "cut by its clip " + Box + ": " + A,
            "out" => "out of its box " + Box + ": " + A,
            _ => "partly under a later picture " + Box + " (" + Drawn + "): " + A,
        };
    }

    /// <summary>What a glyph sheet's texture is: the font and its source corner → character table.</summary>
    private sealed record Sheet(BitmapFont Font, Dictionary<(int, int), char> Chars);

    private static Dictionary<ITexture, Sheet> Sheets()
    {
        var sheets = new Dictionary<ITexture, Sheet>(ReferenceEqualityComparer.Instance);
        foreach (var f in BitmapFont.slots())
        {
            if (f?.sheet == null || sheets.ContainsKey(f.sheet.texture)) continue;
            var chars = new Dictionary<(int, int), char>();
            int sheetW = f.sheet.texture.Width, sheetH = f.sheet.texture.Height;
            for (int i = 0; i < f.glyphs.Length && i < f.charMap.Length; i++)
            {
                var r = f.glyphs[i];
                int gx = r[0], gy = r[1];
                if (gy + r[3] > sheetH)
                {
                    gx = sheetW / 2;
                    gy -= sheetH;
                }
                chars.TryAdd((gx, gy), f.charMap[i]);
            }
            sheets[f.sheet.texture] = new Sheet(f, chars);
        }
        return sheets;
    }

    /// <summary>Every text of the frame, copies drawn for an outline, a shadow or a bold face folded into one.</summary>
    public static List<Text> Texts(IReadOnlyList<DrawCall> frame)
    {
        var sheets = Sheets();
        var raw = new List<Text>();
        // open glyph runs: texture, baseline y, where the next glyph would start, the text so far
        var runs = new List<(ITexture tex, float y, float end, float x, float h, Rect? clip, int index, System.Text.StringBuilder sb, int spacing, Rect ink)>();
        void closeRuns()
        {
            foreach (var r in runs)
            {
                string s = r.sb.ToString().TrimEnd();
                if (s.Trim().Length > 0 && r.ink.Width > 0)
                    raw.Add(new Text(s, r.x, r.y, r.end - r.x, r.h, r.clip, r.index)
                        { InkLeft = r.ink.X, InkRight = r.ink.Right, InkTop = r.ink.Y, InkBottom = r.ink.Bottom });
            }
            runs.Clear();
        }
        for (int i = 0; i < frame.Count; i++)
        {
            var d = frame[i];
            if (Turned(d)) { closeRuns(); continue; }
            if (d.Kind == DrawKind.Texture && d.Texture != null && sheets.TryGetValue(d.Texture, out var sheet))
            {
                var dest = d.ScreenDest;
                // the source is in texture units, counted from the texture's bottom
                int sx = (int)MathF.Round(d.Source.X * d.Texture.Width);
                int sy = d.Texture.Height - (int)MathF.Round((d.Source.Y + d.Source.Height) * d.Texture.Height);
                sheet.Chars.TryGetValue((sx, sy), out char ch);
                int k = runs.FindIndex(r => ReferenceEquals(r.tex, d.Texture) && r.y == dest.Y && Math.Abs(r.end - dest.X) <= Math.Abs(r.spacing) + 1);
                if (k < 0)
                {
                    runs.Add((d.Texture, dest.Y, dest.X, dest.X, dest.Height, d.Clip, i, new System.Text.StringBuilder(), sheet.Font.spacing, default));
                    k = runs.Count - 1;
                }
                var run = runs[k];
                run.sb.Append(ch == '\0' ? ' ' : ch);
                var ink = Ink(d.Texture, sx, sy, (int)MathF.Round(d.Source.Width * d.Texture.Width), (int)MathF.Round(d.Source.Height * d.Texture.Height), dest);
                if (ink.Width > 0) run.ink = run.ink.Width > 0 ? Union(run.ink, ink) : ink;
                runs[k] = run with { end = dest.X + dest.Width + sheet.Font.spacing };
                continue;
            }
            closeRuns();
            if (d.Kind != DrawKind.Label || string.IsNullOrWhiteSpace(d.Text) || d.Style.Font == null) continue;
            var rect = d.ScreenDest;
            var size = d.Style.Font.Metrics.Measure(d.Text);
            float x = d.Style.Alignment switch
            {
                LabelAlignment.UpperRight => rect.X + rect.Width - size.X,
                LabelAlignment.UpperCenter => rect.X + (rect.Width - size.X) / 2,
                _ => rect.X,
            };
            raw.Add(new Text(d.Text, x, rect.Y, size.X, size.Y, d.Clip, i));
        }
        closeRuns();
        // fold the copies: the same text within two pixels of another is its outline, shadow or bold ring
        var texts = new List<Text>();
        foreach (var t in raw)
        {
            int k = texts.FindIndex(o => o.Value.Length == t.Value.Length && Math.Abs(o.W - t.W) <= 2.5f * Graphics.zoom && Math.Abs(o.X - t.X) <= 2.5f * Graphics.zoom && Math.Abs(o.Y - t.Y) <= 2.5f * Graphics.zoom);
            if (k < 0) { texts.Add(t); continue; }
            var o = texts[k];
            float l = Math.Min(o.X, t.X), top = Math.Min(o.Y, t.Y);
            texts[k] = o with
            {
                X = l, Y = top, W = Math.Max(o.Right, t.Right) - l, H = Math.Max(o.Bottom, t.Bottom) - top,
                InkLeft = Math.Min(o.InkLeft, t.InkLeft), InkRight = Math.Max(o.InkRight, t.InkRight),
                InkTop = Math.Min(o.InkTop, t.InkTop), InkBottom = Math.Max(o.InkBottom, t.InkBottom),
            };
        }
        return texts;
    }

    private static readonly Dictionary<(ITexture, int, int, int, int), (int l, int t, int r, int b)> inks = new();

    /// <summary>The part of a glyph's destination its pixels colour (empty for a blank).</summary>
    private static Rect Ink(ITexture tex, int sx, int sy, int w, int h, Rect dest)
    {
        if (!inks.TryGetValue((tex, sx, sy, w, h), out var e))
        {
            e = (int.MaxValue, int.MaxValue, -1, -1);
            if (tex is CpuTexture cpu)
                for (int j = 0; j < h; j++)
                    for (int i = 0; i < w; i++)
                    {
                        int px = sx + i, py = sy + j;
                        if (px < 0 || py < 0 || px >= cpu.Width || py >= cpu.Height) continue;
                        if (cpu.Pixels[(py * cpu.Width + px) * 4 + 3] < 64) continue;
                        e = (Math.Min(e.l, i), Math.Min(e.t, j), Math.Max(e.r, i + 1), Math.Max(e.b, j + 1));
                    }
            inks[(tex, sx, sy, w, h)] = e;
        }
        if (e.r < 0) return default;
        float fx = dest.Width / w, fy = dest.Height / h;
        return new Rect(dest.X + e.l * fx, dest.Y + e.t * fy, (e.r - e.l) * fx, (e.b - e.t) * fy);
    }

    private static Rect Union(Rect a, Rect b)
    {
        float l = Math.Min(a.X, b.X), t = Math.Min(a.Y, b.Y);
        return new Rect(l, t, Math.Max(a.Right, b.Right) - l, Math.Max(a.Bottom, b.Bottom) - t);
    }

    /// <summary>The boxes texts may sit in: filled rectangles and pictures at least a line high, in drawing order.</summary>
    private static List<(Rect box, int index, bool fill)> Boxes(IReadOnlyList<DrawCall> frame, Dictionary<ITexture, Sheet> sheets)
    {
        var boxes = new List<(Rect, int, bool)>();
        float min = 10 * Graphics.zoom;
        for (int i = 0; i < frame.Count; i++)
        {
            var d = frame[i];
            if (d.Kind != DrawKind.Texture || d.Texture == null || Turned(d) || sheets.ContainsKey(d.Texture)) continue;
            var r = d.ScreenDest;
            if (r.Width < min || r.Height < min) continue;
            // a see-through fill (a fade, a dim) hides nothing, nor does the whole screen's
            if (d.FillColor is { A: < 0.99f }) continue;
            if (r.Width >= ScaleGUI.screenWidth && r.Height >= ScaleGUI.screenHeight) continue;
            // the flare that marks a task or news sparkles over what it marks; a bubble's frame belongs to a box laid
            // over the windows, which takes the place of what is under it
            if (ReferenceEquals(d.Texture, ItemMap.flareImage?.texture)) continue;
            if (ReferenceEquals(d.Texture, PopupBubble.frameImage?.texture) || ReferenceEquals(d.Texture, PopupBubble.frameImageGreen?.texture)
                || ReferenceEquals(d.Texture, PopupBubble.cornerImage?.texture)) continue;
            // the world's ground tiles are no boxes of the texts over them
            if (d.FillColor == null && r.Width == 24 * Graphics.zoom && r.Height == 24 * Graphics.zoom) continue;
            if (d.FillColor == null)
            {
                // a picture covers only its coloured pixels
                int tw = d.Texture.Width, th = d.Texture.Height;
                int sw = (int)MathF.Round(d.Source.Width * tw), sh = (int)MathF.Round(d.Source.Height * th);
                if (sw <= 0 || sh <= 0) continue;
                int sx = (int)MathF.Round(d.Source.X * tw), sy = th - (int)MathF.Round((d.Source.Y + d.Source.Height) * th);
                r = Ink(d.Texture, sx, sy, sw, sh, r);
                if (r.Width <= 0) continue;
            }
            if (d.Clip is Rect c) r = HeadlessRenderer.Intersect(r, c);
            // a menu's buttons are laid over the windows as a fill is: they take the place of what is under them
            bool covers = d.FillColor != null || ReferenceEquals(d.Texture, Menu.buttonImage?.texture) || ReferenceEquals(d.Texture, Menu.buttonFocusImage?.texture);
            if (r.Width >= min && r.Height >= min) boxes.Add((r, i, covers));
        }
        return boxes;
    }

    // a scaled GUI matrix scales every box alike; only a turned one leaves the boxes unknown
    private static bool Turned(DrawCall d) => d.Matrix.M12 != 0 || d.Matrix.M21 != 0;

    private static bool Inside(Rect r, float x, float y) => x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom;

    /// <summary>The faults of the frame.</summary>
    public static List<Fault> Faults(IReadOnlyList<DrawCall> frame)
    {
        var texts = Texts(frame);
        var faults = new List<Fault>();
        float slack = Graphics.zoom;
        var boxes = Boxes(frame, Sheets());
        // a text a box drawn later hides wholly is not seen, between those two draws and after
        bool hidden(Text t, int before)
        {
            var over = boxes.Where(b => b.index > t.Index && b.index < before).ToList();
            for (int i = 0; i < 8; i++)
                for (int j = 0; j < 3; j++)
                {
                    float x = t.InkLeft + (t.InkRight - t.InkLeft) * (i + 0.5f) / 8, y = t.InkTop + (t.InkBottom - t.InkTop) * (j + 0.5f) / 3;
                    if (!over.Any(b => Inside(b.box, x, y))) return false;
                }
            return true;
        }
        for (int a = 0; a < texts.Count; a++)
            for (int b = a + 1; b < texts.Count; b++)
            {
                Text p = texts[a], q = texts[b];
                if (!Visible(p) || !Visible(q) || hidden(p, q.Index)) continue;
                float w = Math.Min(p.InkRight, q.InkRight) - Math.Max(p.InkLeft, q.InkLeft);
                float h = Math.Min(p.InkBottom, q.InkBottom) - Math.Max(p.InkTop, q.InkTop);
                if (w > slack && h > slack) faults.Add(new Fault("over", p, q, null));
            }
        foreach (var t in texts)
        {
            // the screen's own edge cuts the world's names as the view moves
            if (t.Clip is not Rect c || !Visible(t) || hidden(t, int.MaxValue)) continue;
            if (c.X <= 0 && c.Y <= 0 && c.Right >= ScaleGUI.screenWidth && c.Bottom >= ScaleGUI.screenHeight) continue;
            if (t.InkLeft < c.X - slack || t.InkRight > c.Right + slack) faults.Add(new Fault("cut", t, null, c));
        }
        foreach (var t in texts)
        {
            if (!Visible(t) || hidden(t, int.MaxValue)) continue;
            float midY = (t.InkTop + t.InkBottom) / 2;
            // the last box drawn before the text under its start, else under its end
            var under = boxes.Where(b => b.fill && b.index < t.Index && (Inside(b.box, t.InkLeft + slack, midY) || Inside(b.box, t.InkRight - slack, midY)))
                .OrderByDescending(b => b.index).Take(1).ToList();
            foreach (var (box, _, _) in under)
                if (t.InkLeft < box.X - slack || t.InkRight > box.Right + slack)
                    faults.Add(new Fault("out", t, null, box));
        }
        // a picture drawn later over part of a window's text cuts it (the world's own pictures pass over
        // its names as things move)
        foreach (var t in texts)
        {
            if (!Visible(t) || hidden(t, int.MaxValue) || !InWindow(t)) continue;
            // a window laid over another (a fill) takes its place; a picture on a window's text is the fault
            foreach (var (box, index, fill) in boxes)
            {
                if (index <= t.Index || fill) continue;
                float w = Math.Min(box.Right, t.InkRight) - Math.Max(box.X, t.InkLeft);
                float h = Math.Min(box.Bottom, t.InkBottom) - Math.Max(box.Y, t.InkTop);
                if (w > slack && h > slack)
                {
                    var d = frame[index];
                    faults.Add(new Fault("under", t, null, box)
                        { Drawn = "draw " + index + " of " + frame.Count + ", texture " + d.Texture!.Width + "×" + d.Texture.Height + ", clip " + d.Clip });
                    break;
                }
            }
        }
        return faults;
    }

    /// <summary>Whether the text is drawn under a clip of its own, as a window's texts are.</summary>
    private static bool InWindow(Text t) =>
        t.Clip is Rect c && !(c.X <= 0 && c.Y <= 0 && c.Right >= ScaleGUI.screenWidth && c.Bottom >= ScaleGUI.screenHeight);

    /// <summary>Whether the text shows at all: inside the screen and not wholly clipped away.</summary>
    private static bool Visible(Text t)
    {
        if (t.Clip is Rect c && (c.Width <= 0 || c.Height <= 0 || t.Right <= c.X || t.X >= c.Right || t.InkBottom <= c.Y || t.InkTop >= c.Bottom)) return false;
        return t.Right > 0 && t.InkBottom > 0 && t.X < ScaleGUI.screenWidth && t.InkTop < ScaleGUI.screenHeight;
    }
}
