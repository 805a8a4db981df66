/*
 * Checks how FileResources turns a resource name into a file below its root, and how FindRoot
 * locates that root. xUnit makes a new instance of the class for each test case, so the
 * constructor builds a fresh temporary tree and Dispose removes it. The files hold one distinct
 * byte apiece, so the byte Load returns tells which file was opened.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

public sealed class FileResourcesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "oriel-res-" + Guid.NewGuid().ToString("N"));

    public FileResourcesTests()
    {
        Write("x2/mainImage/logo1.png", 1);
        // This file lies beside a folder Mob/5, so the name res/Mob/5 must pass over the folder
        // and give 2.
        Write("Mob/5.bin", 2);
        Write("Mob/5/data", 3);
        Write("Mob/5/img.png", 4);
        Write("sound/3.wav", 5);
        Write("FontSys/x2/chelthm.ttf", 6);
        Write("myfont/tahoma_7b", 7);
        Write("btn1.png", 8);
        // Two kinds share the name mymap/39; the lookup is expected to give 9, so .png wins over
        // .bin.
        Write("mymap/39.png", 9);
        Write("mymap/39.bin", 10);
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private void Write(string relative, byte tag)
    {
        string file = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, [tag]);
    }

    [Theory]
    [InlineData("res/x2/mainImage/logo1", 1)]
    [InlineData("res/Mob/5", 2)]
    [InlineData("res/Mob/5/data", 3)]
    [InlineData("res/Mob/5/img", 4)]
    [InlineData("/Mob/5/img.png", 4)]
    [InlineData("res/sound/3", 5)]
    [InlineData("FontSys/x2/chelthm", 6)]
    [InlineData("res/myfont/tahoma_7b", 7)]
    [InlineData("btn1", 8)]
    [InlineData("res/btn1", 8)]
    [InlineData("res\\x2\\mainImage\\logo1", 1)]
    [InlineData("res/mymap/39", 9)]
    public void NamesWithoutExtensionOpenTheFileOfTheirKind(string name, byte expected)
    {
        var resources = new FileResources(root);
        Assert.Equal(new[] { expected }, resources.Load(name));
    }

    /// <summary>
    /// Some of these would reach a real file if the path were simply resolved:
    /// res/x2/./mainImage/logo1 collapses to the existing logo, yet must give null.
    /// </summary>
    [Theory]
    [InlineData("res/Mob")]
    [InlineData("res/x2/mainImage/logo2")]
    [InlineData("res/../outside")]
    [InlineData("res/x2/./mainImage/logo1")]
    [InlineData("res//x2/mainImage/logo1")]
    [InlineData("res/")]
    [InlineData("")]
    [InlineData("C:/x2/mainImage/logo1")]
    public void MissingFoldersAndEscapingNamesGiveNothing(string name)
    {
        var resources = new FileResources(root);
        Assert.Null(resources.Load(name));
    }

    [Fact]
    public void ParentTraversalNeverReachesAFileBesideTheRoot()
    {
        // The file shares the root's parent folder and really exists, so a null result cannot come
        // from a missing file. Dispose clears only the root, hence the delete in the finally
        // block.
        string beside = root + "-secret";
        File.WriteAllBytes(beside, [42]);
        try
        {
            var resources = new FileResources(root);
            Assert.Null(resources.Load("../" + Path.GetFileName(beside)));
        }
        finally
        {
            File.Delete(beside);
        }
    }

    [Fact]
    public void RootIsFoundInAParentFolderByItsMarker()
    {
        string repo = Path.Combine(root, "repo");
        string resDir = Path.Combine(repo, "res");
        Directory.CreateDirectory(resDir);
        File.WriteAllText(Path.Combine(resDir, FileResources.MarkerFile), "");
        // The search climbs from Debug to src, passes its unmarked res, and finds the marked one
        // in repo.
        string start = Path.Combine(repo, "src", "Desktop", "bin", "Debug");
        Directory.CreateDirectory(start);
        Directory.CreateDirectory(Path.Combine(repo, "src", "res"));  // a res folder without the marker is skipped
        Assert.Equal(Path.GetFullPath(resDir), FileResources.FindRoot(start));
        // A folder given as second argument replaces the search: if it is absent the result is
        // null, although the search from start would succeed.
        Assert.Equal(Path.GetFullPath(root), FileResources.FindRoot(start, root));
        Assert.Null(FileResources.FindRoot(start, Path.Combine(root, "absent")));
    }
}
