/*
 * Measures what drawing through Raylib costs with no game logic around it. The statements read the
 * sizes through Arg, open the window, load the textures and loop until the window closes or the
 * time is up. Each frame adds its drawing time to work; about once a second the totals become one
 * printed line and start again from zero. The lists cores and msList keep those readings for the
 * medians at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// A bare Raylib-cs loop for comparison with the client: each frame draws QUADS textured quads taken in turn from
// TEXTURES small textures and GLYPHS glyphs into a 1024×600 canvas texture, then copies the canvas into the window,
// at 60 frames a second. It prints the client's read-out line once a second and its medians at the end.
//
//   Oriel.BareLoop [QUADS] [TEXTURES] [GLYPHS] [SECONDS]
int quads = Arg(0, 500), textures = Arg(1, 120), glyphs = Arg(2, 545), seconds = Arg(3, 20);
const int W = 1024, H = 600;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(W, H, "Oriel bare loop");
Raylib.SetTargetFPS(60);
var canvas = Raylib.LoadRenderTexture(W, H);
// Holds at least one texture even when TEXTURES is 0, because the draw loop divides by the array's
// length.
var pictures = new Texture2D[Math.Max(1, textures)];
var random = new Random(7);
for (int i = 0; i < pictures.Length; i++)
{
    var image = Raylib.GenImageColor(24 + i % 24, 32 + i % 16, new Color(random.Next(256), random.Next(256), random.Next(256), 255));
    pictures[i] = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
}
var font = Raylib.GetFontDefault();
var process = Process.GetCurrentProcess();
var clock = Stopwatch.StartNew();
var cores = new List<double>();
var msList = new List<double>();
long windowStart = 0, work = 0;
int frames = 0;
TimeSpan cpuStart = process.TotalProcessorTime;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    long begin = clock.ElapsedTicks;
    Raylib.BeginTextureMode(canvas);
    Raylib.ClearBackground(Color.DarkGreen);
    for (int q = 0; q < quads; q++)
    {
        var t = pictures[q % pictures.Length];
        Raylib.DrawTexture(t, (q * 37) % (W - 48), (q * 53) % (H - 48), Color.White);
    }
    for (int g = 0; g < glyphs; g++)
        Raylib.DrawTextCodepoint(font, 'a' + g % 26, new Vector2((g * 7) % (W - 10), (g / 140) * 12 % H), 10, Color.White);
    Raylib.EndTextureMode();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    // The negative source height flips the picture upright, since a render texture is stored
    // bottom row first.
    Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, W, -H), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
    // The count stops before EndDrawing, which swaps the buffers and sleeps to hold the target
    // rate.
    work += clock.ElapsedTicks - begin;
    Raylib.EndDrawing();
    frames++;
    long now = clock.ElapsedTicks;
    if (now - windowStart >= Stopwatch.Frequency)
    {
        double secs = (now - windowStart) / (double)Stopwatch.Frequency;
        // Process caches its figures, so the memory reading would go stale without this.
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        double c = (cpu - cpuStart).TotalSeconds / secs, ms = work * 1000.0 / Stopwatch.Frequency / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"perf fps={frames / secs:0.0} ms={ms:0.00} draws={quads + glyphs} textures={quads + 2} rss={process.WorkingSet64 / 1048576.0:0.0}MB cpu={c:0.00}"));
        // The first window is printed but not kept, as it takes in the start-up. Cores divided by
        // frames per second gives CPU seconds per frame: 0.30 cores at 60 fps is 0.005, printed as
        // 5.00 ms.
        if (windowStart > 0) { cores.Add(c / (frames / secs)); msList.Add(ms); }
        windowStart = now;
        cpuStart = cpu;
        frames = 0;
        work = 0;
    }
}
Raylib.UnloadRenderTexture(canvas);
foreach (var t in pictures) Raylib.UnloadTexture(t);
Raylib.CloseWindow();
cores.Sort();
msList.Sort();
if (cores.Count > 0)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"bare loop: {cores[cores.Count / 2] * 1000:0.00} ms CPU per frame, {msList[msList.Count / 2]:0.00} ms main thread per frame"));
return 0;

// A missing, unreadable or negative argument gives the fallback, while 0 is accepted.
int Arg(int i, int fallback) => args.Length > i && int.TryParse(args[i], out int v) && v >= 0 ? v : fallback;
