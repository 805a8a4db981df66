/*
 * Builds the requests for logging in, creating accounts and characters, describing the client and
 * fetching game data, images and stored records. Login and account requests start from
 * loginMessage or accountMessage with a sub-command number, the others from a command of their
 * own. A finished message leaves through send, sendRouted or sendToSecond, and that choice is part
 * of each request. Shared state is small: the last login request, the client tag, the client type
 * and the two ping times. Each method catches its own exceptions, so a caller cannot tell that a
 * request failed.
 */
namespace Oriel;

// Login, account and data requests.
public sealed partial class GameService
{
    /// <summary>
    /// Sent as the part before the bar in both version texts of the client information, so changing
    /// it changes what the server receives.
    /// </summary>
    public const string PlatformText = "Pc platform xxx";

    /// <summary>Optional client tag; the tag requests stay silent while it is unset.</summary>
    public static volatile string? clientTag;

    /// <summary>
    /// The last login request sent on the game session, kept in memory until that session closes (never logged or
    /// stored): the data handshake saves the account from it.
    /// </summary>
    public static volatile LoginRequest? lastLoginRequest;

    public void login(string user, string password, string version, int kind)
    {
        try
        {
            // Stored before the message is sent, so it is already in place when an answer arrives.
            // It stays set even if building or sending then fails.
            lastLoginRequest = new LoginRequest(user, password, kind);
            OutgoingMessage m = loginMessage(0);
            MessageWriter w = m.writer;
            w.writeUTF(user);
            w.writeUTF(password);
            w.writeUTF(version);
            w.writeByte(kind);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void registerAccount(string user, string password, string? guestName, string? guestPassword, string? version)
    {
        try
        {
            OutgoingMessage m = loginMessage(1);
            MessageWriter w = m.writer;
            w.writeUTF(user);
            w.writeUTF(password);
            // The two guest fields go out together or not at all: with a null or empty guest name
            // the payload ends after the password.
            if (!string.IsNullOrEmpty(guestName))
            {
                w.writeUTF(guestName);
                w.writeUTF(ClientSettings.Current.guestPassword);
            }
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendClientInfo()
    {
        try
        {
            // A stored client type replaces the one in memory, and -1 leaves the current one in
            // force. This must come before ClientInfo, which writes the type first.
            int stored = RecordStore.loadByteIn("clienttype", 0, 7);
            if (stored != -1) Main.typeClient = stored;
            OutgoingMessage m = ClientInfo(Main.typeClient);
            // Appended after the shared fields, so this request ends with two version texts: first
            // the one with version, then this one with buildVersion.
            m.writer.writeUTF(PlatformText + "|" + GameMidlet.buildVersion);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendClientInfoToSecondServer()
    {
        try
        {
            // Works as in sendClientInfo but keeps the type in SystemServices.clientType, leaving
            // Main.typeClient untouched. The shared fields are sent as they are, with no second
            // version text.
            int stored = RecordStore.loadByteIn("clienttype", 0, 7);
            if (stored != -1) SystemServices.clientType = stored;
            sendToSecond(ClientInfo(SystemServices.clientType));
        }
        catch (Exception) { }
    }

    // The fields both client-information requests share, up to the first version text.
    private static OutgoingMessage ClientInfo(int clientType)
    {
        // Returns the message unsent so that the caller can append to it. The field order is the
        // wire format of both requests, so a field added here shifts what follows in each.
        OutgoingMessage m = loginMessage(2);
        MessageWriter w = m.writer;
        w.writeByte(clientType);
        w.writeByte(Graphics.zoom);
        w.writeBoolean(false);
        w.writeInt(GameCanvas.width);
        w.writeInt(GameCanvas.height);
        w.writeBoolean(TextField.directCharInput);
        w.writeBoolean(GameCanvas.isTouch);
        w.writeUTF(PlatformText + "|" + GameMidlet.version);
        return m;
    }

    public void createGuestAccount(string name)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.QUICK_ACCOUNT_LOGIN);
            m.writer.writeUTF(name);
            m.writer.writeByte(1);
            send(m);
        }
        catch (Exception) { }
    }

    public void createCharacter(string name, int race, int hairStyle)
    {
        try
        {
            OutgoingMessage m = accountMessage(2);
            m.writer.writeUTF(name);
            m.writer.writeByte(race);
            m.writer.writeByte(hairStyle);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void loginFormShown()
    {
        try { send(new OutgoingMessage(Cmd.LOGIN_FORM_SHOWN)); }
        catch (Exception e) { traceFailure(e); }
    }

    public void replyPing()
    {
        try
        {
            send(new OutgoingMessage(Cmd.PING_REPLY_B));
            // Taken after send returns, so a send that throws leaves the earlier time in place.
            // The other ping reply has its own field, and neither overwrites the other's time.
            probeSentA = SystemServices.nowMillis();
        }
        catch (Exception) { }
    }

    public void replyPingAlt()
    {
        try
        {
            send(new OutgoingMessage(Cmd.PING_REPLY_A));
            probeSentB = SystemServices.nowMillis();
        }
        catch (Exception) { }
    }

    public void sendClientTag()
    {
        try
        {
            // The field is volatile and may change at any moment; the local copy makes the null
            // check and the write use the same value.
            string? tag = clientTag;
            if (tag == null) return;
            var m = new OutgoingMessage(Cmd.CLIENT_TAG);
            m.writer.writeUTF(tag);
            send(m);
        }
        catch (Exception) { }
    }

    public void sendClientTagToSecondServer()
    {
        try
        {
            // One read into a local, for the same reason as in sendClientTag; the two methods
            // differ only in leaving through sendRouted here.
            string? tag = clientTag;
            if (tag == null) return;
            var m = new OutgoingMessage(Cmd.CLIENT_TAG);
            m.writer.writeUTF(tag);
            sendRouted(m);
        }
        catch (Exception) { }
    }

    public void requestDataUpdate()
    {
        // Frames that arrive with this command carry the three-byte length, which FrameReader
        // accepts only once the key is in effect.
        try { sendRouted(new OutgoingMessage(Cmd.GAME_DATA)); }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestMapDataUpdate()
    {
        // The map, skill and item data requests are bare sub-commands 6, 7 and 8. Only the map one
        // traces a failure.
        try { sendRouted(accountMessage(6)); }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestSkillDataUpdate()
    {
        try { sendRouted(accountMessage(7)); }
        catch (Exception) { }
    }

    public void requestItemDataUpdate()
    {
        try { sendRouted(accountMessage(8)); }
        catch (Exception) { }
    }

    public void reportDataReady()
    {
        try { send(accountMessage(13)); }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestMapData(int mapId)
    {
        try
        {
            OutgoingMessage m = accountMessage(10);
            m.writer.writeByte(mapId);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestMapBackground(int id)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.BG_ITEM_IMAGE);
            m.writer.writeShort(id);
            sendRouted(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestIcon(int id)
    {
        try
        {
            // Connects the game session first when it is down, a step the other image requests
            // here do not take.
            if (!gameSession.isConnected()) GameCanvas.connectGame();
            var m = new OutgoingMessage(Cmd.ICON_IMAGE);
            m.writer.writeInt(id);
            sendRouted(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestEffectData(int id)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.EFFECT_DATA);
            m.writer.writeShort(id);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestMonsterData(int templateId)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.MONSTER_TEMPLATE_DATA);
            m.writer.writeByte(templateId);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void requestImageByName(string name)
    {
        try
        {
            // On arrival this command is a large frame only in the game session; elsewhere its
            // length is read as two bytes.
            var m = new OutgoingMessage(Cmd.IMAGE_DATA_MESSAGE);
            m.writer.writeUTF(name);
            send(m);
        }
        catch (Exception) { }
    }

    public void requestImageSources(IReadOnlyList<string> sources)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.IMAGE_SOURCE_LIST);
            // The count comes first because the texts that follow vary in length; an empty list
            // still sends a count of 0.
            m.writer.writeShort(sources.Count);
            foreach (string s in sources) m.writer.writeUTF(s);
            sendRouted(m, marksFallback: true);
        }
        catch (Exception) { }
    }

    public void requestResource(int action, IReadOnlyList<string>? ids)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.RESOURCE_DOWNLOAD);
            m.writer.writeByte(action);
            // Ids are written only for action 2 with a list present; otherwise the action byte is
            // the whole payload.
            if (action == 2 && ids != null)
            {
                m.writer.writeShort(ids.Count);
                // Each id is text holding a number: " 12 " goes out as the short 12. One that does
                // not parse throws before sendRouted is reached, so the whole request is dropped,
                // not sent in part.
                foreach (string id in ids) m.writer.writeShort(int.Parse(id.Trim(), System.Globalization.CultureInfo.InvariantCulture));
            }
            sendRouted(m, marksFallback: true);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendStoredData(int action, int recordId, sbyte[]? data)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.CLIENT_RECORD);
            m.writer.writeByte(action);
            // The record id is written for action 1 only. Action 1 with three data bytes gives 1 +
            // 4 + 2 + 3 = 10 bytes.
            if (action == 1) m.writer.writeInt(recordId);
            // Null and empty differ on the wire: null writes nothing, while an empty array writes
            // a length of 0.
            if (data != null)
            {
                m.writer.writeShort(data.Length);
                m.writer.write(data, 0, data.Length);
            }
            send(m);
        }
        catch (Exception) { }
    }
}

/// <summary>What a login request named: the account, its password as typed, and the kind (1: quick play).</summary>
public sealed record LoginRequest(string user, string password, int kind)
{
    // The password never reaches a log line through the record's text.
    public override string ToString() => "LoginRequest { user = " + user + ", kind = " + kind + " }";
}
