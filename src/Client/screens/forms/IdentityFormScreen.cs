namespace Oriel;

/// <summary>
/// The identity registration form the server opens: account, password, date of birth, address and the identity
/// document's number, date and place of issue, sent back as one request.
/// </summary>
public partial class IdentityFormScreen : Screen, ActionListener
{
    public const int BoxWidth = 240, BoxHeight = 233;

    public readonly TextField accountField, passwordField, birthDayField, birthMonthField, birthYearField,
        addressField, idNumberField, issueDateField, issuePlaceField;

    /// <summary>The fields in focus order: password first, account last.</summary>
    public readonly TextField[] focusOrder;

    /// <summary>Index into <see cref="focusOrder"/>; −1 when no field has the focus.</summary>
    public int focusIndex;

    public readonly Command okCommand, exitCommand;
    public int boxX, boxY;

    public IdentityFormScreen(sbyte fillExamples)
    {
        var scene = MapScene.current;
        int w = GameCanvas.width, h = GameCanvas.height;
        scene.backgroundId = scene.randomBackground();
        GameScreen.setupViewport(true, -1, -1);
        scene.cameraX = 100;
        scene.cameraY = 200;

        bool examples = fillExamples == 1;
        // Secrets are never filled in: an example password could be sent as the player's own.
        accountField = field("Tài khoản (trên 5 Kí tự)", 220, TextField.NUMERIC, null);
        passwordField = field("Mật khẩu", 220, TextField.PASSWORD, null);
        birthDayField = field("Ngày sinh", 70, TextField.NUMERIC, examples ? "01" : null);
        birthMonthField = field("Tháng sinh", 70, TextField.NUMERIC, examples ? "01" : null);
        birthYearField = field("Năm sinh", 70, TextField.NUMERIC, examples ? "1990" : null);
        addressField = field("Địa chỉ đăng ký thường trú", 220, TextField.ANY, examples ? "123 đường số 1, Quận 1, TP.HCM" : null);
        idNumberField = field("Số Chứng minh nhân dân hoặc số hộ chiếu", 220, TextField.NUMERIC, examples ? "123456789" : null);
        issueDateField = field("Ngày cấp", 220, TextField.NUMERIC, examples ? "01/01/2005" : null);
        issuePlaceField = field("Nơi cấp", 220, TextField.ANY, examples ? "TP.HCM" : null);
        passwordField.isFocus = true;
        focusOrder = [passwordField, birthDayField, birthMonthField, birthYearField, addressField, idNumberField,
            issueDateField, issuePlaceField, accountField];
        focusIndex = 0;

        okCommand = new Command(TextResources.textOk, this, 2008, null, 260, h - 60);
        exitCommand = new Command("Thoát", this, 1003, null, 260, h - 30);
        if (w < 250)
        {
            (okCommand.x, okCommand.y) = (w / 2 - 80, h - 25);
            (exitCommand.x, exitCommand.y) = (w / 2 + 10, h - 25);
        }
        setSoftKeys();
    }

    private static TextField field(string hint, int width, int mode, string? example)
    {
        var f = new TextField { width = width, height = Screen.lineHeight + 2, placeholder = hint };
        f.setInputType(mode);
        f.setText(example);
        return f;
    }

    /// <summary>The nine texts in the order the request carries them.</summary>
    public string[] sentTexts() =>
    [
        birthDayField.text, birthMonthField.text, birthYearField.text, addressField.text, idNumberField.text,
        issueDateField.text, issuePlaceField.text, accountField.text, passwordField.text,
    ];

    /// <summary>Makes the form current with the password field focused, or none on a touch screen.</summary>
    public void showForm()
    {
        SoundManager.instance.stopAll();
        // a reused form may hold the focus elsewhere: only the field at focusIndex keeps it
        focusOnly(GameCanvas.isTouch ? -1 : 0);
        base.show();
    }

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 2008:
                string[] texts = sentTexts();
                if (texts.Any(string.IsNullOrEmpty))
                {
                    GameCanvas.startOKDlg("Vui lòng điền đầy đủ thông tin");
                    return;
                }
                GameCanvas.startOKDlg("Xin chờ");
                GameService.instance().sendIdentity(texts[0], texts[1], texts[2], texts[3], texts[4], texts[5], texts[6],
                    texts[7], texts[8]);
                break;
            case 1003:
                Session_ME.getInstance().close();
                GameCanvas.getLoginMenuScreen().show();
                break;
        }
    }

    private void setSoftKeys()
    {
        centerCommand = okCommand;
        leftCommand = exitCommand;
    }

    /// <summary>Focuses the field at <paramref name="index"/> of the focus order alone.</summary>
    private void focusOnly(int index)
    {
        focusIndex = index;
        for (int i = 0; i < focusOrder.Length; i++) focusOrder[i].isFocus = i == index;
    }

    private TextField? focusedField() => focusOrder.FirstOrDefault(f => f.isFocus);
}
