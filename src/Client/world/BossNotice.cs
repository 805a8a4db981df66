namespace Oriel;

/// <summary>A boss announcement: the boss, the map it appeared on, that map's id and when it was heard.</summary>
public sealed class BossNotice
{
    public readonly string bossName;
    public readonly string mapName;
    public readonly int mapId;
    public readonly DateTime time;
    private readonly long heardAt;
    private readonly string linePrefix;
    private readonly CachedText line = new();

    /// <summary>Reads "prefix, boss, « vừa xuất hiện tại», map, « khu vực», zone"; a part the text lacks is empty.</summary>
    public BossNotice(string text)
    {
        string s = text.Length >= 5 ? text.Replace(text[..5], "|") : text;
        string[] parts = s.Replace(" vừa xuất hiện tại", "|").Replace(" khu vực", "|").Split('|');
        bossName = parts.Length > 1 ? parts[1].Trim() : "";
        mapName = parts.Length > 2 ? parts[2].Trim() : "";
        mapId = mapName.Length == 0 ? -1 : AutoAssistant.mapIdByName(mapName);
        heardAt = SystemServices.nowMillis();
        linePrefix = bossName + " - " + mapName + " - ";
        time = DateTimeOffset.FromUnixTimeMilliseconds(heardAt).LocalDateTime;
    }

    /// <summary>One line: the boss, its map and the time since; yellow on the player's map, green when in sight.</summary>
    public void paint(Graphics g, int x, int y, int anchor)
    {
        long s = (SystemServices.nowMillis() - heardAt) / 1000;
        BitmapFont font = BitmapFont.fontRegularRed;
        if (MapScene.current.mapName.AsSpan().Trim().Equals(mapName.AsSpan().Trim(), StringComparison.OrdinalIgnoreCase))
        {
            font = BitmapFont.fontBoldYellow;
            if (bossInSight()) font = BitmapFont.fontBoldGreen;
        }
        bool minutes = s > 59;
        font.drawString(g, line.Of(linePrefix, minutes ? 1 : 0, minutes ? s / 60 % 60 : s,
            static (prefix, inMinutes, elapsed) => prefix + elapsed + (inMinutes == 1 ? "p" : "s") + " <<<"), x, y, anchor);
    }

    private bool bossInSight()
    {
        var chars = MapScene.current.charsInMap;
        for (int i = 0; i < chars.size(); i++)
            if (chars.elementAt(i) is Character c && c.name == bossName) return true;
        return false;
    }
}
