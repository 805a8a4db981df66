namespace Oriel;

/// <summary>Stand-in for the character members the interface widgets use.</summary>
public partial class Character
{
    public static InfoBox? infoBox;
}
