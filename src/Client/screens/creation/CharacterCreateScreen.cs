/*
 * Builds the character form, holds its choices and sends the finished character to the server.
 * instance() creates the single screen, whose constructor loads the race maps and lays out the
 * name field; show then picks a random race and hair style and makes that race's map current.
 * Commands come back through perform, where creating checks the name before sending and closing
 * ends the session. The choices and the name field are static, so they outlive dropInstance until
 * the next constructor call resets them.
 */
namespace Oriel;

/// <summary>
/// The new character's screen: a name, one of three races and one of three hair styles, with the figure standing on
/// its race's small map behind the form. Creating sends the request and stays current behind the waiting notice.
/// </summary>
public partial class CharacterCreateScreen : Screen, ActionListener
{
    public const int ActionCreate = 8000, ActionClose = 8001, ActionConfirmClose = 10019, ActionCancelClose = 10020;

    public const string CloseQuestion =
        "Bạn sẽ mất tài khoản đang chơi và không thể khôi phục được nếu đổi tài khoản khác, bạn có đồng ý không ?";

    /// <summary>
    /// Built on the first instance() call, which also reads the map resources, so that call costs
    /// more than later ones.
    /// </summary>
    private static CharacterCreateScreen? single;

    /// <summary>Set by the server's request to create a character; the map entry then keeps the part data it has.</summary>
    public static bool openedByServer;
    public static TextField nameField = new();
    /// <summary>
    /// focusRow is 0 for the name, 1 for the race and 2 for the hair style.
    /// </summary>
    public static int selectedRace, selectedHair, focusRow;

    /// <summary>
    /// Indexed by race, then by hair style. The chosen id is both drawn as the figure's head and
    /// sent to the server as the hair choice.
    /// </summary>
    public static readonly int[][] headParts = { new[] { 64, 30, 31 }, new[] { 9, 29, 32 }, new[] { 6, 27, 28 } };
    public static readonly int[] bodyParts = { 2, 13, 8 };
    public static readonly int[] legParts = { 1, 12, 7 };
    /// <summary>
    /// The position in this array is the race, and the loaders use it as the slot in
    /// CharCreationMaps.
    /// </summary>
    public static readonly sbyte[] raceMaps = { 39, 40, 41 };

    public readonly int[] backgroundTypes;
    /// <summary>
    /// Map pixels. The figure is drawn at charY + charLift, while the camera is placed from charY
    /// alone.
    /// </summary>
    public int charX, charY, charLift;
    public int raceRowY, rowGap;
    public int nameFieldY;
    public int animCounter, animFrame;

    public static CharacterCreateScreen instance() => single ??= new CharacterCreateScreen();

    /// <summary>Forgets the single screen, so a later creation builds a fresh one.</summary>
    public static void dropInstance() => single = null;

    /// <summary>Whether the single screen has been built and not forgotten.</summary>
    public static bool hasInstance => single != null;

    public CharacterCreateScreen()
    {
        backgroundTypes = new[] { 0, 4, 8 };
        charLift = 45;
        charX = 168;
        charY = 350;
        int w = GameCanvas.width;
        try
        {
            // A failed tile load skips the decorations too, but the screen still opens:
            // applyRaceMap uses empty arrays for a slot that was not filled.
            if (!GameCanvas.lowGraphic) loadCreationTiles(raceMaps);
            loadCreationDecorations(raceMaps);
        }
        catch (Exception e)
        {
            Log.logError("Tao char loi " + e.Message);
        }
        // charY and charLift change by opposite amounts, so the figure's place on the map stays
        // 350 + 45 = 365 + 30 = 395. The camera and the figure inside the box do shift.
        if (w <= 200)
        {
            GameScreen.layoutMessageBox(128, 100);
            GameScreen.boxY = 10;
            GameScreen.boxX = (w - 128) / 2;
            charY += 15;
            charLift -= 15;
        }
        selectedRace = 1;
        // Takes the login field's width when that screen exists, and 160 otherwise.
        int fieldWidth = w <= 199 ? 60 : GameCanvas.loginScreen?.accountField.width ?? 160;
        nameField = new TextField { width = fieldWidth, height = lineHeight + 2 };
        if (w > 199)
        {
            nameField.x = w / 2 - fieldWidth / 2;
            nameField.y = 35;
        }
        else
        {
            nameField.x = GameScreen.boxX + 45;
            nameField.y = GameScreen.boxY + 12;
        }
        if (!GameCanvas.isTouch) nameField.isFocus = true;
        nameField.setInputType(TextField.ANY);
        nameField.showKeyboardInput = false;
        nameField.placeholder = "Tên nhân vật";
        selectedRace = 1;
        selectedHair = 0;
        focusRow = 0;
        centerCommand = new Command("Tạo mới", this, ActionCreate, null);
        leftCommand = new Command("Đóng", this, ActionClose, null);
        if (!GameCanvas.isTouch) rightCommand = nameField.deleteCommand;
        nameFieldY = nameField.y;
    }

    public override void show()
    {
        LoginScreen.autoLoginPending = false;
        GameCanvas.menu.showing = false;
        GameCanvas.endDlg();
        base.show();
        selectedRace = CommonUtil.randomBetween(0, 3);
        selectedHair = CommonUtil.randomBetween(0, 3);
        // Must follow the choice of race, because it reads selectedRace to pick the map, tile set
        // and background.
        applyRaceMap();
        // paint returns at once while this is set, which would leave the screen undrawn.
        MapScene.current.decorHidden = false;
        nameField.setFocus(true);
    }

    /// <summary>What stops a name from being sent, or null for a name of 5 to 15 UTF-16 units.</summary>
    public static string? nameProblem(string name) => name.Length switch
    {
        0 => "Bạn chưa nhập tên nhân vật",
        < 5 => "Tên nhân vật quá ngắn",
        > 15 => "Tên nhân vật không được quá 15 kí tự",
        _ => null,
    };

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case ActionCreate:
                create();
                break;
            case ActionClose:
                // A quick-play user is asked first, and the session stays open until
                // ActionConfirmClose arrives.
                if (LoginScreen.isQuickPlay)
                {
                    GameCanvas.startDlg(CloseQuestion, new Command("Có", this, ActionConfirmClose, null),
                        new Command("Không", this, ActionCancelClose, null));
                    return;
                }
                Session_ME.getInstance().close();
                GameCanvas.getLoginMenuScreen().show();
                break;
            case ActionConfirmClose:
                Session_ME.getInstance().close();
                GameCanvas.endDlg();
                GameCanvas.getLoginMenuScreen().show();
                break;
            case ActionCancelClose:
                GameCanvas.endDlg();
                break;
        }
    }

    private void create()
    {
        string name = nameField.text;
        string? problem = nameProblem(name);
        // A rejected name ends here, before the waiting notice is shown or a request is sent.
        if (problem != null)
        {
            GameCanvas.startOKDlg(problem);
            return;
        }
        WaitIndicator.show();
        // Sends the head part id, not the hair index: race 1 with hair 2 sends 32.
        GameService.instance().createCharacter(name, selectedRace, headParts[selectedRace][selectedHair]);
    }
}
