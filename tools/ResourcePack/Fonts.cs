/*
 * Renders bitmap font sheets with their glyph tables, and packs the engine's TrueType faces with
 * their advance tables. Build measures and rasterises a family's glyphs once, lays them out in
 * rows, writes one table and then paints one sheet per colour from the same coverage, so the
 * colours of a family share their positions. BuildEngineFaces copies the faces and lets Metrics
 * work out the advances from the same bytes.
 */
namespace Oriel.ResourcePack;

/// <summary>Glyph sheets and glyph tables of the bitmap fonts, rendered from the vendored faces; the engine faces.</summary>
public static class Fonts
{
    /// <summary>
    /// The glyph table stores no character codes, so a glyph is known by its position in this
    /// string alone. Inserting or moving a character shifts the indices after it, and a reader must
    /// use the same order. Build takes one glyph per char, so accented letters must stay single
    /// precomposed characters.
    /// </summary>
    public const string CharMap = " 0123456789+-*='_?.,<>/[]{}!@#$%^&*():aáàảãạâấầẩẫậăắằẳẵặbcdđeéèẻẽẹêếềểễệfghiíìỉĩịjklmnoóòỏõọôốồổỗộơớờởỡợpqrstuúùủũụưứừửữựvxyýỳỷỹỵzwAÁÀẢÃẠĂẰẮẲẴẶÂẤẦẨẪẬBCDĐEÉÈẺẼẸÊẾỀỂỄỆFGHIÍÌỈĨỊJKLMNOÓÒỎÕỌÔỐỒỔỖỘƠỚỜỞỠỢPQRSTUÚÙỦŨỤƯỨỪỬỮỰVXYÝỲỶỸỴZW";
    public const string NumberMap = " 0123456789+-";

    /// <summary>
    /// Em, Height and Baseline are in sheet pixels. Suffix is appended to Name to form the sheet's
    /// name, and an empty one gives the plain name.
    /// </summary>
    private sealed record Family(string Name, string Face, double Em, int Height, int Baseline, string Map, bool Outlined, (string Suffix, int Rgb)[] Colours);

    private static readonly Family[] Families =
    [
        // the bold family is condensed so a caption fits a 76-unit button between its caps
        new("tahoma_7b", "DejaVuSansCondensed-Bold.ttf", 8.5, 12, 9, CharMap, false,
        [
            ("_red", 0xFF0000), ("_blue", 0x637DFF), ("_white", 0xFFFFFF), ("_yellow", 0xFFAA00), ("_brown", 0x532905),
            ("_green2", 0x005325), ("_green", 0x00CC00), ("_focus", 0x2F6B34), ("_unfocus", 0x6B5A48),
        ]),
        new("tahoma_7", "DejaVuSans.ttf", 9, 12, 9, CharMap, false,
        [
            ("", 0x000000), ("_blue1", 0x00FFFF), ("_green2", 0x005325), ("_yellow", 0xFFFF00), ("_grey", 0x555555),
            ("_red", 0xFF7777), ("_blue", 0x0080FF), ("_green", 0x84C729), ("_white", 0xEFEBEF),
        ]),
        new("tahoma_8b", "DejaVuSans-Bold.ttf", 10.5, 14, 11, CharMap, false, [("", 0x7A1125)]),
        new("number", "DejaVuSansCondensed-Bold.ttf", 10, 13, 10, NumberMap, true,
        [
            ("_yellow", 0xFFDF2F), ("_red", 0xE44A55), ("_green", 0x3EF0E3), ("_gray", 0x474747), ("_orange", 0xF59C38),
        ]),
    ];

    private const int SheetWidth = 128;

    public static void Build(Pack pack, string fontDir)
    {
        foreach (var f in Families)
        {
            var face = new TrueType(File.ReadAllBytes(Path.Combine(fontDir, f.Face)));
            // An outlined glyph needs one extra pixel on each side for its ring, so an advance of
            // 6 becomes a cell 8 wide.
            int pad = f.Outlined ? 1 : 0;
            var glyphs = new List<(int X, int Y, int W, double[,] Cov)>();
            int x = 0, y = 0;
            foreach (char ch in f.Map)
            {
                int w = Math.Max(1, (int)Math.Round(face.AdvancePixels(ch, f.Em))) + 2 * pad;
                // The minimum keeps a space from becoming too narrow to part two words.
                if (ch == ' ') w = Math.Max(3, w);
                // A glyph that ends exactly at 128 still fits: x = 124 with width 4 stays, with
                // width 5 it opens a new row.
                if (x + w > SheetWidth) { x = 0; y += f.Height; }
                var cov = face.Render(ch, f.Em, pad, f.Baseline, w, f.Height);
                glyphs.Add((x, y, w, cov));
                x += w;
            }
            int sheetHeight = y + f.Height;
            // The table is written in map order. The number family has 13 characters, so it holds
            // 1 + 13 * 4 = 53 values.
            var table = new Bytes().I16(glyphs.Count);
            foreach (var g in glyphs) table.I16(g.X).I16(g.Y).I16(g.W).I16(f.Height);
            pack.Data("myfont/" + f.Name, table.ToArray(), "glyph table of the " + f.Name + " family: count, then x, y, width, height per glyph");
            foreach (var (suffix, rgb) in f.Colours)
            {
                // The painter ignores z, because glyph positions are sheet pixels that fit the
                // unzoomed size; zoom2: false goes with that.
                pack.Image("myfont/" + f.Name + suffix, SheetWidth, sheetHeight, 1, "glyph sheet " + f.Name + suffix, (pm, z) =>
                {
                    foreach (var g in glyphs)
                        for (int j = 0; j < f.Height; j++)
                            for (int i = 0; i < g.W; i++)
                            {
                                double c = g.Cov[i, j];
                                if (f.Outlined)
                                {
                                    // The ring at a pixel is the strongest coverage among it and
                                    // its eight neighbours, which widens the glyph by one pixel.
                                    double ring = 0;
                                    for (int dy = -1; dy <= 1; dy++)
                                        for (int dx = -1; dx <= 1; dx++)
                                        {
                                            int a = i + dx, b = j + dy;
                                            // The bounds are those of the glyph's own cell, so the
                                            // arrays are not overrun and a neighbour in the sheet
                                            // cannot leak in.
                                            if (a >= 0 && b >= 0 && a < g.W && b < f.Height) ring = Math.Max(ring, g.Cov[a, b]);
                                        }
                                    // The dark ring is blended before the colour, which would
                                    // otherwise be covered. The factor firms up soft edges and the
                                    // cap keeps it in range: 0.5 gives 0.75, 0.7 gives 1.
                                    if (ring > 0) pm.Blend(g.X + i, g.Y + j, Pixmap.Rgb(0x1A1008), Math.Min(1, ring * 1.5));
                                }
                                // Thin strokes are strengthened in the same way: 0.5 becomes
                                // 0.675, and 0.75 or more is full colour.
                                if (c > 0) pm.Blend(g.X + i, g.Y + j, Pixmap.Rgb(rgb), Math.Min(1, c * 1.35));
                            }
                }, zoom2: false);
            }
        }
    }

    /// <summary>Pixel size the engine faces are rasterised at, at zoom 2.</summary>
    public const int EngineFaceSize = 18;

    /// <summary>
    /// Advance per code point and line height, for the code points the hosts load the faces with. A host rasterises a
    /// face at a pixel size that spans ascender to descender, so the advances use that scale (not size per em), else
    /// the letters stand apart; the line height stays the face's em-based one.
    /// </summary>
    public static string Metrics(TrueType face, int size)
    {
        // With 2048 units per em and a span of 2400, size 18 gives 18 * 2048 / 2400 = 15.36 pixels
        // per em. The cast to double prevents an integer division.
        double perPixelHeight = size * (double)face.UnitsPerEm / (face.Ascender - face.Descender);
        var sb = new System.Text.StringBuilder("# advance in pixels per code point (hex) at the size below\noriel-font-metrics 1\n");
        sb.Append("size ").Append(size).Append('\n');
        // The inverse ratio gives the line height: 2400 * 18 / 2048 is 21.09, written as 21.
        sb.Append("line ").Append((int)Math.Round((face.Ascender - face.Descender) * (double)size / face.UnitsPerEm)).Append('\n');
        // The ranges are inclusive and add up to 617 lines. They cover the accented letters of
        // CharMap, the last range holding the Vietnamese ones.
        foreach (var (from, to) in new[] { (0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x24F), (0x1EA0, 0x1EF9) })
            for (int cp = from; cp <= to; cp++)
                sb.Append(cp.ToString("X")).Append(' ').Append((int)Math.Round(face.AdvancePixels(cp, perPixelHeight))).Append('\n');
        return sb.ToString();
    }

    /// <summary>The three engine faces used at zoom 2, copied unchanged with their licence.</summary>
    public static void BuildEngineFaces(Pack pack, string fontDir)
    {
        (string Name, string Face)[] faces = [("barmeneb", "DejaVuSansCondensed-Bold.ttf"), ("chelthm", "DejaVuSans.ttf"), ("staccato", "DejaVuSansCondensed-Bold.ttf")];
        foreach (var (name, file) in faces)
        {
            byte[] ttf = File.ReadAllBytes(Path.Combine(fontDir, file));
            pack.Font("FontSys/x2/" + name + ".ttf", ttf, "engine face " + name + " (" + Path.GetFileNameWithoutExtension(file) + ")");
            // The metrics are text in spite of the .bin name, and are computed from the very bytes
            // packed above, so face and table cannot drift apart.
            pack.Text("FontSys/x2/" + name + "_metrics.bin", Metrics(new TrueType(ttf), EngineFaceSize), "metrics table of the engine face " + name + " at zoom 2");
        }
        pack.Text("FontSys/x2/LICENSE-DejaVu.txt", File.ReadAllText(Path.Combine(fontDir, "LICENSE-DejaVu.txt")), "licence of the engine faces");
    }
}
