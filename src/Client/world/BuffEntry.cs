namespace Oriel;

/// <summary>The kind of a timed buff: 0 and 12 add to HP and MP, 4 and 17 to HP, 13 takes 3 % of the HP.</summary>
public class BuffTemplate
{
    public int id;
    public sbyte kind;
}

/// <summary>A timed buff of a character: its template, start and duration, and a 16-bit value.</summary>
public class BuffEntry(int templateId, int start, int duration, short value)
{
    public int templateId = templateId, start = start, duration = duration;
    public short value = value;
    public BuffTemplate? template;
}
