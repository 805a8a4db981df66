namespace Oriel;

// The world screen's two bubbles and the flags their painting reads.
public partial class GameScreen
{
    /// <summary>Every status notice of the client.</summary>
    public static NoticeBubble infoLine = new();

    /// <summary>Chat lines of other players, at the top right.</summary>
    public static NoticeBubble chatLine = new();

    /// <summary>While set the chat bubble is not painted.</summary>
    public static bool chatHidden;

    /// <summary>While the overlay shows, the chat bubble is neither animated nor painted.</summary>
    public static bool overlayShown;

    /// <summary>Bubbles are painted only while this is on.</summary>
    public static bool bubblesAllowed = true;
}
