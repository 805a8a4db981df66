namespace Oriel;

/// <summary>A command drawn as a horizontally stretchable button cut from the packaged textures "btn1" (normal) and
/// "btn2" (focused), scaled to the current zoom once, at the first use of the class.</summary>
public class SkinnedButton : Command
{
    /// <summary>Left cap, middle piece and right cap.</summary>
    public static Image?[] buttonSkin = new Image?[3];
    public static Image?[] buttonSkinFocused = new Image?[3];
    private static bool skinsCut;

    public SkinnedButton(string? caption, ActionListener? listener, int action, object? argument)
        : base(caption, listener, action, argument)
    {
        ensureSkins();
    }

    internal static void ensureSkins()
    {
        if (skinsCut) return;
        skinsCut = true;
        buttonSkin = cut("btn1");
        buttonSkinFocused = cut("btn2");
    }

    /// <summary>Forgets the skins so the next use cuts them again (tests).</summary>
    internal static void forgetSkins()
    {
        skinsCut = false;
        buttonSkin = new Image?[3];
        buttonSkinFocused = new Image?[3];
    }

    private static Image?[] cut(string name)
    {
        var pieces = new Image?[3];
        Image texture;
        try
        {
            texture = Image.createImage(name);
        }
        catch (Exception e)
        {
            Log.logError(e.Message);
            return pieces;
        }
        int h = 24 * Graphics.zoom;
        if (texture.height <= 0) return pieces;
        int w = texture.width * h / texture.height;
        if (w < 3) return pieces;
        var scaled = Image.createImage(PixelCodec.encodePng(resizeTexture(texture, w, h), w, h));
        if (scaled == null) return pieces;
        int third = w / 3;
        for (int i = 0; i < 3; i++) pieces[i] = Image.createImage(scaled, i * third, 0, third, h, Graphics.TRANSFORM_NONE);
        return pieces;
    }

    /// <summary>The image's pixels scaled to w×h (rows bottom-up), computed on the CPU so every host gets the same.</summary>
    public static byte[] resizeTexture(Image image, int w, int h) =>
        PixelCodec.resize(image.texture.Pixels, image.texture.Width, image.texture.Height, w, h);

    /// <summary>A button of logical width w: middle pieces from the left cap on, a partial piece before the right cap,
    /// then the caps over them.</summary>
    public static void drawSkin(Image? left, Image? middle, Image? right, int x, int y, int w, Graphics g)
    {
        int wl = Graphics.imageWidth(left), wm = Graphics.imageWidth(middle), wr = Graphics.imageWidth(right);
        if (wm > 0)
            for (int a = wl; a <= w - wl - wr; a += wm) g.drawImage(middle, x + a, y, 0);
        int r = wm == 0 ? w : w % wm;
        if (r > 0) g.drawRegion(middle, 0, 0, r, 24, Graphics.TRANSFORM_NONE, x + w - wr - r, y, 0);
        g.drawImage(left, x, y, 0);
        g.drawImage(right, x + w - wr, y, 0);
    }

    public override void paint(Graphics g)
    {
        if (caption != "")
        {
            var skin = focused ? buttonSkinFocused : buttonSkin;
            drawSkin(skin[0], skin[1], skin[2], x, y, width, g);
        }
        var font = focused ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown;
        font.drawString(g, caption, wide == 1 ? x + textCenterOffset : x + 38, y + 7, BitmapFont.ALIGN_CENTER);
    }
}
