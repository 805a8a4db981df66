namespace Oriel;

/// <summary>Flags that keep the task guide's hand and arrow off the picture.</summary>
public partial class Character
{
    public bool blocksGuideA, blocksGuideB;
}
