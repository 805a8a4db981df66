namespace Oriel;

/// <summary>Hands a text to a command's text callback.</summary>
public static class TextRequest
{
    public static volatile Command? receiver;

    /// <summary>Makes the command the receiver; a non-null text goes to it at once.</summary>
    public static void passText(string? text, Command command)
    {
        receiver = command;
        if (text != null) command.deliverText(text);
    }

    /// <summary>Delivers a finished web text request; the client starts none, so there is nothing to deliver.</summary>
    public static void pollTextRequest() { }
}
