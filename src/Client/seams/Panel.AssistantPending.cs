namespace Oriel;

/// <summary>Stand-in member of the panel model that the assistant's menu reads: the opening countdown.</summary>
public partial class Panel
{
    /// <summary>20 when the panel is shown; a close is refused while above 0.</summary>
    public int openingFrames;
}
