namespace Oriel;

/// <summary>Stand-in: the panel's task arrow pointer.</summary>
public partial class Panel
{
    public static Image? pointerImage;
}
