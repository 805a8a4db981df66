/*
 * Checks the packaged pictures on disk against the sizes, counts and names the client relies on,
 * without booting a client. Sizes and frame counts come from the manifest through Entry, which
 * fails the test when a path is not listed. Where two pictures must look different, Picture
 * decodes them and the pixels are compared, because different file names or ids prove nothing
 * about the content. Rows of the tables under server/ tie items and figure parts to picture ids,
 * and one test scans the client's source for picture names.
 */
using System.Text.RegularExpressions;
using Oriel.Engine;
using Oriel.Scripted;
using StbImageSharp;
using Xunit;

namespace Oriel.Tests;

/// <summary>The packaged pictures fit the places the client draws them in and show what they are.</summary>
public class PictureFitTests
{
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay above Manifest, which
    /// reads it. If no marked res folder is found, the type fails to initialise and the tests of
    /// this class fail with it.
    /// </summary>
    private static readonly string Root = FileResources.FindRoot(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("res/ not found above " + AppContext.BaseDirectory);

    /// <summary>
    /// After a heading line, the tab-separated columns used are 0 for the path and 2, 3 and 4 for
    /// width, height and frame count. A repeated path or a column that is not a number throws here.
    /// </summary>
    private static readonly Dictionary<string, (int W, int H, int Frames)> Manifest = File.ReadAllLines(Path.Combine(Root, FileResources.MarkerFile))
        .Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t'))
        .ToDictionary(c => c[0], c => (int.Parse(c[2]), int.Parse(c[3]), int.Parse(c[4])));

    /// <summary>
    /// Asking for RGBA gives four bytes per pixel whatever the file stores, which SymbolMask
    /// depends on for its indexing.
    /// </summary>
    private static ImageResult Picture(string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Root, path)), ColorComponents.RedGreenBlueAlpha);

    private static (int W, int H, int Frames) Entry(string path)
    {
        Assert.True(Manifest.TryGetValue(path, out var e), path + " is not packaged");
        return e;
    }

    private static string[][] Table(string file) => File.ReadAllLines(Path.Combine(Root, "server", file))
        .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t')).ToArray();

    [Fact]
    public void EveryItemOfTheGameDataShowsOneIconThatFitsItsCell()
    {
        for (int i = 0; i < BagExchange.LastItem; i++)
        {
            var (w, h, frames) = Entry("x1/SmallImage/Small" + GameDataSet.ItemIcon(i) + ".png");
            Assert.True(w <= 24 && h <= 24 && frames == 1, $"item {i}'s icon is {w}x{h} in {frames} frames");
        }
    }

    [Fact]
    public void NoTwoItemKindsShareAnIconOrItsLook()
    {
        // Column 2 is the kind and column 1 the icon id. Single throws when one kind uses two
        // icons; the distinct count below then catches two kinds sharing one.
        var kinds = Table("item_icons.tsv").GroupBy(c => c[2]).ToDictionary(g => g.Key, g => g.Select(c => int.Parse(c[1])).Distinct().Single());
        Assert.True(kinds.Count >= 13, "too few item kinds: " + kinds.Count);
        Assert.Equal(kinds.Count, kinds.Values.Distinct().Count());
        // The decoded pixels are compared too, so one picture saved under two ids is also caught.
        var looks = kinds.Values.Select(id => Convert.ToBase64String(Picture("x1/SmallImage/Small" + id + ".png").Data)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    /// <summary>
    /// The height covers all frames stacked on top of each other: radar/17.png with 252 pixels in 9
    /// frames shows 28 at a time.
    /// </summary>
    [Theory]
    [InlineData("x1/radar/0.png", 240, 219, 1)]
    [InlineData("x1/radar/3.png", 30, 60, 2)]
    [InlineData("x1/radar/17.png", 28, 252, 9)]
    [InlineData("x1/radar/5.png", 28, 28, 1)]
    [InlineData("x1/radar/14.png", 17, 17, 1)]
    [InlineData("x1/radar/23.png", 11, 44, 4)]
    [InlineData("x1/img/map0.png", Panel.MAP_IMAGE_WIDTH, Panel.MAP_IMAGE_HEIGHT, 1)]
    [InlineData("x1/img/map1.png", Panel.MAP_IMAGE_WIDTH, Panel.MAP_IMAGE_HEIGHT, 1)]
    [InlineData("x1/img/map2.png", Panel.MAP_IMAGE_WIDTH, Panel.MAP_IMAGE_HEIGHT, 1)]
    [InlineData("x2/img/map0.png", 2 * Panel.MAP_IMAGE_WIDTH, 2 * Panel.MAP_IMAGE_HEIGHT, 1)]
    public void PicturesLaidOutAtAKnownSizeHaveThatSize(string path, int w, int h, int frames) =>
        Assert.Equal((w, h, frames), Entry(path));

    /// <summary>
    /// 240 by 219 is the size demanded of radar/0.png above, so the last slot comes to 121 by 190.
    /// </summary>
    [Theory]
    [InlineData("x1/mainImage/myTexture2dbtnl2.png", 40, 24)]
    [InlineData("x1/mainImage/myTexture2dbtnlf2.png", 40, 24)]
    [InlineData("x1/radar/18.png", 240 - 119, 219 - 29)]
    public void ButtonsAndBoxesStayInsideTheirSlots(string path, int maxW, int maxH)
    {
        var (w, h, _) = Entry(path);
        Assert.True(w <= maxW && h <= maxH, $"{path} is {w}x{h}, its slot {maxW}x{maxH}");
    }

    [Fact]
    public void TheLooseSmallImagesAreSinglePicturesOfOneCell()
    {
        for (int id = 500; id < 560; id++)
        {
            // The tree's picture is exempt from the one-cell limit.
            if (id == NpcExchange.TreeImage) continue;
            var (w, h, frames) = Entry("x1/SmallImage/Small" + id + ".png");
            Assert.True(w <= 24 && h <= 24 && frames == 1, $"small image {id} is {w}x{h} in {frames} frames");
        }
    }

    [Fact]
    public void EveryFigurePartNamesOnePictureForEachPoseItsTypeHolds()
    {
        // Indexed by the part's type in column 1, so a type 0 part lists exactly 3 picture ids,
        // type 1 lists 17 and type 2 lists 14.
        int[] counts = [3, 17, 14];
        string[][] parts = Table("parts.tsv");
        Assert.Equal(9 + 5 + 5, parts.Length);
        foreach (string[] row in parts)
        {
            int type = int.Parse(row[1]);
            int[] ids = row[2].Split(',').Select(int.Parse).ToArray();
            Assert.Equal(counts[type], ids.Length);
            Assert.Equal(ids.Length, ids.Distinct().Count());
            var looks = new HashSet<string>();
            foreach (int id in ids)
            {
                var (w, h, _) = Entry("x1/SmallImage/Small" + id + ".png");
                // a head is also the avatar of a 24-pixel list row
                if (type == 0) Assert.True(w <= 24 && h <= 24, $"head {row[0]}'s picture {id} is {w}x{h}");
                looks.Add(Convert.ToBase64String(Picture("x1/SmallImage/Small" + id + ".png").Data));
            }
            // Distinct ids may still hold equal pixels, so the set of looks must be as large as
            // the list of ids.
            Assert.True(looks.Count == ids.Length, $"part {row[0]} repeats a pose's picture");
        }
        Assert.Equal(parts.Length, parts.Select(r => r[0]).Distinct().Count());
    }

    /// <summary>Where the picture is nearly white and opaque: the symbol a button carries.</summary>
    private static string SymbolMask(string path)
    {
        var p = Picture(path);
        var mask = new char[p.Width * p.Height];
        for (int i = 0; i < mask.Length; i++)
        {
            byte r = p.Data[i * 4], g = p.Data[i * 4 + 1], b = p.Data[i * 4 + 2], a = p.Data[i * 4 + 3];
            // A pixel of 226, 226, 226 with alpha 201 counts as symbol; a colour channel of 225 or
            // an alpha of 200 does not. Background colours drop out, so buttons differing only in
            // tint get equal masks.
            mask[i] = a > 200 && r > 225 && g > 225 && b > 225 ? '#' : '.';
        }
        // The size goes in front because the mask is one flat string: without it, empty masks of
        // 2x3 and 3x2 would be equal. It contains no '#', so a search for one still sees only
        // pixels.
        return p.Width + "x" + p.Height + new string(mask);
    }

    [Fact]
    public void ButtonsOfDifferentPurposesCarryDifferentSymbols()
    {
        string[] buttons =
        [
            "myTexture2dchat", "myTexture2dmenu", "myTexture2dpanel", "myTexture2dbtX", "myTexture2dup", "myTexture2ddown",
            "myTexture2dfocus", "myTexture2dstat", "myTexture2dnut",
        ];
        var masks = buttons.ToDictionary(b => b, b => SymbolMask("x1/mainImage/" + b + ".png"));
        foreach (var (name, mask) in masks)
        {
            Assert.True(mask.Contains('#'), name + " carries no symbol");
            // When no other button matches, FirstOrDefault gives a default pair whose Key is null,
            // which is the passing case.
            string? twin = masks.FirstOrDefault(m => m.Key != name && m.Value == mask).Key;
            Assert.True(twin == null, name + " looks like " + twin);
        }
    }

    [Fact]
    public void EveryPictureTheClientNamesIsPackaged()
    {
        string src = Path.Combine(Path.GetDirectoryName(Root)!, "src", "Client");
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            string code = File.ReadAllText(file);
            // Takes quoted paths that start with a slash and end in .png. The lookbehind skips a
            // literal that follows a plus sign, since it is only the tail of a longer path.
            foreach (Match m in Regex.Matches(code, "(?<!\\+\\s*)\"(/[A-Za-z0-9_/+.-]+\\.png)\"")) named.Add(m.Groups[1].Value);
            // the game screen loads its own pictures by name from mainImage/
            if (file.EndsWith("GameScreen.Images.cs", StringComparison.Ordinal))
                foreach (Match m in Regex.Matches(code, "\\bload\\(\"([A-Za-z0-9_+-]+)\"\\)")) named.Add("/mainImage/" + m.Groups[1].Value + ".png");
        }
        // The numbered radar pictures are added by hand, whether or not the scan finds them as
        // literals.
        for (int n = 0; n <= 23; n++) named.Add("/radar/" + n + ".png");
        Assert.True(named.Count > 60, "too few names found: " + named.Count);
        // A name may lie under x2/ or directly in the root. The slash is trimmed for the second
        // form because Path.Combine drops the root when the next part is itself rooted.
        var missing = named.Where(n => !File.Exists(Path.Combine(Root, "x2" + n)) && !File.Exists(Path.Combine(Root, n.TrimStart('/')))).ToList();
        Assert.True(missing.Count == 0, "not packaged: " + string.Join(", ", missing));
    }
    [Fact]
    public void EverySeparateSmallImageLiesWithinTheCountTheServerAnnounces()
    {
        // The slice cuts the prefix and the extension, so x2/SmallImage/Small11120.png gives
        // 11120; a name without a plain number there fails the parse.
        var ids = Manifest.Keys.Where(k => k.StartsWith("x2/SmallImage/Small", StringComparison.Ordinal))
            .Select(k => int.Parse(k["x2/SmallImage/Small".Length..^".png".Length])).ToList();
        Assert.Contains(11120, ids);
        // The comparison is strict: with a count of N the highest id allowed is N - 1.
        Assert.True(ids.Max() < GameDataSet.IconCount, $"small image {ids.Max()} lies beyond the {GameDataSet.IconCount} announced");
    }

    [Fact]
    public void TheLeafShowerPictureIsThreeSixteenPixelFrames()
    {
        var (w, h, frames) = Entry("x1/SmallImage/Small11120.png");
        // 48 pixels of height over 3 frames leave 16 for each, as wide as they are high.
        Assert.Equal((16, 48, 3), (w, h, frames));
    }

    [Fact]
    public void SmallImagesOfAKnownUseAreEachTheirOwnPicture()
    {
        // the healing bean, the chained strike, the zone sign, the cross over a fallen body and the five stat icons
        int[] ids = [542, 540, 545, 834, 567, 568, 569, 719, 721];
        var looks = ids.Select(id =>
        {
            var (w, h, frames) = Entry("x1/SmallImage/Small" + id + ".png");
            Assert.True(w <= 24 && h <= 24 && frames == 1, $"small image {id} is {w}x{h} in {frames} frames");
            return Convert.ToBase64String(Picture("x1/SmallImage/Small" + id + ".png").Data);
        }).ToList();
        // Equal pixels under two of these ids would make the distinct count smaller than the list.
        Assert.Equal(ids.Length, looks.Distinct().Count());
    }
}
