namespace Oriel;

/// <summary>Stand-in for a non-player character: the template id the menu requests send.</summary>
public class Npc : Character
{
    public short templateId;
}
