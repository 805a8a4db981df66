namespace Oriel;

/// <summary>The options of the client's command line.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: oriel [--data-dir DIR] [--headless] [--screenshot FILE.png [--screenshot-frame N]] [--perf] [--tap X,Y@FRAME ...]";

    public string? DataDir { get; private init; }
    public bool Headless { get; private init; }

    /// <summary>Saves one picture of the window to this file once the client has drawn, then quits (for tests).</summary>
    public string? Screenshot { get; private init; }

    /// <summary>Prints the window's frame rate, frame time, draws, texture changes, bytes allocated per frame and
    /// resident memory once a second.</summary>
    public bool PerfReadout { get; private init; }

    /// <summary>The frame the screenshot is taken in.</summary>
    public int ScreenshotFrame { get; private init; } = DefaultScreenshotFrame;

    /// <summary>Taps the window plays by itself (for tests): each presses at a logical point in its frame and lets go
    /// in the next.</summary>
    public IReadOnlyList<ScriptedTap> Taps { get; private init; } = Array.Empty<ScriptedTap>();

    /// <summary>Late enough for the client to have set up and painted its first screen.</summary>
    public const int DefaultScreenshotFrame = 90;

    /// <summary>The options, or null with an error text when the line is not understood.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null, screenshot = null;
        bool headless = false, perf = false;
        int frame = DefaultScreenshotFrame;
        var taps = new List<ScriptedTap>();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--perf":
                    perf = true;
                    break;
                case "--data-dir" when i + 1 < args.Count && args[i + 1].Length > 0:
                    dataDir = args[++i];
                    break;
                case "--screenshot" when i + 1 < args.Count && args[i + 1].Length > 0:
                    screenshot = args[++i];
                    break;
                case "--screenshot-frame" when i + 1 < args.Count && int.TryParse(args[i + 1], System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 100000:
                    frame = n;
                    i++;
                    break;
                case "--tap" when i + 1 < args.Count && ScriptedTap.TryParse(args[i + 1], out ScriptedTap tap):
                    taps.Add(tap);
                    i++;
                    break;
                case "--tap":
                    error = "--tap needs X,Y@FRAME (a point from 0 to 10000, a frame from 1 to 100000)";
                    return null;
                case "--screenshot-frame":
                    error = "--screenshot-frame needs a frame number from 1 to 100000";
                    return null;
                case "--data-dir" or "--screenshot":
                    error = args[i] + " needs a value";
                    return null;
                default:
                    error = "unknown option " + args[i];
                    return null;
            }
        }
        if (headless && screenshot != null)
        {
            error = "--screenshot needs the window";
            return null;
        }
        if (headless && perf)
        {
            error = "--perf needs the window";
            return null;
        }
        if (headless && taps.Count > 0)
        {
            error = "--tap needs the window";
            return null;
        }
        if (frame != DefaultScreenshotFrame && screenshot == null)
        {
            error = "--screenshot-frame needs --screenshot";
            return null;
        }
        return new CommandLine { DataDir = dataDir, Headless = headless, Screenshot = screenshot, ScreenshotFrame = frame, Taps = taps, PerfReadout = perf };
    }
}

/// <summary>A tap at a logical point of the canvas, pressed in one frame of the window and released in the next.</summary>
public readonly record struct ScriptedTap(int X, int Y, int Frame)
{
    private const int MaxPoint = 10000, MaxFrame = 100000;

    /// <summary>Reads "X,Y@FRAME"; digits only, each part inside its range.</summary>
    public static bool TryParse(string text, out ScriptedTap tap)
    {
        tap = default;
        int at = text.IndexOf('@'), comma = text.IndexOf(',');
        if (comma < 0 || at < comma) return false;
        if (!number(text[..comma], 0, MaxPoint, out int x) || !number(text[(comma + 1)..at], 0, MaxPoint, out int y)
            || !number(text[(at + 1)..], 1, MaxFrame, out int frame))
            return false;
        tap = new ScriptedTap(x, y, frame);
        return true;
    }

    private static bool number(string s, int min, int max, out int value) =>
        int.TryParse(s, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value)
        && value >= min && value <= max;
}
