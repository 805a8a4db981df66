namespace Oriel;

/// <summary>Turns the screen's pixel size into the drawing surface's zoom and the canvas's logical size.</summary>
public sealed class DisplayMetrics
{
    public static DisplayMetrics? instance;

    /// <summary>The canvas, set by the canvas when it initialises.</summary>
    public GameCanvas? canvas;

    public DisplayMetrics() => chooseZoom(pixelWidth(), pixelHeight());

    public int pixelWidth() => (int)ScaleGUI.screenWidth;
    public int pixelHeight() => (int)ScaleGUI.screenHeight;

    public void chooseZoom(int width, int height) => Graphics.zoom = zoomFor(width, height, Main.isAndroid);

    /// <summary>The zoom level for a screen of this many pixels.</summary>
    public static int zoomFor(int width, int height, bool phone)
    {
        long n = (long)width * height;
        if (phone) return n > 2_073_599 ? 4 : 3;
        return n <= 479_999 ? 1 : 2;
    }

    public int logicalWidth() => logicalSize(pixelWidth(), Graphics.zoom);
    public int logicalHeight() => logicalSize(pixelHeight(), Graphics.zoom);

    /// <summary>The quotient plus the remainder (not a rounding up).</summary>
    public static int logicalSize(int pixels, int zoom) => zoom <= 0 ? pixels : pixels / zoom + pixels % zoom;

}
