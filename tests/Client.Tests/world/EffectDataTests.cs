using Xunit;

namespace Oriel.Tests;

public class EffectDataTests
{
    private const string Format2 = "01 00 00 00 10 10 00 01 01 00 00 00 00 00 00 09 00 00 00 01 FE 0C 00 02 FE 0D 00 05 00 06 FE 0E 00 07";

    [Fact]
    public void Format2AboveId200BuildsTheStateSequences()
    {
        var e = new EffectData { id = 201 };
        e.loadFromBytesV2(Bytes.Signed(Format2));
        Assert.Equal(new short[] { 0, 1, -500, 2, -499, 5, 6, -498, 7 }, e.defaultSequence);
        Assert.Equal(new short[] { 0, 1 }, e.sequences[0]);
        Assert.Equal(new short[] { 2 }, e.sequences[1]);
        Assert.Equal(new short[] { 5, 6 }, e.sequences[2]);
        for (int i = 3; i < 16; i++) Assert.Same(e.sequences[2], e.sequences[i]);
        Assert.Equal((16, 16), (e.width, e.height));
        Assert.Same(e.sequences[0], e.sequenceFor(20));
    }

    [Fact]
    public void Format2AtId200KeepsOnlyThePlainSequence()
    {
        var e = new EffectData { id = 200 };
        e.loadFromBytesV2(Bytes.Signed(Format2));
        Assert.Equal(9, e.defaultSequence.Length);
        Assert.All(e.sequences, s => Assert.Null(s));
        Assert.Equal(new short[] { 0 }, e.sequenceFor(3));
    }

    [Fact]
    public void PaintFindsPiecesByIdAndSkipsAPartWithoutOne()
    {
        // piece at index 0 has id 5; frame 0 names id 5 (drawn) and id 9 (none)
        var e = new EffectData { id = 1 };
        e.loadFromBytesV2(Bytes.Signed("01 05 02 03 04 06 00 01 02 00 01 00 02 05 00 00 00 00 09 00 00"));
        Assert.Equal(2, e.frames[0]!.pieceIds.Length);
        Assert.NotNull(e.findPiece(5));
        Assert.Null(e.findPiece(9));
    }

    /// <summary>Frame 0 names the piece of id 5 and the sheet has no piece at index 5, so the reading stops inside it:
    /// frames 1 to 3 stay unread. Frame 0 draws its part that was read; an unread frame, or one past the end, draws
    /// nothing.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void AFrameThatWasNotReadDrawsNothing(int frame, int parts)
    {
        var e = new EffectData { id = 1, image = Image.createImage(32, 32) };
        e.loadFromBytesV2(Bytes.Signed("01 05 00 00 14 14 00 04 01 FF F6 FF EC 05"));
        Assert.Equal(4, e.frames.Length);
        Assert.Null(e.frames[1]);
        var g = new RecordingGraphics();
        e.paint(g, frame, 100, 100, 0, 0);
        Assert.Equal(parts, g.recorded.Count(c => c.op == "region"));
    }
}
