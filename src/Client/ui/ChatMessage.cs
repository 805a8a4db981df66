namespace Oriel;

/// <summary>One queued chat text of a chat bubble.</summary>
public class ChatMessage
{
    public string text;
    public BitmapFont font;
    public int duration;
    public Character? sender;
    public bool highlight;
    public bool flag2;
    public int progress;
    public int progressMax;
    public long startTime;
    public long endTime;

    private string? bodyOf;
    private string bodyText = "";

    /// <summary>The body of its text (see <see cref="Panel.chatBody"/>), kept while the text stays the same.</summary>
    public string body()
    {
        if (!ReferenceEquals(bodyOf, text)) (bodyText, bodyOf) = (Panel.chatBody(text), text);
        return bodyText;
    }

    public ChatMessage(string text)
    {
        this.text = text;
        font = BitmapFont.fontRegularGreen2;
        duration = 20;
    }
}
