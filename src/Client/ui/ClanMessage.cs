/*
 * Keeps the clan board as one static list and draws its entries. add merges an incoming entry into
 * the list by id, and paint draws one entry as two short lines chosen by type. The age shown is
 * the one updateAge last computed, so that method has to be called before painting for the text to
 * keep up with the clock.
 */
namespace Oriel;

/// <summary>One entry of the clan's message board: a chat line, a bean request or a join request.</summary>
public class ClanMessage : ActionListener
{
    public const int MaxMessages = 20;

    public int id;
    public int type;
    public int senderId;
    public string senderName = "";
    public long timeBase;
    public string[] textLines = Array.Empty<string>();
    public sbyte highlighted;
    public sbyte senderRank;
    public int ageSeconds;
    public int received;
    public int requested;
    public string[]? buttons;

    /// <summary>The board, newest first.</summary>
    public static readonly ObjectVector messages = new();

    public void perform(int action, object? p) { }

    /// <summary>
    /// A request at 5 of 5 counts as answered, while 0 of 0 does not.
    /// </summary>
    private bool IsAnsweredBeanRequest() => type == 1 && requested != 0 && received == requested;

    /// <summary>
    /// A known id is replaced in place or at the top, and the scan ends there, so answered bean
    /// requests are cleared out only in front of the match. A new id goes to the end for position
    /// -1 and to the front for any other value.
    /// </summary>
    public static void add(ClanMessage m, int position, bool moveToTop)
    {
        bool replaced = false;
        for (int a = 0; a < messages.size(); a++)
        {
            if (messages.elementAt(a) is not ClanMessage e) continue;
            if (e.id == m.id)
            {
                messages.removeElementAt(a);
                messages.insertElementAt(m, moveToTop ? 0 : a);
                replaced = true;
                break;
            }
            // The entry that moves into place a is not looked at in this scan.
            if (e.IsAnsweredBeanRequest()) messages.removeElementAt(a);
        }
        if (!replaced)
        {
            if (position == -1) messages.addElement(m);
            else messages.insertElementAt(m, 0);
        }
        // One removal is enough because a call adds at most one entry; if the board was still
        // full, an appended entry is the one removed again.
        if (messages.size() > MaxMessages) messages.removeElementAt(messages.size() - 1);
    }

    public void updateAge()
    {
        // timeBase counts in seconds and 0 means unset, which leaves the age alone: a clock at
        // 5,120,000 ms with base 5000 gives 120.
        if (timeBase != 0) ageSeconds = (int)(SystemServices.nowMillis() / 1000 - timeBase);
    }

    private BitmapFont NameFont() => senderRank switch
    {
        2 => BitmapFont.fontBoldGreen2,
        1 => BitmapFont.fontBoldGreen,
        0 => BitmapFont.fontBoldRed,
        _ => BitmapFont.fontBoldBrown,
    };

    private string AgeText() => NumberText.formatMinutesText(ageSeconds) + " " + TextResources.textBefore;

    public void paint(Graphics g, int x, int y)
    {
        var nameFont = NameFont();
        int a = x + 3, b = y + 1;
        switch (type)
        {
            case 0:
                nameFont.drawString(g, senderName, a, b, BitmapFont.ALIGN_LEFT);
                if (textLines.Length > 0)
                {
                    // Only the first line is drawn; dots show that more follow.
                    string first = textLines[0] + (textLines.Length > 1 ? "..." : "");
                    var font = highlighted != 0 ? BitmapFont.fontRegularRed : BitmapFont.fontRegularGrey;
                    font.drawString(g, first, a, y + 11, BitmapFont.ALIGN_LEFT);
                }
                BitmapFont.fontRegularGrey.drawString(g, AgeText(), x + (GameCanvas.panel?.listWidth ?? 0) - 3, b, BitmapFont.ALIGN_RIGHT);
                break;
            case 1:
                nameFont.drawString(g, senderName + " (" + received + "/" + requested + ")", a, b, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontRegularBlue.drawString(g, TextResources.textAskBeans + " " + AgeText(), a, y + 11, BitmapFont.ALIGN_LEFT);
                break;
            case 2:
                nameFont.drawString(g, senderName, a, b, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontRegularBlue.drawString(g, TextResources.textApplyJoin, a, y + 11, BitmapFont.ALIGN_LEFT);
                break;
        }
    }
}
