namespace Oriel;

// Colour numbers of the rising HP and KI texts.
public partial class BitmapFont
{
    public const int hpTextColor = 1, mpTextColor = 2;
}
