namespace Oriel;

/// <summary>Stand-in for the client type and the translucent box of the system services.</summary>
public static partial class SystemServices
{
    public static int clientType = 4;

    public static void paintTranslucentBox(Graphics g, int x, int y, int w, int h) => g.fillTranslucentRect(x, y, w + 10, h, 0, 0);
}
