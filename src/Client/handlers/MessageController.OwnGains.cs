/*
 * Applies server messages about the own character: death, revival, gold, power and potential, and
 * the special information shown in the panel. Each handler takes its fields from the reader in the
 * order they were sent, so moving a read changes the meaning of those after it. Results go
 * straight into Character.myCharacter or the panel. The two gold handlers share addGold for the
 * sum and flyGain for the rising number, and differ only in how the plus sign is set.
 */
namespace Oriel;

// The own character's death, revival and gains, the money messages, the special information.
public partial class MessageController
{
    private static void onGainText(MessageReader r) => flyGain(Character.myCharacter, r.readInt(), false);

    private static void onOwnGoldGain(MessageReader r)
    {
        Character me = Character.myCharacter;
        int amount = r.readInt();
        addGold(me, amount);
        flyGain(me, amount, true);
    }

    /// <summary>Two counts that nothing shows.</summary>
    private static void onMeCounts(MessageReader r)
    {
        r.readUnsignedShort();
        r.readUnsignedShort();
    }

    private static void onGoldGain(MessageReader r)
    {
        Character me = Character.myCharacter;
        int amount = r.readInt();
        addGold(me, amount);
        flyGain(me, amount, false);
    }

    /// <summary>
    /// Death is applied before the power is read, so a message that ends after the position still
    /// kills the character and only a log line tells of the missing power. The first byte is
    /// dropped to reach the coordinates.
    /// </summary>
    private static void onOwnDeath(MessageReader r)
    {
        Character me = Character.myCharacter;
        r.readByte();
        short x = r.readShort(), y = r.readShort();
        me.die(x, y);
        me.isDead = true;
        try
        {
            me.power = r.readLong();
            me.computeLevel();
        }
        catch (Exception)
        {
            Log.logLine("Loi tai ME_DIE " + Cmd.ME_DIE);
        }
    }

    private static void onOwnRevive()
    {
        Character me = Character.myCharacter;
        // One non-zero coordinate is enough to count as a waiting position; clearing both
        // afterwards keeps a later revival from jumping to the same place.
        if (me.pendingDeathX != 0 || me.pendingDeathY != 0)
        {
            (me.x, me.y) = (me.pendingDeathX, me.pendingDeathY);
            (me.pendingDeathX, me.pendingDeathY) = (0, 0);
        }
        me.revive();
        me.moveLocked = false;
        me.isDead = false;
    }

    private static void onPowerGain(MessageReader r)
    {
        Character me = Character.myCharacter;
        sbyte kind = r.readByte();
        long amount = r.readLong();
        // Kind 0 raises power, 1 potential and 2 both, so 500 of kind 2 adds 500 to each. The
        // level is computed afterwards because it has to see the new power.
        if (kind is 0 or 2) me.power += amount;
        if (kind is 1 or 2) me.potential += amount;
        me.computeLevel();
        // With pkType 3 the gain is already booked by now; only the text and the effects are left
        // out.
        if (me.pkType == 3) return;
        string text = NumberText.formatThousands(amount);
        GameScreen.startFlyText(amount >= 1 ? "+" + text : text, me.x, me.y - me.bodyHeight, 0, -4, 2);
        if (amount >= 1 && me.companion is { imageId: 5002 } pet)
        {
            AnimEffect.createAt(55, pet.x, pet.y, 1);
            AnimEffect.createAt(55, me.x, me.y, 1);
        }
    }

    /// <summary>
    /// Gold and its formatted text change together, so that the text cannot show an old sum.
    /// </summary>
    private static void addGold(Character me, long amount)
    {
        me.gold += amount;
        me.goldText = NumberText.formatThousands(me.gold);
    }

    /// <summary>A rising amount over the own character; "+" before every amount, or only before 1 and more.</summary>
    private static void flyGain(Character me, long amount, bool plusAlways)
    {
        // An amount of 0 shows the difference: "+0" with plusAlways, plain "0" without it.
        string text = (plusAlways || amount >= 1 ? "+" : "") + amount;
        GameScreen.startFlyText(text, me.x, me.y - me.bodyHeight - 10, 0, -2, 1);
    }

    /// <summary>The special information: the info icon and text, or the special information tabs.</summary>
    private bool onCommandOutsideTable(IncomingMessage m)
    {
        MessageReader r = m.reader;
        sbyte sub = r.readByte();
        if (sub == 0)
        {
            Panel.infoIconId = r.readShort();
            Panel.infoText = r.readUTF();
        }
        else if (sub == 1) readSpecialTabs(r);
        // A sub-command other than 0 and 1 also counts as handled, with nothing more read.
        return true;
    }

    private static void readSpecialTabs(MessageReader r)
    {
        Character me = Character.myCharacter;
        Panel? panel = GameCanvas.panel;
        int n = r.fitCount(r.readByte(), 3);
        me.specialTabNames = new string[n][];
        me.specialTabIds = new short[n][];
        var titles = new string[n][];
        // The panel holds this very array, so titles filled in by the loop show up there without
        // another copy.
        if (panel != null) panel.tabLabelsByType[25] = titles;
        for (int i = 0; i < n; i++)
        {
            string[] parts = CommonUtil.split(r.readUTF(), "\n");
            // A title needs exactly two lines: "A\nB" stays as it is, "A" gets an empty second
            // line, and three or more parts give two empty ones.
            titles[i] = parts.Length switch
            {
                2 => parts,
                1 => new[] { parts[0], "" },
                _ => new[] { "", "" },
            };
            int count = r.fitCount(r.readByte(), 3);
            var names = me.specialTabNames[i] = new string[count];
            var ids = me.specialTabIds[i] = new short[count];
            for (int j = 0; j < count; j++)
            {
                ids[j] = r.readShort();
                names[j] = r.readUTF();
            }
        }
        // Without a panel the names and ids are still kept on the character.
        if (panel == null) return;
        panel.tabLabelsByType[25] = titles;
        panel.openIntrinsicList();
        panel.showPanel();
    }
}
