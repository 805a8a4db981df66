namespace Oriel;

/// <summary>Stand-in members of the panel that the map information and the own character's load use.</summary>
public partial class Panel
{
    /// <summary>Above 0 map effects are not shown; above 1 background effects neither.</summary>
    public static int effectFilter;
}
