namespace Oriel;

/// <summary>Stand-in: the menu of an NPC's answers, one command of action 11057 per text with the NPC as argument.</summary>
public partial class GameScreen
{
    public void showNpcMenu(string[] texts, Npc npc)
    {
        var list = new ObjectVector();
        foreach (string t in texts) list.addElement(new Command(t, 11057, npc));
        GameCanvas.menu.open(list);
    }
}
