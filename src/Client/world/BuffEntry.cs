namespace Oriel;

/// <summary>The kind of a timed buff: 0 and 12 add to HP and MP, 4 and 17 to HP, 13 takes 3 % of the HP; kinds 11
/// and 12 also hide the character that carries the buff when it comes onto the map.</summary>
public class BuffTemplate
{
    public int id;
    public sbyte kind;

    /// <summary>Class-wide table of the buff kinds by template number; a number not in it has no template.</summary>
    public static readonly ObjectTable templates = new();

    public static void register(BuffTemplate t) => templates.put(t.id, t);

    public static BuffTemplate? find(int id) => templates.get(id) as BuffTemplate;

    public static void clear() => templates.clear();

    public bool hides => kind is 11 or 12;
}

/// <summary>A timed buff of a character: its template, start and duration, and a 16-bit value.</summary>
public class BuffEntry(int templateId, int start, int duration, short value)
{
    public int templateId = templateId, start = start, duration = duration;
    public short value = value;
    public BuffTemplate? template = BuffTemplate.find(templateId);
}
