/*
 * Stands in for a drawing backend, so a measured frame holds the cost of the painting code and not
 * of real output. DrawTexture adds one to draws, which callers read or set back to 0 themselves,
 * while labels and groups pass uncounted.
 */
using System.Numerics;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>Takes every draw and keeps none of it; it only counts them.</summary>
public sealed class NullRenderer : IRenderer
{
    public int draws;
    public Matrix3x2 GuiMatrix { get; set; } = Matrix3x2.Identity;
    public ITexture CreateTexture(int width, int height) => new Texture(width, height);
    /// <summary>
    /// Throws, so a benchmark must not reach a path that creates a renderer font.
    /// </summary>
    public IFont CreateFont(string name, int size, byte[]? faceData, FontMetrics metrics) => throw new NotSupportedException();
    public Vector2 MeasureText(IFont font, string text) => Vector2.Zero;
    public void BeginFrame() { }
    public void EndFrame() { }
    public void DrawTexture(ITexture texture, Rect dest, Rect source) => draws++;
    public void DrawLabel(Rect rect, string text, LabelStyle style) { }
    public void BeginGroup(Rect rect) { }
    public void EndGroup() { }

    private sealed class Texture(int width, int height) : CpuTexture(width, height)
    {
        public override void Upload() { }
        public override void ApplySettings() { }
        public override void Dispose() { }
    }
}
