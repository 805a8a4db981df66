/*
 * Builds small frames of draw calls by hand and compares the kinds of fault LayoutCheck.Faults
 * reports with the expected kinds, in order. Label and Fill make the calls, and Frames pairs each
 * frame with its kinds for the single theory. The expected results depend on the static zoom and
 * screen size, so the constructor fixes both and Dispose puts the earlier values back.
 */
using System.Numerics;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>What the layout check finds in hand-made frames of engine labels and fills.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class LayoutCheckTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the values from before
    /// the test overwrites them.
    /// </summary>
    private readonly (int zoom, float w, float h) saved = (Graphics.zoom, ScaleGUI.screenWidth, ScaleGUI.screenHeight);

    // every letter 10 pixels wide, lines 20 high
    private static readonly HeadlessFont Face = new("face", 16, new FontMetrics(16, 20, Enumerable.Range(32, 95).ToDictionary(c => c, _ => 10)));

    public LayoutCheckTests() => (Graphics.zoom, ScaleGUI.screenWidth, ScaleGUI.screenHeight) = (2, 1024, 600);

    public void Dispose() => (Graphics.zoom, ScaleGUI.screenWidth, ScaleGUI.screenHeight) = saved;

    /// <summary>
    /// The rectangle is 1024 wide, so the alignment decides where the text lies: starting at x,
    /// centred on x + 512, or ending at x + 1024.
    /// </summary>
    private static DrawCall Label(string text, float x, float y, Rect? clip = null, LabelAlignment align = LabelAlignment.UpperLeft) =>
        new(DrawKind.Label, null, new Rect(x, y, 1024, 100), default, text,
            new LabelStyle(Face, align, Color.Black), Vector2.Zero, clip, Matrix3x2.Identity);

    private static DrawCall Fill(float x, float y, float w, float h)
    {
        // One opaque white pixel, drawn over the whole rectangle.
        var t = new HeadlessTexture(1, 1);
        t.Pixels[0] = t.Pixels[1] = t.Pixels[2] = t.Pixels[3] = 255;
        return new DrawCall(DrawKind.Texture, t, new Rect(x, y, w, h), new Rect(0, 0, 1, 1), null, default, Vector2.Zero, null, Matrix3x2.Identity);
    }

    /// <summary>
    /// "abcdef" is 60 wide, so from 100 it reaches 160: past a row ending at 130, inside one ending
    /// at 170. "ab" centred on 110 covers 100 to 120, inside the row from 90 to 130; centred on 125
    /// it reaches 135.
    /// </summary>
    public static TheoryData<string, DrawCall[], string[]> Frames => new()
    {
        { "two texts at one place", [Label("abc", 100, 100), Label("xyz", 110, 104)], ["over"] },
        { "lines a line apart", [Label("abc", 100, 100), Label("xyz", 100, 120)], [] },
        { "a text and its outline copies", [Label("abc", 99, 99), Label("abc", 101, 101), Label("abc", 100, 100)], [] },
        { "a text running past its clip", [Label("abcdef", 100, 100, new Rect(90, 90, 40, 40))], ["cut"] },
        { "a text inside its clip", [Label("abc", 100, 100, new Rect(90, 90, 40, 40))], [] },
        { "a text running out of its row", [Fill(90, 95, 40, 30), Label("abcdef", 100, 100)], ["out"] },
        { "a text inside its row", [Fill(90, 95, 80, 30), Label("abcdef", 100, 100)], [] },
        // a centred label spans the screen's width around its centre
        { "a centred text inside its row", [Fill(90, 95, 40, 30), Label("ab", 110 - 512, 100, null, LabelAlignment.UpperCenter)], [] },
        { "a centred text past its row", [Fill(90, 95, 40, 30), Label("ab", 125 - 512, 100, null, LabelAlignment.UpperCenter)], ["out"] },
        { "a right-aligned text past its row", [Fill(90, 95, 40, 30), Label("abc", 140 - 1024, 100, null, LabelAlignment.UpperRight)], ["out"] },
        { "a text a later window covers wholly", [Label("abc", 100, 100), Fill(0, 0, 400, 400), Label("xyz", 100, 100)], [] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void TheCheckFindsTextsOverEachOtherCutOrOutOfTheirBox(string what, DrawCall[] frame, string[] kinds)
    {
        var found = LayoutCheck.Faults(frame).Select(f => f.Kind).ToArray();
        // The kinds must match in number and order, so an empty list demands a frame without
        // faults.
        Assert.True(kinds.SequenceEqual(found), what + ": " + string.Join("; ", LayoutCheck.Faults(frame)));
    }
}
