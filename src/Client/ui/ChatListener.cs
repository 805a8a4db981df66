namespace Oriel;

/// <summary>Told what the player did with a chat popup.</summary>
public interface ChatListener
{
    void onChatSubmitted(string text, string? targetLabel);

    void onChatCancelled();
}
