/*
 * Each timer holds its time twice, as a minutes and seconds pair for the text and as
 * remainingSeconds for the bar's percent. The starting calls fill both, update steps both, and the
 * paint methods only read them. A timer does not add itself to a list, but update takes it out of
 * Character.iconEntries or GameScreen.screenTimers when it runs out, and the static lookups search
 * those same lists by id.
 */
namespace Oriel;

/// <summary>
/// A remaining time started by the server: an item effect (icon with the time under it) or a screen-wide event
/// (text and time, or a progress bar for id 14). Counts down one step per second of wall-clock time.
/// </summary>
public class CountdownTimer
{
    public short id;
    public int seconds;
    public int minutes;
    public long lastUpdate;
    public long lastTick;
    public bool isEvent;
    public bool endless;
    public string text = "";
    public bool isProgressBar;
    public int totalSeconds;
    public int remainingSeconds;
    public int percent;

    public CountdownTimer() => percent = 100;

    /// <summary>An item timer.</summary>
    public CountdownTimer(short id, int seconds)
    {
        percent = 100;
        start(id, seconds);
    }

    /// <summary>Starts counting <paramref name="seconds"/> down from now under this id.</summary>
    private void start(short id, int seconds)
    {
        this.id = id;
        totalSeconds = seconds;
        restart(seconds);
        isProgressBar = id == 14;
    }

    /// <summary>
    /// A length of -1 marks the event endless: update then leaves it in the list and paintEvent
    /// shows its text without a time.
    /// </summary>
    public void startEvent(sbyte id, string text, int seconds)
    {
        this.text = text;
        isEvent = true;
        endless = seconds == -1;
        start(id, seconds);
    }

    /// <summary>
    /// Leaves totalSeconds alone, so percent is still measured against the length given at the
    /// start.
    /// </summary>
    public void restart(int seconds)
    {
        remainingSeconds = seconds;
        this.seconds = seconds % 60;
        minutes = seconds / 60;
        lastUpdate = lastTick = SystemServices.nowMillis();
    }

    public void update()
    {
        long now = SystemServices.nowMillis();
        lastUpdate = now;
        // At most one step per call: after a long stall the missed seconds are not caught up.
        if (now - lastTick > 999)
        {
            lastTick = now;
            seconds--;
            remainingSeconds--;
            // 90 s starts as 1 min 30 s; after 30 steps it becomes 0 min 60 s, and 60 steps later
            // minutes reaches -1, which means expired.
            if (seconds <= 0)
            {
                seconds = 60;
                minutes--;
            }
            // With 60 of 90 s left this gives 66, drawn as 52 of the bar's 80 units. The guard
            // avoids dividing by zero and keeps an endless event at 100.
            if (totalSeconds > 0) percent = remainingSeconds * 100 / totalSeconds;
        }
        if (minutes < 0)
        {
            if (!isEvent) Character.iconEntries.removeElement(this);
            else if (!endless) GameScreen.screenTimers.removeElement(this);
        }
    }

    public void paintItem(Graphics g, int x, int y)
    {
        SmallImage.drawSmallImage(g, id, x, y, 0, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        string time = minutes == 0 ? seconds + "s" : minutes + "'";
        BitmapFont.fontBoldWhite.drawStringShadow(g, time, x, y + 15, BitmapFont.ALIGN_CENTER, BitmapFont.fontBoldBrown);
    }

    public void paintEvent(Graphics g, int x, int y)
    {
        if (!isProgressBar)
        {
            string time = minutes < 0 || endless ? "" : minutes >= 1 ? minutes + "'" : seconds + "s";
            BitmapFont.fontBoldWhite.drawStringShadow(g, text + " " + time, x, y, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
            return;
        }
        if (Character.myCharacter == null) return;
        int bx = GameCanvas.width / 2 - 40, by = GameCanvas.height - 80;
        g.setColor(0x808080);
        g.fillRect(bx, by, 80, 2);
        if (percent > 0)
        {
            g.setColor(0xFFFFFF);
            g.fillRect(bx, by, percent * 80 / 100, 2);
        }
    }

    public static bool hasItemTimer(int id) => findItemTimer(id) != null;

    public static CountdownTimer? findItemTimer(int id) => Find(Character.iconEntries, id);

    public static bool hasEventTimer(int id) => findEventTimer(id) != null;

    public static CountdownTimer? findEventTimer(int id) => Find(GameScreen.screenTimers, id);

    /// <summary>
    /// Entries of other types are skipped, and the first match wins when an id occurs twice.
    /// </summary>
    private static CountdownTimer? Find(ObjectVector list, int id)
    {
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is CountdownTimer t && t.id == id) return t;
        return null;
    }
}
