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
}
