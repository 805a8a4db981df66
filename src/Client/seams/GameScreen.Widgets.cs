namespace Oriel;

/// <summary>Stand-in for the in-world screen state the interface widgets read and write.</summary>
public partial class GameScreen
{
    public static Image? noticeButton, noticeButtonPressed;
}
