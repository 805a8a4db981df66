namespace Oriel;

// The moves every feature shares: stepping the player to a point, going to an NPC, map ids by name, bag lookups.
public partial class AutoAssistant
{
    /// <summary>Puts the player at (x, y) and reports the position: one request, no path.</summary>
    public static void stepTo(int x, int y)
    {
        Character me = Character.myCharacter;
        me.x = x;
        me.y = y;
        GameService.instance().charMove();
    }

    /// <summary>Steps beside the NPC of template <paramref name="id"/> when it is more than 49 px away, then focuses it.</summary>
    public static void goToNpc(int id)
    {
        if (GameScreen.findNpc(id) is not { } npc) return;
        Character me = Character.myCharacter;
        if (Math.Abs(npc.x - me.x) > 49) stepTo(npc.x, npc.y - 1);
        me.setFocus(npc);
    }

    /// <summary>The last map id whose name in the server's map list equals <paramref name="name"/>, ignoring case and
    /// surrounding blanks; −1 none.</summary>
    public static int mapIdByName(string name)
    {
        string wanted = name.Trim().ToLowerInvariant();
        string[] mapNames = MapScene.current.mapNames;
        for (int i = mapNames.Length - 1; i >= 0; i--)
            if ((mapNames[i] ?? "").Trim().ToLowerInvariant() == wanted) return i;
        return -1;
    }

    /// <summary>Bag index of the first bag item of template <paramref name="templateId"/>, −1 when the bag holds none.</summary>
    public static int bagIndexOf(int templateId)
    {
        Item?[]? bag = Character.myCharacter.bag;
        if (bag == null) return -1;
        for (int i = 0; i < bag.Length; i++)
            if (bag[i]?.template?.id == templateId) return i;
        return -1;
    }
}
