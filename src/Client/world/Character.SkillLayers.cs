namespace Oriel;

// The three effect layers of an attack animation, drawn with its frames.
public partial class Character
{
    /// <summary>Each running layer's frame beside the character, mirrored when it faces left; a layer leaves past its last frame.</summary>
    private void paintSkillLayers(Graphics g, SkillAnimationStep? step)
    {
        paintSkillLayer(g, ref skillLayerA, ref layerFrameA, ref layerDxA, ref layerDyA, step?.effect1Dx, step?.effect1Dy);
        paintSkillLayer(g, ref skillLayerB, ref layerFrameB, ref layerDxB, ref layerDyB, step?.effect2Dx, step?.effect2Dy);
        paintSkillLayer(g, ref skillLayerC, ref layerFrameC, ref layerDxC, ref layerDyC, step?.effect3Dx, step?.effect3Dy);
    }

    /// <summary>One layer: its offsets come from the skill frame while they are both 0.</summary>
    private void paintSkillLayer(Graphics g, ref AnimTemplate? layer, ref int frameIndex, ref int dx, ref int dy, int? stepDx, int? stepDy)
    {
        if (layer == null) return;
        if (dx == 0 && dy == 0 && stepDx is int sx && stepDy is int sy) (dx, dy) = (sx, sy);
        AnimFrame[] frames = layer.frames;
        if (frameIndex >= 0 && frameIndex < frames.Length)
        {
            AnimFrame f = frames[frameIndex];
            SmallImage.drawSmallImage(g, f.imageId, x + dir * (dx + f.dx), y + dy + f.dy, dir == 1 ? 0 : Graphics.TRANSFORM_FLIP_H,
                Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        }
        if (++frameIndex < frames.Length) return;
        layer = null;
        frameIndex = dx = dy = 0;
    }
}
