namespace Oriel;

/// <summary>Small drawing helpers shared by the interface widgets.</summary>
internal static class WidgetDraw
{
    /// <summary>Clips to the whole canvas, whatever translation is in force.</summary>
    public static void clipToCanvas(Graphics g) =>
        g.setClip(-g.getTranslateX(), -g.getTranslateY(), GameCanvas.width, GameCanvas.height);
}
