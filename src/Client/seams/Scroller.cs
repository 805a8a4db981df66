/*
 * Keeps a scroll offset and a drag flag that only clear resets here; setup, step and handlePointer
 * change nothing.
 */
namespace Oriel;

/// <summary>Stand-in for the world model's vertical scroller.</summary>
public class Scroller
{
    public int offset, limit;
    public bool dragging;

    public void setup(int lineCount, int lineHeight, int x, int y, int w, int h, bool flag, int mode) { }
    public void step() { }
    public void clear() => (offset, dragging) = (0, false);
    public void handlePointer() { }
}
