/*
 * Keeps the state that decides how a character is drawn and the small operations that change it.
 * The worn parts can be set, saved and put back, with −1 meaning "nothing here" throughout:
 * setParts skips such an argument and restoreParts skips such a save. Saving therefore comes
 * before a temporary change and restoring after it. The head methods read static tables and
 * translate a head id into its alias or its present animation frame.
 */
namespace Oriel;

// Appearance: parts, the back item, aura, set effect, hat, eyes and bars.
public partial class Character
{
    public int head, leg, body;
    /// <summary>The bag worn on the back; −1 none.</summary>
    public int back = -1;
    /// <summary>
    /// One save deep: a second saveParts before restoreParts overwrites the first, and restoreParts
    /// resets each slot it uses to −1, so calling it again changes nothing.
    /// </summary>
    public int savedHead = -1, savedBody = -1, savedLeg = -1, savedBack = -1;
    /// <summary>Resets with the default parts of race 0.</summary>
    public int partExtra;
    public ObjectVector effects;
    public string auraPrefix = "aura_";
    public short auraId = -1;
    public long auraDelayUntil;
    public int auraImageIndex;
    public bool auraBurstA, auraBurstB;
    public string setEffectPrefix = "set_eff_";
    public short setEffectId = -1;
    public string hatBackPrefix = "hat_sau_", hatFrontPrefix = "hat_truoc_", hatSidePrefix = "ngang_";
    public short hatId = -1;
    public int[] eyeFramesA = EyeFramesA();
    public int[] eyeFramesB = { -1, -1, -1, -1, 0, 0, 1, 1, 1, 0, 0, 1, 1, 1, 0, 0, 1, 1, 1, -1, -1, -1, -1 };
    public int[] eyeFrames = { -1, -1, 0, 0, 1, 1, 0, 0, 1, 1, 0, 0, 1, 1, 0, 0, 1, 1, 0, 0, 1, 1, 0, 0, 1, 1, 0, 0, -1, -1 };
    public int eyeStep;
    public long eyeNextTime;
    public int backAnimTick;
    public int hpBarWidth = 24, hpBarFullWidth = 24;
    public int barWidthA = 100, barWidthB = 100;
    public bool nameDollar, nameHash, nameVisible = true;
    public short pointerX, pointerY;

    public bool hasMount;
    public short mountId;
    public sbyte[] mountFrames = { 0, 0, 1, 1, 2, 2, 1, 1 };
    public int mountSpeed = 30;
    public int[] mountCycle = { 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 2, 2, 2 };
    public string mountPrefix = "mount_";

    /// <summary>
    /// Builds 34 entries: four of −1, six rounds of 0, 0, 1, 1, then 0, 0 and four more of −1.
    /// </summary>
    private static int[] EyeFramesA()
    {
        var f = new List<int> { -1, -1, -1, -1 };
        for (int i = 0; i < 6; i++) f.AddRange([0, 0, 1, 1]);
        f.AddRange([0, 0, -1, -1, -1, -1]);
        return f.ToArray();
    }

    /// <summary>Assigns each part that is not −1.</summary>
    public void setParts(int head, int body, int leg, int back)
    {
        if (head != -1) this.head = head;
        if (body != -1) this.body = body;
        if (leg != -1) this.leg = leg;
        if (back != -1) this.back = back;
    }

    public void saveParts()
    {
        savedHead = head;
        savedBody = body;
        savedLeg = leg;
        savedBack = back;
    }

    /// <summary>Puts back each saved part that is not −1 and forgets it.</summary>
    public void restoreParts()
    {
        if (savedHead != -1) { head = savedHead; savedHead = -1; }
        if (savedBody != -1) { body = savedBody; savedBody = -1; }
        if (savedLeg != -1) { leg = savedLeg; savedLeg = -1; }
        if (savedBack != -1) { back = savedBack; savedBack = -1; }
    }

    public void defaultLeg() => leg = race == 1 ? 60 : 58;

    public void defaultBody() => body = race == 1 ? 59 : 57;

    public void setDefaultLegAndBody()
    {
        defaultLeg();
        defaultBody();
        resetPartExtra();
    }

    /// <summary>
    /// Other races keep their value, so a call for race 1 or 2 has no effect.
    /// </summary>
    public void resetPartExtra()
    {
        if (race == 0) partExtra = 0;
    }

    /// <summary>The alias of a head id, or −1.</summary>
    public static int headAlias(int id)
    {
        // The first match wins, and stopping at the shorter table keeps the index valid when the
        // two lengths differ.
        for (int i = 0; i < headAliasFrom.Length && i < headAliasTo.Length; i++)
            if (headAliasFrom[i] == id) return headAliasTo[i];
        return -1;
    }

    public int myHeadAlias() => headAlias(head);

    public static bool isAnimatedHead(int id)
    {
        foreach (int[] h in animatedHeads)
            if (h.Length > 0 && h[0] == id) return true;
        return false;
    }

    /// <summary>
    /// The first id of a row is both its key and its first frame, and each id lasts four ticks.
    /// With a row of three ids, animTick 9 gives 9 / 4 % 3 = 2, the third id. An id without a row
    /// comes back unchanged.
    /// </summary>
    public int animatedHeadFrame(int id)
    {
        foreach (int[] h in animatedHeads)
            if (h.Length > 0 && h[0] == id) return h[animTick / 4 % h.Length];
        return id;
    }
}
