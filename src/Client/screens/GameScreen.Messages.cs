namespace Oriel;

// What the handlers show over the world: flying texts, splashes, the lucky-number roll and the marquee notices.
public partial class GameScreen
{
    /// <summary>The lucky-number roll, one entry per digit.</summary>
    public int[] luckyTargets = [], luckyDigits = [], luckyPhase = [], luckyTick = [], luckyExtraDelay = [];
    public int luckyIndex, luckyRuns;
    public string[] luckyTextLines = [];
    public static string luckyText = "", luckyMessage = "";
    public static long luckySecondStart, luckyNow;
    public static int luckySeconds;

    public bool marqueeRunning;
    public int marqueeX, marqueeWidth;

    /// <summary>Starts a text in the first free slot; it climbs above the busy texts of its column.</summary>
    public static void startFlyText(string text, int x, int y, int dx, int dy, int colour)
    {
        int i = Array.IndexOf(flyTravelled, -1);
        if (i < 0) return;
        flyColor[i] = colour;
        flyTexts[i] = text;
        flyX[i] = x;
        flyY[i] = y;
        flyStepX[i] = dx;
        flyStepY[i] = dy < 0 ? -5 : 5;
        flyTravelled[i] = 0;
        flyHold[i] = 0;
        flyDistance[i] = 10;
        if (flyStepY[i] >= 0) return;
        for (int j = 0; j < flyTravelled.Length; j++)
        {
            if (j == i || flyTravelled[j] == -1) continue;
            if (Math.Abs(flyX[i] - flyX[j]) <= 20 && flyDistance[i] == flyDistance[j]) flyDistance[i] += 10;
        }
    }

    /// <summary>Starts a splash in slot 0 when free, else in slot 1; false when that one is busy too.</summary>
    public static bool startSplash(int x, int y, int dir)
    {
        int i = splashAge[0] == -1 ? 0 : 1;
        if (splashAge[i] != -1) return false;
        splashAge[i] = 0;
        splashDir[i] = dir;
        splashX[i] = x;
        splashY[i] = y;
        return true;
    }

    /// <summary>Starts the roll toward the digits; a character that is no digit ends the list there.</summary>
    public void startLuckyNumber(string digits, string message)
    {
        int n = digits.Length;
        luckyTargets = new int[n];
        luckyDigits = new int[n];
        luckyPhase = new int[n];
        luckyTick = new int[n];
        luckyExtraDelay = new int[n];
        for (int i = 0; i < n && char.IsAsciiDigit(digits[i]); i++)
        {
            luckyTargets[i] = digits[i] - '0';
            luckyDigits[i] = CommonUtil.randomBetween(0, 11);
            luckyPhase[i] = 1;
            luckyExtraDelay[i] = 0;
        }
        luckyRuns = 100;
        luckyIndex = 0;
        luckyMessage = message;
        luckySecondStart = luckyNow = SystemServices.nowMillis();
    }

    public void setLuckyCaption(string text)
    {
        luckyText = text;
        luckyTextLines = BitmapFont.fontRegular.splitLinesToArray(text, 500);
    }

    /// <summary>Queues a server notice for the marquee; a boss announcement is also kept for the assistant.</summary>
    public void addNotice(string text)
    {
        if (!marqueeRunning)
        {
            marqueeWidth = BitmapFont.fontBoldYellow2.getWidth(text);
            marqueeRunning = true;
            marqueeX = GameCanvas.width;
        }
        if (text.StartsWith('!'))
        {
            text = text[1..];
            marqueeShown = true;
        }
        marqueeQueue.addElement(text);
        if (!text.StartsWith("BOSS", StringComparison.Ordinal) && !text.StartsWith("Boss", StringComparison.Ordinal)) return;
        var notices = AutoAssistant.bossNotices;
        notices.Add(new BossNotice(text));
        if (notices.Count > 5) notices.RemoveAt(0);
    }
}
