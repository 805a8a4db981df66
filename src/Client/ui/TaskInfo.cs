/*
 * Holds one task's progress and its texts, wrapping name and detail into lines once, at
 * construction, while the arrays passed in are stored by reference.
 */
namespace Oriel;

/// <summary>The player's current task.</summary>
public class TaskInfo
{
    public int step;
    public int spareInt;
    public short[] counts;
    public short taskId;
    public string[] nameLines;
    public string[] detailLines;
    public string[] subNames;
    public string[] subTexts;
    public short count;

    public TaskInfo(short taskId, int step, string name, string detail, string[] subNames, short[] counts, short count, string[] subTexts)
    {
        this.taskId = taskId;
        this.step = step;
        // Each text is split with a particular font, so drawing it in a wider one could overrun
        // this width.
        int w = Panel.PANEL_WIDTH - 20;
        nameLines = BitmapFont.fontBoldGreen2.splitLinesToArray(name, w);
        detailLines = BitmapFont.fontRegular.splitLinesToArray(detail, w);
        this.subNames = subNames;
        this.counts = counts;
        this.count = count;
        this.subTexts = subTexts;
    }
}
