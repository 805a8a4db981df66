/*
 * Turns the player's answers to NPC menus, dialogs, forms and account prompts into messages for
 * the server. A method writes its arguments in a fixed order behind the command, then hands the
 * finished message to send, which queues it on the current session under sendGate. Because sending
 * comes last, a failure while writing drops the whole message, and no half-written one goes out.
 * The payload carries no field names, so the order of the writes is the contract with the
 * receiver.
 */
namespace Oriel;

// NPC menu, dialog and form requests.
public sealed partial class GameService
{
    public void openNpcMenu(int npcId) => Logged(WithShort(Cmd.OPEN_NPC_MENU, npcId));

    public void confirmNpcMenu(int npcId, int option)
    {
        try
        {
            OutgoingMessage m = WithShort(Cmd.CONFIRM_NPC_MENU, npcId);
            // Only the low 8 bits of the option are kept: 260 would go out as 4.
            m.writer.writeByte(option);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void chooseMenu(int npcId, int menuId, int option)
    {
        try
        {
            Log.logTrace("menuid: " + npcId);
            OutgoingMessage m = WithByte(Cmd.CHOOSE_MENU, npcId);
            m.writer.writeByte(menuId);
            m.writer.writeByte(option);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void answerServerMenu(int optionId) => Logged(WithShort(Cmd.ANSWER_SERVER_MENU, optionId));

    public void answerServerInput(int inputId, string text)
    {
        try
        {
            OutgoingMessage m = WithShort(Cmd.ANSWER_SERVER_INPUT, inputId);
            m.writer.writeUTF(text);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendInputForm(IReadOnlyList<string> fields)
    {
        try
        {
            // The count goes ahead of the texts so the receiver can tell how many follow; an empty
            // list sends no text at all. A null entry makes writeUTF throw, and then nothing is
            // sent.
            OutgoingMessage m = WithByte(Cmd.INPUT_FORM, fields.Count);
            foreach (string f in fields) m.writer.writeUTF(f);
            send(m);
        }
        catch (Exception) { }
    }

    public void sendIdentity(string day, string month, string year, string address, string idNumber,
        string issueDate, string issuePlace, string account, string password)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.IDENTITY_FORM);
            // No count precedes these nine texts, so their position alone tells them apart;
            // reordering the array would put values in the wrong fields. One null among them stops
            // the whole form.
            foreach (string t in new[] { day, month, year, address, idNumber, issueDate, issuePlace, account, password })
                m.writer.writeUTF(t);
            send(m);
        }
        catch (Exception) { }
    }

    public void sendTwoTexts(string first, string second)
    {
        try
        {
            OutgoingMessage m = accountMessage(16);
            m.writer.writeUTF(first);
            m.writer.writeUTF(second);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendTextWithValue(string text, int value)
    {
        try
        {
            OutgoingMessage m = accountMessage(18);
            // The value is written ahead of the text, the reverse of the parameter order.
            m.writer.writeInt(value);
            m.writer.writeUTF(text);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    public void sendProtectionCode(int code) => AccountInt(37, code);

    public void sendNumber(int value) => AccountInt(39, value);

    public void cancelAccountProtection(int code) => AccountInt(41, code);

    /// <summary>
    /// Shared body of the account requests that carry a single int. The payload is the sub byte,
    /// then four bytes with the highest first: sub 37 with value 1234 gives 37, 0, 0, 4, 210.
    /// </summary>
    private void AccountInt(int sub, int value)
    {
        try
        {
            OutgoingMessage m = accountMessage(sub);
            m.writer.writeInt(value);
            send(m);
        }
        catch (Exception e) { traceFailure(e); }
    }

    /// <summary>
    /// The lambda puts off building the message until Logged runs it, so a failure on a bad text
    /// arises in there and not while the caller's argument is evaluated.
    /// </summary>
    public void sendPromptText(string text) => Logged(() => WithText(Cmd.SEND_PROMPT_TEXT, text));

    public void sendDialogText(string text) => Logged(() => WithText(Cmd.SEND_DIALOG_TEXT, text));

    public void sendChoiceValue(int value) => Logged(WithInt(Cmd.SEND_CHOICE_VALUE, value));

    public void sendDialogConfirm() => Plain(Cmd.SEND_DIALOG_CONFIRM);

    public void sendDialogValue(int value) => Logged(WithInt(Cmd.SEND_DIALOG_VALUE, value));

    public void sendPromptValue(int value) => Logged(WithInt(Cmd.SEND_PROMPT_VALUE, value));

    public void sendCaptchaChar(char c)
    {
        try
        {
            var m = new OutgoingMessage(Cmd.SEND_CAPTCHA_CHAR);
            // Takes two bytes, a zero and the low half of the character code: 'A' becomes 0, 65. A
            // character above 255 loses its high byte.
            m.writer.writeChar(c);
            send(m);
        }
        catch (Exception) { }
    }

    public void luckyDraw(int action, int value)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.LUCKY_DRAW, action);
            // Zero stands for no value: the byte is left out, not written as 0, so the payload
            // length differs between the two cases.
            if (value != 0) m.writer.writeByte(value);
            send(m);
        }
        catch (Exception) { }
    }

    public void radarRequest(int action, int id)
    {
        try
        {
            OutgoingMessage m = WithByte(Cmd.RADAR_DATA, action);
            // Here -1 is the mark for no id; an id of 0 is still written, as two bytes.
            if (id != -1) m.writer.writeShort(id);
            send(m);
        }
        catch (Exception) { }
    }

    public void panelTextRequest(string text, int index)
    {
        try
        {
            OutgoingMessage m = WithText(Cmd.PANEL_TEXT_REQUEST, text);
            m.writer.writeByte(index);
            send(m);
        }
        catch (Exception) { }
    }

    public void panelLastEntry()
    {
        try { send(new OutgoingMessage(Cmd.PANEL_LAST_ENTRY)); }
        catch (Exception) { }
    }

    public void panelEntryRequest(int value) => Logged(WithInt(Cmd.PANEL_ENTRY_REQUEST, value));

    public void answerPlayerValue(int value) => Logged(WithByte(Cmd.ANSWER_PLAYER_VALUE, value));
}
