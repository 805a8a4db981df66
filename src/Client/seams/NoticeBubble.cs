namespace Oriel;

/// <summary>Stand-in for the notice bubble: its queue of texts, visibility and avatar table.</summary>
public class NoticeBubble
{
    private static NoticeBubble? sharedBubble;

    public static NoticeBubble shared() => sharedBubble ??= new NoticeBubble();

    /// <summary>Small-image numbers by race (rows) and blink frame; column 2 is an NPC portrait.</summary>
    public int[][] avatars = NewAvatars();

    public void resetAvatars() => avatars = NewAvatars();

    private static int[][] NewAvatars() => [new int[3], new int[3], new int[3]];

    public void paint(Graphics g) { }

    public bool visible = true;
    /// <summary>Where the line's first text starts, relative to the view.</summary>
    public int anchorX, anchorY;
    public int updates;

    public void update() => updates++;
    public bool hideOnPopup;
    public ChatBubble bubble = new();
    public Command? replyCommand;
    /// <summary>The character a private chat line goes to.</summary>
    public int speakerId;

    public void addNotice(string text, int kind) => bubble.addMessage(text, kind, null, false);

    /// <summary>A chat line of another player.</summary>
    public void addChat(string text, Character? speaker, bool flag) => bubble.addMessage(text, 3, speaker, flag);
}
