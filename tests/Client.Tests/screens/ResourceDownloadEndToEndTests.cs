using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ImageDataMessages;

namespace Oriel.Tests;

/// <summary>The resource download from the login menu, headless, against the scripted server on 127.0.0.1.</summary>
[Collection(ClassWideCollection.Name)]
public class ResourceDownloadEndToEndTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private static void RunUntil(BootedClient c, Func<bool> condition) => LoginRoadBoot.RunUntil(c, condition);

    private static string? Record(BootedClient c, string name) =>
        c.Host.Invoke(() => RecordStore.loadBytes(name) is { } r ? Bytes.ToHex(r) : null);

    /// <summary>The texts of the last painted frame.</summary>
    private static List<string> PaintedTexts(BootedClient c)
    {
        c.Host.RunFrame();
        return c.Host.Invoke(() => c.Host.Recorder.LastFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? "").ToList());
    }

    /// <summary>A pointer tap on the centre of a command, as the player's finger gives it.</summary>
    private static void TapOn(BootedClient c, Command command)
    {
        int z = c.Host.Invoke(() => Graphics.zoom);
        float x = (command.x + command.width / 2f) * z, y = (command.y + command.height / 2f) * z;
        c.Host.Input.Press(x, y);
        c.Host.RunFrame();
        c.Host.RunFrame();
        c.Host.Input.Release();
        c.Host.RunFrame();
        c.Host.RunFrame();
    }

    /// <summary>The next frame the client sends, which must carry the command; the client runs meanwhile (bounded).</summary>
    private static ReceivedFrame ExpectFrame(BootedClient c, ServerConnection conn, int command)
    {
        for (int i = 0; i < 500; i++)
        {
            c.Host.RunSteps(1);
            try { return conn.Expect(command, TimeSpan.FromMilliseconds(10)); }
            catch (TimeoutException) { }
        }
        throw new TimeoutException("no frame " + command + " from the client");
    }

    /// <summary>
    /// Proves every earlier message was handled and answered: a −111 is always answered with an empty request,
    /// so the next frame the server gets must be that answer.
    /// </summary>
    private static void ExpectNothingBefore(BootedClient c, ServerConnection conn)
    {
        conn.Send(ImageSourcesCommand, ImageSources());
        Assert.Equal("00 00", Bytes.ToHex(ExpectFrame(c, conn, -111).Payload));
    }

    [Fact]
    public void TheDownloadRunsFromTheVersionCheckToTheButtonsAndIsSkippedWhenCurrent()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        using ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        conn.Expect(-29, Wait);
        Assert.Equal(2, c.Host.Invoke(() => Graphics.zoom));
        string records = Path.GetFullPath(Path.Combine(c.Data.Root, "records"));
        var filesBefore = Directory.GetFiles(c.Data.Root, "*", SearchOption.AllDirectories).ToHashSet();

        // a version the client does not hold opens the download view
        Assert.Equal("00 00 00 00 05", Bytes.ToHex(ResourceVersion(5)));
        conn.Send(ResourceCommand, ResourceVersion(5));
        RunUntil(c, () => !LoginMenuScreen.dataReady && LoginMenuScreen.downloadCommand?.caption == "Tải dữ liệu");
        Assert.Contains("Vui lòng tải dữ liệu để chơi", PaintedTexts(c));

        // "Tải dữ liệu" asks for the files
        TapOn(c, c.Host.Invoke(() => LoginMenuScreen.downloadCommand!));
        ReceivedFrame start = ExpectFrame(c, conn, -74);
        Assert.Equal("01", Bytes.ToHex(start.Payload));
        Assert.True(c.Host.Invoke(() => LoginMenuScreen.downloading));
        Assert.Equal("Hủy", c.Host.Invoke(() => LoginMenuScreen.downloadCommand?.caption));

        conn.Send(ResourceCommand, ResourceStart(2));
        Assert.Equal("02", Bytes.ToHex(ExpectFrame(c, conn, -74).Payload));

        conn.Send(ResourceCommand, ResourceFile("/x2/map/map0.png", [0x89, 0x50, 0x4E, 0x47]));
        RunUntil(c, () => RecordStore.loadBytes("x2map0.png") != null);
        Assert.Equal("89 50 4E 47", Record(c, "x2map0.png"));
        Assert.Equal((1, 50), c.Host.Invoke(() => (LoginMenuScreen.downloadReceived, LoginMenuScreen.downloadPercent)));
        Assert.Contains("Đang tải 50%", PaintedTexts(c));

        // paths that climb out, use the other separator or name no file stay in the records folder
        conn.Send(ResourceCommand, ResourceFile("../../x", [1]));
        conn.Send(ResourceCommand, ResourceFile("a\\..\\b", [2]));
        conn.Send(ResourceCommand, ResourceFile("x/", [3]));
        RunUntil(c, () => LoginMenuScreen.downloadReceived == 4);
        Assert.Equal("01", Record(c, "x2x"));
        Assert.Equal("02", Record(c, "x2a\\..\\b"));
        var added = Directory.GetFiles(c.Data.Root, "*", SearchOption.AllDirectories).Where(p => !filesBefore.Contains(p)).ToList();
        Assert.All(added, p => Assert.Equal(records, Path.GetDirectoryName(Path.GetFullPath(p))));
        Assert.DoesNotContain(added, p => File.ReadAllBytes(p) is [3]);

        // the end stores the version, confirms it and shows the buttons
        Assert.Equal("03 00 00 00 05", Bytes.ToHex(ResourceEnd(5)));
        conn.Send(ResourceCommand, ResourceEnd(5));
        Assert.Equal("03", Bytes.ToHex(ExpectFrame(c, conn, -74).Payload));
        RunUntil(c, () => LoginMenuScreen.dataReady && GameCanvas.currentScreen is LoginMenuScreen);
        Assert.Equal("5", c.Host.Invoke(() => RecordStore.loadString("ResVersion")));
        Assert.True(c.Host.Invoke(() => SmallImage.sheets != null));
        List<string> painted = PaintedTexts(c);
        Assert.Contains("Chơi mới", painted);
        Assert.DoesNotContain("Vui lòng tải dữ liệu để chơi", painted);

        // the same version later asks for nothing and keeps the buttons
        conn.Send(ResourceCommand, ResourceVersion(5));
        ExpectNothingBefore(c, conn);
        Assert.True(c.Host.Invoke(() => LoginMenuScreen.dataReady && GameCanvas.currentScreen is LoginMenuScreen));
    }
}
