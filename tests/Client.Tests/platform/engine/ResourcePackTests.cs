/*
 * Checks the resource folder on disk against its manifest and against sizes, names and binary
 * layouts that the tests hold as numbers. The static fields find the folder and parse the manifest
 * once, and the tests compare those rows with the files, reading PNG sizes straight from the file
 * header. Other tests go through FileResources, so they also prove that a name without an
 * extension leads to a file.
 */
using System.Buffers.Binary;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>The committed res/ folder against its manifest.</summary>
public class ResourcePackTests
{
    private sealed record Row(string Path, string Kind, int Width, int Height, int Frames);

    /// <summary>
    /// Static fields initialise in textual order, so this has to stay above Rows, which reads the
    /// manifest under it. A missing folder throws here and so fails every test of the class.
    /// </summary>
    private static readonly string Root = FileResources.FindRoot(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("res/ not found above " + AppContext.BaseDirectory);

    /// <summary>
    /// The first line is a header and empty lines are dropped; the rest hold tab-separated path,
    /// kind, width, height and frame count.
    /// </summary>
    private static readonly List<Row> Rows = File.ReadAllLines(Path.Combine(Root, FileResources.MarkerFile))
        .Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t'))
        .Select(c => new Row(c[0], c[1], int.Parse(c[2]), int.Parse(c[3]), int.Parse(c[4]))).ToList();

    private static (int W, int H) PngSize(string file)
    {
        // 24 bytes are enough for a PNG's size: 8 of signature, 4 of chunk length, 4 of chunk
        // type, then width at offset 16 and height at 20, both big-endian. ReadExactly throws on a
        // shorter file.
        byte[] head = new byte[24];
        using (var fs = File.OpenRead(file)) fs.ReadExactly(head);
        Assert.True(head[1] == 'P' && head[2] == 'N' && head[3] == 'G', file + " is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    [Fact]
    public void EveryManifestEntryExistsWithItsDeclaredSizeAndFrames()
    {
        Assert.NotEmpty(Rows);
        foreach (var row in Rows)
        {
            string file = Path.Combine(Root, row.Path);
            Assert.True(File.Exists(file), "missing " + row.Path);
            if (row.Kind != "image") continue;
            Assert.Equal((row.Width, row.Height), PngSize(file));
            // Frames divide the height evenly: 96 high with 4 frames gives 24 each. Testing for at
            // least 1 first keeps the modulo from dividing by zero.
            Assert.True(row.Frames >= 1 && row.Height % row.Frames == 0, row.Path + " frames do not divide its height");
        }
    }

    [Fact]
    public void ZoomTwoImagesAreExactlyTwiceTheirZoomOneForm()
    {
        var byPath = Rows.ToDictionary(r => r.Path);
        int pairs = 0;
        foreach (var row in Rows.Where(r => r.Kind == "image" && r.Path.StartsWith("x2/", StringComparison.Ordinal)))
        {
            Assert.True(row.Width % 2 == 0 && row.Height % 2 == 0, row.Path);
            // Cutting the three characters of "x2/" leaves the path both zooms share. An image
            // with no zoom-one form is passed over, so the count of pairs below is what proves
            // that enough were compared.
            if (!byPath.TryGetValue("x1/" + row.Path[3..], out var one)) continue;
            Assert.Equal((one.Width * 2, one.Height * 2, one.Frames), (row.Width, row.Height, row.Frames));
            pairs++;
        }
        Assert.True(pairs > 100);
    }

    [Theory]
    [InlineData("res/x1/mainImage/myTexture2df", 16, 144)]
    [InlineData("res/x2/mainImage/myTexture2df", 32, 288)]
    [InlineData("res/x1/mainImage/myTexture2dbd2", 16, 16)]
    [InlineData("res/x1/mainImage/myTexture2dbd3", 7, 6)]
    [InlineData("res/x1/mainImage/btn0left", 10, 24)]
    [InlineData("res/x1/mainImage/btn1mid", 10, 24)]
    [InlineData("res/x1/mainImage/myTexture2dtf", 29, 162)]
    [InlineData("res/x1/mainImage/myTexture2dimgPopup", 10, 80)]
    [InlineData("res/x1/tWater/wtf", 24, 96)]
    [InlineData("res/x1/tWater/wtsN2", 24, 48)]
    [InlineData("res/x2/t/5", 48, 4800)]
    [InlineData("res/x1/t/9/t_01", 24, 24)]
    [InlineData("res/x1/t/9/t_100", 24, 24)]
    [InlineData("res/x1/e/e_0", 68, 264)]
    [InlineData("res/x1/e/e_4", 111, 68)]
    [InlineData("res/x2/e/e_20", 360, 1800)]
    [InlineData("res/x1/img/Big4", 240, 240)]
    public void FixedGeometriesHoldThroughTheLookup(string name, int w, int h)
    {
        string? file = new FileResources(Root).Resolve(name);
        Assert.NotNull(file);
        Assert.Equal((w, h), PngSize(file!));
    }

    [Fact]
    public void SkinnedButtonTexturesSplitIntoThreeEqualColumns()
    {
        foreach (string name in new[] { "btn1", "btn2" })
        {
            var (w, _) = PngSize(new FileResources(Root).Resolve(name)!);
            Assert.Equal(0, w % 3);
        }
    }

    [Theory]
    [InlineData("tahoma_7b", 224)]
    [InlineData("tahoma_7", 224)]
    [InlineData("tahoma_8b", 224)]
    [InlineData("number", 13)]
    public void GlyphTablesHoldEveryGlyphOfTheirMapWithOneHeight(string family, int count)
    {
        byte[] table = new FileResources(Root).Load("res/myfont/" + family)!;
        Assert.Equal(count, BinaryPrimitives.ReadInt16BigEndian(table));
        // A table is a 2-byte count followed by 8 bytes a glyph: x, y, width and height as
        // big-endian shorts. So 224 glyphs take 2 + 8 * 224 = 1794 bytes.
        Assert.Equal(2 + 8 * count, table.Length);
        var heights = Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(8 + 8 * i))).Distinct();
        Assert.Single(heights);
        // The underscore keeps tahoma_7 from matching the sheets of tahoma_7b; a sheet without a
        // suffix is matched by its exact name.
        var sheet = Rows.First(r => r.Path.StartsWith("x1/myfont/" + family + "_", StringComparison.Ordinal) || r.Path == "x1/myfont/" + family + ".png");
        for (int i = 0; i < count; i++)
        {
            int x = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(2 + 8 * i)), y = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(4 + 8 * i));
            int w = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(6 + 8 * i)), h = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(8 + 8 * i));
            Assert.True(w > 0 && x + w <= sheet.Width && y + h <= sheet.Height, family + " glyph " + i);
        }
    }

    [Theory]
    [InlineData("res/music/0")]
    [InlineData("res/music/2")]
    [InlineData("res/sound/0")]
    [InlineData("res/sound/38")]
    [InlineData("res/mymap/39")]
    [InlineData("res/mymap/mapTable41")]
    [InlineData("res/Mob/0")]
    [InlineData("res/Mob/0/data")]
    [InlineData("res/x2/effectdata/100/data")]
    [InlineData("FontSys/x2/barmeneb")]
    [InlineData("FontSys/x2/chelthm_metrics")]
    public void LoadedByExtensionlessName(string name)
    {
        Assert.NotNull(new FileResources(Root).Load(name));
    }

    [Fact]
    public void MapGridsHoldTheirDeclaredCells()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(Root, "mymap"), "*.bin").Where(f => !Path.GetFileName(f).StartsWith("mapTable", StringComparison.Ordinal)))
        {
            byte[] grid = File.ReadAllBytes(file);
            // Two bytes give the grid's dimensions and one byte follows per cell, so a 30 by 20
            // map is 602 bytes long.
            Assert.Equal(2 + grid[0] * grid[1], grid.Length);
            Assert.All(grid.Skip(2), v => Assert.InRange(v, 0, 100));
        }
    }

    [Fact]
    public void EveryBackgroundTypeHasAllItsLayersAtBothZooms()
    {
        // The index is the background type and the value its number of layers. Type and layer are
        // joined without a separator, so type 10, layer 1 is looked up as b101.
        int[] layers = [4, 4, 5, 3, 4, 4, 5, 4, 4, 4, 2, 3, 3, 2, 4, 2, 4];
        var resources = new FileResources(Root);
        for (int t = 0; t < layers.Length; t++)
            for (int i = 0; i < layers[t]; i++)
                foreach (int z in new[] { 1, 2 })
                    Assert.NotNull(resources.Resolve("res/x" + z + "/bg/b" + t + i));
    }
}
