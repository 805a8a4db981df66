namespace Oriel;

/// <summary>Stand-in for the frame and soft-key painter.</summary>
public class FramePainter
{
    public static int bottomMargin = 24;

    public static void loadCornerImages() { }

    public void drawFrame(int x, int y, int w, int h, Graphics g) { }
    public void paintSoftKeys(Graphics g, Command? left, Command? center, Command? right) { }
}
