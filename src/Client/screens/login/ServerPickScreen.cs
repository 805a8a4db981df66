/*
 * Lays out one button per entry of LoginMenuScreen.serverNames in a centred grid and hands the
 * chosen index back to the login menu. show() rebuilds the buttons, the column and row counts and
 * the positions, and the other methods work on those. Taps are tested in tick, while keys move
 * pickFocus and fire the focused button in handleInput. Both ways end in perform, which stores the
 * index and has the login menu apply it and show itself.
 */
namespace Oriel;

/// <summary>Every server of the list as a grid of buttons; picking one moves the session there.</summary>
public class ServerPickScreen : Screen, ActionListener
{
    public Command[] serverButtons = [];
    public Command? chooseCommand;
    public int pickFocus;
    public int pickColumns, pickRows;
    public int cellHeight;

    public ServerPickScreen()
    {
        var scene = MapScene.current;
        scene.backgroundId = scene.randomBackground();
        GameScreen.setupViewport(true, -1, -1);
        scene.cameraX = 100;
        scene.cameraY = 200;
    }

    public override void show()
    {
        SoundManager.instance.stopAll();
        base.show();
        string[] names = LoginMenuScreen.serverNames;
        var buttons = new Command[names.Length];
        // The action number carries the index: 100 + i here, undone in perform. 99 stays free for
        // the choose key, which stands for whichever button has the focus.
        for (int i = 0; i < names.Length; i++) buttons[i] = new Command(names[i], this, 100 + i, null);
        serverButtons = buttons;
        pickFocus = LoginMenuScreen.selectedServer;
        cellHeight = Screen.softKeyHeight;
        pickColumns = GameCanvas.width > 243 ? 3 : 2;
        // Rounds up so a part-filled last row counts: 7 names in 3 columns give (7 + 2) / 3 = 3
        // rows.
        pickRows = (names.Length + pickColumns - 1) / pickColumns;
        int hw = GameCanvas.halfWidth, hh = GameCanvas.halfHeight;
        for (int i = 0; i < buttons.Length; i++)
        {
            // Columns are 81 apart and the grid's full width is halved to centre it: 3 columns
            // start at hw - 121, hw - 40 and hw + 41.
            buttons[i].x = hw + 81 * (i % pickColumns) - pickColumns * 81 / 2;
            buttons[i].y = hh + (cellHeight + 5) * (i / pickColumns) - pickRows * (cellHeight + 5) / 2;
        }
        if (!GameCanvas.isTouch)
        {
            chooseCommand = new Command("Chọn", this, 99, null);
            centerCommand = chooseCommand;
        }
    }

    public override void tick()
    {
        var scene = MapScene.current;
        scene.cameraX++;
        if (scene.cameraX > 3 * GameCanvas.width + 100) scene.cameraX = 100;
        for (int i = 0; i < serverButtons.Length; i++)
        {
            Command b = serverButtons[i];
            if (GameCanvas.isTouch)
            {
                if (b.wasTapped())
                {
                    b.fire();
                    return;
                }
            }
            else
            {
                b.focused = i == pickFocus && GameCanvas.gameTick % 10 < 4;
            }
        }
    }

    public override void handleInput()
    {
        base.handleInput();
        // The column count is 0 until show() has run, and dividing by it would throw.
        int col = pickColumns > 0 ? pickFocus % pickColumns : 0;
        int row = pickColumns > 0 ? pickFocus / pickColumns : 0;
        bool[] keys = GameCanvas.keyPress;
        if (keys[23])
        {
            if (col > 0) pickFocus--;
            keys[23] = false;
        }
        else if (keys[24])
        {
            if (col < pickColumns - 1) pickFocus++;
            keys[24] = false;
        }
        else if (keys[21])
        {
            if (row > 0) pickFocus -= pickColumns;
            keys[21] = false;
        }
        else if (keys[22])
        {
            if (row < pickRows - 1) pickFocus += pickColumns;
            keys[22] = false;
        }
        // The last row may be short: with 7 names in 3 columns, down from 5 gives 8, which becomes
        // 6. An empty list gives 0.
        pickFocus = Math.Clamp(pickFocus, 0, Math.Max(0, serverButtons.Length - 1));
        if (keys[25] && serverButtons.Length > 0)
        {
            keys[25] = false;
            serverButtons[pickFocus].fire();
        }
        GameCanvas.clearKeyPress();
    }

    public override void paint(Graphics g)
    {
        GameCanvas.paintBg(g);
        foreach (Command b in serverButtons) b.paint(g);
        base.paint(g);
    }

    public void perform(int action, object? argument)
    {
        int index = action == 99 ? pickFocus : action - 100;
        // The name list is read again here, so an index from buttons built earlier is checked
        // against the list as it is now.
        if (index < 0 || index >= LoginMenuScreen.serverNames.Length) return;
        LoginMenuScreen.selectedServer = index;
        LoginMenuScreen menu = GameCanvas.getLoginMenuScreen();
        menu.applySelectedServer();
        menu.show();
    }
}
