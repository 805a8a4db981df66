namespace Oriel;

/// <summary>The options of the client's command line.</summary>
public sealed class CommandLine
{
    public const string Usage = "usage: oriel [--data-dir DIR] [--headless] [--screenshot FILE.png [--screenshot-frame N]]";

    public string? DataDir { get; private init; }
    public bool Headless { get; private init; }

    /// <summary>Saves one picture of the window to this file once the client has drawn, then quits (for tests).</summary>
    public string? Screenshot { get; private init; }

    /// <summary>The frame the screenshot is taken in.</summary>
    public int ScreenshotFrame { get; private init; } = DefaultScreenshotFrame;

    /// <summary>Late enough for the client to have set up and painted its first screen.</summary>
    public const int DefaultScreenshotFrame = 90;

    /// <summary>The options, or null with an error text when the line is not understood.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null, screenshot = null;
        bool headless = false;
        int frame = DefaultScreenshotFrame;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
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
        if (frame != DefaultScreenshotFrame && screenshot == null)
        {
            error = "--screenshot-frame needs --screenshot";
            return null;
        }
        return new CommandLine { DataDir = dataDir, Headless = headless, Screenshot = screenshot, ScreenshotFrame = frame };
    }
}
