namespace Oriel;

/// <summary>What a list scroller's pointer handling found in one frame.</summary>
public class ScrollResult
{
    public bool isDowning;
    public int selected = -1;
    public bool isFinish;
}
