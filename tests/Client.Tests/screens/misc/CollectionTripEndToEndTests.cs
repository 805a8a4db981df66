using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.CollectionTripMessages;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world of the scripted server on 127.0.0.1 while it sends its radar
/// collection and starts a ship trip.</summary>
[Collection(ClassWideCollection.Name)]
public class CollectionTripEndToEndTests
{
    [Fact]
    public void TheServersCollectionShowsTheRadarAndEnterUsesTheSelectedItem()
    {
        try
        {
            using InWorld w = PlayersEndToEndTests.OnMap5();
            w.Conn.SendCollection();
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is RadarScreen && RadarEntry.find(RadarScreen.allItems, 8)?.fill == 3);
            var shown = w.On(() => (RadarScreen.instance.pageCount, RadarScreen.instance.page, RadarScreen.instance.selectedSlot,
                string.Join(" ", RadarScreen.pageIds), RadarScreen.activeItems.size(), GameScreen.subScreenShown));
            Assert.Equal((3, 1, 2, "7 8 9 10 11", 5, true), shown);
            // the selected slot holds id 9; Enter asks to use it
            w.On(() =>
            {
                GameCanvas.keyPress[25] = true;
                return 0;
            });
            Assert.Contains("7F 00 03 01 00 09", w.Until("7F 00 03 01 00 09"));
        }
        finally
        {
            RadarScreen.ResetClassState();
            GameScreen.subScreenShown = false;
        }
    }

    [Fact]
    public void AShipTripOfTenSecondsReportsItsArrivalOnce()
    {
        using InWorld w = PlayersEndToEndTests.OnMap5();
        w.Conn.Send(TripCommand, Trip(10, 0));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is TravelScreen);
        // a second a frame on the test clock: the ship is across after twelve
        for (int i = 0; i < 40; i++) w.Client.Host.RunFrameWithSteps(1, 1000);
        w.Client.Host.RunSteps(30);
        Assert.True(w.On(() => TravelScreen.instance().arrivalSent && TravelScreen.instance().elapsed >= 12));
        Assert.Single(w.Drain(), f => f == "97 00 00");
    }
}
