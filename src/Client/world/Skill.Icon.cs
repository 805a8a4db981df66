namespace Oriel;

// How a learned skill shows itself: its icon with the cooldown overlay, its cooldown and its percentage as text.
public partial class Skill
{
    /// <summary>The icon centred on (x, y); while the cooldown runs, a 20 × 20 overlay that shrinks from the top.</summary>
    public void paintIcon(int x, int y, Graphics g)
    {
        if (template != null)
            SmallImage.drawSmallImage(g, template.iconId, x, y, 0, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        long elapsed = SystemServices.nowMillis() - lastUseTime;
        if (elapsed >= coolDown)
        {
            blinkReady = false;
            return;
        }
        g.setColor(0x298861, 0.7f);
        if (blinkReady && GameCanvas.gameTick % 6 > 2) g.setColor(0x0D613E, 0.7f);
        int h = (int)(Math.Max(0, elapsed) * 20 / coolDown);
        g.fillRect(x - 10, y - 10 + h, 20, 20 - h);
    }

    /// <summary>The cooldown in seconds: 1500 → "1.5", 1250 → "1.25", 1050 → "1.05", 1000 → "1".</summary>
    public string coolDownText()
    {
        int s = coolDown / 1000, r = coolDown % 1000;
        if (r == 0) return s.ToString();
        return s + "." + (r % 100 == 0 ? (r / 100).ToString() : (r / 10).ToString("00"));
    }

    /// <summary>The percentage in tenths: 125 → "12.5%", 120 → "12%", above 999 "MAX".</summary>
    public string percentText() => percentText(damagePermille);

    /// <summary>A mastery in permille as the skill row shows it: tenths of a percent, "MAX" from 1000.</summary>
    public static string percentText(long permille)
    {
        if (permille > 999) return "MAX";
        long tenths = permille % 10;
        return permille / 10 + (tenths != 0 ? "." + tenths : "") + "%";
    }
}
