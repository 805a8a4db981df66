using System.Text;

namespace Oriel;

/// <summary>
/// One entry of the radar collection: its icon, level and active mark, a moving preview (a character figure or a
/// monster), the options that grow with the level, its information text and the sparkles of a full entry.
/// </summary>
public class RadarEntry
{
    /// <summary>The radar's description column (120) less its margin; the information text wraps to it.</summary>
    public const int InfoWidth = 120 - 8;
    public const int InfoLineHeight = 12;
    /// <summary>Least time between two requests of a monster preview's sprite data.</summary>
    public const int LoadRetryMillis = 1500;

    public sbyte frameStyle;
    public sbyte fill;
    public sbyte fillMax;
    public sbyte hasCharacter;
    public int id;
    public int number;
    public int iconId;
    public string name = "";
    public string description = "";
    public sbyte level;
    public sbyte active;
    public Character? previewCharacter;
    public Monster? previewMonster;
    public ItemOption[] options = Array.Empty<ItemOption>();
    public int[] previewFrames;
    public int previewIndex;
    public long nextLoadTime;
    public MessagePopup? infoPopup;
    public ObjectVector sparkles;

    /// <summary>One running sparkle: its offsets from the entry's point, its delay in frames, its counter and frame.</summary>
    public sealed class Sparkle(int dx, int dy, int delay)
    {
        public int dx = dx, dy = dy, delay = delay, counter, frame;
    }

    public RadarEntry()
    {
        previewFrames = [0, 0, 0, 0, 0, 1, 1, 1, 1, 1];
        sparkles = new ObjectVector();
    }

    public void init(int id, int number, int iconId, sbyte frameStyle, sbyte hasCharacter, int monsterTemplateId,
        string name, string description, Character? previewCharacter, ItemOption[] options)
    {
        this.id = id;
        this.number = number;
        this.iconId = iconId;
        this.frameStyle = frameStyle;
        this.hasCharacter = hasCharacter;
        this.name = name;
        this.description = description;
        this.previewCharacter = previewCharacter;
        this.options = options;
        if (monsterTemplateId != -1) previewMonster = new Monster { templateId = monsterTemplateId };
        buildInfo();
    }

    public void setLevel(sbyte level)
    {
        this.level = level;
        buildInfo();
    }

    public void setActive(sbyte active)
    {
        this.active = active;
        buildInfo();
    }

    public void setFill(sbyte fill, sbyte fillMax)
    {
        this.fill = fill;
        this.fillMax = fillMax;
    }

    /// <summary>The first entry of the list with that id; none for an absent list.</summary>
    public static RadarEntry? find(ObjectVector? list, int id)
    {
        if (list == null) return null;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is RadarEntry e && e.id == id) return e;
        return null;
    }

    public static Character makeCharacter(int head, int body, int leg, int back) =>
        new() { head = head, body = body, leg = leg, back = back, previewMark = true };

    /// <summary>The information text: the description, then per option level from 0 its heading and its options.</summary>
    public string infoText()
    {
        var sb = new StringBuilder("\n|6|").Append(description).Append("\n--");
        for (int l = 0; ; l++)
        {
            var atLevel = options.Where(o => o.level == l && o.optionText() != "").ToList();
            if (atLevel.Count == 0) break;
            sb.Append("\n|6|2|--").Append(l == 0 ? TextResources.text7 : TextResources.text6 + " Lv." + l).Append("--");
            foreach (ItemOption o in atLevel) sb.Append("\n|").Append(isDim(o) ? "2" : "1").Append("|1|").Append(o.optionText());
        }
        return sb.ToString();
    }

    private bool isDim(ItemOption o) => level == 0 || (o.level > 0 && active == 0) || level < o.level;

    /// <summary>A new information pop-up fitted to the radar's description box and placed in it; not shown by itself.</summary>
    public void buildInfo()
    {
        RadarScreen radar = RadarScreen.instance;
        var popup = new MessagePopup();
        popup.fitPopup(infoText(), InfoWidth, InfoLineHeight, RadarScreen.DescOpenHeight);
        popup.x = radar.descX + (radar.descWidth - InfoWidth) / 2;
        popup.y = radar.descY;
        infoPopup = popup;
    }

    /// <summary>Draws the preview's next frame; a monster whose sprite data is missing asks for it now and then.</summary>
    public void paintPreview(Graphics g, int x, int y)
    {
        if (++previewIndex >= previewFrames.Length) previewIndex = 0;
        int frame = previewFrames[previewIndex];
        if (hasCharacter != 0)
        {
            previewCharacter?.paintAt(g, x, y, 1, frame, true);
            return;
        }
        Monster? m = previewMonster;
        if (m == null || m.templateId < 0 || m.templateId >= Monster.templates.Length) return;
        MonsterTemplate? t = Monster.templates[m.templateId];
        if (t == null) return;
        if (t.data?.image != null)
        {
            if (frame < t.data.frames.Length) t.data.paint(g, frame, x, y, 0, 0);
            return;
        }
        long now = SystemServices.nowMillis();
        if (now <= nextLoadTime) return;
        nextLoadTime = now + LoadRetryMillis;
        // An empty placeholder means an answer is still awaited; dropping it lets the request go out again.
        t.data = null;
        m.loadTemplateData();
    }

    /// <summary>Starts 1 to 4 sparkles on a full entry, then draws and ages the running ones.</summary>
    public void paintSparkles(Graphics g, int x, int y)
    {
        if (fill == fillMax && sparkles.size() == 0)
        {
            int n = CommonUtil.randomBetween(1, 5);
            for (int i = 0; i < n; i++)
            {
                int dx = CommonUtil.randomBetween(5, 25), dy = CommonUtil.randomBetween(5, 25);
                sparkles.addElement(new Sparkle(dx, dy, i * CommonUtil.randomBetween(0, 8)));
            }
        }
        FrameStrip strip = RadarScreen.sparkFrames;
        for (int i = 0; i < sparkles.size(); i++)
        {
            if (sparkles.elementAt(i) is not Sparkle s) continue;
            if (s.counter < s.delay)
            {
                s.counter++;
                continue;
            }
            s.frame = GameCanvas.gameTick / 3 % (strip.frameCount + 1);
            if (s.frame < strip.frameCount) strip.paint(s.frame, x + s.dx, y + s.dy, 0, 0, g);
            else sparkles.removeElementAt(i--);
        }
    }
}
