/*
 * Holds one shared guide, created on first use, whose spoken lines go straight into its own chat
 * bubble, while painting draws nothing.
 */
namespace Oriel;

/// <summary>Stand-in for the guide character: its bubble and visibility.</summary>
public class Guide
{
    private static Guide? shared;

    public static Guide instance() => shared ??= new Guide();

    public void prepareImageTable() { }

    public void paint(Graphics g) { }

    public bool visible = true;
    public bool hideOnPopup;
    public ChatBubble bubble = new();
    public Command? replyCommand;

    public void say(string text, int kind) => bubble.addMessage(text, kind, null, false);
}
