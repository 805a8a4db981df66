namespace Oriel;

/// <summary>Stand-in for the guide character: its bubble and visibility.</summary>
public class Guide
{
    public bool visible = true;
    public bool hideOnPopup;
    public ChatBubble bubble = new();
    public Command? replyCommand;

    public void say(string text, int kind) => bubble.addMessage(text, kind, null, false);
}
