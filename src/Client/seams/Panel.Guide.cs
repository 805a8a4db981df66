namespace Oriel;

/// <summary>Stand-in member of the panel that the task guide reads.</summary>
public partial class Panel
{
    public object? talkPopup;
}
