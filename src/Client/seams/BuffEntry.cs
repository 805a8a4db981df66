namespace Oriel;

/// <summary>Stand-in: a timed effect on a character.</summary>
public class BuffEntry(int templateId, int start, int duration, short value)
{
    public int templateId = templateId, start = start, duration = duration;
    public short value = value;
}
