namespace Oriel;

/// <summary>The options of the client's command line.</summary>
public sealed class CommandLine
{
    public const string Usage = "usage: oriel [--data-dir DIR] [--headless] [--screenshot FILE.png]";

    public string? DataDir { get; private init; }
    public bool Headless { get; private init; }

    /// <summary>Saves one picture of the window to this file once the client has drawn, then quits (for tests).</summary>
    public string? Screenshot { get; private init; }

    /// <summary>The options, or null with an error text when the line is not understood.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null, screenshot = null;
        bool headless = false;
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
        return new CommandLine { DataDir = dataDir, Headless = headless, Screenshot = screenshot };
    }
}
