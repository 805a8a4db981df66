namespace Oriel;

/// <summary>Stand-in: the panel operation a change of form calls.</summary>
public partial class Panel
{
    public int morphCalls;

    public void showMorph() => morphCalls++;
}
