namespace Oriel;

// Clan, friend and chat requests.
public sealed partial class GameService
{
    public void clanAction(int action, int emblemId, string? text)
    {
        try
        {
            Message m = WithByte(-46, action);
            if (action == 2 || action == 4)
            {
                m.writer!.writeByte(emblemId);
                m.writer.writeUTF(text!);
            }
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void searchClan(string name) => Logged(() => WithText(-47, name));

    public void clanMessage(int action, string? text, int id)
    {
        try
        {
            Message m = WithByte(-51, action);
            if (action == 0) m.writer!.writeUTF(text!);
            else if (action == 2) m.writer!.writeInt(id);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void setMemberRole(int memberId, int role)
    {
        try
        {
            Message m = WithInt(-56, memberId);
            m.writer!.writeByte(role);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void clanInvite(int action, int playerId, int first, int second)
    {
        try
        {
            Message m = WithByte(-57, action);
            if (action == 0)
            {
                m.writer!.writeInt(playerId);
            }
            else if (action == 1 || action == 2)
            {
                m.writer!.writeInt(first);
                m.writer.writeInt(second);
            }
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void donateForClanMessage(int messageId) => Logged(WithInt(-54, messageId));

    public void answerJoinApplication(int messageId, int answer)
    {
        try
        {
            Message m = WithInt(-49, messageId);
            m.writer!.writeByte(answer);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void clanPanelRequest() => Plain(-55);

    public void friendAction(int action, int playerId)
    {
        try
        {
            Message m = WithByte(-80, action);
            if (playerId != -1) m.writer!.writeInt(playerId);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void enemyAction(int action, int playerId)
    {
        try
        {
            Message m = WithByte(-99, action);
            if (action == 1 || action == 2) m.writer!.writeInt(playerId);
            send(m);
        }
        catch (Exception) { }
    }

    /// <summary>Map chat; a text that the assistant claims as one of its commands is not sent.</summary>
    public void chat(string text)
    {
        try
        {
            if (MapTravel.handleCommand(text) || AutoKillConfig.handleCommand(text)) return;
            send(WithText(44, text));
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void chatToPlayer(string text, int playerId)
    {
        try
        {
            Message m = WithInt(-72, playerId);
            m.writer!.writeUTF(text);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void chatToWorld(string text) => Logged(() => WithText(-71, text));

    public void flagAction(int action, int flag)
    {
        try
        {
            Message m = WithByte(-103, action);
            if (action != 0) m.writer!.writeByte(flag);
            send(m);
        }
        catch (Exception) { }
    }

    public void duel(int action, int kind, int playerId)
    {
        try
        {
            Message m = WithByte(-59, action);
            m.writer!.writeByte(kind);
            m.writer.writeInt(playerId);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendChallenge(int value)
    {
        try { send(WithInt(-118, value)); }
        catch (Exception) { }
    }
}
