namespace Oriel;

/// <summary>Stand-ins for the panel members that the input, sizing and closing call and other topics build.</summary>
public partial class Panel
{
    public void updateCombineAnimation() { }
}
