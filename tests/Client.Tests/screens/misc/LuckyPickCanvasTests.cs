using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

/// <summary>The lucky pick as the canvas's current screen.</summary>
[Collection(ClassWideCollection.Name)]
public class LuckyPickCanvasTests
{
    [Fact]
    public void AFrameWithEveryKeyFlagSetRunsTheCanvasUpdateToItsEnd() => Run(c =>
    {
        try
        {
            CommonUtil.initTrig();
            LuckyPickScreen.instance.start([540, 541], 0, 10, 1000);
            Array.Fill(GameCanvas.keyPress, true);
            MessageController.fromGameSession = false;
            Interlocked.Exchange(ref MessageController.lostPending, 1);
            c.update();
            // the connection events at the end of the update were still taken
            Assert.Equal(0, MessageController.lostPending);
            Assert.Same(LuckyPickScreen.instance, GameCanvas.currentScreen);
            // key 12 pressed button 0, key 13 then button 1: both only selected
            Assert.Equal(1, LuckyPickScreen.instance.selectedButton);
            Assert.DoesNotContain(GameCanvas.keyPress, k => k);
        }
        finally
        {
            GameScreen.instance.summonShown = GameScreen.subScreenShown = AutoAssistant.drawShown = false;
        }
    });
}
