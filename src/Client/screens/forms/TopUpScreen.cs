/*
 * Collects a card's serial and code in two fields and sends them as one pair. The constructor lays
 * out the box and fields with the base class's helpers, handleInput picks the field, and perform
 * checks, sends and closes. Closing drops the shared form, so the next instance() call builds an
 * empty one.
 */
namespace Oriel;

/// <summary>The prepaid card form over the world: the card's serial and code, sent to the server together.</summary>
public class TopUpScreen : WorldFormScreen
{
    private static TopUpScreen? single;

    public readonly TextField serialField, codeField;

    /// <summary>The single form, made on first use and dropped again when it closes.</summary>
    public static TopUpScreen instance() => single ??= new TopUpScreen();

    /// <summary>True while the single form is kept (between its first use and its closing).</summary>
    public static bool hasInstance => single != null;

    internal static void resetClassState() => single = null;

    private TopUpScreen()
    {
        // Must run first: it sets titleLines, boxX and boxWidth, which the lines below and
        // newField read.
        layoutTitle(TextResources.text123, BitmapFont.fontBoldGreen2);
        int n = titleLines.Length;
        // The box's bottom stays at height − 40 for any title: with one line boxY is height − 150
        // and boxHeight 110, with two they are height − 170 and 130.
        boxY = GameCanvas.height - 20 * n - 130;
        boxHeight = 20 * n + 90;
        serialField = newField(boxY + 20 * n + 15, true);
        serialField.placeholder = "Số seri";
        codeField = newField(serialField.y + 35, false);
        codeField.placeholder = "Mã thẻ";
        fields = [serialField, codeField];
        setCommands(TextResources.text124);
    }

    public override void perform(int action, object? argument)
    {
        switch (action)
        {
            case 2:
                if (string.IsNullOrEmpty(serialField.text))
                {
                    GameCanvas.startOKDlg("Vui lòng nhập số serial");
                    return;
                }
                if (string.IsNullOrEmpty(codeField.text))
                {
                    GameCanvas.startOKDlg("Vui lòng nhập mã code");
                    return;
                }
                // The form closes straight after sending, without waiting for an answer; the
                // failed checks above return early and keep the typed texts on screen.
                GameService.instance().sendTwoTexts(serialField.text, codeField.text);
                close();
                break;
            case 1: close(); break;
        }
    }

    private static void close()
    {
        backToWorld();
        single = null;
    }

    public override void handleInput()
    {
        int up = Main.isPC ? 21 : 2, down = Main.isPC ? 22 : 8;
        bool moved = false;
        if (GameCanvas.keyPress[up])
        {
            focusIndex = focusIndex == 0 ? 1 : 0;
            moved = true;
        }
        else if (GameCanvas.keyPress[down])
        {
            // Down selects the code field from either field, while up switches between the two.
            focusIndex = 1;
            moved = true;
        }
        if (moved) focusCurrent();
        if (GameCanvas.pointerUp)
        {
            if (GameCanvas.isPointerHoldIn(serialField.x, serialField.y, serialField.width, serialField.height)) focusIndex = 0;
            else if (GameCanvas.isPointerHoldIn(codeField.x, codeField.y, codeField.width, codeField.height)) focusIndex = 1;
        }
        base.handleInput();
        GameCanvas.clearKeyPress();
    }
}
