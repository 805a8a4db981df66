/*
 * Draws the popup: frame, speaker or icon, marked-up text, star rows and soft keys. paint shifts
 * and clips the text for scrolling, then undoes the shift before it draws the stars and commands,
 * which use screen positions. paintText draws the lines alone, with other fonts, at an offset its
 * caller gives. Both go through paintLines, which takes its markup from a cache, and share the
 * countdown, so drawing also advances that state.
 */
namespace Oriel;

public partial class MessagePopup
{
    /// <summary>Star kinds of the star rows.</summary>
    public enum StarKind { Empty, Lit, Beyond }

    /// <summary>The stars to draw, in drawing order, as centre points.</summary>
    public List<(int x, int y, StarKind kind)> starLayout()
    {
        var stars = new List<(int, int, StarKind)>();
        int total = starsTotal, lit = starsLit;
        if (total <= 0) return stars;
        int cx = x + (width + 2) / 2, by = y + height;
        int starWidth = Panel.emptyStarImage?.getWidth() ?? 0;
        // Centre of star j in a row of n, 20 pixels apart. With cx 100, a star 10 wide and n = 3,
        // the centres are 80, 100 and 120.
        int at(int j, int n) => cx + 20 * j + starWidth - 10 * n;
        if (total > 4)
        {
            // The upper row takes the odd star: a total of 7 gives 4 above and 3 below.
            int top = (total + 1) / 2, bottom = total - top;
            for (int j = 0; j < top; j++) stars.Add((at(j, top), by - 17, StarKind.Empty));
            for (int j = 0; j < bottom; j++) stars.Add((at(j, bottom), by - 8, StarKind.Empty));
            if (lit >= top)
            {
                // Lit stars are added after the empty ones at the same points, so they are drawn
                // over them.
                for (int j = 0; j < top; j++) stars.Add((at(j, top), by - 17, StarKind.Lit));
                // Stars are numbered across both rows: with 7 in total and 6 lit, the lower row
                // holds numbers 4 and 5, and each one from starsPerRow on gets the Beyond kind.
                for (int j = 0; j < Math.Min(lit - top, bottom); j++)
                    stars.Add((at(j, bottom), by - 8, top + j >= starsPerRow ? StarKind.Beyond : StarKind.Lit));
            }
            else
            {
                for (int j = 0; j < lit; j++) stars.Add((at(j, top), by - 17, StarKind.Lit));
            }
        }
        else
        {
            for (int j = 0; j < total; j++) stars.Add((at(j, total), by - 13, StarKind.Empty));
            // The smaller value keeps a lit count above the total from adding extra stars.
            for (int j = 0; j < Math.Min(lit, total); j++) stars.Add((at(j, total), by - 13, StarKind.Lit));
        }
        return stars;
    }

    /// <summary>The text shown for a countdown line "&lt;a&gt;start&gt;text", stepping the shared countdown once a second.</summary>
    private string countdownText(string line)
    {
        // The leading '<' is cut off first, so "<a>30>text" splits into "a", "30" and "text"; a
        // line with fewer parts is shown unchanged.
        string[] parts = line[1..].Split('>');
        if (parts.Length < 3) return line;
        int.TryParse(parts[1].Trim(), out int start);
        long now = SystemServices.nowMillis();
        // 0 marks a countdown that has not begun. A start of 3 shows 3, 2, 1 and then 3 again,
        // since reaching 0 reloads the start value.
        if (countdown == 0)
        {
            countdown = start;
        }
        else if (now - countdownTick > 999)
        {
            // Storing the time of the step limits the countdown to one step a second, however
            // often the popup is painted.
            countdownTick = now;
            countdown--;
            if (countdown <= 0) countdown = start;
        }
        return countdown + " " + parts[2];
    }

    public override void paint(Graphics g)
    {
        WidgetDraw.clipToCanvas(g);
        // A popup without a positive position is drawn only while the panel is shown.
        if ((x <= 0 || y <= 0) && GameCanvas.panel?.isShown != true) return;
        PopupBubble.paintFrame(g, x, y, width + 2, height, 0xFFFFFF, false);
        if (speaker != null)
            SmallImage.drawSmallImage(g, speaker.avatarId, x + 14, y, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_BOTTOM);
        if (iconId != 0)
            SmallImage.drawSmallImage(g, iconId, x + (width + 2) / 2, y + height - 15, 0,
                Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        int shift = 0;
        if (scroller != null)
        {
            g.setClip(x, y, width + 2, height - 16);
            shift = scroller.viewY;
        }
        else if (scrollable)
        {
            // Both clips end 16 pixels above the bottom of the box, so scrolled lines do not run
            // into its lower edge.
            g.setClip(x, y + 1, width + 2, height - 17);
            shift = scrollPos;
        }
        g.translate(0, -shift);
        paintLines(g, 1, 0, width - 18, Panel.fontForColour);
        g.translate(0, shift);
        WidgetDraw.clipToCanvas(g);
        paintStars(g);
        lastTick = SystemServices.nowMillis();
        paintCommands(g);
    }

    /// <summary>The markup of each line, read again only when the line at that place changes, not every frame.</summary>
    private LineMarkup[] parsedLines = Array.Empty<LineMarkup>();
    /// <summary>
    /// The string each cached entry was parsed from, index by index with parsedLines.
    /// </summary>
    private string[] parsedSources = Array.Empty<string>();

    private LineMarkup[] markupOfLines()
    {
        if (parsedLines.Length != lines.Length)
        {
            // New arrays hold null sources, which match no line, so every line is parsed again
            // after the count changes.
            parsedLines = new LineMarkup[lines.Length];
            parsedSources = new string[lines.Length];
        }
        for (int i = 0; i < lines.Length; i++)
        {
            // Comparing references is enough because strings cannot change; an equal text in a new
            // string is merely parsed once more.
            if (ReferenceEquals(parsedSources[i], lines[i])) continue;
            parsedLines[i] = LineMarkup.parse(lines[i]);
            parsedSources[i] = lines[i];
        }
        return parsedLines;
    }

    /// <summary>Draws the lines with their markup; row r of line i is i + firstRow.</summary>
    private void paintLines(Graphics g, int firstRow, int separatorColour, int separatorWidth, Func<int, BitmapFont> fontFor)
    {
        // The colour carries over from line to line. It starts at -1, for which the font function
        // picks its fallback.
        int colour = -1;
        LineMarkup[] markup = markupOfLines();
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int row = y + 12 * (i + firstRow) + slide;
            if (line.StartsWith("--"))
            {
                g.setColor(separatorColour);
                g.fillRect(x + 10, row - 6, separatorWidth, 1);
                continue;
            }
            string text;
            int align = LineMarkup.AlignCenter;
            // Countdown lines change with time, so their text is built on each paint and not taken
            // from the cached markup. They are centred and keep the colour of the lines before.
            if (line.StartsWith('<'))
            {
                text = countdownText(line);
            }
            else
            {
                var m = markup[i];
                // A plain line has no colour and keeps the current one; a colour that cannot be
                // read is -1 and leads back to the fallback font.
                if (m.colour is int c) colour = c;
                align = m.align;
                text = m.text;
            }
            var font = fontFor(colour);
            if (align == LineMarkup.AlignCenter) font.drawString(g, text, x + width / 2, row - textTop, BitmapFont.ALIGN_CENTER);
            else if (align == LineMarkup.AlignRight) font.drawString(g, text, x + width - 5, row - textTop, BitmapFont.ALIGN_RIGHT);
        }
    }

    private void paintStars(Graphics g)
    {
        foreach (var (sx, sy, kind) in starLayout())
        {
            var image = kind switch { StarKind.Lit => Panel.starImage, StarKind.Beyond => Panel.star8Image, _ => Panel.emptyStarImage };
            g.drawImage(image, sx, sy, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        }
    }

    public void paintCommands(Graphics g)
    {
        // Drops any translation left by the caller, because the soft keys belong to the screen and
        // not to scrolled content.
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        WidgetDraw.clipToCanvas(g);
        // A centre command is drawn alone, even if left and right are set too.
        if (centerCommand != null) GameCanvas.framePainter.paintSoftKeys(g, null, centerCommand, null);
        else if (leftCommand != null) GameCanvas.framePainter.paintSoftKeys(g, leftCommand, null, rightCommand);
    }

    public void paintText(Graphics g, int offset)
    {
        g.translate(0, -offset);
        if ((x <= 0 || y <= 0) && GameCanvas.panel?.isShown != true) return;
        // Starts at row 0 where paint starts at row 1, so the same lines sit 12 pixels higher
        // here.
        paintLines(g, 0, 0xFFFFFF, width - 20, colour => colour switch
        {
            0 => BitmapFont.fontBoldWhite,
            1 => BitmapFont.fontBoldGreen,
            2 => BitmapFont.fontBoldRed,
            _ => BitmapFont.fontRegularWhite,
        });
        WidgetDraw.clipToCanvas(g);
        g.translate(0, offset);
    }
}
