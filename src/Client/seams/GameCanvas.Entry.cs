/*
 * Takes the calls of the application's entry and keeps a trace of them in place of running the
 * game. Input events are appended to one list in order of arrival, as texts such as
 * "pointerPressed 10,20", while updates and paints are only counted.
 */
namespace Oriel;

/// <summary>Stand-in members of the canvas that the entry calls. Counts what it receives.</summary>
public partial class GameCanvas
{
    public static GameCanvas? instance;

    public int updates, paints;
    public readonly List<string> received = new();

    /// <summary>
    /// The canvas constructed last becomes the shared instance.
    /// </summary>
    public GameCanvas() => instance = this;

    public static bool isWaiting() => false;


    public void update() => updates++;
    public void paint(Graphics g) => paints++;
    public void keyPressed(int code) => received.Add("keyPressed " + code);
    public void keyReleased(int code) => received.Add("keyReleased " + code);
    public void pointerPressed(int x, int y) => received.Add("pointerPressed " + x + "," + y);
    public void pointerDragged(int x, int y) => received.Add("pointerDragged " + x + "," + y);
    public void pointerReleased(int x, int y) => received.Add("pointerReleased " + x + "," + y);
    public void pointerHover(int x, int y) => received.Add("pointerHover " + x + "," + y);
    /// <summary>
    /// A delta of 0 leaves no entry.
    /// </summary>
    public void scrollWheel(int delta) { if (delta != 0) received.Add("scrollWheel " + delta); }
}
