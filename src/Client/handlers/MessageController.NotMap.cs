namespace Oriel;

// The messages that do not depend on the map: the data handshake after a login, the template answers and a
// few notices.
public partial class MessageController
{
    /// <summary>Set by the version message; cleared when the data-ready report for it went out.</summary>
    public static bool handshakeOpen;

    public void messageNotMap(IncomingMessage m)
    {
        MessageReader r = m.reader;
        sbyte sub = 0;
        try
        {
            sub = r.readByte();
            Log.logTrace("---messageNotMap : " + sub);
            switch (sub)
            {
                case 4: onDataVersions(r); break;
                case 6: onMapTemplates(r); break;
                case 7: onSkillTemplates(r); break;
                case 10: onMapTemplate(r); break;
                case 8:
                    Log.logTrace("GET UPDATE_ITEM " + r.available() + " bytes");
                    readItemTemplatesAndSave(r);
                    break;
                case 16: TopUpScreen.instance().show(); break;
                case 18: onRenameRequest(r); break;
                case 20:
                    Character.myCharacter.ownByte2 = r.readByte();
                    GameScreen.infoLine.addNotice("Điểm hiếu chiến của bạn hiện tại là " + Character.myCharacter.ownByte2 + " ", 0);
                    break;
                case 35:
                    GameCanvas.endDlg();
                    GameScreen.resetScreenState();
                    GameScreen.infoLine.addNotice(r.readUTF(), 0);
                    break;
                case 36:
                    GameScreen.activeFlag = r.readByte();
                    Log.logTrace("load Me Active: " + GameScreen.activeFlag);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.error("LOI TAI messageNotMap + " + sub + " " + e.Message);
        }
    }

    /// <summary>4: the server's data versions. Only what differs, or what the record store cannot give back whole, is asked for.</summary>
    private static void onDataVersions(MessageReader r)
    {
        AutoAssistant.onLoginAccepted();
        saveAccountOfLogin();
        GameScreen.autoCombatPending = false;
        GameScreen.serverAutoFight = false;
        LoginScreen.waitVersions = LoginScreen.waitData = LoginScreen.waitMap = LoginScreen.waitSkill = LoginScreen.waitItem = true;
        handshakeOpen = true;
        GameScreen.serverDataVersion = r.readByte();
        GameScreen.serverMapVersion = r.readByte();
        GameScreen.serverSkillVersion = r.readByte();
        GameScreen.serverItemVersion = r.readByte();
        r.readByte();
        bool fromStore = GameScreen.dataFromStore;
        GameService service = GameService.instance();

        if (GameScreen.dataVersion == GameScreen.serverDataVersion && storedBlobsWhole()) LoginScreen.waitVersions = false;
        else
        {
            GameScreen.dataFromStore = false;
            service.requestDataUpdate();
        }

        if (GameScreen.mapVersion == GameScreen.serverMapVersion && storedTemplatesRead("QXmap", fromStore, readMapTemplates, GameScreen.mapVersion))
            LoginScreen.waitMap = false;
        else
        {
            GameScreen.dataFromStore = false;
            service.requestMapDataUpdate();
        }

        if (GameScreen.skillVersion == GameScreen.serverSkillVersion && storedTemplatesRead("QXskill", fromStore, readSkillTemplates, GameScreen.skillVersion))
            LoginScreen.waitSkill = false;
        else
        {
            GameScreen.dataFromStore = false;
            service.requestSkillDataUpdate();
        }

        if (GameScreen.itemVersion == GameScreen.serverItemVersion && storedItemsRead()) LoginScreen.waitItem = false;
        else
        {
            GameScreen.dataFromStore = false;
            service.requestItemDataUpdate();
        }

        completeDataHandshake(fromStore);

        int n = r.fitCount(r.readByte(), 8);
        var thresholds = new long[n];
        for (int i = 0; i < n; i++) thresholds[i] = r.readLong();
        GameScreen.levelPowerThresholds = thresholds;
        Log.logTrace("CAPTION LENT= " + n);
    }

    /// <summary>
    /// The account of the last login request on this connection: a quick play forgets the stored account and keeps
    /// the guest; an account login is kept and the guest of the selected server is forgotten.
    /// </summary>
    private static void saveAccountOfLogin()
    {
        LoginRequest? request = GameService.lastLoginRequest;
        if (request == null) return;
        if (request.kind == 1)
        {
            RecordStore.saveString("acc", "");
            RecordStore.saveString("pass", "");
            return;
        }
        LoginScreen.saveAccount(request);
        RecordStore.saveString("userAo" + LoginMenuScreen.selectedServer, "");
    }

    /// <summary>Whether the data version and the six blobs are stored and each blob reads whole; a damaged blob is dropped.</summary>
    private static bool storedBlobsWhole()
    {
        bool whole = RecordStore.loadBytes("QXdataVersion") is { Length: > 0 };
        foreach (string key in DataBlobKeys)
        {
            sbyte[]? data = RecordStore.loadBytes(key);
            if (data != null && blobReadsWhole(key, data)) continue;
            if (data != null) RecordStore.dropDamaged(key, "QXdataVersion");
            whole = false;
        }
        return whole;
    }

    /// <summary>
    /// Whether the record is there and, when the data comes from the store, reads back whole under the version it
    /// was stored with; a record that does not is dropped with its version.
    /// </summary>
    private static bool storedTemplatesRead(string key, bool fromStore, Action<MessageReader> read, sbyte version)
    {
        sbyte[]? data = RecordStore.loadBytes(key);
        if (data == null) return false;
        if (!fromStore) return true;
        return storedRecordRead(key, key + "Version", data, version, read);
    }

    private static readonly string[] ItemKeys = ["QXitem0", "QXitem1", "QXitem2", "QXitem100"];
    private static readonly sbyte[] ItemKinds = [0, 1, 2, 100];

    private static bool storedItemsRead()
    {
        for (int i = 0; i < ItemKeys.Length; i++)
        {
            string key = ItemKeys[i];
            sbyte[]? data = RecordStore.loadBytes(key);
            if (data == null) return false;
            // the kind byte after the version says what the record fills
            if (data.Length < 2 || data[1] != ItemKinds[i])
            {
                RecordStore.dropDamaged(key, "QXitemVersion");
                return false;
            }
            if (!storedRecordRead(key, "QXitemVersion", data, GameScreen.itemVersion, r => readItemTemplates(r, false))) return false;
        }
        return true;
    }

    // A stored template record: its first byte is the version, and the reader must take every byte.
    private static bool storedRecordRead(string key, string versionKey, sbyte[] data, sbyte version, Action<MessageReader> read)
    {
        try
        {
            if (data.Length == 0 || data[0] != version) throw new InvalidDataException("version");
            var r = new DataReader(data).reader;
            read(r);
            if (r.available() != 0) throw new InvalidDataException(r.available() + " bytes left");
            return true;
        }
        catch (Exception)
        {
            RecordStore.dropDamaged(key, versionKey);
            return false;
        }
    }

    private static void onMapTemplates(MessageReader r) =>
        storeTemplates(r, "GET UPDATE_MAP ", "QXmap", readMapTemplates, () => GameScreen.mapVersion, () => LoginScreen.waitMap = false);

    private static void onSkillTemplates(MessageReader r) =>
        storeTemplates(r, "GET UPDATE_SKILL ", "QXskill", readSkillTemplates, () => GameScreen.skillVersion, () => LoginScreen.waitSkill = false);

    /// <summary>Reads the templates, stores their bytes and then their version, and completes the handshake when it can.</summary>
    private static void storeTemplates(MessageReader r, string logText, string key, Action<MessageReader> read, Func<sbyte> version, Action clearWait)
    {
        Log.logTrace(logText + r.available() + " bytes");
        r.mark(MarkLimit);
        read(r);
        StoreFromMark(r, key);
        RecordStore.saveBytes(key + "Version", [version()]);
        clearWait();
        completeDataHandshake(true);
    }

    /// <summary>
    /// Once per handshake, when the last of the data, map, skill and item waits clears: the stored tables are read
    /// (when asked) and the server hears that the data is ready.
    /// </summary>
    public static void completeDataHandshake(bool readTables)
    {
        if (!handshakeOpen) return;
        if (LoginScreen.waitVersions || LoginScreen.waitMap || LoginScreen.waitSkill || LoginScreen.waitItem) return;
        handshakeOpen = false;
        Log.logTrace(GameScreen.serverDataVersion + "," + GameScreen.serverMapVersion + "," + GameScreen.serverSkillVersion + "," + GameScreen.serverItemVersion);
        if (readTables) GameScreen.readDataTables();
        GameService.instance().reportDataReady();
    }

    /// <summary>18: the server asks for a new character name.</summary>
    private static void onRenameRequest(MessageReader r)
    {
        GameCanvas.loadingMap = false;
        GameCanvas.endDlg();
        int n = r.readInt();
        InputDialog dialog = GameCanvas.inputDlg ??= new InputDialog();
        dialog.show("Nhân vật cần đổi tên", new Command("OK", GameCanvas.instance, ActionId.SEND_TEXT_WITH_VALUE, n), TextField.ANY);
    }
}
