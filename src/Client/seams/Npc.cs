namespace Oriel;

/// <summary>Stand-in for a non-player character: the template id the menu requests send, and the template table.</summary>
public class Npc : Character
{
    public static NpcTemplate[] templates = Array.Empty<NpcTemplate>();

    public short templateId;
}
