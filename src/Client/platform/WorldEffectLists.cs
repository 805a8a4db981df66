namespace Oriel;

/// <summary>The four drawing layers of the world's animated effects, updated once per frame.</summary>
public class WorldEffectLists : ObjectVector
{
    /// <summary>Layers other than 0, 1 and 2: drawn first, under the characters.</summary>
    public static readonly WorldEffectLists effectsBack = new();
    public static readonly WorldEffectLists effectsMid2 = new();
    public static readonly WorldEffectLists effectsMid1 = new();
    /// <summary>Layer 0: drawn last.</summary>
    public static readonly WorldEffectLists effectsFront = new();

    public static void addEffect(WorldEffect effect)
    {
        WorldEffectLists list = effect.layer switch
        {
            0 => effectsFront,
            1 => effectsMid1,
            2 => effectsMid2,
            _ => effectsBack,
        };
        list.addElement(effect);
    }

    public static void updateAll()
    {
        effectsFront.UpdateStep();
        effectsMid2.UpdateStep();
        effectsMid1.UpdateStep();
        effectsBack.UpdateStep();
    }

    public static void clearAll()
    {
        effectsFront.ClearStep();
        effectsBack.ClearStep();
        effectsMid1.ClearStep();
        effectsMid2.ClearStep();
    }

    /// <summary>Paints the effects of this list that are still running, first to last.</summary>
    public void paintList(Graphics g)
    {
        for (int i = 0; i < size(); i++)
            if (elementAt(i) is WorldEffect e && !e.finished) e.paint(g);
    }

    // Backwards, so an effect that finishes during its update leaves in the same frame.
    private void UpdateStep()
    {
        for (int i = size() - 1; i >= 0; i--)
        {
            if (elementAt(i) is not WorldEffect e) continue;
            e.update();
            if (!e.finished) continue;
            removeElementAt(i);
            e.releaseImages();
        }
    }

    private void ClearStep()
    {
        for (int i = size() - 1; i >= 0; i--)
        {
            if (elementAt(i) is not WorldEffect e) continue;
            e.finished = true;
            removeElementAt(i);
            e.releaseImages();
        }
    }
}
