namespace Oriel;

/// <summary>A form whose title and fields the server defines; the typed texts go back in field order.</summary>
public class InputFormScreen : WorldFormScreen
{
    private static InputFormScreen? single;

    public int fieldCount;

    /// <summary>The single form, made on first use; "Đóng" drops it.</summary>
    public static InputFormScreen instance() => single ??= new InputFormScreen();

    /// <summary>True while the single form is kept (between its first use and "Đóng").</summary>
    public static bool hasInstance => single != null;

    internal static void resetClassState() => single = null;

    /// <summary>Builds <paramref name="count"/> empty fields under the title and makes the form current.</summary>
    public void setup(int count, string title)
    {
        fieldCount = Math.Max(count, 0);
        int h = GameCanvas.height;
        layoutTitle(title, BitmapFont.fontBoldBrown);
        int n = titleLines.Length;
        int b = 35 * fieldCount + 20 * n;
        boxHeight = b + 20;
        boxY = h - b - 20 * n - 40;
        rightCommand = null;
        fields = new TextField[fieldCount];
        for (int i = 0; i < fieldCount; i++) fields[i] = newField(boxY + 20 * n + 15 + 35 * i, i == 0);
        setCommands(TextResources.textOk);
        show();
    }

    /// <summary>The input mode a server field kind stands for, or null for a kind that keeps the default.</summary>
    public static int? modeForKind(int kind) => kind switch
    {
        0 => TextField.NUMERIC,
        1 => TextField.ANY,
        2 => TextField.PASSWORD,
        _ => null,
    };

    public override void perform(int action, object? argument)
    {
        switch (action)
        {
            case 2:
                if (fields.Any(f => string.IsNullOrEmpty(f.text)))
                {
                    GameCanvas.startOKDlg("Vui lòng nhập đủ thông tin");
                    return;
                }
                GameService.instance().sendInputForm(fields.Select(f => f.text).ToArray());
                backToWorld();
                break;
            case 1:
                backToWorld();
                single = null;
                break;
        }
    }

    public override void handleInput()
    {
        // only the keypad's up and down move the focus here, not the desktop's arrows
        if (fields.Length > 0 && (GameCanvas.keyPress[2] || GameCanvas.keyPress[8]))
        {
            if (GameCanvas.keyPress[2]) focusIndex = focusIndex <= 0 ? fields.Length - 1 : focusIndex - 1;
            else focusIndex = focusIndex >= fields.Length - 1 ? 0 : focusIndex + 1;
            focusCurrent();
        }
        base.handleInput();
        GameCanvas.clearKeyPress();
    }
}
