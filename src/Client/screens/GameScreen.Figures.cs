namespace Oriel;

// The characters of the map and the own character: shadows first, then the figures.
public partial class GameScreen
{
    private static void paintCharacterShadows(Graphics g)
    {
        for (int i = 0; i < charsInMap.size(); i++) (charsInMap.elementAt(i) as Character)?.paintShadow(g);
        Character.myCharacter.paintShadow(g);
    }

    private static void paintCharacters(Graphics g)
    {
        for (int i = 0; i < charsInMap.size(); i++) (charsInMap.elementAt(i) as Character)?.paint(g);
        Character.myCharacter.paint(g);
    }
}
