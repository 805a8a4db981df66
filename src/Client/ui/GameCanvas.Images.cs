namespace Oriel;

/// <summary>Images by the zoom path scheme: "res/x" + zoom + path without ".png", with a record fallback.</summary>
public partial class GameCanvas
{
    public static string stripPng(string path) => path.Contains(".png") ? path.Replace(".png", "") : path;

    private static string resourceName(string path) => Main.res + "/x" + Graphics.zoom + stripPng(path);

    public static Image? loadImageQuiet(string path)
    {
        try
        {
            return Image.createImage(resourceName(path));
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static Image? loadImage(string path)
    {
        try
        {
            return Image.createImage(resourceName(path));
        }
        catch (Exception first)
        {
            string last = path.Split('/')[^1];
            // Stored images are read on the main thread, where every image is made.
            Image? stored = !MainThread.IsCurrent ? null : imageFromRecord("x" + Graphics.zoom + last) ?? imageFromRecord("x" + Graphics.zoom + stripPng(last));
            if (stored == null) Log.logError("Loi ham khong tim thay a: " + first.Message);
            return stored;
        }
    }

    private static Image? imageFromRecord(string name)
    {
        try
        {
            sbyte[]? data = RecordStore.loadBytes(name);
            return data == null ? null : Image.createImage(data, 0, data.Length);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
