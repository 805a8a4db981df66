/*
 * Draws the clan tab from the state that the selection code leaves behind: three mode flags, the
 * row count, the chosen row and the chosen button. paintClanTab gives row 0 to the header buttons
 * and row 1 to the title, and from row 2 on it draws entry r - 2 of the list the mode names.
 * Everything between its two translate calls is drawn in scrolled coordinates, so a row painter
 * that changes the clip has to put it back. The row texts are cached by row number.
 */
namespace Oriel;

// The clan tab's painter: header buttons, title, then clan, member or message rows.
public partial class Panel
{
    /// <summary>
    /// The assistant's painters use ChosenColour and TextCellColour too, so a change here shows
    /// beyond the clan tab.
    /// </summary>
    public const int ChosenColour = 0xF9FF4A, HeaderButtonColour = 0xEFECE7, TextCellColour = 0xE7DFD2,
        AvatarCellColour = 0x987B55, ChosenAvatarCellColour = 0x919600;

    /// <summary>Longest clan name drawn whole.</summary>
    public const int ClanNameLength = 23;

    private const int CapsuleImageId = 7223;

    /// <summary>
    /// The limit applies before the dots are added: 23 characters pass whole, while 24 become 23
    /// and "...", 26 in all. The name must not be null.
    /// </summary>
    public static string clanNameShown(string name) =>
        name.Length > ClanNameLength ? name.Substring(0, ClanNameLength) + "..." : name;

    public void paintClanTab(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(-slideOffset, -scrollY);
        // Two rows are just the header and the title, so the list has no entries. The text is
        // drawn before the rows and lies beneath them.
        if (rowCount == 2) paintEmptyClanList(g);
        // Recounted at each painting, so the rows keep up with clanMessageCount; 5 messages make 7
        // rows.
        if (clanMessagesMode) rowCount = clanMessageCount + 2;
        int h = rowHeight - 1;
        for (int r = 0; r < rowCount; r++)
        {
            int y = listY + rowHeight * r, shown = y - scrollY;
            // Skips rows outside the view, with one row of margin above. With listY 80, rowHeight
            // 24 and scrollY 72, row 1 lands at 32, which is under 56, and is skipped; row 2 lands
            // at 56 and is painted.
            if (shown < listY - rowHeight || shown > listY + listHeight) continue;
            bool chosen = selected == r;
            if (r == 0) paintHeaderButtons(g, y, chosen);
            else if (r == 1) paintClanTitleRow(g, y, h, chosen);
            else if (clanListMode) { if (clans is { } list && r - 2 < list.Length) paintClanRow(g, list[r - 2], y, h, chosen, r); }
            else if (clanMembersMode) { if ((memberList ?? ownMemberList)?.elementAt(r - 2) is ClanMember m) paintMemberRow(g, m, y, h, chosen, r); }
            else if (clanMessagesMode && ClanMessage.messages.elementAt(r - 2) is ClanMessage message)
                paintMessageRow(g, message, y, h, chosen);
        }
        // Undoes the shift, so the scroll arrows stay in place while the list moves.
        g.translate(slideOffset, scrollY);
        paintScrollArrows(g);
    }

    private void paintEmptyClanList(Graphics g)
    {
        int cx = listX + listWidth / 2, mid = listY + listHeight / 2;
        BitmapFont.fontRegularGreen2.drawString(g, clanSubtitle, cx, mid - BitmapFont.fontRegular.getHeight() / 2 + 24, BitmapFont.ALIGN_CENTER);
        // The help lines are for a clan whose one member is the player, and appear in message mode
        // alone.
        if (!clanMessagesMode || ownMemberCount != 1) return;
        string[] help = TextResources.text280;
        for (int i = 0; i < help.Length; i++)
            BitmapFont.fontBoldBrown.drawString(g, help[i], cx, mid + 24 + 12 * i - 30, BitmapFont.ALIGN_CENTER);
    }

    private void paintHeaderButtons(Graphics g, int y, bool rowChosen)
    {
        // The labels, headerButtonsLeft and tabWidth fix where each button lies, and
        // selectedButton counts the same way from 0. The order of the labels therefore has to
        // agree with the switches in selectWithClan.
        int n = headerButtonLabels.Length, x0 = headerButtonsLeft;
        for (int j = 0; j < n; j++)
        {
            int bx = x0 + j * tabWidth;
            g.setColor(rowChosen && j == selectedButton ? ChosenColour : HeaderButtonColour);
            g.fillRect(bx, y, tabWidth - 1, 23);
            string[] label = headerButtonLabels[j];
            // Label lines are placed from listY rather than y, which is the same for row 0. Two
            // lines stand at 0 and 11, inside the 23 pixel button.
            for (int k = 0; k < label.Length; k++)
                BitmapFont.fontRegularGrey.drawString(g, label[k], bx + tabWidth / 2, listY + 11 * k, BitmapFont.ALIGN_CENTER);
        }
    }

    private void paintClanTitleRow(Graphics g, int y, int h, bool chosen)
    {
        g.setColor(chosen ? ChosenColour : TextCellColour);
        g.fillRect(listX, y, listWidth, h);
        if (clanTitle.Length > 0)
            BitmapFont.fontBoldBrown.drawString(g, clanTitle, listX + listWidth / 2, y + 6, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>
    /// Shared by clan and member rows: a 24 pixel picture cell on the left and the text cell over
    /// the rest. It has to run first, since its fills would cover text and picture.
    /// </summary>
    private void paintPersonCells(Graphics g, int y, int h, bool chosen)
    {
        g.setColor(chosen ? ChosenColour : TextCellColour);
        g.fillRect(listX + 24, y, listWidth - 24, h);
        g.setColor(chosen ? ChosenAvatarCellColour : AvatarCellColour);
        g.fillRect(listX, y, 24, h);
    }

    private void paintClanRow(Graphics g, Clan clan, int y, int h, bool chosen, int row)
    {
        paintPersonCells(g, y, h, chosen);
        ClanEmblem? emblem = ClanEmblem.find(clan.bagId);
        // Registers an entry with just the id, so a later lookup finds it. Until an entry has
        // frames, the row is drawn without an emblem.
        if (emblem == null) ClanEmblem.register(new ClanEmblem { id = clan.bagId });
        else if (emblem.frames is { Length: > 0 } frames)
            SmallImage.drawSmallImage(g, frames[0], listX + 12, y + h / 2, 0, SharedConstants.ANCHOR_CENTER);
        BitmapFont.fontBoldGreen2.drawString(g, clanNameShown(clan.name), listX + 29, y, BitmapFont.ALIGN_LEFT);
        // Cuts a long slogan off 10 pixels before the right edge, so that it does not run out of
        // its cell.
        g.setClip(listX + 24, y, listWidth - 34, h);
        BitmapFont.fontRegularBlue.drawString(g, clan.slogan, listX + 29, y + 11, BitmapFont.ALIGN_LEFT);
        // Puts the list's clip back for what follows. The offsets cancel the translation that
        // paintClanTab has in force.
        g.setClip(listX + slideOffset, listY + scrollY, listWidth, listHeight);
        string members = CachedText.Row(clanCountTexts, row).Of(clan.memberCount, clan.maxMembers, static (n, max) => n + "/" + max);
        BitmapFont.fontRegularGreen2.drawString(g, members, listX + listWidth - 5, y, BitmapFont.ALIGN_RIGHT);
    }

    /// <summary>The clan and member rows' texts as last painted, by row.</summary>
    private readonly List<CachedText> clanRowTexts = [], clanCountTexts = [], clanCapsuleTexts = [];

    /// <summary>
    /// Uses the role numbers that memberMenu compares, where a lower number ranks higher. A number
    /// outside 0 to 2 gets the brown font.
    /// </summary>
    private static BitmapFont memberNameFont(int role) => role switch
    {
        0 => BitmapFont.fontBoldRed,
        1 => BitmapFont.fontBoldGreen,
        2 => BitmapFont.fontBoldGreen2,
        _ => BitmapFont.fontBoldBrown,
    };

    private void paintMemberRow(Graphics g, ClanMember m, int y, int h, bool chosen, int row)
    {
        paintPersonCells(g, y, h, chosen);
        // An avatarId of -1 means no avatar picture, and the head part of the member's figure is
        // drawn instead.
        if (m.avatarId != -1) SmallImage.drawSmallImage(g, m.avatarId, listX, y, 0, 0);
        else paintHeadPart(g, m.head, listX, y + 3);
        memberNameFont(m.role).drawString(g, m.name, listX + 29, y, BitmapFont.ALIGN_LEFT);
        // The builder is static and captures nothing, so label and power text go in as arguments.
        // A null powerText becomes an empty string.
        string power = CachedText.Row(clanRowTexts, row).Of(0, TextResources.text259, m.powerText ?? "", "", 0, static (_, label, p, _, _) => label + ": " + p);
        BitmapFont.fontRegularBlue.drawString(g, power, listX + 29, y + 11, BitmapFont.ALIGN_LEFT);
        SmallImage.drawSmallImage(g, CapsuleImageId, listX + listWidth - 7, y + 12, 0, SharedConstants.ANCHOR_CENTER);
        string capsules = CachedText.Row(clanCapsuleTexts, row).Of(m.clanCapsules, static c => ((int)c).ToString());
        BitmapFont.fontRegularBlue.drawString(g, capsules, listX + listWidth - 15, y + 6, BitmapFont.ALIGN_RIGHT);
    }

    /// <summary>The head part's standing-pose image, top-left at (x, y) moved by the image's own offset.</summary>
    public static void paintHeadPart(Graphics g, int headPart, int x, int y)
    {
        PartTemplate?[] parts = GameScreen.partTemplates;
        // A bad index, an absent part or a part without images leaves the head undrawn instead of
        // breaking off the whole tab's painting.
        if (headPart < 0 || headPart >= parts.Length || parts[headPart]?.images is not { } images) return;
        int index = Character.frameTable[0, 0, 0];
        if (index < 0 || index >= images.Length || images[index] is not { } image) return;
        SmallImage.drawSmallImage(g, image.imageId, x + image.dx, y + image.dy, 0, 0);
    }

    private void paintMessageRow(Graphics g, ClanMessage message, int y, int h, bool chosen)
    {
        string[]? buttons = message.buttons;
        // A message with buttons never lights up as a row; the chosen button shows the selection
        // instead.
        g.setColor(chosen && buttons == null ? ChosenColour : TextCellColour);
        g.fillRect(listX, y, listWidth, h);
        message.paint(g, listX, y);
        if (buttons == null) return;
        int left = messageButtonsLeft(buttons.Length);
        for (int j = 0; j < buttons.Length; j++)
        {
            // The centre of button j, used for both image and caption. With a left edge of 100 and
            // a width of 40, button 1 would centre on 160.
            int o = left + MessageButtonWidth / 2 + MessageButtonWidth * j;
            bool on = chosen && j == selectedButton;
            g.drawImage(on ? GameScreen.leftButton2ImagePressed : GameScreen.leftButton2Image, o, y + h / 2, SharedConstants.ANCHOR_CENTER);
            (on ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown).drawString(g, buttons[j], o, y + 6, BitmapFont.ALIGN_CENTER);
        }
    }
}
