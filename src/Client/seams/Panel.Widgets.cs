namespace Oriel;

/// <summary>Stand-in for the panel members the interface widgets use.</summary>
public partial class Panel
{
    public static bool worldChatOn = true;

    /// <summary>The list width the clan rows are laid out in.</summary>
    public static int columnWidth = 176;
}
