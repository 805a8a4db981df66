using System.Net;
using System.Net.Sockets;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Boots the real window host in a child process against loopback servers of this test and checks the pictures
/// of the login road's first screens. Skipped where there is no display or the Raylib library cannot load. The
/// screenshots are kept in the test output folder under "screenshots".
/// </summary>
[Collection(ClassWideCollection.Name)]
public class LoginRoadWindowTests
{
    private static bool Black((int r, int g, int b) c) => c.r < 24 && c.g < 24 && c.b < 24;

    private static bool Sky((int r, int g, int b) c) => c.b > 170 && c.b > c.r + 60 && c.g > c.r;

    private static bool Wood((int r, int g, int b) c) => c.r > 120 && c.r > c.g && c.g > c.b && c.r - c.b > 50;

    private static bool Parchment((int r, int g, int b) c) => c.r > 200 && c.g > 190 && c.b > 150 && c.r >= c.b;

    /// <summary>Shoots the login menu with a scripted server up that accepts every client.</summary>
    private static Png ShootLoginMenu(string name, bool smallScreen)
    {
        using var server = ScriptedServer.Start();
        using var accepting = new CancellationTokenSource();
        var acceptor = new Thread(() =>
        {
            while (!accepting.IsCancellationRequested) server.TryAccept(TimeSpan.FromMilliseconds(200), out _);
        }) { IsBackground = true, Name = "window test accept" };
        acceptor.Start();
        try { return Shoot(name, server.Port, smallScreen); }
        finally
        {
            accepting.Cancel();
            acceptor.Join(TimeSpan.FromSeconds(2));
        }
    }

    // 1024×600 at zoom 2 with three buttons; 720×320 at zoom 1 with the glyph-sheet fonts and a fourth ("Cấu hình")
    [SkippableTheory]
    [InlineData(false, 64, 120, 360, 270, 664, 430)]
    [InlineData(true, 32, 50, 290, 130, 430, 240)]
    public void WithTheServerUpTheWindowShowsTheLoginMenuOverTheSky(bool smallScreen, int colours, int skyRows,
        int buttonsLeft, int buttonsTop, int buttonsRight, int buttonsBottom)
    {
        Png png = ShootLoginMenu(smallScreen ? "login-menu-small" : "login-menu", smallScreen);

        Assert.True(png.DistinctColours(colours) >= colours, "the login menu should be a full picture");
        // the sky fills the upper part, the wooden buttons stand in the middle column
        Assert.True(png.Share(0, 0, png.Width, skyRows, Sky) > 0.6, "the sky is missing from the upper part");
        Assert.True(png.Share(buttonsLeft, buttonsTop, buttonsRight, buttonsBottom, Wood) > 0.4, "the wooden buttons are missing from the middle");
        Assert.True(png.Share(0, buttonsTop, buttonsLeft - 60, buttonsBottom, Wood) < 0.05, "the buttons should stand only in the middle");
    }

    [SkippableFact]
    public void WhileTheFirstConnectionHangsTheLogoScreenStaysBlackWithItsSpinner()
    {
        using var silent = new SilentListener();
        Png png = Shoot("logo-connecting", silent.Port);

        Assert.True(png.Share(0, 0, 1024, 600, Black) > 0.97, "the logo screen should be black");
        // the loading spinner near the centre and "Xóa dữ liệu" at the bottom right
        Assert.True(png.Share(472, 260, 552, 340, c => !Black(c)) > 0.01, "the spinner is missing");
        Assert.True(png.Share(880, 565, 1024, 592, c => !Black(c)) > 0.03, "the delete-data text is missing");
        Assert.True(png.Share(0, 0, 400, 600, c => !Black(c)) < 0.001, "the left side should stay black");
    }

    [SkippableFact]
    public void WhenTheOnlyServerRefusesTheLogoScreenAsksForARestart()
    {
        Png png = Shoot("logo-connect-failed", ClosedPort());

        // the parchment box stands in the lower middle over the black logo screen
        Assert.True(png.Share(220, 390, 800, 490, Parchment) > 0.8, "the message box is missing");
        Assert.True(png.Share(0, 0, 1024, 250, Black) > 0.98, "above the box the logo screen should be black");
        Assert.True(png.Share(440, 505, 590, 540, Wood) > 0.4, "the box's wooden button is missing");
    }

    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Runs the window host with a stored server list naming only 127.0.0.1:<paramref name="port"/>.</summary>
    private static Png Shoot(string name, int port, bool smallScreen = false)
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        string desktop = WindowTests.DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");

        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data"), shot = Path.Combine(scratch.Root, name + ".png");
        LoginRoadBoot.WriteDataFolder(data, port, smallScreen);

        var (exit, output) = WindowTests.RunChild(desktop, "--data-dir", data, "--screenshot", shot);
        Skip.If(exit != 0 && output.Contains("cannot be loaded"), "Raylib cannot load here");
        Assert.True(exit == 0, "the window host failed (" + exit + "):\n" + output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + output);

        string kept = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(kept);
        File.Copy(shot, Path.Combine(kept, name + ".png"), true);

        var png = Png.Read(shot);
        Assert.Equal(smallScreen ? (720, 320) : (1024, 600), (png.Width, png.Height));
        return png;
    }
}
