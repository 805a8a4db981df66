/*
 * Holds a command's caption, place and target, and passes its firing on to a listener. The action
 * number and argument given at construction are handed back to the listener by fire, while typed
 * text takes a separate path through textCallback.
 */
namespace Oriel;

/// <summary>Stand-in for a soft-key command: the fields the widgets set and a firing that reaches the listener.</summary>
public class Command
{
    public Action<string>? textCallback;
    public string? caption;
    public string[]? captionLines;
    public ActionListener? listener;
    public int action;
    public bool playsClickSound = true;
    public Image? image;
    public Image? focusImage;
    public int x, y;
    public int width = Screen.softKeyWidth;
    public int height = Screen.softKeyHeight;
    public object? argument;

    public Command() { }

    public Command(string? caption, ActionListener? listener, int action, object? argument)
    {
        this.caption = caption; this.listener = listener; this.action = action; this.argument = argument;
    }

    public Command(string? caption, ActionListener? listener, int action, object? argument, int x, int y)
        : this(caption, listener, action, argument)
    {
        this.x = x; this.y = y;
    }

    public void fire()
    {
        // Cleared before the listener runs, so that the same press is not seen again by whatever
        // the action opens.
        GameCanvas.clearPointer();
        // An action of 0 or below, or a null listener, ends here silently.
        if (action >= 1) listener?.perform(action, argument);
    }

    public bool wasTapped() => false;

    public void paint(Graphics g) { }

    public void deliverText(string text) => textCallback?.Invoke(text);
}
