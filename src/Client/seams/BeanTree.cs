namespace Oriel;

/// <summary>Stand-in for the magic bean tree, the NPC of template 4.</summary>
public class BeanTree(int index, int state, int x, int y, int templateId, int avatar) : Npc(index, state, x, y, templateId, avatar);
