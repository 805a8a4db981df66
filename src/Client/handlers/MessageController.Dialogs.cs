/*
 * Turns server messages into dialogs, popups and screen state on the shared GameCanvas and
 * GameScreen objects. Each handler reads a leading field or action byte that decides which further
 * fields follow, so reads must keep the message order. Buttons are Command objects carrying an
 * action id and an optional argument, and their effect happens later, when the command is
 * performed. The picture challenge and the summoned creature span several messages, with their
 * state held on GameScreen and CaptchaCreature in between.
 */
namespace Oriel;

// The questions, large messages, restart and return boxes, the picture challenge and the summoned creature.
public partial class MessageController
{
    private static void onYesNoDialog(MessageReader r)
    {
        sbyte action = r.readByte();
        GameCanvas.menu.showing = false;
        // A non-zero action only closes the menu, and no question follows in the message.
        if (action != 0) return;
        string question = r.readUTF();
        string argument = r.readUTF();
        // The server's argument travels with the yes command alone; the no command carries null.
        GameCanvas.startDlg(question, new Command("Có", GameCanvas.instance, ActionId.SERVER_QUESTION_YES, argument),
            new Command("Không", GameCanvas.instance, ActionId.SERVER_QUESTION_NO, null));
    }

    private static void onBigMessage(MessageReader r)
    {
        GameCanvas.endDlg();
        short face = r.readShort();
        string text = r.readUTF();
        var speaker = new Npc(-1, 0, 0, 0, 0, 0) { avatarId = face };
        MessagePopup.showSecond(text, 100000, speaker);
        // Relies on showSecond having just set currentSecond, so this must stay after that call.
        MessagePopup popup = MessagePopup.currentSecond!;
        sbyte kind = r.readByte();
        int w = GameCanvas.width, h = GameCanvas.height;
        if (kind == 0)
        {
            popup.leftCommand = new Command("Đóng", popup, 1001, null, w / 2 - 35, h - 35);
        }
        else if (kind == 1)
        {
            string address = r.readUTF();
            string caption = r.readUTF();
            // On a screen 320 wide and 240 high the two buttons sit at x 85 and 171, y 205; the
            // single button of kind 0 sits at x 125.
            popup.leftCommand = new Command(caption, popup, 1000, address, w / 2 - 75, h - 35);
            popup.rightCommand = new Command("Đóng", popup, 1001, null, w / 2 + 11, h - 35);
        }
    }

    private static void onReturnToLogin()
    {
        GameCanvas.endDlg();
        GameCanvas.getLoginMenuScreen().show();
    }

    public const string RestartText = "Xin khởi động lại game để cập nhật dữ liệu";

    /// <summary>The downloaded data goes; accounts and settings stay (as at a zoom change).</summary>
    private static void onClientType(MessageReader r)
    {
        Main.typeClient = r.readByte();
        // Clearing comes before the two saves below, so that it cannot remove the values just
        // written.
        ZoomRecords.clearExceptKept();
        RecordStore.saveByte("clienttype", Main.typeClient);
        RecordStore.saveByte("lastZoomlevel", Graphics.zoom);
        GameCanvas.startOKDlg(RestartText, ActionId.QUIT_GAME, null);
    }

    private static void onCaptcha(MessageReader r)
    {
        sbyte action = r.readByte();
        GameScreen screen = GameScreen.instance;
        switch (action)
        {
            case 0:
                int length = r.readInt();
                // Checked before the array is allocated, so a negative or oversized length throws
                // without touching the challenge state.
                if (length < 0 || length > r.available())
                    throw new InvalidDataException("captcha picture of " + length + " bytes with " + r.available() + " left");
                var data = new sbyte[length];
                r.read(data, 0, length);
                // An undecodable picture throws here, before the typed text, letters and right
                // command are changed.
                GameScreen.captchaImage = Image.createImage(data, 0, length) ?? throw new InvalidDataException("captcha picture unreadable");
                GameScreen.captchaTyped = "-----";
                GameScreen.captchaLetters = r.readUTF();
                // One cell per letter: a five-letter challenge gets five zeroed cells.
                GameScreen.captchaCellState = new int[GameScreen.captchaLetters.Length];
                GameScreen.captchaMonster = new Monster();
                screen.rightCommand = null;
                break;
            case 1:
                CaptchaCreature.diving = true;
                break;
            case 2:
                CaptchaCreature.leaveNow = true;
                // Undoes the null set by action 0, bringing back the command held in
                // savedRightCommand.
                screen.rightCommand = GameScreen.savedRightCommand;
                break;
        }
    }

    private static void onSummonCreature(MessageReader r)
    {
        var scene = MapScene.current;
        sbyte action = r.readByte();
        GameScreen screen = GameScreen.instance;
        if (action == 0)
        {
            short mapId = r.readShort();
            short value = r.readShort();
            // Read unsigned, so zones above 127 stay positive: a byte of 200 gives 200, not -56.
            int zone = r.readUnsignedByte();
            int summoner = r.readInt();
            // The text is not used, but it has to be read to reach the position behind it.
            r.readUTF();
            short x = r.readShort();
            short y = r.readShort();
            sbyte kind = r.readByte();
            // Size and position are set before any start call below, so the summon starts with
            // this message's values.
            screen.summonBig = kind == 1;
            screen.summonX = x;
            screen.summonY = y;
            if (summoner != Character.myCharacter.charId)
            {
                // Another player's summon plays fully only in the same map and zone; elsewhere it
                // shows just the sky form, and only from zoom 2 on.
                if (mapId == scene.mapId && zone == scene.zoneId) screen.startSummon(false);
                else if (Graphics.zoom >= 2) screen.startSummonSky();
            }
            else
            {
                GameCanvas.panel?.hidePanelNow();
                screen.startSummon(true);
            }
            // Remembered even when nothing was shown, because the ending action compares this
            // place with the player's current one.
            screen.summonMapId = mapId;
            screen.summonValue = value;
            screen.summonZoneId = zone;
        }
        else if (action == 1)
        {
            // A summon made in zone 2 while the player now stands in zone 3 skips endSummon and
            // just drops both flags.
            if (screen.summonMapId == scene.mapId && screen.summonZoneId == scene.zoneId) screen.endSummon();
            else screen.summonShown = screen.summonBig = false;
        }
    }
}
