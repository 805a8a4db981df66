namespace Oriel;

/// <summary>A running battle event: two opposing bars with names, values and a countdown.</summary>
public class BattleInfo
{
    public int eventId;
    public int maxValue;
    public int leftValue, rightValue;
    public int leftStyle = 4, rightStyle = 6;
    public int state = 1;
    public int leftMark, rightMark;
    public string leftName = "", rightName = "";
    public short code;
    public short timerLength;
    public short spareShort;
    public short flagA = 1;
    public byte flagB;
    public long timerStart;
    public ObjectVector infoLines = new("vecInfo chientruong");

    /// <summary>The record as the opening sub-command gives it; the state byte is read after it.</summary>
    public BattleInfo(short code, string leftName, string rightName, int maxValue, short timerLength)
    {
        this.code = code;
        this.leftName = leftName;
        this.rightName = rightName;
        this.maxValue = Math.Max(1, maxValue);
        this.timerLength = timerLength;
        timerStart = GameCanvas.cachedTime;
    }

    public void setValues(int eventId, int a, int b)
    {
        this.eventId = eventId;
        leftValue = a;
        rightValue = b;
    }

    public void setMarks(int eventId, int a, int b)
    {
        this.eventId = eventId;
        leftMark = a;
        rightMark = b;
    }

    public void setTimer(int eventId, int t)
    {
        this.eventId = eventId;
        timerLength = (short)t;
        timerStart = GameCanvas.cachedTime;
    }
}
