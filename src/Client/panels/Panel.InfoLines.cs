namespace Oriel;

// The information bar's lines about the player, the pupil and any other character.
public partial class Panel
{
    public void paintPlayerInfo(Graphics g) => paintCharacterInfo(g, Character.myCharacter);

    public void paintCharacterInfo(Graphics g, Character k)
    {
        drawTitleLine(g, k.name, x + 60, 4);
        if (k.maxStamina > 0)
        {
            drawYellowLine(g, "Thể lực", x + 60, 16);
            paintStaminaBar(g, k, x + 95, 19);
        }
        WidgetDraw.clipToCanvas(g);
        if (k.power > 0) drawYellowLine(g, k.levelText(), x + 60, 27);
        drawYellowLine(g, "Sức mạnh" + ": " + NumberText.formatThousands(k.power), x + 60, 38);
    }

    /// <summary>The stamina bar's background, then its fill clipped to the stamina's share.</summary>
    private static void paintStaminaBar(Graphics g, Character k, int bx, int by)
    {
        g.drawImage(GameScreen.mpLostImage, bx, by, SharedConstants.ANCHOR_TOP_LEFT);
        int fullWidth = Graphics.imageWidth(GameScreen.mpImage);
        g.setClip(bx, by, (int)((long)k.stamina * fullWidth / k.maxStamina), 20);
        g.drawImage(GameScreen.mpImage, bx, by, SharedConstants.ANCHOR_TOP_LEFT);
    }

    public void paintPlayerStatsInfo(Graphics g)
    {
        Character me = Character.myCharacter;
        int left = x + 60;
        drawYellowLine(g, "HP" + ": " + NumberText.formatMoney(me.hp) + " / " + NumberText.formatMoney(me.maxHp), left, 2);
        drawYellowLine(g, "KI" + ": " + NumberText.formatMoney(me.mp) + " / " + NumberText.formatMoney(me.maxMp), left, 14);
        drawYellowLine(g, "Sức đánh" + ": " + NumberText.formatThousands(me.damage), left, 26);
        drawYellowLine(g, "Giáp" + ": " + NumberText.formatMoney(me.armour) + ", " + "Chí mạng" + ": " + me.critical + "%", left, 38);
    }

    public void paintPlayerPotentialInfo(Graphics g)
    {
        Character me = Character.myCharacter;
        BitmapFont.fontRegularYellow.drawString(g, "Điểm tiềm năng", infoCentre, 14, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontRegularWhite.drawString(g, NumberText.formatThousands(me.potential), shakenInfoCentre, 26, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontRegularYellow.drawString(g, "Năng động" + ": " + NumberText.formatThousands(me.activityPoints),
            shakenInfoCentre, 38, BitmapFont.ALIGN_CENTER);
    }

    public void paintPupilPowerInfo(Graphics g)
    {
        Character pupil = Character.myPupil;
        int left = x + 60;
        drawYellowLine(g, "Sức mạnh" + ": " + NumberText.formatThousands(pupil.power), left, 4);
        if (pupil.power > 0) drawYellowLine(g, pupil.levelText(), left, 16);
        if (pupil.damage > 0) drawYellowLine(g, "Sức đánh" + " :" + NumberText.formatThousands(pupil.damage), left, 27);
        if (pupil.maxStamina > 0)
        {
            drawYellowLine(g, "Thể lực", left, 38);
            paintStaminaBar(g, pupil, x + 100, 41);
        }
        WidgetDraw.clipToCanvas(g);
    }

    public void paintPupilPotentialInfo(Graphics g)
    {
        BitmapFont.fontRegularYellow.drawString(g, "Điểm tiềm năng", infoCentre, 14, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontRegularWhite.drawString(g, NumberText.formatThousands(Character.myPupil.potential), shakenInfoCentre, 26,
            BitmapFont.ALIGN_CENTER);
    }

    public void paintPupilStatusInfo(Graphics g)
    {
        Character pupil = Character.myPupil;
        int left = x + 60;
        drawTitleLine(g, "HP: " + NumberText.formatMoney(pupil.hp) + "/" + NumberText.formatMoney(pupil.maxHp), left, 4);
        drawTitleLine(g, "MP: " + NumberText.formatMoney(pupil.mp) + "/" + NumberText.formatMoney(pupil.maxMp), left, 16);
        drawYellowLine(g, "Chí mạng" + ": " + pupil.critical + "   " + "Giáp" + ": " + NumberText.formatMoney(pupil.armour), left, 27);
        // the command is the server's: one outside the list shows nothing after the label
        int command = pupil.status;
        string shown = command >= 0 && command < pupilCommands.Length ? pupilCommands[command] : "";
        drawYellowLine(g, "Trạng thái" + " :" + shown, left, 38);
    }
}
