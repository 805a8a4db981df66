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

    /// <summary>The speech bubbles over the figures: the NPCs', the other characters', then the player's.</summary>
    private static void paintChatBubbles(Graphics g)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.npcsInMap.size(); i++)
            if (scene.npcsInMap.elementAt(i) is Npc { chatBubble: ChatBubble b } n)
                b.paint(g, n.x, n.y - n.bodyHeight - GameCanvas.objectYOffset, n.dir);
        for (int i = 0; i < scene.charsInMap.size(); i++)
        {
            if (scene.charsInMap.elementAt(i) is not Character { chatBubble: ChatBubble b } c) continue;
            try { b.paint(g, c.x, c.y - c.bodyHeight, c.dir); }
            catch (Exception) { /* a failing bubble leaves only its own speaker without one this frame */ }
        }
        Character me = Character.myCharacter;
        me.chatBubble?.paint(g, me.x, me.y - me.bodyHeight, me.dir);
    }
}
