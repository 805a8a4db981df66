using System.Globalization;

namespace Oriel;

// Spending potential on the four base stats up to their targets, and rerolling the inner power until a wanted one
// with enough percent comes up.
public partial class AutoAssistant
{
    public const int StatPointsEvery = 200, InnerPowerEvery = 500, PotentialStep = 100;

    private static RealTimeWait waitMs(long ms) => new(ms);

    /// <summary>Adds potential to the first stat below its target, 200 ms apart, until the targets are met, the
    /// potential runs out, a tap or the switch ends it.</summary>
    public static IEnumerator<object?> statPointsWorker()
    {
        long hp = hpTarget, mp = mpTarget, damage = damageTarget, defence = defenceTarget;
        while (statPointsOn)
        {
            if (tap())
            {
                notice("Đã tắt auto cộng chỉ số");
                statPointsOn = false;
            }
            else addOnePotential(hp, mp, damage, defence);
            yield return waitMs(StatPointsEvery);
        }
        notice("Đã cộng xong");
    }

    private static void addOnePotential(long hp, long mp, long damage, long defence)
    {
        Character me = Character.myCharacter;
        int stat = me.hpBase < hp - 2000 ? 0 : me.mpBase < mp - 2000 ? 1 : me.damageBase < damage - 100 ? 2 : 3;
        if (stat == 3)
        {
            if (me.armourBase < defence - 1) GameService.instance().addPotential(3, PotentialStep);
            else
            {
                notice("Đã dừng Auto cộng chỉ số");
                statPointsOn = false;
            }
            return;
        }
        (long statBase, long perPoint, long extra) = stat switch
        {
            0 => (me.hpBase, 1000L, 199000L),
            1 => (me.mpBase, 1000L, 199000L),
            _ => (me.damageBase, 10000L, 495000L),
        };
        if (me.potential < statBase * perPoint + extra)
        {
            notice("Hết tiềm năng");
            statPointsOn = false;
        }
        else GameService.instance().addPotential(stat, PotentialStep);
    }

    /// <summary>Rerolls the inner power every 500 ms until the wanted one reaches its percent, a tap or the switch
    /// ends it.</summary>
    public static IEnumerator<object?> innerPowerWorker()
    {
        while (innerPowerOn)
        {
            string? end = innerPowerMinPercent == 0 ? "Chưa set up chỉ số nội tại"
                : innerPowerReached() ? "Đã Ra Nội Tại Cần Mở"
                : tap() ? "Auto Mở Nội Tại Đã Tắt"
                : null;
            if (end != null)
            {
                notice(end);
                innerPowerOn = false;
                yield break;
            }
            GameService service = GameService.instance();
            service.requestIntrinsic(0);
            service.confirmNpcMenu(5, 2);
            service.confirmNpcMenu(5, 0);
            yield return waitMs(InnerPowerEvery);
        }
    }

    private static bool innerPowerReached() =>
        !string.IsNullOrEmpty(innerPowerWanted) && Panel.infoText.Contains(innerPowerWanted, StringComparison.Ordinal)
        && innerPowerPercent >= innerPowerMinPercent;

    /// <summary>Each frame while the reroll runs: the whole number between the last blank before the first "%" and
    /// that "%" becomes <see cref="innerPowerPercent"/>; a text without one leaves it.</summary>
    public static void readInnerPowerPercent()
    {
        string text = Panel.infoText ?? "";
        int percent = text.IndexOf('%');
        if (percent < 0) return;
        int blank = percent == 0 ? -1 : text.LastIndexOf(' ', percent - 1);
        if (int.TryParse(substringChars(blank + 1, percent, text), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            innerPowerPercent = value;
    }
}
