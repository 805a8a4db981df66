/*
 * Holds the login screens and notes the login's calls: input locks only add up, and a new dialog
 * text replaces the one before.
 */
namespace Oriel;

/// <summary>Stand-in: the canvas members the automatic login uses.</summary>
public partial class GameCanvas
{
    public static LoginScreen? loginScreen;
    public static LoginMenuScreen? serverListScreen;
    public static ServerPickScreen? serverSelectScreen;
    public static string? okDialogText;
    public static int lockCount;

    public static void lockInput() => lockCount++;

    public static void startOKDlg(string text) => okDialogText = text;
}
