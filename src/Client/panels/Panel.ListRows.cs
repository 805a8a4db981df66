namespace Oriel;

// What the one-tab lists share: their opening and sizing, the walk over the rows in view and the menu under a row.
public partial class Panel
{
    /// <summary>Opens a one-tab list of the given type with the first row chosen in keypad mode, then sizes it.</summary>
    private void openStandardList(int listType, Action size)
    {
        type = listType;
        setupPanel(0);
        rowHeight = 24;
        selected = noSelection;
        size();
    }

    // Scroll restored and clamped, the selection lowered to the last row, shown at once.
    private void sizeStandardList(int rows)
    {
        sizeRows(rows, 24, Restore.Clamp, false);
        if (selected > rows - 1) selected = rows - 1;
        slideTarget = slideOffset = 0;
    }

    /// <summary>Clips to the list area, shifts it up by the scroll and paints each of the first <paramref name="count"/>
    /// rows (top at listY + rowHeight × i) that is in view, then the scroll arrows.</summary>
    private void paintVisibleRows(Graphics g, int count, Action<Panel, Graphics, int, int> paintRow)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        for (int i = 0; i < count; i++)
        {
            int y = listY + rowHeight * i;
            if (rowInView(y)) paintRow(this, g, i, y);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>Whether a row whose top is at list y shows through the list area at the current scroll.</summary>
    private bool rowInView(int y) => y - scrollY >= listY - rowHeight && y - scrollY <= listY + listHeight;

    // The row fill of the plain one-line lists.
    private void paintPlainRow(Graphics g, int i, int y)
    {
        g.setColor(i == selected ? ChosenColour : TextCellColour);
        g.fillRect(listX, y, listWidth - 1, 23);
    }

    /// <summary>Top of a menu opened under the selected row.</summary>
    private int menuY => listY + rowHeight * (selected + 1) - scrollY;

    /// <summary>Opens a menu of the given entries under the selected row, at the panel's left edge.</summary>
    private void openRowMenu(params Command[] entries)
    {
        var list = new ObjectVector();
        foreach (Command c in entries) list.addElement(c);
        GameCanvas.menu.openAt(list, x, menuY);
    }
}
