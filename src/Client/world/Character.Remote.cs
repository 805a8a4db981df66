namespace Oriel;

// What the server tells about the other characters of the map, and the pupil's own values.
public partial class Character
{
    /// <summary>When the server last gave the character's position, in milliseconds of the system clock.</summary>
    public long lastMoveTime;
    /// <summary>Values of the character-info block.</summary>
    public int otherByte1;
    public long hpAtLoad;
    public bool infoLoaded;
    /// <summary>The pupil's skills in slot order; a locked slot holds a skill without template.</summary>
    public Skill?[] skillSlots = Array.Empty<Skill?>();

    /// <summary>Forgets the pupil; the next use builds a fresh one.</summary>
    public static void clearMyPupil() => pupil = null;
}
