namespace Oriel;

/// <summary>Stand-in: an image with its size in device pixels.</summary>
public class Image
{
    public int width;
    public int height;
    /// <summary>0xRRGGBB of every pixel, for the stand-in's pixel reads.</summary>
    public int fill;

    public static void serviceImageRequest() { }

    public static Image createImage(int w, int h) => new() { width = w, height = h };

    public int getWidth() => width / Graphics.zoom;
    public int getHeight() => height / Graphics.zoom;

    public void getRGB(int[] output, int offset, int scanLength, int x, int y, int w, int h)
    {
        for (int i = 0; i < w * h && i < output.Length; i++) output[i] = fill;
    }
}
