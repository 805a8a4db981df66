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
public class LoginRoadWindowTests
{
    private static bool Black((int r, int g, int b) c) => c.r < 24 && c.g < 24 && c.b < 24;

    private static bool Sky((int r, int g, int b) c) => c.b > 170 && c.b > c.r + 60 && c.g > c.r;

    private static bool Wood((int r, int g, int b) c) => c.r > 120 && c.r > c.g && c.g > c.b && c.r - c.b > 50;

    /// <summary>Sunlit rock and hills: lighter in red than the sky, bluer than red, darker than the clouds.</summary>
    private static bool Mountain((int r, int g, int b) c) => c.r > 90 && c.r < 180 && c.b > c.r && c.b - c.r < 110;

    /// <summary>The dark brown of a button caption and its darkest blends with the wood; the near-black outline of the
    /// button and its gems holds more blue and is not counted.</summary>
    private static bool CaptionInk((int r, int g, int b) c) => c.r < 120 && c.g < 80 && c.b * 4 < c.r;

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

        int zoom = smallScreen ? 1 : 2, height = png.Height / zoom;
        // the background reaches the bottom edge: no row is mostly black
        for (int y = 0; y < png.Height; y++)
            Assert.True(png.Share(0, y, png.Width, y + 1, Black) < 0.5, "row " + y + " is black");
        // mountains show in the lower part at either zoom, not only sky
        Assert.True(png.Share(0, png.Height - 60 * zoom, png.Width, png.Height, Mountain) > 0.15, "no mountains in the lower part");
        AssertCaptionInsideButton(png, zoom, 5, height - 24 - 5);
    }

    /// <summary>
    /// The caption of the 76-unit "Auto Manager" button at (x, y): every caption-brown pixel of its text rows, from a
    /// little left of the button to a little right of it, lies inside the button and clear of the gems on its caps.
    /// </summary>
    private static void AssertCaptionInsideButton(Png png, int zoom, int x, int y)
    {
        int inked = 0;
        for (int py = (y + 6) * zoom; py < (y + 19) * zoom; py++)
            for (int px = (x - 6) * zoom; px < (x + 76 + 6) * zoom; px++)
            {
                double lx = px / (double)zoom - x;
                if (!CaptionInk(png.Rgb(px, py))) continue;
                inked++;
                Assert.True(lx >= 7 && lx <= 69, "the caption reaches x + " + lx.ToString("0.0") + " of its button");
            }
        Assert.True(inked > 20 * zoom, "the button's caption is missing");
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
    public void WhenTheOnlyServerRefusesTheLoginMenuSaysTheConnectionIsLost()
    {
        Png png = Shoot("login-connect-failed", ClosedPort());

        // the parchment box stands in the lower middle over the login menu, black before the first data download; it
        // stays open while the menu tries the server again
        Assert.True(png.Share(220, 390, 800, 490, Parchment) > 0.8, "the message box is missing");
        Assert.True(png.Share(0, 0, 1024, 250, Black) > 0.98, "above the box the menu should be black");
        Assert.True(png.Share(440, 505, 590, 540, Wood) > 0.4, "the box's wooden button is missing");

        // the frame's top and bottom edges run unbroken from corner to corner, past the middle ornaments
        int left = Enumerable.Range(0, 512).First(x => !Black(png.Rgb(x, 440)));
        int right = Enumerable.Range(512, 512).Last(x => !Black(png.Rgb(x, 440)));
        int top = Enumerable.Range(250, 190).First(y => !Black(png.Rgb(left + 140, y)));
        int bottom = Enumerable.Range(440, 160).Last(y => !Black(png.Rgb(left + 140, y)));
        Assert.True(right - left > 500 && bottom - top > 100, "the box is not where it should be");
        Assert.Equal(0, png.Share(left + 2, top, right - 2, top + 12, Black));
        Assert.Equal(0, png.Share(left + 2, bottom - 12, right - 2, bottom + 1, Black));
    }

    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Runs the window host with a stored server list naming only 127.0.0.1:<paramref name="port"/>; the picture
    /// is taken at <paramref name="frame"/> when one is given.</summary>
    internal static Png Shoot(string name, int port, bool smallScreen = false, int? frame = null)
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        string desktop = WindowTests.DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");

        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data"), shot = Path.Combine(scratch.Root, name + ".png");
        LoginRoadBoot.WriteDataFolder(data, port, smallScreen);

        string[] args = ["--data-dir", data, "--screenshot", shot, .. frame is int f ? new[] { "--screenshot-frame", f.ToString() } : []];
        var (exit, output) = WindowTests.RunChild(desktop, args);
        var png = WindowTests.KeepShot(exit, output, shot, name);
        Assert.Equal(smallScreen ? (720, 320) : (1024, 600), (png.Width, png.Height));
        return png;
    }
}
