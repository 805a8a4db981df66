namespace Oriel;

// Login and screen-switching messages.
public partial class MessageController
{
    /// <summary>
    /// Set while a registration is unanswered; its answers act only then. Main thread only: it is cleared when the
    /// canvas handles a lost or failed game session and by the reset to login, never by the session's callbacks.
    /// </summary>
    public static volatile bool registrationPending;

    /// <summary>1: the registration result: the quick account is dropped and the stored account logs in, or a text shows.</summary>
    private void onRegisterResult(IncomingMessage m)
    {
        bool ok = m.reader.readBoolean();
        if (!registrationPending)
        {
            Log.logTrace("register result without a registration");
            return;
        }
        registrationPending = false;
        if (!ok)
        {
            string text = m.reader.readUTF();
            endLoginWait();
            GameCanvas.startOKDlg(text);
            return;
        }
        LoginScreen.isQuickPlay = false;
        RecordStore.saveString("userAo" + LoginMenuScreen.selectedServer, "");
        GameCanvas.endDlg();
        GameCanvas.getLoginScreen().loginWithSaved();
    }

    /// <summary>-26: a message dialog; back to the login menu when the login form is current.</summary>
    private void onServerMessageDialog(IncomingMessage m)
    {
        LoginScreen.mode = 2;
        string text = m.reader.readUTF();
        endLoginWait();
        GameCanvas.startOKDlg(text);
        WaitIndicator.hide();
        LoginScreen.formShown = false;
        MapScene.current.decorHidden = false;
        if (GameCanvas.loginScreen != null && GameCanvas.currentScreen == GameCanvas.loginScreen)
            GameCanvas.getLoginMenuScreen().show();
    }

    /// <summary>An answer to the login ends its wait first, so what it opens is not painted under the waiting overlay.</summary>
    private static void endLoginWait()
    {
        Character.inTransit = false;
        LoginScreen.autoLoginPending = false;
    }

    /// <summary>2: opens the character-creation screen; the login that led here has its answer, so its wait ends.</summary>
    private void onOpenCreateCharacter(IncomingMessage m)
    {
        endLoginWait();
        MapScene.current.decorHidden = true;
        LoginScreen.storedLoginSent = false;
        GameScreen.readPart();
        GameCanvas.endDlg();
        CharacterCreateScreen.openedByServer = true;
        CharacterCreateScreen.instance().show();
    }

    /// <summary>50: the panel's list of stored entries.</summary>
    private void onStoredEntryList(IncomingMessage m)
    {
        MessageReader r = m.reader;
        int n = r.readByte();
        Panel.notices.Clear();
        if (n < 1) return;
        for (int i = 0; i < n; i++)
        {
            short id = r.readShort();
            string first = r.readUTF();
            string second = r.readUTF();
            var entry = new NoticeEntry(id, first, second);
            Panel.notices.Add(entry);
            entry.read = RecordStore.loadBytes(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) != null;
        }
    }

    /// <summary>The message for clients that are not logged in: sub-command 2 replaces the server list.</summary>
    public void messageNotLogin(IncomingMessage m)
    {
        try
        {
            MessageReader r = m.reader;
            sbyte sub = r.readByte();
            Log.logTrace("---messageNotLogin : " + sub);
            if (sub != 2) return;
            string text = r.readUTF();
            if (RecordStore.loadByte("AdminLink") == 1) return;
            if (ServerListText.tryParse(text, out string problem) == null)
            {
                Log.logWarning("server list from the server refused: " + problem);
                return;
            }
            LoginMenuScreen.currentListText = text;
            LoginMenuScreen.parseServerList(text);
            sbyte flag = r.readByte();
            Panel.loginListFlag = flag == 1;
            RecordStore.saveByte("AdminLink", r.readByte());
        }
        catch (Exception)
        {
            // ends silently; what was set stays
        }
    }
}
