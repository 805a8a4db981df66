/*
 * Keeps the README and the CI script in step by reading both as text and comparing command lines;
 * it runs none of them. Lines are trimmed on both sides, so indentation does not matter but the
 * rest must match exactly.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The README's commands are the ones the repository's CI script runs.</summary>
public class ReadmeCommandTests
{
    /// <summary>
    /// The repository root is taken to be the folder that holds the resource folder.
    /// </summary>
    private static readonly string Root = Directory.GetParent(GameDataSet.FindResDir())!.FullName;

    /// <summary>The README's indented command lines, in order.</summary>
    private static List<string> Commands() =>
        [.. File.ReadAllLines(Path.Combine(Root, "README.md")).Where(l => l.StartsWith("    dotnet ", StringComparison.Ordinal)).Select(l => l.Trim())];

    [Fact]
    public void TheFirstTwoCommandsPlayTheLocalWorldAndRunTheTests()
    {
        Assert.Equal(["dotnet run --project tools/LocalWorld", "dotnet test"], Commands().Take(2));
    }

    /// <summary>
    /// The script needs two test lines, one under xvfb-run and one plain. The README must have
    /// exactly one linux-x64 publish command, and the script must repeat it word for word.
    /// </summary>
    [Fact]
    public void TheCiScriptRunsTheReadmesTestAndPublishCommands()
    {
        string[] ci = File.ReadAllLines(Path.Combine(Root, ".ci", "run")).Select(l => l.Trim()).ToArray();
        Assert.Contains(ci, l => l.EndsWith(" dotnet test", StringComparison.Ordinal) && l.StartsWith("xvfb-run ", StringComparison.Ordinal));
        Assert.Contains("dotnet test", ci);
        string publish = Assert.Single(Commands(), c => c.Contains("PublishProfile=linux-x64"));
        Assert.Contains(publish, ci);
        Assert.True(File.Exists(Path.Combine(Root, "src", "Desktop", "Properties", "PublishProfiles", "linux-x64.pubxml")));
        Assert.True(File.Exists(Path.Combine(Root, "src", "Desktop", "Properties", "PublishProfiles", "win-x64.pubxml")));
    }
}
