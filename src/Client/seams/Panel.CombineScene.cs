namespace Oriel;

/// <summary>Stand-in: the combine result scene the main panel paints while its result shows.</summary>
public partial class Panel
{
    public int combineScenePaints;

    public void paintCombineScene(Graphics g) => combineScenePaints++;
}
