/*
 * Starts the desktop client and turns the outcome into an exit code. Main parses the arguments,
 * sets the data directory and the log, then hands over to RunHeadless or RunWindow, each of which
 * builds the client and a host and blocks until the host ends. QuitSignals links termination
 * signals to the host's quit request, and DisplayCheck runs before the window host is built. The
 * log sink is shared by all the ways out, which meet in CloseLog.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Oriel.Engine;

namespace Oriel.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 2 for bad arguments, 1 when no window can be had, 0 after a headless run, and
    /// otherwise what the window host returns.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine("oriel: " + error + ". " + CommandLine.Usage);
            return 2;
        }
        // Must come before the log sink is built, so that the log's path is taken after the data
        // directory is chosen.
        AppPaths.UseDataDir(options.DataDir);
        var logSink = new LogFileSink(AppPaths.LogFile);
        Log.Sink = logSink;
        // Lines still queued reach the files and standard error however the process ends.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseLog(logSink);
        // After an unhandled exception the runtime may end the process without running the finally
        // block below.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => CloseLog(logSink);
        try
        {
            return options.Headless ? RunHeadless() : RunWindow(options);
        }
        finally
        {
            CloseLog(logSink);
        }
    }

    /// <summary>
    /// Can be reached more than once in one run, so disposing the sink twice must do no harm. The
    /// sink is replaced before it is disposed, so that later lines go to standard error and not to
    /// a closed file.
    /// </summary>
    private static void CloseLog(LogFileSink logSink)
    {
        if (ReferenceEquals(Log.Sink, logSink)) Log.Sink = new StandardErrorSink();
        logSink.Dispose();
    }

    private static int RunHeadless()
    {
        var app = new Oriel.Main();
        using var host = new HeadlessHost(app, new HeadlessOptions { RealTime = true });
        // Declared after the host and therefore disposed before it, so the signals are released
        // while the host still exists.
        using var signals = QuitSignals.Register(host.RequestQuitFromOutside);
        host.Start();
        host.RunUntilQuit();
        return 0;
    }

    private static int RunWindow(CommandLine options)
    {
        string? problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine("oriel: " + problem + "; run with --headless to play without a window.");
            return 1;
        }
        // The window host runs on this thread; the client recognises its main thread by this name.
        Thread.CurrentThread.Name ??= HeadlessHost.LoopThreadName;
        var app = new Oriel.Main();
        var host = new RaylibHost(app, options.Screenshot, options.ScreenshotFrame, options.Taps, options.PerfReadout);
        using var signals = QuitSignals.Register(host.RequestQuitFromOutside);
        try
        {
            // The runtime binds a native library at the first call into it, so a missing or
            // unfitting Raylib shows up as one of the exceptions below. Other exceptions pass
            // through to Main.
            return host.Run();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Console.Error.WriteLine("oriel: the Raylib library cannot be loaded (" + e.Message + "); run with --headless to play without a window.");
            return 1;
        }
    }
}

/// <summary>SIGINT and SIGTERM ask for the quit; the handler only sets a flag that the loop reads.</summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>
    /// The references must be held: a registration that is disposed or collected stops handling its
    /// signal.
    /// </summary>
    private readonly List<PosixSignalRegistration> registrations = new();

    public static QuitSignals Register(Action requestQuit)
    {
        var s = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            s.registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Without this the default action would end the process before the loop could shut
                // down in order. The handler runs on another thread than the loop, so requestQuit
                // must be callable from there.
                context.Cancel = true;
                requestQuit();
            }));
        }
        return s;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}

/// <summary>Whether a window can open here, found out without touching Raylib (which crashes without a display).</summary>
internal static class DisplayCheck
{
    /// <summary>
    /// Null means no obstacle was found; otherwise the text is a phrase that RunWindow sets into
    /// its own message.
    /// </summary>
    public static string? Problem()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "no X display (DISPLAY is not set; the window needs X or XWayland)";
        }
        // A local display ":N" or ":N.S" listens on /tmp/.X11-unix/XN (a file socket or an abstract one).
        if (display.StartsWith(':'))
        {
            // Drops the screen part: ":1.0" becomes "1", giving the socket path /tmp/.X11-unix/X1.
            string number = display[1..].Split('.')[0];
            // The length test is needed because All answers true for an empty string, as left by
            // ":" alone.
            if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return "the display \"" + display + "\" is not usable";
            string path = "/tmp/.X11-unix/X" + number;
            // The leading zero character names a Linux abstract socket, which has no file.
            if (!CanConnect(path) && !CanConnect("\0" + path)) return "the display \"" + display + "\" is not running";
        }
        // A display with a host name before the colon is not probed and also ends here.
        return null;
    }

    /// <summary>
    /// Connects instead of looking for the file, since a socket file can outlive its server and
    /// then refuses connections. The connection is closed at once.
    /// </summary>
    private static bool CanConnect(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            // ArgumentException covers a path too long for a socket address, as a very long
            // display number would give.
            return false;
        }
    }
}
