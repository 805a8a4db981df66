namespace Oriel;

/// <summary>Stand-in for a non-player character: its place, template and avatar, and the template table.</summary>
public class Npc : Character
{
    public static NpcTemplate[] templates = Array.Empty<NpcTemplate>();

    public short templateId;
    public int npcIndex, npcState;

    public Npc() { }

    public Npc(int index, int state, int x, int y, int templateId, int avatar)
    {
        (npcIndex, npcState, this.x, this.y, this.templateId, avatarId) = (index, state, x, y, (short)templateId, avatar);
    }
}

/// <summary>Stand-in for the magic bean tree, the NPC of template 4.</summary>
public class BeanTree(int index, int state, int x, int y, int templateId, int avatar) : Npc(index, state, x, y, templateId, avatar);
