namespace Oriel;

/// <summary>Stand-in: the character members the effects and projectiles need beyond the record.</summary>
public partial class Character
{
    public CharacterProjectile? dart;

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
