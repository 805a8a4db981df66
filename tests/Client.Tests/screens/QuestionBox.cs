namespace Oriel.Tests;

/// <summary>Reads the screen's open question box: its text and its two commands.</summary>
public static class QuestionBox
{
    public static (string text, string yes, int yesAction, string no, int noAction)? Shown() =>
        GameScreen.timedNotice is { lines: [var text], acceptCommand: { } yes, declineCommand: { } no }
            ? (text, yes.caption ?? "", yes.action, no.caption ?? "", no.action)
            : null;

    /// <summary>The argument both commands carry (the same object for each question).</summary>
    public static object? Argument => GameScreen.timedNotice?.acceptCommand?.argument;

    public static (int a, int b)? Pair => Argument is IntPair p ? (p.a, p.b) : null;

    public static int? CharacterId => (Argument as Character)?.charId;
}
