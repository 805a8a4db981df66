/*
 * Lets the player flip client options and builds the string arrays that the panel shows for them.
 * A toggle writes its record through RecordStore, changes a static flag owned by another class,
 * then calls buildSettingsTexts, which reads those flags afresh, so a flag has to change before
 * the list is built. Low graphics and frame rate differ: only the record changes, and a dialog
 * asks for a restart. buildSystemMenu and logout stand apart and write no record.
 */
namespace Oriel;

// The settings toggles, each stored as a one-byte record, and the texts of the settings list and the system menu.
public partial class SoundManager
{
    /// <summary>The system menu offers account deletion (the server says so).</summary>
    public static bool showDeleteAccount;

    private const string RestartNotice = "Xin khởi động lại game để cập nhật dữ liệu";

    public static bool onPhone => !Main.isPC || Main.isAndroid;

    public void toggleAura()
    {
        // Written before the flag flips, so the test sees the old value: an aura that is on stores
        // 0, the state it is about to have.
        RecordStore.saveByte("isPaintAura", Character.paintAura ? 0 : 1);
        Character.paintAura = !Character.paintAura;
        buildSettingsTexts();
    }

    public void toggleAura2()
    {
        RecordStore.saveByte("isPaintAura2", Character.paintAura2 ? 0 : 1);
        Character.paintAura2 = !Character.paintAura2;
        buildSettingsTexts();
    }

    public void toggleSound()
    {
        bool wasOn = GameCanvas.soundOn;
        GameCanvas.soundOn = !wasOn;
        if (wasOn)
        {
            stopAll();
            RecordStore.saveByte("isPlaySound", 0);
        }
        else
        {
            initSounds();
            RecordStore.saveByte("isPlaySound", 1);
        }
        buildSettingsTexts();
    }

    /// <summary>Stores the other value; the flag itself changes at the next start.</summary>
    public void toggleLowGraphic()
    {
        // The running flag stays as it is, so the rebuilt list keeps its old mark and a second
        // press before the restart stores the same value again.
        RecordStore.saveByte("lowGraphic", GameCanvas.lowGraphic ? 0 : 1);
        GameCanvas.startOKDlg(RestartNotice, ActionId.QUIT_GAME, null);
        buildSettingsTexts();
    }

    /// <summary>Stores the other value; the frame rate changes at the next start.</summary>
    public void toggleFps()
    {
        RecordStore.saveByte("fps", GameCanvas.lowFps ? 0 : 1);
        GameCanvas.startOKDlg(RestartNotice, ActionId.QUIT_GAME, null);
        buildSettingsTexts();
    }

    public void toggleAnalog()
    {
        // A mode other than 1 becomes 1, so the byte stored below is 0 or 1.
        GameScreen.padMode = GameScreen.padMode == 1 ? 0 : 1;
        RecordStore.saveByte("analog", GameScreen.padMode);
        GameScreen.layoutSkillButtons();
        buildSettingsTexts();
    }

    public void toggleServerChat()
    {
        bool wasShown = GameScreen.showServerChat;
        GameScreen.showServerChat = !wasShown;
        // The byte has the opposite sense to the flag: hiding the chat stores 1, showing it stores
        // 0.
        RecordStore.saveByte("serverchat", wasShown ? 1 : 0);
        buildSettingsTexts();
    }

    public void toggleAnalogOrServerChat()
    {
        if (!onPhone) return;
        if (GameCanvas.isTouch) toggleAnalog();
        else toggleServerChat();
    }

    private static string entry(bool marked, string label) => (marked ? "[x]   " : "[  ]   ") + label;

    public void buildSettingsTexts()
    {
        var items = new List<string>
        {
            entry(Character.paintAura, "Hào quang đặc biệt"),
            entry(Character.paintAura2, "Hào quang sức mạnh"),
            entry(GameCanvas.soundOn, "Âm thanh"),
        };
        if (onPhone)
        {
            items.Add(entry(GameCanvas.lowGraphic, "Cấu hình thấp"));
            // toggleAnalogOrServerChat picks its action by the same isTouch test; the two must
            // agree, or this row would show one setting while the other is switched.
            items.Add(GameCanvas.isTouch ? entry(GameScreen.padMode == 1, "Bàn phím ảo") : entry(GameScreen.showServerChat, "Thông báo từ máy chủ"));
        }
        else
        {
            bool small = Graphics.zoom > 1;
            items.Add(entry(small, small ? "Màn hình nhỏ" : "Màn hình lớn"));
        }
        // A stored "fps" of 1 starts the client at 35 frames a second: the entry is marked while it runs at 60.
        items.Add(entry(!GameCanvas.lowFps, "60 FPS"));
        Panel.settingsItems = items.ToArray();
    }

    public void buildSystemMenu()
    {
        var me = Character.myCharacter;
        var items = new List<string> { "<color=red>Chức năng Mod</color>", "Sổ sưu tầm", "Mini game", "Thông báo" };
        // An optional entry shifts those after it, so positions are not fixed: "Đổi cờ" is at
        // index 5 with a pupil and at 4 without.
        if (me.hasPupil) items.Add("Đệ tử");
        items.AddRange(new[] { "Đổi cờ", "Đổi khu vực", "Chat thế giới", "Tài khoản", "Cấu hình", "Đổi tài khoản" });
        if (LoginScreen.isQuickPlay && me.task is { } task && task.taskId > 1) items.Add("Đăng kí để bảo vệ tài khoản");
        if (showDeleteAccount) items.Add("Xóa tài khoản");
        Panel.functionItems = items.ToArray();
    }

    public void logout()
    {
        Session_ME.getInstance().close();
        GameCanvas.panel?.hidePanel();
        GameCanvas.doResetToLoginScr(GameCanvas.loginScreen);
    }
}
