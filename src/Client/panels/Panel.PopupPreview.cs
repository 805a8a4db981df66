/*
 * Paints the item information pop-up, then a picture at its corner and a comparison badge beside
 * the picture. paintPopupPreview works out one anchor point from the panel's type and tab, and
 * passes the same point to paintCompareBadge, so both move together.
 */
namespace Oriel;

// The picture over the item information pop-up, with the comparison badge of the chosen item.
public partial class Panel
{
    public void paintPopupPreview(Graphics g)
    {
        if (infoPopup is not MessagePopup popup) return;
        popup.paint(g);
        int a = popup.x + 13, b = popup.y + 11;
        if (type == 15) (a, b) = (popup.x + 18, popup.y + 37);
        else if (type == 0 && currentTab == 3)
        {
            if (clanListMode) a = popup.x + 8;
            else if (infoPartIds != null || infoCharacter != null) (a, b) = (popup.x + 21, popup.y + 40);
        }
        // Only one source is drawn: three or more part ids first, then the character, then the
        // picture id. Fewer than three ids fall through to the next.
        if (infoPartIds is { Length: >= 3 } parts)
        {
            Character.paintStandingPart(g, parts[0], 0, a, b);
            Character.paintStandingPart(g, parts[1], 2, a, b);
            Character.paintStandingPart(g, parts[2], 1, a, b);
        }
        else if (infoCharacter != null) infoCharacter.paintAt(g, a + 5, b + 25, 1, 0, true);
        else if (infoPictureId != -1) SmallImage.drawSmallImage(g, infoPictureId, a, b, 0, SharedConstants.ANCHOR_CENTER);
        paintCompareBadge(g, a, b);
    }

    private void paintCompareBadge(Graphics g, int a, int b)
    {
        if (currentItem is not { } item || item.template?.type == 5) return;
        int v = item.compareValue;
        // 0 and -1 draw no badge. 1 and above count as better, -2 and below as worse: -7 shows the
        // down picture with a red 7.
        if (v is 0 or -1) return;
        bool better = v >= 1;
        g.drawImage(better ? upImage : downImage, a - 7, b + 13, SharedConstants.ANCHOR_CENTER);
        (better ? BitmapFont.fontBoldGreen : BitmapFont.fontBoldRed).drawString(g, Math.Abs(v).ToString(), a + 1, b + 8,
            BitmapFont.ALIGN_LEFT);
    }
}
