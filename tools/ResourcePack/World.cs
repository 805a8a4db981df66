/*
 * Generates the world's pictures and the data that goes with them, and registers both with a Pack.
 * Build runs four steps: tile sets, water, maps with their decorations, and backgrounds. Tile
 * numbers tie the parts together: DrawTile decides how a number looks, Grid places numbers in
 * maps, and Maps writes the flag table for them, so a change to one usually needs the others
 * checked. Random detail comes from Rng objects seeded with text built from ids, so it can be
 * reproduced. Maps also fills the public MapList, which is empty until Build has run.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>Tile sets, water, map grids, creation maps and their decorations, and the map backgrounds.</summary>
public static class World
{
    /// <summary>
    /// Must equal the number of rows in SetColours, because DrawTile looks up a row for each set
    /// from 1 to this number.
    /// </summary>
    public const int TileSets = 13;
    // tile numbers with a role in every set; the others are decorative variants of ground and floor
    public const int Grass = 1, Soil = 2, Soil2 = 3, EdgeLeft = 4, EdgeRight = 5, Platform = 6, Wall = 7, WaterTile = 8, Deep = 9, Fall = 10, FallTop = 11, Ceiling = 12;

    /// <summary>
    /// The creation maps' floor: the creation screen stands its figure at y 395, 11 pixels into the tile row that
    /// starts at 384, so this grass tile's surface lies 11 pixels down (the world maps never use it).
    /// </summary>
    public const int LowGrass = 93, CreationFloorRow = 16, CreationFeetY = 395;

    /// <summary>
    /// One row per tile set, holding the colour of the surface and then that of the soil. Sets
    /// count from 1, so set t uses row t - 1.
    /// </summary>
    private static readonly int[][] SetColours =
    [
        [0x5DB84C, 0x8A5A34], [0x7CC85A, 0x9A6A40], [0xC8B070, 0xA08050], [0x6FA8C8, 0x5C6C80], [0x3E9A5E, 0x6A4A2C],
        [0xD8E8F0, 0x8898A8], [0x98C040, 0x7A5A3A], [0xB0A090, 0x6A6058], [0xE0A050, 0x9A5A30], [0x8070C0, 0x504070],
        [0x70C0A0, 0x4A7A6A], [0xC05040, 0x5A2E24], [0x90A0B0, 0x606870],
    ];

    public static void Build(Pack p)
    {
        for (int t = 1; t <= TileSets; t++) TileSet(p, t);
        Water(p);
        Maps(p);
        Backgrounds(p);
    }

    /// <summary>
    /// Draws tile n of a set with its top-left corner at (ox, oy), which are final pixels, while
    /// other measures are in units and get multiplied by z. The seed depends only on set and
    /// number, so a tile gets the same detail as a single picture and inside the strip.
    /// </summary>
    private static void DrawTile(Pixmap pm, int z, int set, int n, double ox, double oy)
    {
        double s = z;
        int top = SetColours[set - 1][0], soil = SetColours[set - 1][1];
        var rng = new Rng("tile" + set + "_" + n);
        // Numbers up to 12 are their own kind; above that even numbers look like soil and odd ones
        // like grass, so 14 is soil and 15 is grass. Grid and the floor list in Maps rely on the
        // same split.
        int kind = n <= 12 ? n : (n % 2 == 0 ? Soil : Grass);
        // Fills soil from the given row to the tile's bottom and scatters five pebbles in it. The
        // ranges keep a pebble inside the tile: its centre lies between 2 and 22 across and at
        // least 2 units below the soil's start, so nothing runs into a neighbouring tile.
        void Ground(double from)
        {
            pm.Fill((int)ox, (int)(oy + from * s), 24 * z, (int)((24 - from) * s), C(soil));
            for (int k = 0; k < 5; k++)
            {
                double x = ox + rng.Double() * 20 * s, y = oy + (from + 2 + rng.Double() * (20 - from)) * s;
                pm.Ellipse(x + 2 * s, y, 2 * s, 1.2 * s, Pixmap.Shade(C(soil), k % 2 == 0 ? -0.25 : 0.15));
            }
        }
        // This must come before the switch: 93 is odd and would otherwise be drawn as ordinary
        // grass with its surface at the tile's top.
        if (n == LowGrass)
        {
            // 395 - 16 x 24 = 11. The rows above the surface are left clear; grass covers rows 11
            // to 16, and soil starts at 16 so that the two overlap by one row and leave no gap.
            const int surface = CreationFeetY - CreationFloorRow * 24;
            Ground(surface + 5);
            pm.Fill((int)ox, (int)(oy + surface * s), 24 * z, (int)(6 * s), C(top));
            pm.Fill((int)ox, (int)(oy + surface * s), 24 * z, z, Pixmap.Shade(C(top), 0.4));
            for (int k = 0; k < 6; k++)
                pm.Line(ox + (2 + k * 4) * s, oy + (surface + 6) * s, ox + (3 + k * 4) * s, oy + (surface + 8) * s, s, Pixmap.Shade(C(top), -0.25));
            return;
        }
        switch (kind)
        {
            case Grass or EdgeLeft or EdgeRight:
                // Soil begins at row 5 under grass that is 6 rows deep, an overlap that prevents a
                // gap between them.
                Ground(5);
                pm.Fill((int)ox, (int)oy, 24 * z, (int)(6 * s), C(top));
                pm.Fill((int)ox, (int)oy, 24 * z, z, Pixmap.Shade(C(top), 0.4));
                for (int k = 0; k < 6; k++)
                    pm.Line(ox + (2 + k * 4) * s, oy + 6 * s, ox + (3 + k * 4) * s, oy + 8 * s, s, Pixmap.Shade(C(top), -0.25));
                if (kind == EdgeLeft) pm.Fill((int)ox, (int)oy, 2 * z, 24 * z, Pixmap.Shade(C(soil), -0.4));
                if (kind == EdgeRight) pm.Fill((int)(ox + 22 * s), (int)oy, 2 * z, 24 * z, Pixmap.Shade(C(soil), -0.4));
                // Only odd numbers above 12 reach this case, so the yellow dot appears on 15, 25,
                // 35 and so on up to 95.
                if (n > 12 && n % 5 == 0) pm.Circle(ox + 12 * s, oy + 2 * s, 2 * s, C(0xF8E060));
                break;
            case Soil or Soil2:
                Ground(0);
                break;
            // Only the top 8 rows are painted; the rest of the tile stays clear, so the background
            // shows beneath a ledge.
            case Platform:
                pm.Fill((int)ox, (int)oy, 24 * z, (int)(8 * s), C(Ink));
                pm.Fill((int)ox, (int)(oy + s), 24 * z, (int)(6 * s), C(WoodLight));
                pm.Fill((int)ox, (int)(oy + s), 24 * z, z, C(0xD8B078));
                pm.Fill((int)(ox + 11 * s), (int)(oy + s), z, (int)(6 * s), C(Wood));
                break;
            case Wall:
                pm.Fill((int)ox, (int)oy, 24 * z, 24 * z, C(Stone));
                // Three courses of 8 rows. The upright joint sits at 6, then 18, then 6, which
                // staggers the stones.
                for (int r = 0; r < 3; r++)
                {
                    pm.Fill((int)ox, (int)(oy + r * 8 * s), 24 * z, z, C(0x5C554C));
                    pm.Fill((int)(ox + ((r % 2) * 12 + 6) * s), (int)(oy + r * 8 * s), z, 8 * z, C(0x5C554C));
                }
                pm.Fill((int)ox, (int)oy, 24 * z, z, C(0xB8B0A0));
                break;
            // The alpha of 220 lets a little of the background through. Ripples are 5 units long
            // and start before 18, so they end inside the tile.
            case WaterTile or Deep:
                pm.Fill((int)ox, (int)oy, 24 * z, 24 * z, C(kind == Deep ? 0x2A6FA8 : Art.Water, 220));
                for (int k = 0; k < 3; k++) pm.Fill((int)(ox + rng.Double() * 18 * s), (int)(oy + (4 + k * 7) * s), 5 * z, z, C(0xA8D8F8, 140));
                break;
            case Fall or FallTop:
                pm.Fill((int)ox, (int)oy, 24 * z, 24 * z, C(0x5AA8E0, 230));
                break;
            case Ceiling:
                pm.Fill((int)ox, (int)oy, 24 * z, 24 * z, Pixmap.Shade(C(Stone), -0.35));
                pm.Fill((int)ox, (int)(oy + 22 * s), 24 * z, 2 * z, C(Ink));
                break;
        }
    }

    private static void TileSet(Pack p, int t)
    {
        for (int n = 1; n <= 100; n++)
        {
            // The callback needs its own copy of n, since the loop variable is shared by all
            // callbacks. The strip below loops inside its callback and needs no copy.
            int tile = n;
            // Numbers are padded to two digits only: t_01, t_10, t_100.
            string name = n <= 9 ? "t_0" + n : "t_" + n;
            p.Image("t/" + t + "/" + name, 24, 24, 1, "tile " + n + " of set " + t, (pm, z) => DrawTile(pm, z, t, tile, 0, 0), zoom2: false);
        }
        p.Image("t/" + t, 24, 2400, 100, "tile set " + t + " strip: tile n at y = (n - 1) x 24", (pm, z) =>
        {
            // The offset is in final pixels: at zoom 2, tile 3 starts at 2 x 24 x 2 = 96.
            for (int n = 1; n <= 100; n++) DrawTile(pm, z, t, n, 0, (n - 1) * 24 * z);
        }, zoom1: false);
    }

    private static void Water(Pack p)
    {
        foreach (var (name, frames, top) in new[] { ("wtf", 4, false), ("twtf", 4, true) })
            p.Image("tWater/" + name, 24, 96, 4, (top ? "waterfall top" : "waterfall") + ", four 24x24 frames", (pm, z) =>
            {
                double s = z;
                for (int f = 0; f < frames; f++)
                {
                    double y0 = f * 24 * s;
                    pm.Fill(0, (int)y0, 24 * z, 24 * z, C(0x4A98D8, 220));
                    for (int k = 0; k < 5; k++)
                    {
                        // Streaks move down 6 units per frame and wrap at 24, so after the fourth
                        // frame they are back where they started and the animation loops. Streak 1
                        // sits at 7, 13, 19 and then 1.
                        double x = (2 + k * 5) * s, y = y0 + ((k * 7 + f * 6) % 24) * s;
                        // The lower end is limited to 23 units into the frame; without that, a low
                        // streak would run into the frame stacked below.
                        pm.Line(x, y, x, Math.Min(y0 + 23 * s, y + 6 * s), 1.2 * s, C(0xD8F0FF, 200));
                    }
                    if (top) pm.Fill(0, (int)y0, 24 * z, (int)(4 * s), C(0xE8F8FF, 230));
                }
            });
        foreach (var (name, tint) in new[] { ("wts", 0x9AD8F8), ("wtsN", 0x7BC56E), ("wtsN2", 0xC8A8F0) })
            p.Image("tWater/" + name, 24, 48, 2, "water surface, two 24x24 frames", (pm, z) =>
            {
                double s = z;
                for (int f = 0; f < 2; f++)
                {
                    double y0 = f * 24 * s;
                    pm.Fill(0, (int)(y0 + 10 * s), 24 * z, (int)(14 * s), C(Art.Water, 120));
                    for (int x = 0; x < 24 * z; x++)
                    {
                        // The wave has a period of 12 units, so two whole waves fit a tile and
                        // neighbouring tiles join. The second frame is shifted by 6, half a
                        // period, which swaps crests and troughs.
                        double w = Math.Sin((x / s + f * 6) * Math.PI / 6) * 1.5 * s;
                        pm.Fill(x, (int)(y0 + 10 * s + w), 1, (int)(2 * s), C(tint, 230));
                    }
                }
            });
    }

    /// <summary>Map info of the packaged world: id, tile set, background type, columns, rows.</summary>
    public static readonly List<(int Id, int Set, int Bg, int Cols, int Rows)> MapList = [];

    private static void Maps(Pack p)
    {
        var info = new StringBuilder("# map\ttileSet\tbackgroundType\tcolumns\trows\n");
        // Size, tile set and background follow from the id alone. Map 7, for example, gets set 8,
        // background 7, 70 columns and 20 rows. The creation maps 39, 40 and 41 instead use sets
        // 1, 5 and 9 with backgrounds 0, 4 and 8, at 30 by 20.
        for (int id = 0; id <= 47; id++)
        {
            bool creation = id is 39 or 40 or 41;
            int set = creation ? (id - 39) * 4 + 1 : id % 12 + 1;
            int bg = creation ? (id - 39) * 4 : id % 17;
            int cols = creation ? 30 : 40 + id % 4 * 10, rows = creation ? 20 : 18 + id % 3 * 2;
            var grid = Grid(id, cols, rows, creation);
            // The layout is one byte for columns, one for rows, then the tiles row by row from the
            // top. Sizes and tile numbers must therefore stay below 256.
            var b = new Bytes().U8(cols).U8(rows);
            foreach (int v in grid) b.U8(v);
            p.Data("mymap/" + id, b.ToArray(), "tile grid of map " + id + " (tile set " + set + ")");
            // Rows are appended and the list is never cleared here, so running Build a second time
            // would add all maps again.
            MapList.Add((id, set, bg, cols, rows));
            info.Append(id).Append('\t').Append(set).Append('\t').Append(bg).Append('\t').Append(cols).Append('\t').Append(rows).Append('\n');
        }
        p.Text("server/maps.tsv", info.ToString(), "map table of the packaged world for the scripted server");

        var flags = new StringBuilder("# tileSet\tflag\ttiles (comma separated)\n");
        for (int t = 1; t <= TileSets; t++)
        {
            var floors = new List<int> { Grass, EdgeLeft, EdgeRight, Platform };
            // Adds the decorative numbers that DrawTile draws as grass. LowGrass, 93, comes in
            // through this loop too, which is how the creation maps' floor gets its entry.
            for (int n = 13; n <= 100; n++) if (n % 2 == 1) floors.Add(n);
            flags.Append(t).Append("\t2\t").Append(string.Join(',', floors.Append(Wall).Append(Soil).Append(Soil2))).Append('\n');
            flags.Append(t).Append("\t12\t").Append(Wall).Append('\n');
            flags.Append(t).Append("\t64\t").Append(WaterTile).Append('\n');
            flags.Append(t).Append("\t32\t").Append(Fall).Append('\n');
            flags.Append(t).Append("\t128\t").Append(FallTop).Append('\n');
            flags.Append(t).Append("\t8206\t").Append(Ceiling).Append('\n');
        }
        p.Text("server/tile_flags.tsv", flags.ToString(), "tile flag tables per tile set for the scripted server");

        // decorations of the three creation maps: template number, column, row (templates = image numbers)
        var deco = new StringBuilder("# template\timage\tlayer\tdx\tdy\n");
        // templates 0 … n − 1 stand on a tile's top; n … 2n − 1 show the same pictures on the creation maps' lower floor
        int count = Decorations.Count, floorDy = CreationFeetY - CreationFloorRow * 24;
        for (int i = 0; i < count; i++) deco.Append(i).Append('\t').Append(i).Append('\t').Append(Decorations[i].Layer).Append("\t0\t0\n");
        // With 18 decorations, template 18 shows picture 0 again, moved down by 11 pixels to match
        // the surface of LowGrass.
        for (int i = 0; i < count; i++) deco.Append(count + i).Append('\t').Append(i).Append('\t').Append(Decorations[i].Layer).Append("\t0\t").Append(floorDy).Append('\n');
        p.Text("server/decoration_templates.tsv", deco.ToString(), "background item templates matching /mapBackGround images");
        // Each creation map gets eight decorations. The seed contains the map number, so the
        // choice is the same on every run.
        for (int m = 39; m <= 41; m++)
        {
            var rng = new Rng("deco" + m);
            var list = new List<(int T, int C, int R)>();
            for (int k = 0; k < 8; k++)
            {
                // Each map draws from its own six pictures: 0 to 5 for map 39, 6 to 11 for map 40
                // and 12 to 17 for map 41. Reordering or shortening Decorations changes or breaks
                // this.
                int image = (m - 39) * 6 + rng.Int(6);
                // Columns run from 1 to 23, inside the 30 of a creation map, and neighbours stand
                // at least two columns apart.
                int col = 1 + k * 3 + rng.Int(2);
                // the picture's foot on the figure's floor
                list.Add((count + image, col, CreationFloorRow - PictureHeight(image) / 24));
            }
            // The table starts with the number of entries, followed by template, column and row
            // for each, all as 16-bit values.
            var b = new Bytes().I16(list.Count);
            foreach (var (tm, c, r) in list) b.I16(tm).I16(c).I16(r);
            p.Data("mymap/mapTable" + m, b.ToArray(), "decoration table of creation map " + m);
        }
        for (int i = 0; i < Decorations.Count; i++)
        {
            var d = Decorations[i];
            int idx = i;
            p.Image("mapBackGround/" + i, d.W, PictureHeight(i), 1, "map decoration " + i + " (" + d.What + ")", (pm, z) =>
            {
                // whole tile rows high, the drawing at the bottom, so its foot stands on the row it is placed above
                var inner = new Pixmap(d.W * z, d.H * z);
                DrawDecoration(inner, z, idx);
                pm.Draw(inner, 0, (PictureHeight(idx) - d.H) * z);
            });
        }
    }

    /// <summary>
    /// The position in this list is the image number used in file names and templates, and each run
    /// of six belongs to one creation map. Sizes are in units; DrawDecoration chooses the shape by
    /// the text in What.
    /// </summary>
    private static readonly List<(string What, int W, int H, int Layer)> Decorations =
    [
        ("round tree", 48, 64, 1), ("pine", 32, 72, 1), ("bush", 32, 20, 2), ("rock", 28, 18, 2), ("flowers", 24, 12, 3), ("fence", 48, 20, 2),
        ("palm", 44, 70, 1), ("cactus", 20, 36, 2), ("boulder", 40, 26, 1), ("dry bush", 30, 18, 2), ("shell", 14, 10, 3), ("sign", 22, 28, 2),
        ("crystal", 24, 36, 1), ("ice rock", 36, 24, 2), ("lantern", 12, 30, 2), ("mushroom", 20, 22, 3), ("stump", 26, 18, 2), ("banner", 20, 44, 1),
    ];

    /// <summary>
    /// Rounds the height up to whole tiles of 24 units: 64 becomes 72, 72 stays 72 and 12 becomes
    /// 24. Maps divides the result by 24 to find how many rows above the floor a picture starts.
    /// </summary>
    private static int PictureHeight(int i) => (Decorations[i].H + 23) / 24 * 24;

    /// <summary>
    /// Paints into a pixmap of the decoration's exact size, before Maps moves it to the foot of the
    /// taller picture. Shapes are mostly fractions of W and H, so a new size in the list rescales
    /// the drawing.
    /// </summary>
    private static void DrawDecoration(Pixmap pm, int z, int i)
    {
        var (what, w, h, _) = Decorations[i];
        double s = z, W = w * s, H = h * s;
        switch (what)
        {
            case "round tree" or "palm":
                pm.Fill((int)(W / 2 - 3 * s), (int)(H * 0.45), (int)(6 * s), (int)(H * 0.55), C(Wood));
                pm.Circle(W / 2, H * 0.35, W * 0.42, C(LeafDark));
                pm.Circle(W / 2 - 4 * s, H * 0.3, W * 0.3, C(Leaf));
                pm.Circle(W / 2 - 6 * s, H * 0.25, W * 0.12, C(0x8AD070));
                break;
            case "pine":
                pm.Fill((int)(W / 2 - 2 * s), (int)(H * 0.8), (int)(4 * s), (int)(H * 0.2), C(Wood));
                // The three triangles overlap and go from top to bottom, so each lower one covers
                // the base of the one above. The last ends at 0.81 of the height, just over the
                // trunk's start at 0.8.
                for (int k = 0; k < 3; k++) pm.Polygon(C(k == 1 ? Leaf : LeafDark), (W / 2, H * (0.05 + k * 0.22)), (W * 0.05, H * (0.45 + k * 0.18)), (W * 0.95, H * (0.45 + k * 0.18)));
                break;
            case "crystal":
                pm.Polygon(C(Ink), (W / 2, 0), (W, H * 0.4), (W * 0.7, H), (W * 0.3, H), (0, H * 0.4));
                pm.Polygon(C(Violet), (W / 2, 2 * s), (W - 2 * s, H * 0.4), (W * 0.68, H - 2 * s), (W * 0.32, H - 2 * s), (2 * s, H * 0.4));
                pm.Polygon(C(0xD8C0F8), (W / 2, 3 * s), (W * 0.6, H * 0.4), (W / 2, H * 0.8));
                break;
            case "lantern" or "sign" or "banner":
                pm.Fill((int)(W / 2 - s), 0, (int)(2 * s), (int)H, C(Wood));
                Plate(pm, 1, H * 0.1, W - 2, H * 0.45, 3 * s, what == "banner" ? Ember : what == "lantern" ? Gold : WoodLight, z);
                break;
            // Names without a case of their own become a shaded mound, and those missing from the
            // colour list, such as the two bushes, get the last colour. A misspelt name therefore
            // lands here without an error. The outline's centre at 0.6 plus its radius of 0.4
            // makes it touch the bottom row.
            default:
                int body = what switch { "rock" or "boulder" => Stone, "ice rock" => 0xC8E0F0, "flowers" => Leaf, "mushroom" => 0xD84A3A, "cactus" => 0x4A9A4A, "stump" => Wood, "shell" => 0xF0C8B0, "fence" => WoodLight, _ => 0x8A9A4A };
                pm.Ellipse(W / 2, H * 0.6, W * 0.48, H * 0.4, C(Ink));
                pm.Ellipse(W / 2, H * 0.6, W * 0.45, H * 0.36, C(body));
                pm.Ellipse(W * 0.4, H * 0.45, W * 0.2, H * 0.14, Pixmap.Shade(C(body), 0.35));
                if (what == "flowers") for (int k = 0; k < 4; k++) pm.Circle((4 + k * 5) * s, 3 * s, 1.8 * s, C(k % 2 == 0 ? 0xF8E060 : 0xF88AA8));
                break;
        }
    }

    /// <summary>
    /// Builds a map as one array, row by row, where the cell at column c and row r is r * cols + c
    /// and 0 means empty. The seed is the map id, so the order of the random draws below decides
    /// the result; an extra draw changes the rest of the map.
    /// </summary>
    private static int[] Grid(int id, int cols, int rows, bool creation)
    {
        var g = new int[cols * rows];
        var rng = new Rng("map" + id);
        int ground = creation ? CreationFloorRow : rows - 5;
        for (int c = 0; c < cols; c++)
        {
            // The sine gives a rolling surface between 0 and 3 rows above ground level; adding id
            // shifts the wave so that maps differ. Creation maps stay flat.
            int h = creation ? ground : ground - (int)Math.Round(1.5 + 1.5 * Math.Sin(c * 0.25 + id));
            // In maps whose id divides by 3, columns 8, 25, 42 and so on, apart from the
            // outermost, drop to two rows below ground level.
            if (!creation && c > 0 && c < cols - 1 && id % 3 == 0 && c % 17 == 8) h = ground + 2; // a pool
            for (int r = h; r < rows; r++)
            {
                // About a quarter of the surface tiles are odd variants from 13 to 91, and about a
                // third of those below are even ones from 14 to 92. Both ranges stop short of 93,
                // which keeps LowGrass out of the world maps.
                int v = r == h ? (rng.Int(4) == 0 ? 13 + 2 * rng.Int(40) : Grass) : (rng.Int(3) == 0 ? 14 + 2 * rng.Int(40) : Soil);
                if (creation && r == h) v = LowGrass;
                g[r * cols + c] = v;
            }
            if (!creation && id % 3 == 0 && c % 17 == 8) { g[(h - 1) * cols + c] = WaterTile; g[h * cols + c] = Deep; }
        }
        if (!creation)
            for (int k = 0; k < cols / 12; k++)
            {
                // One ledge for each full 12 columns, at least 5 rows above ground level. As the
                // land rises 3 rows at most, a ledge never touches the surface.
                int c0 = 4 + k * 12 + rng.Int(4), r = ground - 5 - rng.Int(3);
                for (int c = c0; c < Math.Min(cols - 1, c0 + 4); c++) g[r * cols + c] = Platform;
            }
        for (int r = 0; r < rows; r++) { if (g[r * cols] == 0 && r >= ground) g[r * cols] = Wall; }
        return g;
    }

    // background types 0..16 and their number of layers
    public static readonly int[] LayerCounts = [4, 4, 5, 3, 4, 4, 5, 4, 4, 4, 2, 3, 3, 2, 4, 2, 4];

    /// <summary>
    /// One row per background type, in the order of LayerCounts; both need 17 entries. Sky colours
    /// the back layer, Ground the nearest one, and the layers between blend from Ground towards
    /// Far.
    /// </summary>
    private static readonly (int Sky, int Far, int Near, int Ground)[] BgPalettes =
    [
        (0x18B0F8, 0x6A9AC8, 0x3E8A4E, 0x4A7A2A), (0x1D92B6, 0x4A7A9A, 0x2E6A3A, 0x3A5A22), (0x00A9E0, 0x7AB0D8, 0x58A858, 0x3E7A30),
        (0xF8F870, 0xE0C070, 0xC89050, 0x8A6030), (0x18D89C, 0x60B8A0, 0x4A9A5E, 0x2E6A3A), (0x31E8F7, 0x70C0D8, 0x3AA070, 0x2A7050),
        (0x369493, 0x4A7A80, 0x2E5A50, 0x1E4038), (0x6ACEAD, 0x5AAA90, 0x3A8A60, 0x2A6A40), (0xDEB06B, 0xC89060, 0xA06A40, 0x7A4A2A),
        (0x82A7B8, 0x6A8A9A, 0x4A6A78, 0x3A5060), (0xF48B8C, 0xD86A7A, 0xA04A5A, 0x6A2E3A), (0x101010, 0x283048, 0x202838, 0x181C28),
        (0xD4E6EB, 0xB8D0E0, 0x98B8D0, 0x7898B0), (0xE8F8F8, 0xC8E0E8, 0xA8C8D8, 0x88A8C0), (0x18D89C, 0x48B88A, 0x30986A, 0x207850),
        (0x282848, 0x3A3A68, 0x2A2A50, 0x1A1A38), (0x3E3E3E, 0x5A5A5A, 0x484848, 0x303030),
    ];

    /// <summary>
    /// Width of a layer in units. The clouds in DrawLayer, four at steps of 60, and the grass tufts
    /// at steps of 5 are spaced to fit it.
    /// </summary>
    private const int LayerWidth = 240;

    private static void Backgrounds(Pack p)
    {
        // Layer 0 is the nearest and the last index is the back one. Type and layer are joined
        // without a separator, so type 11 layer 2 becomes b112.
        for (int t = 0; t < LayerCounts.Length; t++)
            for (int i = 0; i < LayerCounts[t]; i++)
            {
                int type = t, layer = i;
                int h = BgLayerHeight(t, i);
                p.Image("bg/b" + t + i, LayerWidth, h, 1, "background type " + t + " layer " + i + " (tiles left to right)", (pm, z) => DrawLayer(pm, z, type, layer, "b" + type + layer));
            }
        // Same type, layer and height as b82, but another seed, which gives a different ridge in
        // the same colours.
        p.Image("bg/b82-1", LayerWidth, BgLayerHeight(8, 2), 1, "background type 8 layer 2, variant 1", (pm, z) => DrawLayer(pm, z, 8, 2, "b82-1"));
        p.Image("bg/caycot", 40, 120, 1, "tree trunk column of type 0", (pm, z) =>
        {
            double s = z;
            pm.Fill((int)(12 * s), 0, (int)(16 * s), 120 * z, C(Wood));
            pm.Fill((int)(14 * s), 0, (int)(4 * s), 120 * z, C(WoodLight));
            for (int k = 0; k < 4; k++) pm.Ellipse((k % 2 == 0 ? 8 : 32) * s, (15 + k * 30) * s, 9 * s, 5 * s, C(Leaf));
        });
        int[] suns = [0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];
        foreach (int n in suns) Sky(p, "bg/sun" + n, n);
        Sky(p, "bg/sun1", 1);
        // This path has the form of type 11 layer 3. Type 11 has only layers 0 to 2, so the names
        // do not clash now, but a fourth layer would produce the same path.
        Sky(p, "bg/b113", 113);
        Sky(p, "bg/sun160", 160);
        Sky(p, "bg/sun161", 161);
    }

    /// <summary>
    /// Layer heights. Type 2 is the login background: its layers stack from the screen-width-based base line, and these
    /// heights put the far mountains near the top of the 512×300 screen and into the lower part of the 720×320 one.
    /// </summary>
    private static int BgLayerHeight(int t, int i) =>
        t == 2 ? LoginLayerHeights[i] : i == LayerCounts[t] - 1 ? 160 : 60 + 20 * i;

    /// <summary>
    /// Needs one entry for each layer of type 2, five at present; adding a layer in LayerCounts
    /// means adding a height here.
    /// </summary>
    private static readonly int[] LoginLayerHeights = [140, 132, 120, 140, 160];

    /// <summary>The band painted under each layer reaches this far below the next layer's top; a ridge's sides stay above it.</summary>
    private const int BandReach = 78;

    /// <summary>
    /// The last layer is a full sky gradient with a faint ridge and clouds; the others are a single
    /// ridge with clear pixels above it, so the layers behind remain visible. The clouds use the
    /// same Rng after the ridge, so a change in how many numbers Ridge draws also moves the clouds.
    /// </summary>
    private static void DrawLayer(Pixmap pm, int z, int t, int i, string seed)
    {
        var pal = BgPalettes[t];
        int n = LayerCounts[t];
        bool back = i == n - 1;
        double s = z;
        int w = pm.Width, h = pm.Height;
        var rng = new Rng(seed);
        if (back)
        {
            pm.Gradient(0, 0, w, h, C(pal.Sky), Pixmap.Mix(C(pal.Sky), C(0xFFFFFF), 0.45));
            // distant ridge of the back layer
            Ridge(pm, z, rng, (int)(Pixmap.Mix(C(pal.Far), C(pal.Sky), 0.45) & 0xFFFFFF), 0.55, 0.25, false);
            for (int k = 0; k < 4; k++)
            {
                double cx = (k * 60 + rng.Int(30)) * s, cy = (20 + rng.Int(30)) * s;
                pm.Ellipse(cx, cy, 18 * s, 6 * s, C(0xFFFFFF, 150));
                pm.Ellipse(cx + 8 * s, cy - 3 * s, 10 * s, 5 * s, C(0xFFFFFF, 150));
            }
            return;
        }
        // Blends from the ground colour at layer 0 to the far colour at the layer before the back:
        // with five layers the steps are 0, 0.33, 0.67 and 1. Math.Max avoids a division by zero
        // for types with two layers.
        double f = i / (double)Math.Max(1, n - 2);
        // The mask drops the alpha byte, because Ridge takes a plain RGB value and passes it
        // through C itself.
        int colour = (int)(Pixmap.Mix(C(pal.Ground), C(pal.Far), f) & 0xFFFFFF);
        Ridge(pm, z, rng, colour, 0.0, 0.35 + 0.1 * i, i == 0);
    }

    /// <summary>
    /// A periodic ridge whose highest point is the middle column, touching the top row; everything below it is
    /// filled, so the top-middle and bottom-middle pixels are opaque.
    /// </summary>
    private static void Ridge(Pixmap pm, int z, Rng rng, int rgb, double topFrac, double depth, bool grassy)
    {
        int w = pm.Width, h = pm.Height;
        double[] amp = [rng.Double() * 0.4 + 0.3, rng.Double() * 0.3 + 0.15, rng.Double() * 0.15 + 0.05, rng.Double() * 0.08];
        // Whole numbers of waves across the width make the left and right ends meet, so copies of
        // the picture can stand side by side. A fractional frequency would show a step at each
        // seam.
        int[] freq = [1, 2 + rng.Int(2), 5 + rng.Int(3), 11 + rng.Int(5)];
        double total = amp.Sum();
        uint body = C(rgb), light = Pixmap.Shade(body, 0.18), dark = Pixmap.Shade(body, -0.22);
        for (int x = 0; x < w; x++)
        {
            double u = (x + 0.5 - w / 2.0) / w;
            double v = 0;
            for (int k = 0; k < amp.Length; k++) v += amp[k] * Math.Cos(2 * Math.PI * freq[k] * u);
            // The cosines all peak at u = 0, so v is largest in the middle and drop is close to 0
            // there. With a height of 60 and a depth of 0.35, a drop of 0.5 puts the crest 21 rows
            // below the top.
            double drop = (total - v) / (2 * total);            // 0 at the middle, up to 1
            double top = topFrac * h + drop * depth * h * 2;
            // Limits how low the sides may sink: to 85% of the height, and to BandReach. At 60
            // units high the first limit applies, 51 against 78; at 140 the second does, 78
            // against 119.
            top = Math.Min(top, Math.Min(h * 0.85, BandReach * z));
            // With an even width no column has u exactly 0; at 240 pixels, column 120 is half a
            // pixel off. Setting the middle column directly ensures that the peak touches its row.
            if (x == w / 2) top = topFrac * h;
            int ty = (int)Math.Floor(top);
            for (int y = ty; y < h; y++)
            {
                // Runs from 0 at the crest towards 1 at the bottom and darkens the body on the
                // way; the first two units take the lighter colour as a lit rim.
                double t = (y - ty) / (double)Math.Max(1, h - ty);
                pm.Set(x, y, Pixmap.Mix(y - ty < 2 * z ? light : body, dark, t * 0.7));
            }
            // Softens the stepped crest by giving the row above a partial cover: a top of 10.25
            // fills from row 10 and blends row 9 at 0.75. The test keeps a crest in row 0 from
            // writing above the picture.
            if (ty > 0) pm.Blend(x, ty - 1, body, 1 - (top - ty));
            // Integer division turns pixels into units, so tufts fall on the same units at any
            // zoom.
            if (grassy && (x / z) % 5 == 0) pm.Fill(x, ty, z, 2 * z, Pixmap.Shade(body, 0.35));
        }
    }

    private static void Sky(Pack p, string path, int n) => p.Image(path, 48, 48, 1, "sky picture " + n, (pm, z) =>
    {
        double s = z;
        int kind = n % 4;
        // The remainder of n by 4 chooses sun, moon or cloud, so 113 is a moon and 2 a cloud. The
        // test for 160 and above must come first, since 161 leaves 1 and would otherwise become a
        // moon.
        if (n >= 160 || kind == 0)
        {
            Glow(pm, 24 * s, 24 * s, 24 * s, 0xFFF0A0, 0.8);
            pm.Circle(24 * s, 24 * s, 11 * s, C(n == 161 ? 0xF8A848 : 0xF8E070));
        }
        else if (kind == 1)
        {
            pm.Circle(24 * s, 24 * s, 12 * s, C(0xF0F0E0));
            pm.Circle(29 * s, 20 * s, 11 * s, 0);
            pm.Circle(20 * s, 28 * s, 2 * s, C(0xD0D0C0));
        }
        else
        {
            for (int k = 0; k < 3; k++) pm.Ellipse((14 + k * 10) * s, (26 - (k % 2) * 5) * s, 12 * s, 8 * s, C(0xFFFFFF, 210));
        }
    });
}
