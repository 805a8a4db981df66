/*
 * Covers kinds 16–23, reached through the shared setup, update and paint switches. Low auras
 * (18–20) are moved with the caster on every update and may step through a frame sequence, while
 * high auras (21–23) are placed once during setup and stay there. All of them draw images[0],
 * which is chosen before setup runs.
 */
namespace Oriel;

// The flashes (16, 17) and the auras of a charging skill: under the caster (18–20) and over it (21–23).
public partial class WorldEffect
{
    public static readonly sbyte[] chargeSeq9 = [0, 0, 0, 1, 1, 1, 2, 2, 2];
    public static readonly sbyte[] chargeSeq12 = [3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6];

    private void paintFlash(Graphics g)
    {
        int anchor = kind == 17 ? AnchorLeftMiddle : subKind == 0 ? AnchorBottomCentre : AnchorCentre;
        // For flashes dir serves as the draw transform; the volley passes its own transform in as
        // dir.
        paintPlain(g, images[0], dir, anchor);
    }

    private void setUpLowAura()
    {
        seqA = null;
        ticksPerFrame = 3;
        if (kind == 18) seqA = subKind != 0 ? chargeSeq12 : chargeSeq9;
    }

    private void updateLowAura()
    {
        if (owner != null) (x, y) = (owner.x, owner.y + 13);
        // Without a duration, a nine-entry sequence ends the aura at tick 10.
        if (durationMs >= 1 ? durationElapsed() : seqA != null ? tick > seqA.Length : animationPlayed()) finished = true;
    }

    private void paintLowAura(Graphics g)
    {
        if (seqA != null) images[0]?.paint(seqA[tick % seqA.Length], x, y, transform, AnchorBottomCentre, g);
        else paintPlain(g, images[0], transform, AnchorBottomCentre);
    }

    private void setUpHighAura()
    {
        switch (kind)
        {
            case 21:
                if (owner != null) (x, y) = (owner.x - 3 * owner.dir, owner.y);
                playSound(31);
                break;
            case 22:
                // The throw is caught in Build, which logs it and marks the effect finished.
                Character o = owner ?? throw new InvalidOperationException("no caster");
                (x, y) = (o.x + 20 * o.dir, o.y - 4);
                playSound(38);
                break;
            default:
                Character c = owner ?? throw new InvalidOperationException("no caster");
                (x, y) = (c.x, c.y - 50);
                playSound(37);
                break;
        }
    }
}
