namespace Oriel;

/// <summary>Stand-in members of the panel that the death message fills.</summary>
public partial class Panel
{
    public static short infoIconId;
    public static string infoText = "";
}
