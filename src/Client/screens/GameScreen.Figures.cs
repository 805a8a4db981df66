namespace Oriel;

// The characters of the map and the own character (shadows first, then the figures) and the monsters between them.
public partial class GameScreen
{
    private static void paintCharacterShadows(Graphics g)
    {
        for (int i = 0; i < charsInMap.size(); i++) (charsInMap.elementAt(i) as Character)?.paintShadow(g);
        Character.myCharacter.paintShadow(g);
    }

    private static void paintMonsters(Graphics g)
    {
        for (int i = 0; i < monstersInMap.size(); i++) (monstersInMap.elementAt(i) as Monster)?.paint(g);
    }

    private static void paintCharacters(Graphics g)
    {
        for (int i = 0; i < charsInMap.size(); i++) (charsInMap.elementAt(i) as Character)?.paint(g);
        Character.myCharacter.paint(g);
    }
}
