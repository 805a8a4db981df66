/*
 * Builds the clan, friend, enemy, chat, flag and duel requests and queues them through send. In
 * several of them the action decides the payload: fields it does not use are left out, not sent as
 * zero, so their arguments are ignored. The branch conditions therefore have to agree with what
 * the receiver reads for each action. Map chat takes a different path, since local command
 * handlers see the text before a message is built.
 */
namespace Oriel;

// Clan, friend and chat requests.
public sealed partial class GameService
{
    public void clanAction(int action, int emblemId, string? text)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.CLAN_ACTION, action);
            // Actions 2 and 4 alone carry the emblem byte and the text, so text may be null for
            // the others. With 2 or 4 a null text makes writeUTF throw; the failure is traced and
            // nothing is sent.
            if (action == 2 || action == 4)
            {
                m.writer.writeByte(emblemId);
                m.writer.writeUTF(text!);
            }
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void searchClan(string name) => Logged(() => WithText(Cmd.SEARCH_CLAN, name));

    public void clanMessage(int action, string? text, int id)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.CLAN_MESSAGE, action);
            // Action 0 carries the text and action 2 the four-byte id; any other action adds
            // neither.
            if (action == 0) m.writer.writeUTF(text!);
            else if (action == 2) m.writer.writeInt(id);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void setMemberRole(int memberId, int role)
    {
        try
        {
            OutgoingMessage m = WithInt(Cmd.SET_MEMBER_ROLE, memberId);
            // The role is cut to its low 8 bits, so -1 goes out as 255.
            m.writer.writeByte(role);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void clanInvite(int action, int playerId, int first, int second)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.CLAN_INVITE, action);
            // The two branches exclude each other: action 0 adds playerId (4 bytes), actions 1 and
            // 2 add the pair first and second (8 bytes), and other actions add nothing.
            if (action == 0)
            {
                m.writer.writeInt(playerId);
            }
            else if (action == 1 || action == 2)
            {
                m.writer.writeInt(first);
                m.writer.writeInt(second);
            }
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void donateForClanMessage(int messageId) => Logged(WithInt(Cmd.DONATE_FOR_CLAN_MESSAGE, messageId));

    public void answerJoinApplication(int messageId, int answer)
    {
        try
        {
            OutgoingMessage m = WithInt(Cmd.ANSWER_JOIN_APPLICATION, messageId);
            m.writer.writeByte(answer);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void clanPanelRequest() => Plain(Cmd.CLAN_PANEL_REQUEST);

    public void friendAction(int action, int playerId)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.FRIEND_ACTION, action);
            // The id decides here, not the action: -1 means no player and leaves the field out, so
            // the caller controls whether it is present.
            if (playerId != -1) m.writer.writeInt(playerId);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void enemyAction(int action, int playerId)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.ENEMY_ACTION, action);
            // Unlike in friendAction, the action decides: with anything but 1 or 2 the playerId is
            // dropped, and with those even -1 is written.
            if (action == 1 || action == 2) m.writer.writeInt(playerId);
            send(m);
        }
        catch (Exception) { }
    }

    /// <summary>Map chat; a text that the assistant claims as one of its commands is not sent.</summary>
    public void chat(string text)
    {
        try
        {
            // MapTravel is asked first; if it claims the text, AutoKillConfig is not called. Both
            // run inside the try, so a handler that throws also keeps the text from being sent.
            if (MapTravel.handleCommand(text) || AutoKillConfig.handleCommand(text)) return;
            send(WithText(Cmd.CHAT, text));
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void chatToPlayer(string text, int playerId)
    {
        try
        {
            OutgoingMessage m = WithInt(Cmd.CHAT_TO_PLAYER, playerId);
            m.writer.writeUTF(text);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void chatToWorld(string text) => Logged(() => WithText(Cmd.CHAT_TO_WORLD, text));

    public void flagAction(int action, int flag)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.FLAG_ACTION, action);
            // Any action but 0 writes the flag, even when the flag itself is 0.
            if (action != 0) m.writer.writeByte(flag);
            send(m);
        }
        catch (Exception) { }
    }

    public void duel(int action, int kind, int playerId)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.DUEL, action);
            m.writer.writeByte(kind);
            m.writer.writeInt(playerId);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendChallenge(int value)
    {
        try { send(WithInt(Cmd.SEND_CHALLENGE, value)); }
        catch (Exception) { }
    }
}
