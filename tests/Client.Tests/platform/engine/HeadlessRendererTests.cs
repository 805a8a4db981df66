/*
 * Checks the parts of drawing that need no window: the call record of HeadlessRenderer, the glyph
 * widths of FontMetrics and the colour spans of RichText. The renderer tests draw between
 * BeginFrame and EndFrame and then read LastFrame, which holds the finished frame's calls with
 * their screen position and clip. The font and text tests feed small strings to the parsers and
 * compare the results with values worked out by hand.
 */
using System.Numerics;
using System.Text;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

public class HeadlessRendererTests
{
    [Fact]
    public void GroupsOffsetAndClipNestedDraws()
    {
        var r = new HeadlessRenderer();
        r.BeginFrame();
        var t = r.CreateTexture(1, 1);
        r.BeginGroup(new Rect(10, 20, 50, 50));
        r.BeginGroup(new Rect(40, 5, 30, 30));
        r.DrawTexture(t, new Rect(1, 2, 3, 4), new Rect(0, 0, 1, 1));
        r.EndGroup();
        r.EndGroup();
        r.DrawTexture(t, new Rect(1, 2, 3, 4), new Rect(0, 0, 1, 1));
        r.EndFrame();

        var draws = r.LastFrame.Where(c => c.Kind == DrawKind.Texture).ToList();
        // Group origins add up: 10+40+1 = 51 across and 20+5+2 = 27 down.
        Assert.Equal(new Rect(51, 27, 3, 4), draws[0].ScreenDest);
        // The clip is the overlap of both groups on screen: x 10 to 60 with 50 to 80 leaves 50 to
        // 60, and y 20 to 70 with 25 to 55 leaves 25 to 55.
        Assert.Equal(new Rect(50, 25, 10, 30), draws[0].Clip);
        Assert.Null(draws[1].Clip);
        Assert.Equal(new Rect(1, 2, 3, 4), draws[1].ScreenDest);
    }

    [Fact]
    public void BeginFrameStartsAnEmptyRecordAndKeepsTheLastFrame()
    {
        var r = new HeadlessRenderer();
        r.BeginFrame();
        r.DrawLabel(new Rect(0, 0, 10, 10), "a", default);
        r.EndFrame();
        r.BeginFrame();
        Assert.Empty(r.Calls);
        Assert.Single(r.LastFrame);
    }

    [Fact]
    public void RotationAboutPivotIsClockwiseOnScreen()
    {
        var r = new HeadlessRenderer();
        r.RotateAroundPivot(90, 10, 10);
        // The point lies 10 to the right of the pivot; as y grows downwards, a clockwise quarter
        // turn puts it 10 below, at (10, 20).
        var p = Vector2.Transform(new Vector2(20, 10), r.GuiMatrix);
        Assert.Equal(10, p.X, 3);
        Assert.Equal(20, p.Y, 3);
    }
}

public class FontMetricsTests
{
    /// <summary>
    /// Glyph rows hold a hexadecimal code point and its advance: 3F is '?', 41 is 'A', 1EA1 is 'ạ'
    /// and 20 is the space.
    /// </summary>
    private const string Table = "# test face\noriel-font-metrics 1\nsize 16\nline 19\n3F 7\n41 9\n1EA1 8\n20 4\n";

    [Fact]
    public void ParsesAdvancesAndFallsBackToQuestionMark()
    {
        var m = FontMetrics.Parse(Encoding.UTF8.GetBytes(Table))!;
        Assert.Equal(16, m.Size);
        Assert.Equal(19, m.LineHeight);
        Assert.Equal(9, m.Advance('A'));
        Assert.Equal(8, m.Advance(0x1EA1));
        // 'Z' has no row, so it takes the 7 of '?'.
        Assert.Equal(7, m.Advance('Z'));
        Assert.Equal(new Vector2(9 + 4 + 8, 19), m.Measure("A ạ"));
        // Width is that of the widest line, not the sum, tags add nothing to it, and two lines of
        // 19 give 38.
        Assert.Equal(new Vector2(9, 38), m.Measure("A\n<color=red>A</color>"));
        Assert.Equal(m.Format(), FontMetrics.Parse(Encoding.UTF8.GetBytes(m.Format()))!.Format());
    }

    /// <summary>
    /// A bad table gives null, not an exception: here a missing header, another format version, a
    /// code point that is not hexadecimal, and a table without a size line.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("size 16\n")]
    [InlineData("oriel-font-metrics 2\nsize 16\n")]
    [InlineData("oriel-font-metrics 1\nsize 16\nzz 4\n")]
    [InlineData("oriel-font-metrics 1\nline 3\n")]
    public void RejectsTablesThatAreNotTheFormat(string text)
    {
        Assert.Null(FontMetrics.Parse(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void CodePointListCoversVietnameseAndLatin()
    {
        foreach (var c in "Tiếng Việt đẹp ƯỨ àáâãèéêìíòóôõùúýăđĩũơư")
            Assert.Contains((int)c, FontMetrics.CodePoints);
        Assert.Equal('?', FontMetrics.Drawn(0x4E00));
    }
}

public class RichTextTests
{
    [Fact]
    public void ColourSpansSplitTheTextAndUnknownTagsStayText()
    {
        var runs = RichText.Parse("a<color=red>b<color=#00FF00>c</color>d</color>e<b>", Color.White);
        Assert.Equal(new[] { "a", "b", "c", "d", "e<b>" }, runs.Select(r => r.Text));
        Assert.Equal(new Color(1, 0, 0, 1), runs[1].Color);
        Assert.Equal(new Color(0, 1, 0, 1), runs[2].Color);
        // Closing the inner green span brings back the enclosing red, so open colours must nest
        // and not simply reset to the base.
        Assert.Equal(runs[1].Color, runs[3].Color);
        Assert.Equal(Color.White, runs[4].Color);
        Assert.Equal("Chức năng Mod", RichText.Strip("<color=red>Chức năng Mod</color>"));
    }

    /// <summary>
    /// In the colour column "-" stands for the style's own colour. An unclosed tag colours the rest
    /// of the text, while a stray closing tag and an unknown colour name stay in the text as one
    /// run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "-")]
    [InlineData("a<color=red>b</color>c", "a b c", "- red -")]
    [InlineData("<color=#00FF00>x<color=red>y</color>z</color>", "x y z", "lime red lime")]
    [InlineData("<color=red>open", "open", "red")]
    [InlineData("a</color>b<color=nope>c", "a</color>b<color=nope>c", "-")]
    public void ALabelsKeptRunsTakeTheStylesColourOutsideTags(string text, string pieces, string colours)
    {
        var yellow = new Color(1, 1, 0, 1);
        var named = new Dictionary<string, Color> { ["-"] = yellow, ["red"] = new(1, 0, 0, 1), ["lime"] = new(0, 1, 0, 1) };
        var runs = RichText.Runs(text);
        Assert.Equal(pieces.Split(' '), runs.Select(r => r.Text));
        Assert.Equal(colours.Split(' ').Select(c => named[c]), runs.Select(r => r.ColorIn(yellow)));
        // the same text again is the same runs, whatever style draws it
        Assert.Same(runs, RichText.Runs(new string(text.AsSpan())));
        Assert.Equal(RichText.Parse(text, yellow), runs.Select(r => new TextRun(r.Text, r.ColorIn(yellow))));
    }
}
