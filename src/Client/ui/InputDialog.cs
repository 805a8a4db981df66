/*
 * Shows one text field under wrapped title lines as the canvas's current dialog. show empties the
 * field, wraps the title, sets both commands and lays the field out before it makes the dialog
 * current. From then on paint, keyPress and update hand each call to the field first and to the
 * base dialog after it, so show has to run before the dialog is used.
 */
namespace Oriel;

/// <summary>The canvas's input box: title lines over a text field, "Đóng" on the left and the caller's command.</summary>
public class InputDialog : Dialog
{
    public string[] lines = Array.Empty<string>();
    public TextField textField = new();
    public int margin;

    public InputDialog() => margin = marginForWidth(GameCanvas.width);

    private static int boxTop => GameCanvas.height - Screen.softKeyHeight - 77;

    public void show(string? title, Command? ok, int inputType)
    {
        textField.setText("");
        textField.setInputType(inputType);
        lines = BitmapFont.fontLarge.splitLinesToArray(title ?? "", GameCanvas.width - 2 * margin);
        left = new Command(TextResources.textClose, GameCanvas.instance, ActionId.HIDE_WAIT, null);
        center = ok;
        textField.isFocus = true;
        textField.x = margin + 10;
        textField.width = GameCanvas.width - 2 * margin - 20;
        textField.height = Screen.lineHeight + 2;
        // The field's lower edge ends 6 pixels above the bottom of the 69-pixel box.
        textField.y = boxTop + 69 - textField.height - 6;
        GameCanvas.currentDialog = this;
    }

    public override void paint(Graphics g)
    {
        GameCanvas.framePainter.drawTextBox(g, margin, boxTop, GameCanvas.width - 2 * margin, 69, lines);
        textField.paint(g);
        base.paint(g);
    }

    public override void keyPress(int keyCode)
    {
        textField.keyPressed(keyCode);
        base.keyPress(keyCode);
    }

    public override void update()
    {
        textField.update();
        base.update();
    }
}
