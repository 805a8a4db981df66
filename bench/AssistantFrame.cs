using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// The assistant's per-frame costs: its frame hook with every feature off, and one update and paint of the notice
/// bubble while it holds three notices.
/// </summary>
[MemoryDiagnoser]
public class AssistantFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private NoticeBubble bubble = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 960, 300, gameView: true);
        AutoAssistant.zoneListRefreshOn = false;
        Character me = Character.myCharacter;
        (me.x, me.y, me.hasPupil) = (300, 200, false);
        GameCanvas.currentScreen = GameScreen.instance;
        bubble = GameScreen.infoLine = new NoticeBubble();
        foreach (string text in new[] { "Đã thêm mob: 12", "Sử dụng capsule thường Xmap: Bật", "Tự động đánh quái vượt địa hình: Tắt" })
            bubble.addNotice(text, 0);
        // stretched so that every call sees the three notices and paints the first
        for (int i = 0; i < bubble.popup.queue.size(); i++) ((ChatMessage)bubble.popup.queue.elementAt(i)!).duration = int.MaxValue;
    }

    [Benchmark]
    public int FrameHookAllOff()
    {
        AutoAssistant.onFrame();
        return Character.myCharacter.speed;
    }

    [Benchmark]
    public int BubbleUpdateAndPaint()
    {
        GameCanvas.gameTick++;
        bubble.update();
        bubble.paint(g);
        return bubble.x;
    }
}
