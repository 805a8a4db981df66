namespace Oriel;

/// <summary>Stand-in: the percent of HP and KI a meditation skill gives each second.</summary>
public partial class Skill
{
    public int regenPercent;
}
