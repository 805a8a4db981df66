/*
 * Gives incoming messages their first reading and holds the handlers for pings, stored records,
 * logins, forms and server changes. readMessage finds the command's entry in preStage, which runs
 * the handler, and an exception thrown there ends in its catch. The login and server handlers work
 * through flags on LoginScreen, LoginMenuScreen and MessageController, so the order in which they
 * set flags, open screens and send messages matters. Records go to RecordStore under decimal
 * names, and serverRecordFits decides whether a new one may be written.
 */
namespace Oriel;

/// <summary>The pre-handler: the first stage of every incoming message, for its own commands.</summary>
public static partial class Controller2
{
    /// <summary>Runs the pre-handler's entry of the command; any other message is left unread.</summary>
    public static void readMessage(IncomingMessage message)
    {
        // A failing handler is not undone: what it changed before the throw stays, and the caller
        // learns nothing of the failure.
        try
        {
            preStage.find(message.command)?.run(message);
        }
        catch (Exception e)
        {
            Log.logNothing("readMessage " + message.command + ": " + e.Message);
        }
    }

    private static void onAutoPlay(MessageReader r) => GameScreen.autoPlay = r.readByte() == 1;

    private static void onPingReplyB()
    {
        // The send time must have been stored when the probe left: sent at 1000 and answered at
        // 1080 gives a delay of 80 ms. The clock is read before the reply is sent, so sending adds
        // nothing to it.
        GameService.probeDelayA = SystemServices.nowMillis() - GameService.probeSentA;
        GameService.instance().replyPing();
    }

    private static void onPingReplyA()
    {
        GameService.probeDelayB = SystemServices.nowMillis() - GameService.probeSentB;
        GameService.instance().replyPingAlt();
    }

    /// <summary>
    /// Kind 0 stores bytes under an id and kind 1 asks for them back; any other kind is ignored.
    /// </summary>
    private static void onClientRecord(MessageReader r)
    {
        sbyte kind = r.readByte();
        if (kind == 0)
        {
            int id = r.readInt();
            short n = r.readShort();
            // Checked before the array is made, so a false length cannot cause an allocation
            // larger than the message; 0 is accepted and gives an empty record.
            if (n < 0 || n > r.available()) throw new InvalidDataException("record length " + n);
            var bytes = new sbyte[n];
            r.read(bytes);
            string name = recordName(id);
            if (serverRecordFits(name, n)) RecordStore.saveBytes(name, bytes);
            else if (!serverRecordRefused)
            {
                serverRecordRefused = true;
                Log.logWarning("server record " + name + " refused: the server's records are full");
            }
        }
        else if (kind == 1)
        {
            int id = r.readInt();
            sbyte[]? bytes = RecordStore.loadBytes(recordName(id));
            // A missing record is answered too, with -1 in place of the id and no bytes, so the
            // request does not stay without a reply.
            if (bytes != null) GameService.instance().sendStoredData(1, id, bytes);
            else GameService.instance().sendStoredData(1, -1, null);
        }
    }

    /// <summary>
    /// The invariant culture keeps the name the same under any system language, which matters
    /// because records are found again by this text.
    /// </summary>
    private static string recordName(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Bounds of the records the server stores on the client: count, bytes each, bytes in all.</summary>
    public const int MaxServerRecords = 64, MaxServerRecordBytes = 32 * 1024, MaxServerRecordTotal = 1024 * 1024;

    /// <summary>Set once a server record was refused, so the refusal is logged once a run.</summary>
    public static bool serverRecordRefused;

    /// <summary>A record named by a decimal id, as the server names them.</summary>
    private static bool isServerRecordName(string name) =>
        int.TryParse(name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int id)
        && recordName(id) == name;

    /// <summary>True when writing <paramref name="size"/> bytes under the name keeps the server's records within bounds.</summary>
    private static bool serverRecordFits(string name, int size)
    {
        if (size > MaxServerRecordBytes) return false;
        // Only names that survive a round trip through int are counted: "7" is, while "007" is
        // not, since it would come back as "7".
        Dictionary<string, long> stored = RecordStore.recordSizes(isServerRecordName);
        // A record about to be overwritten must not count twice: with 64 stored, rewriting one
        // gives 63 + 1 and fits, while a new name gives 65 and is refused. Its old size leaves the
        // total in the same way.
        stored.Remove(name);
        return stored.Count + 1 <= MaxServerRecords && stored.Values.Sum() + size <= MaxServerRecordTotal;
    }

    private static void onImageSourceList(MessageReader r)
    {
        // The product below is computed as an int, so even 32767 entries give 98301 without
        // overflow.
        short n = r.readShort();
        // each entry takes at least a 2-byte name length and its version byte
        if (n < 0 || n * 3 > r.available()) throw new InvalidDataException("image source count " + n);
        var list = new List<ImageSourceEntry>(n);
        for (int i = 0; i < n; i++)
        {
            string name = r.readUTF();
            sbyte version = r.readByte();
            list.Add(new ImageSourceEntry(name, version));
        }
        // Replaced only once the whole message has been read, so a broken one leaves the former
        // list in use; loading and saving come after the new list is in place.
        ImageSourceEntry.serverImageSources = list;
        ImageSourceEntry.loadImageSources();
        ImageSourceEntry.saveImageSources();
    }

    private static void onStoredLogin(MessageReader r)
    {
        sbyte result = r.readByte();
        if (!MessageController.registrationPending)
        {
            Log.logTrace("registration answer without a registration");
            return;
        }
        // Cleared before the result is looked at, so one registration accepts one answer, whether
        // it succeeded or not.
        MessageController.registrationPending = false;
        if (result != 1)
        {
            GameCanvas.endDlg();
            GameCanvas.getLoginMenuScreen().show();
            return;
        }
        LoginScreen.isQuickPlay = false;
        // A missing name or password is sent as an empty text. The last argument is 0 here and 1
        // in onQuickAccountLogin.
        GameService.instance().login(RecordStore.loadString("acc") ?? "", RecordStore.loadString("pass") ?? "", GameMidlet.version, 0);
        LoginScreen.storedLoginSent = true;
    }

    private static void onQuickAccountLogin(MessageReader r)
    {
        string name = r.readUTF();
        LoginScreen.isQuickPlay = true;
        // The connection is started before the two sends below, and the client information goes
        // out ahead of the login.
        GameCanvas.connectGame();
        // The key ends in the selected server, so each server keeps a name of its own.
        RecordStore.saveString("userAo" + LoginMenuScreen.selectedServer, name);
        GameService.instance().sendClientInfo();
        GameService.instance().login(name, "", GameMidlet.version, 1);
    }

    private static void onIdentityForm(MessageReader r)
    {
        sbyte kind = r.readByte();
        GameCanvas.endDlg();
        LoginScreen.formShown = false;
        MapScene.current.decorHidden = false;
        GameCanvas.identityForm ??= new IdentityFormScreen(kind);
        GameCanvas.identityForm.showForm();
    }

    private static void onInputForm(MessageReader r)
    {
        string title = r.readUTF();
        sbyte count = r.readByte();
        // every field takes at least its hint's length and its kind
        if (count * 3 > r.available()) throw new InvalidDataException("input form fields " + count);
        ChatPopup.instance.isShowing = false;
        InputFormScreen form = InputFormScreen.instance();
        // Must come before the loop, which writes into the form's fields by index.
        form.setup(count, title);
        for (int i = 0; i < count; i++)
        {
            form.fields[i].placeholder = r.readUTF();
            // A kind without a mode yields null and leaves the field's input type alone; its byte
            // is consumed either way, so the next hint is read from the right place.
            if (InputFormScreen.modeForKind(r.readByte()) is int mode) form.fields[i].setInputType(mode);
        }
    }

    private static void onServerSwitch(MessageReader r)
    {
        sbyte server = r.readByte();
        // The number is checked against serverNames before anything changes, so an unknown server
        // leaves the selection and the session as they were.
        if (server < 0 || server >= LoginMenuScreen.serverNames.Length)
        {
            Log.logWarning("server switch to unknown server " + server);
            return;
        }
        LoginMenuScreen.selectedServer = server;
        GameCanvas.getLoginMenuScreen().show();
        Session_ME.getInstance().close();
        GameCanvas.endDlg();
        // Set after the old session is closed, with the frame counter back at 0, so that counting
        // starts afresh for this switch.
        LoginMenuScreen.serverSwitchPending = true;
        LoginMenuScreen.serverSwitchFrames = 0;
    }

    /// <summary>Two client values that nothing else reads.</summary>
    public static sbyte clientValueA, clientValueB;

    private static void onClientValues(MessageReader r)
    {
        r.readUTF();
        // Both bytes are optional, and a missing one leaves its field at the earlier value.
        if (r.available() < 1) return;
        clientValueA = r.readByte();
        if (r.available() < 1) return;
        clientValueB = r.readByte();
    }

    public static string advertId1 = "", advertId2 = "";

    private static void onAdvertIds(MessageReader r)
    {
        advertId1 = r.readUTF();
        advertId2 = r.readUTF();
    }

    private static void onSecondLoginWait(MessageReader r)
    {
        short seconds = r.readShort();
        long now = SystemServices.nowMillis();
        LoginScreen.reloginSeconds = seconds;
        // Both fields take the same clock reading, so the time between them starts at exactly 0.
        LoginScreen.reloginTick = now;
        LoginScreen.reloginNow = now;
        GameCanvas.endDlg();
    }

    private static void onTravelScreen(MessageReader r)
    {
        short duration = r.readShort();
        sbyte kind = r.readByte();
        TravelScreen t = TravelScreen.instance();
        // The screen object is obtained from instance(), so values of an earlier trip must be
        // reset before it is shown.
        t.elapsed = 0;
        t.duration = duration;
        t.lastSecond = t.now = SystemServices.nowMillis();
        t.kind = kind;
        t.show();
    }
}
