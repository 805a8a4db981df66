namespace Oriel;

// A figure built only to be drawn as a preview (the radar's entries).
public partial class Character
{
    public bool previewMark;
}
