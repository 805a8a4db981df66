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
        for (int i = 0; i < charsInMap.size(); i++)
            if (charsInMap.elementAt(i) is Character c) paintCharacter(g, c);
        paintCharacter(g, Character.myCharacter);
    }

    /// <summary>A figure, and its body through the attack animation's frame while one runs.</summary>
    private static void paintCharacter(Graphics g, Character c)
    {
        c.paint(g);
        if (c.inSkillAnimation && c.isOnScreen()) c.paintSkillFrame(g);
    }
}
