namespace Oriel;

// NPC menu, dialog and form requests.
public sealed partial class GameService
{
    public void openNpcMenu(int npcId) => Logged(WithShort(33, npcId));

    public void confirmNpcMenu(int npcId, int option)
    {
        try
        {
            Message m = WithShort(32, npcId);
            m.writer!.writeByte(option);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void chooseMenu(int npcId, int menuId, int option)
    {
        try
        {
            Log.logTrace("menuid: " + npcId);
            Message m = WithByte(22, npcId);
            m.writer!.writeByte(menuId);
            m.writer.writeByte(option);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void answerServerMenu(int optionId) => Logged(WithShort(27, optionId));

    public void answerServerInput(int inputId, string text)
    {
        try
        {
            Message m = WithShort(88, inputId);
            m.writer!.writeUTF(text);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendInputForm(IReadOnlyList<string> fields)
    {
        try
        {
            Message m = WithByte(-125, fields.Count);
            foreach (string f in fields) m.writer!.writeUTF(f);
            send(m);
        }
        catch (Exception) { }
    }

    public void sendIdentity(string day, string month, string year, string address, string idNumber,
        string issueDate, string issuePlace, string account, string password)
    {
        try
        {
            var m = new Message(42);
            foreach (string t in new[] { day, month, year, address, idNumber, issueDate, issuePlace, account, password })
                m.writer!.writeUTF(t);
            send(m);
        }
        catch (Exception) { }
    }

    public void sendTwoTexts(string first, string second)
    {
        try
        {
            Message m = accountMessage(16);
            m.writer!.writeUTF(first);
            m.writer.writeUTF(second);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendTextWithValue(string text, int value)
    {
        try
        {
            Message m = accountMessage(18);
            m.writer!.writeInt(value);
            m.writer.writeUTF(text);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendProtectionCode(int code) => AccountInt(37, code);

    public void sendNumber(int value) => AccountInt(39, value);

    public void cancelAccountProtection(int code) => AccountInt(41, code);

    private void AccountInt(int sub, int value)
    {
        try
        {
            Message m = accountMessage(sub);
            m.writer!.writeInt(value);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendText17(string text) => Logged(() => WithText(17, text));

    public void sendText53(string text) => Logged(() => WithText(53, text));

    public void sendValue37(int value) => Logged(WithInt(37, value));

    public void sendAction50() => Plain(50);

    public void sendValue76(int value) => Logged(WithInt(76, value));

    public void sendValue77(int value) => Logged(WithInt(77, value));

    public void sendCaptchaChar(char c)
    {
        try
        {
            var m = new Message(-85);
            m.writer!.writeChar(c);
            send(m);
        }
        catch (Exception) { }
    }

    public void luckyDraw(int action, int value)
    {
        try
        {
            Message m = WithByte(-127, action);
            if (value != 0) m.writer!.writeByte(value);
            send(m);
        }
        catch (Exception) { }
    }

    public void radarRequest(int action, int id)
    {
        try
        {
            Message m = WithByte(127, action);
            if (id != -1) m.writer!.writeShort(id);
            send(m);
        }
        catch (Exception) { }
    }

    public void panelTextRequest(string text, int index)
    {
        try
        {
            Message m = WithText(-96, text);
            m.writer!.writeByte(index);
            send(m);
        }
        catch (Exception) { }
    }

    public void panelLastEntry()
    {
        try { send(new Message(69)); }
        catch (Exception) { }
    }

    public void panelEntryRequest(int value) => Logged(WithInt(-50, value));

    public void answerPlayerValue(int value) => Logged(WithByte(-41, value));
}
