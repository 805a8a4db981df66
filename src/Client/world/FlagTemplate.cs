namespace Oriel;

/// <summary>The image a colour flag shows: the flag type and its image id.</summary>
public sealed class FlagTemplate(sbyte id, int effectNo)
{
    public sbyte id = id;
    public int effectNo = effectNo;
}
