using System.Runtime.CompilerServices;

namespace Oriel;

// The figures of the map in drawing order: the characters' shadows, the monsters, every body, then every attack
// animation over all bodies. A figure whose paint fails is left out of that frame; each failure is logged once.
public partial class GameScreen
{
    /// <summary>Figures whose paint has failed and been logged; held weakly, so a figure that leaves goes.</summary>
    private static readonly ConditionalWeakTable<object, object> failedFigures = new();

    /// <summary>The shop hides the other characters.</summary>
    private static bool shopShown => GameCanvas.panel is { isShown: true, type: 1 };

    private static void paintCharacterShadows(Graphics g)
    {
        var scene = MapScene.current;
        if (!shopShown)
            for (int i = 0; i < scene.charsInMap.size(); i++)
            {
                if (scene.charsInMap.elementAt(i) is not Character c || !c.castsShadow) continue;
                try { c.paintShadow(g); }
                catch (Exception e) { reportPaintFailure(c, "Loi ham paint char gamesc: ", e); }
            }
        Character.myCharacter.paintShadow(g);
    }

    private static void paintMonsters(Graphics g)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.monstersInMap.size(); i++)
        {
            if (scene.monstersInMap.elementAt(i) is not Monster m) continue;
            try { m.paint(g); }
            catch (Exception e) { reportPaintFailure(m, "Loi ham paint mob gamescr: ", e); }
        }
    }

    /// <summary>The other characters' bodies, the player's, then the attack animations over them all.</summary>
    private static void paintCharacters(Graphics g)
    {
        var scene = MapScene.current;
        bool others = !shopShown;
        if (others)
            for (int i = 0; i < scene.charsInMap.size(); i++)
            {
                if (scene.charsInMap.elementAt(i) is not Character c) continue;
                try { c.paint(g); }
                catch (Exception e) { reportPaintFailure(c, "Loi ham paint char gamescr: ", e); }
            }
        Character me = Character.myCharacter;
        try
        {
            paintPlayer(g);
            paintSkillAnimation(g, me);
        }
        catch (Exception e) { reportPaintFailure(me, "Loi ham paint char gamescr: ", e); }
        if (!others) return;
        for (int i = 0; i < scene.charsInMap.size(); i++)
        {
            if (scene.charsInMap.elementAt(i) is not Character c) continue;
            try { paintSkillAnimation(g, c); }
            catch (Exception e) { reportPaintFailure(c, "Loi ham paint char gamescr: ", e); }
        }
    }

    private static void paintPlayer(Graphics g) => Character.myCharacter.paint(g);

    /// <summary>Each shown character's companion, in front of the monsters and behind the characters.</summary>
    private static void paintCompanions(Graphics g)
    {
        var scene = MapScene.current;
        if (!shopShown)
            for (int i = 0; i < scene.charsInMap.size(); i++)
                if (scene.charsInMap.elementAt(i) is Character c) paintCompanion(g, c);
        paintCompanion(g, Character.myCharacter);
    }

    private static void paintCompanion(Graphics g, Character c)
    {
        if (c.companion is Companion pet && c.showsFigure) pet.paint(g);
    }

    /// <summary>The body through the attack animation's frame while one runs.</summary>
    private static void paintSkillAnimation(Graphics g, Character c)
    {
        if (c.inSkillAnimation && c.isOnScreen()) c.paintSkillFrame(g);
    }

    /// <summary>Logs a figure's failed paint the first time it fails.</summary>
    private static void reportPaintFailure(object figure, string text, Exception e)
    {
        if (failedFigures.TryGetValue(figure, out _)) return;
        failedFigures.AddOrUpdate(figure, figure);
        Log.warning(text + e.Message);
    }
}
