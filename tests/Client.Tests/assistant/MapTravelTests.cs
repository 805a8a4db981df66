/*
 * Types chat lines, queues notices and calls the MapTravel hooks directly, then reads the outcome
 * from the static state of MapTravel and TravelPilot, the panel, the notice queue and the frames
 * recorded by TravelFixture. That state outlives a test, so the constructor and Dispose both reset
 * the settings, and the class belongs to a named collection. Chat lines go through
 * GameService.chat, which hands travel commands to MapTravel and sends other text to the server.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The travel commands of the chat box and the hooks by which notices, the map-choice list and map loading
/// reach the travel pilot.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MapTravelTests : IDisposable
{
    private readonly TravelFixture world = new();

    public MapTravelTests()
    {
        AutoKillConfig.resetSettings();
        TravelFixture.Player(5);
    }

    public void Dispose()
    {
        // A travel still active at the end of a test is ended before the settings and the world
        // beneath it are put back.
        TravelPilot.stopTravel();
        AutoKillConfig.resetSettings();
        world.Dispose();
    }

    [Fact]
    public void TheCapsuleSwitchesFlipWithTheirNotices()
    {
        // Both switches start on: "csb" twice turns the normal capsule off and on again, while the
        // single "csdb" leaves the special one off.
        foreach (string line in new[] { "csb", "csb", "csdb" }) Assert.True(MapTravel.handleCommand(line));
        Assert.Equal(["Sử dụng capsule thường Xmap: Tắt", "Sử dụng capsule thường Xmap: Bật", "Sử dụng capsule đặc biệt Xmap: Tắt"],
            TravelFixture.Notices());
        Assert.Equal((true, false), (MapTravel.useNormalCapsule, MapTravel.useSpecialCapsule));
    }

    [Theory]
    [InlineData("xmp42")]
    [InlineData("xmp 42")]
    public void XmpWithAMapIdStartsATravelThereAndTypedAgainCancelsIt(string line)
    {
        GameService.instance().chat(line);
        Assert.Equal((true, 42), (MapTravel.travelActive, TravelPilot.routeTarget));
        // While a travel is active the number is ignored: "xmp7" cancels instead of changing
        // course, which is why routeTarget still reads 42 below.
        GameService.instance().chat("xmp7");
        GameService.instance().chat("xmp");
        Assert.Equal((false, 42), (MapTravel.travelActive, TravelPilot.routeTarget));
        // the second line cancels, the third finds no travel and opens the planet menu
        Assert.Equal(["Đã hủy Xmap"], TravelFixture.Notices());
        Assert.True(GameCanvas.menu.showing);
        Assert.Empty(world.Frames());
    }

    [Fact]
    public void XmpWithLettersIsNoTravelCommandAndGoesOutAsChat()
    {
        GameService.instance().chat("xmpabc");
        Assert.False(MapTravel.travelActive);
        // The command byte 2C is followed by the payload length 00 08, the text length 00 06 and
        // the six letters of "xmpabc"; 2 + 6 = 8.
        Assert.Equal(["2C 00 08 00 06 78 6D 70 61 62 63"], world.Frames());
        Assert.Empty(TravelFixture.Notices());
    }

    /// <summary>
    /// The rows pin the match down: a trailing blank or different letter case keeps a notice from
    /// cancelling, and a forbidding notice clears the route and closes the panel even with no
    /// travel active.
    /// </summary>
    [Theory]
    [InlineData("Bạn chưa thể đến khu vực này", false, true)]
    [InlineData("Bạn chưa thể đến khu vực này", true, true)]
    [InlineData("Bạn chưa thể đến khu vực này ", true, false)]
    [InlineData("Đang bật CHỨC NĂNG BẢO VỆ", true, true)]
    [InlineData("Đang bật chức năng bảo vệ", false, false)]
    [InlineData("ĐÃ HỦY XMAP", true, true)]
    public void ANoticeThatForbidsTheWayCancelsAndClosesThePanel(string text, bool travelling, bool cancels)
    {
        var panel = new Panel { isShown = true };
        GameCanvas.panel = panel;
        if (travelling) TravelPilot.startTravel(42);
        // The route is set by hand so that its clearing can be seen in the rows that start no
        // travel too.
        TravelPilot.route = [5, 42];
        GameScreen.infoLine.addNotice(text, 0);
        Assert.False(MapTravel.travelActive && cancels);
        Assert.Equal(travelling && !cancels, MapTravel.travelActive);
        Assert.Equal(cancels, TravelPilot.route == null);
        // a cancel closes the panel: it slides out
        Assert.Equal(cancels, panel.isClosing);
        // The notice itself is still queued, and this way of cancelling adds no notice of its own.
        Assert.Equal([text], TravelFixture.Notices());
    }

    [Fact]
    public void AnEntryOfTheServersListIsAskedForAfterTheMapIsRemembered()
    {
        GameCanvas.panel = new Panel { mapChoiceNames = ["Làng", "Đồi", "Núi"] };
        MapTravel.onMapEntryChosen(2);
        Assert.Equal(5, MapTravel.choiceMapId);
        // The payload is one byte, the chosen index 2, not the entry's name.
        Assert.Equal(["A5 00 01 02"], world.Frames());
        Assert.False(MapTravel.travelActive);
    }

    /// <summary>
    /// Index 2 picks "42: Núi" and yields 42; index 1 has no number before its name and index 9
    /// lies past the three entries, so neither starts anything.
    /// </summary>
    [Theory]
    [InlineData(2, true, 42)]
    [InlineData(1, false, 0)]
    [InlineData(9, false, 0)]
    public void AnEntryOfTheDestinationListStartsATravelToItsNumber(int index, bool starts, int target)
    {
        GameCanvas.panel = new Panel { mapChoiceNames = ["1: Làng", "Đồi", "42: Núi"] };
        MapTravel.choosingDestination = true;
        MapTravel.onMapEntryChosen(index);
        Assert.Equal((starts, target), (MapTravel.travelActive, TravelPilot.routeTarget));
        Assert.Empty(world.Frames());
        Assert.Equal(-1, MapTravel.choiceMapId);
    }

    [Fact]
    public void AListThatAnswersACapsuleIsLeftToThePilotAndAnyOtherIsShown()
    {
        var panel = new Panel();
        GameCanvas.panel = panel;
        MapTravel.choosingDestination = true;
        // With showMapList false the next list is swallowed once: the call sets the flag back to
        // true, so the second call opens the panel.
        MapTravel.showMapList = false;
        MapTravel.onMapListReceived();
        Assert.Equal((false, true, false), (MapTravel.choosingDestination, MapTravel.showMapList, panel.isShown));
        MapTravel.onMapListReceived();
        Assert.Equal((14, true), (panel.type, panel.isShown));
    }

    [Fact]
    public void AFailedMapLoadReportsTheMapReadyAndStopsWaiting()
    {
        Character.waitingForMap = true;
        MapTravel.onMapLoadFailed();
        // D9 goes out with a payload length of zero.
        Assert.Equal(["D9 00 00"], world.Frames());
        Assert.False(Character.waitingForMap);
    }
}
