namespace Oriel;

// The map's monsters in the drawing order: after the characters' shadows, before the characters.
public partial class GameScreen
{
    private static void paintMonsters(Graphics g)
    {
        for (int i = 0; i < monstersInMap.size(); i++) (monstersInMap.elementAt(i) as Monster)?.paint(g);
    }
}
