using System.Text.RegularExpressions;
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The packaged resources a headless start asks for on its way to the login menu and the login form.</summary>
[Collection(ClassWideCollection.Name)]
public class LoginMenuResourcesTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private static readonly string Root = FileResources.FindRoot(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("res/ not found above " + AppContext.BaseDirectory);

    /// <summary>Every packaged file as the extension-less name the lookup answers to.</summary>
    private static readonly HashSet<string> Packaged = File.ReadAllLines(Path.Combine(Root, FileResources.MarkerFile))
        .Skip(1).Where(l => l.Length > 0).Select(l => StripKind(l.Split('\t')[0])).ToHashSet(StringComparer.Ordinal);

    private static string StripKind(string path)
    {
        foreach (string kind in FileResources.Kinds)
            if (kind.Length > 0 && path.EndsWith(kind, StringComparison.Ordinal)) return path[..^kind.Length];
        return path;
    }

    /// <summary>
    /// Names the client asks for knowing they may be absent, each with its fallback. A miss of any other name is a
    /// hole in the pack or a wrong name in the client.
    /// </summary>
    private static readonly (Regex Name, string Why)[] Probes =
    [
        // a background layer of a map variant ("b<type><layer>-<variant>") falls back to the plain layer
        (new(@"^x[12]/bg/b\d+-\d+$"), "variant background"),
        // at zoom 2 a tile set is tried as separate "<set>$1" pictures before the one vertical strip "<set>"
        (new(@"^x2/t/\d+\$\d+$"), "tile before its strip"),
    ];

    /// <summary>Remembers every name asked for and whether the pack had it.</summary>
    private sealed class RecordingResources(FileResources inner) : IResources
    {
        private readonly object gate = new();
        private readonly Dictionary<string, bool> asked = new(StringComparer.Ordinal);

        public byte[]? Load(string name)
        {
            byte[]? data = inner.Load(name);
            lock (gate) asked[name] = data != null;
            return data;
        }

        public Dictionary<string, bool> Asked { get { lock (gate) return new(asked); } }
    }

    /// <summary>
    /// Pictures kept class-wide once loaded, and the menu's data flags, back to a fresh process's values, so each
    /// start asks for everything again at its own zoom.
    /// </summary>
    private static void ForgetLoadedPictures()
    {
        LoginMenuScreen.dataReady = false;
        LoginMenuScreen.downloadFinished = false;
        MapScene.current.loadedBgType = -1;
        // the menu's account button is made once per process and cuts the button skins when it is made
        AccountManagerScreen.resetClassState();
        GameCanvas.resetBackground();
        SkinnedButton.forgetSkins();
        PopupBubble.cornerImage = PopupBubble.frameImage = PopupBubble.frameImageGreen = null;
        TextField.frameImage = null;
        BitmapFont.forgetFaces();
        ChatBubble.tailImage = null;
    }

    private static void RunUntil(BootedClient c, Func<bool> condition) => LoginRoadBoot.RunUntil(c, condition);

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void TheLoginMenuAndFormFindEveryResourceTheyAskFor(int zoom)
    {
        ForgetLoadedPictures();
        var resources = new RecordingResources(new FileResources(Root));
        try
        {
            using var server = ScriptedServer.Start();
            using (var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port, smallScreen: zoom == 1), resources))
            {
                RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
                using ServerConnection conn = server.Accept(Wait);
                RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
                Assert.Equal(zoom, Graphics.zoom);
                c.Host.RunFrames(5);
                Assert.NotEmpty(c.Host.LastPaintedFrame);

                c.Host.Invoke(() => GameCanvas.getLoginScreen().show());
                c.Host.RunFrames(5);
                Assert.IsType<LoginScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
            }
        }
        finally
        {
            ForgetLoadedPictures();
        }

        var asked = resources.Asked;
        var faults = new List<string>();
        foreach (var (name, found) in asked.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            string? path = FileResources.Normalise(name);
            bool packaged = path != null && Packaged.Contains(path);
            bool probe = path != null && Probes.Any(p => p.Name.IsMatch(path));
            if (packaged && !found) faults.Add(name + ": in the manifest but not loaded");
            else if (!packaged && found) faults.Add(name + ": loaded but not in the manifest");
            else if (!packaged && !probe) faults.Add(name + ": asked for but not packaged");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // the road really drew the menu over background 2, its buttons, the loading icon and the form's fields
        string x = "res/x" + zoom + "/";
        string[] expected =
        [
            x + "mainImage/logo1", x + "bg/b20", x + "bg/b24", x + "bg/sun0", "btn1", "btn2",
            x + "mainImage/myTexture2df", x + "mainImage/myTexture2dtf", x + "mainImage/btn0mid",
        ];
        string notAsked = string.Join(" ", expected.Where(n => !asked.ContainsKey(n)));
        Assert.True(notAsked.Length == 0, "never asked for: " + notAsked);
        Assert.Contains(asked.Keys, k => k.StartsWith(zoom == 1 ? x + "myfont/" : "FontSys/x2/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void TheLoginFormsLogoStandsAboveItsBox(int zoom)
    {
        ForgetLoadedPictures();
        try
        {
            using var server = ScriptedServer.Start();
            using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port, smallScreen: zoom == 1));
            RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
            c.Host.Invoke(() => GameCanvas.getLoginScreen().show());
            c.Host.RunFrames(5);
            var (logoTop, logoBottom, boxTop, boxLeft) = c.Host.Invoke(() =>
            {
                Assert.Equal(zoom, Graphics.zoom);
                var frame = c.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Texture).ToList();
                var logo = Assert.Single(frame, d => d.Texture == LoginScreen.logo!.texture);
                var box = frame.Where(d => d.Texture == PopupBubble.frameImage!.texture).ToList();
                Assert.NotEmpty(box);
                return (logo.ScreenDest.Y / zoom, (logo.ScreenDest.Y + logo.ScreenDest.Height) / zoom,
                    box.Min(d => d.ScreenDest.Y) / zoom, box.Min(d => d.ScreenDest.X) / zoom);
            });
            LoginScreen form = c.Host.Invoke(() => GameCanvas.loginScreen!);
            Assert.Equal((form.boxX, form.boxY - 10), ((int)boxLeft, (int)boxTop));
            Assert.True(logoBottom <= boxTop, "the logo (" + logoTop + " to " + logoBottom + ") overlaps the box from " + boxTop);
            Assert.True(logoTop >= 0, "the logo leaves the screen");
        }
        finally
        {
            ForgetLoadedPictures();
        }
    }
}
