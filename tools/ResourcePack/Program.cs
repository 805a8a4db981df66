/*
 * Finds the repository, empties its res folder and runs the builders one after another on a single
 * Pack, which writes each file as it is added. The manifest and contact sheet come last because
 * they list only what has been added by then.
 */
using Oriel.ResourcePack;

// Regenerates res/ from nothing: every picture, glyph font, sound and data file of the client.
string? sheetFile = null;
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--contact-sheet" && i + 1 < args.Length) sheetFile = args[++i];
    else rest.Add(args[i]);
}
string repo = rest.Count > 0 ? Path.GetFullPath(rest[0]) : FindRepo(AppContext.BaseDirectory);
string res = Path.Combine(repo, "res");
string fontDir = Path.Combine(repo, "tools", "ResourcePack", "fonts");
// Removes everything under res, including files put there by hand.
if (Directory.Exists(res)) Directory.Delete(res, true);
var pack = new Pack(res);
Art.Face = new TrueType(File.ReadAllBytes(Path.Combine(fontDir, "DejaVuSans-Bold.ttf")));
Fonts.Build(pack, fontDir);
Fonts.BuildEngineFaces(pack, fontDir);
Ui.Build(pack);
Sounds.Build(pack);
World.Build(pack);
Extras.Build(pack);
Clouds.Build(pack);
HudMarks.Build(pack);
Figures.Build(pack);
Items.Build(pack);
pack.WriteManifest();
pack.WriteContactSheet(sheetFile ?? Path.Combine(AppContext.BaseDirectory, "contact-sheet.png"));
// The manifest is written without an entry, so neither the count nor the size includes it.
long bytes = pack.Entries.Sum(e => new FileInfo(Path.Combine(res, e.Path)).Length);
Console.WriteLine($"{pack.Entries.Count} files, {bytes / 1024} KiB in {res}");

static string FindRepo(string start)
{
    for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Oriel.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("run from inside the repository or pass its path");
}
