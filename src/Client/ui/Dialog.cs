/*
 * Turns key codes into slots of the canvas's shared key arrays, then polls those slots and the
 * soft-key taps to fire the dialog's commands. keyPress only records a key; update acts on it
 * later and then clears the key state.
 */
namespace Oriel;

/// <summary>A modal dialog of the canvas with up to three commands; while current it takes every key.</summary>
public class Dialog
{
    public Command? left;
    public Command? center;
    public Command? right;
    public int tag;

    /// <summary>
    /// The confirming slot. keyPress and update must agree on it, or the centre command would stop
    /// answering to the keyboard.
    /// </summary>
    private static int fireKey => Main.isPC ? 25 : 5;

    public virtual void paint(Graphics g)
    {
        GameCanvas.resetTranslate(g);
        GameCanvas.framePainter.paintSoftKeys(g, left, center, right);
    }

    public virtual void keyPress(int keyCode)
    {
        switch (keyCode)
        {
            case 10: case -5: press(fireKey); break;
            case -1: case -38: press(Main.isPC ? 21 : 2); break;
            case -2: case -39: press(Main.isPC ? 22 : 8); break;
            case -6: case -21: press(12); break;
            case -7: case -22: press(13); break;
        }
    }

    private static void press(int index)
    {
        GameCanvas.keyPress[index] = true;
        GameCanvas.keyHold[index] = true;
    }

    public virtual void update()
    {
        // The flag is cleared before fire, so code run by the command does not find the key still
        // held. The three tests are independent: one update can fire more than one command.
        if (center != null && (GameCanvas.keyHold[fireKey] || Screen.softKeyTapped(center)))
        {
            GameCanvas.keyHold[fireKey] = false;
            GameCanvas.pointerDown = false;
            center.fire();
        }
        if (left != null && (GameCanvas.keyHold[12] || Screen.softKeyTapped(left)))
        {
            GameCanvas.keyHold[12] = false;
            GameCanvas.pointerDown = false;
            left.fire();
        }
        if (right != null && (GameCanvas.keyHold[13] || Screen.softKeyTapped(right)))
        {
            GameCanvas.keyHold[13] = false;
            GameCanvas.pointerDown = false;
            GameCanvas.pointerUp = false;
            Screen.pressedSoftKey = -1;
            right.fire();
            Screen.pressedSoftKey = -1;
        }
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    public virtual void show() { }

    /// <summary>Side margin of the canvas's boxes for the current canvas width.</summary>
    internal static int marginForWidth(int w) => w <= 176 ? 10 : w > 320 ? 80 : 35;
}
