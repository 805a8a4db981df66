namespace Oriel;

// The non-player characters of the map: their figures before the monsters, their names over the world.
public partial class GameScreen
{
    /// <summary>The open message pop-up of a speaker, or none.</summary>
    public static MessagePopup? currentNpcPopup;
    /// <summary>1 while a message dialog or second-level pop-up of the screen is open, else 0.</summary>
    public static int popupOpen;

    private static void paintNpcs(Graphics g)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.npcsInMap.size(); i++)
        {
            if (scene.npcsInMap.elementAt(i) is not Npc n) continue;
            try { n.paint(g); }
            catch (Exception e) { reportPaintFailure(n, "Loi ham paint npc gamescr: ", e); }
        }
    }

    private static void paintNpcMarks(Graphics g)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.npcsInMap.size(); i++) (scene.npcsInMap.elementAt(i) as Npc)?.paintName(g);
    }
}
