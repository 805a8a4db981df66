namespace Oriel;

/// <summary>Stand-in for the drawing surface.</summary>
public class Graphics
{
}
