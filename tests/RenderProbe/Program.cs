using Oriel;
using Oriel.Desktop;
using Oriel.Engine;
using Raylib_cs;
using Image = Oriel.Image;

// Draws a fixed scene through the real drawing classes in a Raylib window and saves a screenshot.
// Usage: Oriel.RenderProbe <zoom> <out.png> <res folder>
int zoom = int.Parse(args[0]);
string output = args[1];
var resources = new FileResources(args[2]);
const int W = 320, H = 240;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.InitWindow(W, H, "probe");
var renderer = new RaylibRenderer();
Graphics.rendererOverride = renderer;
Image.resourcesOverride = resources.Load;
Graphics.zoom = zoom;
GameCanvas.width = W / zoom;
GameCanvas.height = H / zoom;
ScaleGUI.screenWidth = W;
BitmapFont.loadFonts();

// A 16×16-unit picture of four quarters: top red, green; bottom blue, white.
int side = 16 * zoom, half = 8 * zoom;
var quad = Image.createImage(side, side);
var top = new uint[] { 0xFF0000FF, 0x00FF00FF, 0x0000FFFF, 0xFFFFFFFF };
for (int py = 0; py < side; py++)
    for (int px = 0; px < side; px++)
    {
        uint v = top[(py / half) * 2 + px / half];
        int row = side - 1 - py, i = (row * side + px) * 4;
        quad.texture.Pixels[i] = (byte)(v >> 24);
        quad.texture.Pixels[i + 1] = (byte)(v >> 16);
        quad.texture.Pixels[i + 2] = (byte)(v >> 8);
        quad.texture.Pixels[i + 3] = (byte)v;
    }
quad.texture.Upload();

// Small images: the region table as the server sends it, the five sheets and the loose picture 503, all from res/.
Thread.CurrentThread.Name ??= "Main";
Main.mainThreadName = Thread.CurrentThread.Name;
string records = Path.Combine(Path.GetTempPath(), "oriel-probe-" + Guid.NewGuid().ToString("N"));
AppPaths.UseDataDir(records);
try
{
    RecordStore.saveBytes("QX_image", RecordStore.toSigned(File.ReadAllBytes(Path.Combine(args[2], "server", "QX_image.bin"))));
    SmallImage.initSmallImage();
    SmallImage.loadSheets();
    SmallImage.makePlaceholder();
    SmallImage.cacheSize = 600;
    SmallImage.cache = new SmallImageEntry?[600];
    SmallImage.requestSmallImage(503);
}
finally
{
    if (Directory.Exists(records)) Directory.Delete(records, true);
}
// Drawn top-left at these device pixels, on every zoom: five sheet ids, then the loose one.
int[] smallIds = { 0, 111, 222, 333, 444, 503 };

var g = new Graphics();
for (int frame = 0; frame < 3; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    renderer.BeginFrame();
    g.reset();
    g.setColor(0xFF0000);
    g.fillRect(10, 10, 10, 10);
    g.setClip(30, 10, 5, 10);
    g.setColor(0x00FF00);
    g.fillRect(25, 10, 20, 10);
    g.reset();
    // The picture untransformed, mirrored left to right, turned 90° clockwise, and mirrored then clipped on its left.
    int[] transforms = { Graphics.TRANSFORM_NONE, Graphics.TRANSFORM_FLIP_H, Graphics.TRANSFORM_ROT90, Graphics.TRANSFORM_FLIP_H };
    for (int t = 0; t < 4; t++)
    {
        if (t == 3) g.setClip(60 + t * 24 + 4, 0, 100, 100);
        g.drawRegion(quad, 0, 0, 16, 16, transforms[t], 60 + t * 24, 10, 20);
        g.reset();
    }
    BitmapFont.fontBoldWhite.drawString(g, "E", 10, 60 / zoom, BitmapFont.ALIGN_LEFT);
    BitmapFont.fontBoldWhite.drawString(g, "Ế", 40, 60 / zoom, BitmapFont.ALIGN_LEFT);
    BitmapFont.fontBoldWhite.drawString(g, "Tiếng Việt đẹp", 10, 100 / zoom, BitmapFont.ALIGN_LEFT);
    for (int i = 0; i < smallIds.Length; i++)
        SmallImage.drawSmallImage(g, smallIds[i], (2 + 50 * i) / zoom, 150 / zoom, Graphics.TRANSFORM_NONE, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
    renderer.EndFrame();
    Raylib.EndDrawing();
}
var shot = Raylib.LoadImageFromScreen();
Raylib.ExportImage(shot, output);
Raylib.UnloadImage(shot);
Raylib.CloseWindow();
return 0;
