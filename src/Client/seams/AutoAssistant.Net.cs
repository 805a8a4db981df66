namespace Oriel;

/// <summary>Stand-in: the assistant's chat-command checks; they claim no text.</summary>
public partial class AutoAssistant
{
    public static bool handleChatCommand(string text) => false;
    public static bool handleListCommand(string text) => false;
}
