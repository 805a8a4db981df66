namespace Oriel;

/// <summary>Stand-in: the character members the effects, sound cues and projectiles read.</summary>
public partial class Character
{
    public static Character myCharacter => me();

    public bool isMe = true;
    public int dir = 1;
    public int state;
    public sbyte formKind;
    public int bodyWidth = 22, bodyHeight = 32;
    public Monster? mobFocus;
    public Character? charFocus;
    public CharacterProjectile? dart;
    public readonly ObjectVector effects = new();

    /// <summary>Mode −1 drops every attached effect, any other mode the one of that id.</summary>
    public void removeEffect(int mode, int id)
    {
        if (mode == -1)
        {
            effects.removeAllElements();
            return;
        }
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect e && e.effectId == id)
            {
                effects.removeElementAt(i);
                return;
            }
    }
}
