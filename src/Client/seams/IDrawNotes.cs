namespace Oriel;

/// <summary>A drawing surface that notes what the stand-ins are asked to draw (tests); removed with the last stand-in using it.</summary>
public interface IDrawNotes
{
    void note(string op, int x, int y, int w, int h, int colour, int sx, int sy, int transform, int anchor);
}
