/*
 * Draws the information bar's character views, with each public method painting one arrangement of
 * lines at fixed rows. The player comes from Character.myCharacter and the pupil from
 * Character.myPupil, read anew at each call, while paintCharacterInfo takes the character to show.
 * Changing numbers pass through a CachedText together with a static lambda, so the lambda can use
 * only the values handed to it. The two views with a stamina bar share paintStaminaBar, which
 * leaves the clip narrowed, so they reset it with WidgetDraw.clipToCanvas afterwards.
 */
namespace Oriel;

// The information bar's lines about the player, the pupil and any other character.
public partial class Panel
{
    // The bar's lines as last painted, one for each line, made again when what it shows changes.
    private readonly CachedText levelLine = new(), powerLine = new(), hpLine = new(), kiLine = new(),
        damageLine = new(), armourLine = new(), potentialLine = new(), activityLine = new(),
        pupilPowerLine = new(), pupilLevelLine = new(), pupilDamageLine = new(), pupilPotentialLine = new(),
        pupilHpLine = new(), pupilMpLine = new(), pupilArmourLine = new(), statusLine = new();

    public void paintPlayerInfo(Graphics g) => paintCharacterInfo(g, Character.myCharacter);

    /// <summary>
    /// Whoever k is, the level and power lines go through the same two cached entries as the
    /// player's, so the text follows the values passed in and not the character.
    /// </summary>
    public void paintCharacterInfo(Graphics g, Character k)
    {
        drawTitleLine(g, k.name, x + 60, 4);
        // A maximum of zero means no label and no bar, and it also keeps paintStaminaBar from
        // dividing by zero.
        if (k.maxStamina > 0)
        {
            drawYellowLine(g, "Thể lực", x + 60, 16);
            paintStaminaBar(g, k, x + 95, 19);
        }
        // The bar leaves the clip at its filled part, and without this reset the level and power
        // lines below would be cut to that small area.
        WidgetDraw.clipToCanvas(g);
        // The cached entry takes three values here; the 0 only fills the third place, which the
        // lambda discards.
        if (k.power > 0) drawYellowLine(g, levelLine.Of(k.levelTitle, k.levelPercent, 0, static (t, p, _) => Character.levelText(t, p)), x + 60, 27);
        drawYellowLine(g, powerLine.Of(k.power, static p => "Sức mạnh" + ": " + NumberText.formatThousands(p)), x + 60, 38);
    }

    /// <summary>The stamina bar's background, then its fill clipped to the stamina's share.</summary>
    private static void paintStaminaBar(Graphics g, Character k, int bx, int by)
    {
        g.drawImage(GameScreen.mpLostImage, bx, by, SharedConstants.ANCHOR_TOP_LEFT);
        int fullWidth = Graphics.imageWidth(GameScreen.mpImage);
        // The product is taken in long before dividing, so it can't overflow int and the share
        // isn't rounded away early: stamina 30 of 100 with a 50 pixel image gives 1500 / 100 = 15
        // pixels. maxStamina must be above zero.
        g.setClip(bx, by, (int)((long)k.stamina * fullWidth / k.maxStamina), 20);
        g.drawImage(GameScreen.mpImage, bx, by, SharedConstants.ANCHOR_TOP_LEFT);
    }

    public void paintPlayerStatsInfo(Graphics g)
    {
        Character me = Character.myCharacter;
        int left = x + 60;
        drawYellowLine(g, hpLine.Of(me.hp, me.maxHp, static (v, max) => "HP" + ": " + NumberText.formatMoney(v) + " / " + NumberText.formatMoney(max)), left, 2);
        drawYellowLine(g, kiLine.Of(me.mp, me.maxMp, static (v, max) => "KI" + ": " + NumberText.formatMoney(v) + " / " + NumberText.formatMoney(max)), left, 14);
        drawYellowLine(g, damageLine.Of(me.damage, static d => "Sức đánh" + ": " + NumberText.formatThousands(d)), left, 26);
        // Both values are handed to the cache, so a change in armour or in critical alone remakes
        // the joined text.
        drawYellowLine(g, armourLine.Of(me.armour, me.critical, static (a, c) => "Giáp" + ": " + NumberText.formatMoney(a) + ", " + "Chí mạng" + ": " + c + "%"), left, 38);
    }

    public void paintPlayerPotentialInfo(Graphics g)
    {
        Character me = Character.myCharacter;
        BitmapFont.fontRegularYellow.drawString(g, "Điểm tiềm năng", infoCentre, 14, BitmapFont.ALIGN_CENTER);
        // The numbers are centred on shakenInfoCentre and the heading on infoCentre, so the
        // heading stays still when the two differ.
        BitmapFont.fontRegularWhite.drawString(g, potentialLine.Of(me.potential, static p => NumberText.formatThousands(p)), shakenInfoCentre, 26, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontRegularYellow.drawString(g, activityLine.Of(me.activityPoints, static a => "Năng động" + ": " + NumberText.formatThousands(a)),
            shakenInfoCentre, 38, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>
    /// Character.myPupil must be set before this is called, as it is read without a check.
    /// </summary>
    public void paintPupilPowerInfo(Graphics g)
    {
        Character pupil = Character.myPupil;
        int left = x + 60;
        drawYellowLine(g, pupilPowerLine.Of(pupil.power, static p => "Sức mạnh" + ": " + NumberText.formatThousands(p)), left, 4);
        // Level and damage are left out at zero, but their rows stay empty and the stamina row
        // does not move up.
        if (pupil.power > 0) drawYellowLine(g, pupilLevelLine.Of(pupil.levelTitle, pupil.levelPercent, 0, static (t, p, _) => Character.levelText(t, p)), left, 16);
        if (pupil.damage > 0) drawYellowLine(g, pupilDamageLine.Of(pupil.damage, static d => "Sức đánh" + " :" + NumberText.formatThousands(d)), left, 27);
        if (pupil.maxStamina > 0)
        {
            drawYellowLine(g, "Thể lực", left, 38);
            paintStaminaBar(g, pupil, x + 100, 41);
        }
        // Gives whatever is painted next the whole canvas again after the bar's narrow clip.
        WidgetDraw.clipToCanvas(g);
    }

    public void paintPupilPotentialInfo(Graphics g)
    {
        BitmapFont.fontRegularYellow.drawString(g, "Điểm tiềm năng", infoCentre, 14, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontRegularWhite.drawString(g, pupilPotentialLine.Of(Character.myPupil.potential, static p => NumberText.formatThousands(p)), shakenInfoCentre, 26,
            BitmapFont.ALIGN_CENTER);
    }

    public void paintPupilStatusInfo(Graphics g)
    {
        Character pupil = Character.myPupil;
        int left = x + 60;
        drawTitleLine(g, pupilHpLine.Of(pupil.hp, pupil.maxHp, static (v, max) => "HP: " + NumberText.formatMoney(v) + "/" + NumberText.formatMoney(max)), left, 4);
        drawTitleLine(g, pupilMpLine.Of(pupil.mp, pupil.maxMp, static (v, max) => "MP: " + NumberText.formatMoney(v) + "/" + NumberText.formatMoney(max)), left, 16);
        drawYellowLine(g, pupilArmourLine.Of(pupil.critical, pupil.armour, static (c, a) => "Chí mạng" + ": " + c + "   " + "Giáp" + ": " + NumberText.formatMoney(a)), left, 27);
        // the command is the server's: one outside the list shows nothing after the label
        int command = pupil.status;
        string shown = command >= 0 && command < pupilCommands.Length ? pupilCommands[command] : "";
        // The cache is given the resolved word and not the command number, so two numbers outside
        // the list share one text. The zeros only fill the unused places.
        drawYellowLine(g, statusLine.Of(shown, 0, 0, static (c, _, _) => "Trạng thái" + " :" + c), left, 38);
    }
}
