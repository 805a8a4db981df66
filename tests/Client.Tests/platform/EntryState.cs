using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>Puts the entry's class-wide state back to its start values.</summary>
public static class EntryState
{
    public static void Reset()
    {
        Main.resetClassState();
        GameMidlet.resetClassState();
        ScaleGUI.resetClassState();
        DisplayMetrics.instance = null;
        Graphics.zoom = 1;
        Graphics.keyboardOffset = 0;
        ClientSettings.reload();
        SystemServices.ClockOverride = null;
        SystemServices.debugLog = true;
        TextRequest.receiver = null;
        // the server list a previous client parsed, with its failover marks
        LoginMenuScreen.resetClassState();
        GameCanvas.resetClassState();
        // what the canvas's waiting test reads, so a pause of a fresh client never looks like a wait
        WaitIndicator.hide();
        Character.inTransit = false;
        // a previous client's own character, with the way it last faced
        Character.clearMyCharacter();
        LoginScreen.resetClassState();
        Session_ME.getInstance().close();
        Session_ME.getSecondInstance().close();
        // requests a previous test queued with no server never reach this client's server
        Session_ME.getInstance().clearSendQueue();
        Session_ME.getSecondInstance().clearSendQueue();
        MessageController.resetState();
        Effect.ResetClassState();
        MessageController.monsterFrameTables.Clear();
        GameScreen.resetDataState();
        // a sub-screen (lucky pick, radar) a previous client left open, the own item timers and the screen's timers
        GameScreen.subScreenShown = false;
        Character.iconEntries.removeAllElements();
        GameScreen.screenTimers.removeAllElements();
        ArrivalCraft.crafts.removeAllElements();
        GameService.lastLoginRequest = null;
        SmallImage.resetClassState();
        ImageSourceEntry.resetClassState();
        TopUpScreen.resetClassState();
        // a previous client's creation screen, with the name typed into it
        CharacterCreateScreen.dropInstance();
        // a creation screen the server opened for a previous client keeps the next one's map entry from reading the parts
        CharacterCreateScreen.openedByServer = false;
        InputFormScreen.resetClassState();
        // the talk dialogs and the map's NPCs a previous client left
        (MessagePopup.current, MessagePopup.currentSecond, GameScreen.currentNpcPopup) = (null, null, null);
        GameScreen.popupOpen = 0;
        LayerEffect.layer1.removeAllElements();
        MapScene.current = new MapScene();
        // the notices and chat lines, and a travel, a previous client left
        GameScreen.infoLine?.popup.clear();
        GameScreen.chatLine?.popup.clear();
        // the chat box a previous client placed for its own screen
        ChatPopup.resetShared();
        TravelPilot.resetState();
        MapTravel.resetSwitches();
        MapLinkGraph.resetInstance();
        // the assistant's switches and timers a previous client left
        AssistantState.Reset();
    }
}

/// <summary>A headless client in a throw-away data folder, torn down with the test.</summary>
public sealed class BootedClient : IDisposable
{
    public TempDataDir Data { get; }
    public Main App { get; }
    public HeadlessHost Host { get; }
    private readonly bool ownsData;

    /// <summary>A client on a fresh folder, or on <paramref name="data"/> (kept after the client ends) when given.</summary>
    public BootedClient(Action<TempDataDir>? beforeStart = null, IResources? resources = null, TempDataDir? data = null)
    {
        ownsData = data == null;
        Data = data ?? new TempDataDir();
        Data.Use();
        EntryState.Reset();
        beforeStart?.Invoke(Data);
        App = new Main();
        Host = new HeadlessHost(App, new HeadlessOptions { CallTimeout = TimeSpan.FromSeconds(20), Resources = resources });
        Host.Start();
    }

    /// <summary>Writes a one-byte record file before the client starts.</summary>
    public static void WriteByteRecord(TempDataDir data, string name, int value)
    {
        string dir = Path.Combine(data.Root, "records");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, name), new[] { (byte)value });
    }

    public void Dispose()
    {
        Host.Dispose();
        EntryState.Reset();
        if (ownsData) Data.Dispose();
    }
}
