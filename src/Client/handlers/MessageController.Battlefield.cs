namespace Oriel;

// Commands 20 and 24: the match on the map that the versus bar draws, and the own hat.
public partial class MessageController
{
    /// <summary>The battlefield message: a leading 0 carries one match entry; other values read nothing.</summary>
    public void messageBattlefield(IncomingMessage m)
    {
        try
        {
            if (m.reader.readByte() == 0) battlefield(m, 0);
        }
        catch (Exception) { /* what was set before stays */ }
    }

    /// <summary>One match entry: 0 opens the match, 1 its values, 2 ends it with a screen effect, 4 its marks,
    /// 5 its countdown. Entries about a match that does not exist change nothing.</summary>
    public static void battlefield(IncomingMessage m, int side)
    {
        MessageReader r = m.reader;
        BattleInfo? match = GameScreen.versusMatch;
        switch (r.readByte())
        {
            case 0:
                short code = r.readShort();
                string left = r.readUTF(), right = r.readUTF();
                int max = r.readInt();
                short seconds = r.readShort();
                var opened = new BattleInfo(code, left, right, max, seconds) { state = r.readByte() };
                opened.setMarks(side, 0, 0);
                GameScreen.versusMatch = opened;
                break;
            case 1:
                int a = r.readInt(), b = r.readInt();
                match?.setValues(side, a, b);
                break;
            case 2:
                int v = r.readByte();
                GameScreen.versusMatch = null;
                GameScreen.parseMapEffect(v is 1 or 2 ? v : 0, -1, 0, GameCanvas.halfWidth, GameCanvas.halfHeight, 0, 0, -1, null);
                break;
            case 4:
                int ma = r.readByte(), mb = r.readByte();
                match?.setMarks(side, ma, mb);
                break;
            case 5:
                short s = r.readShort();
                match?.setTimer(side, s);
                break;
        }
    }

    /// <summary>The hat message: a leading 0 carries the own hat; the settings list is rebuilt for it.</summary>
    public void messageSetHat(IncomingMessage m)
    {
        try
        {
            MessageReader r = m.reader;
            if (r.readByte() != 0) return;
            Character.myCharacter.hatId = r.readShort();
            SoundManager.instance.buildSettingsTexts();
        }
        catch (Exception) { /* a short payload changes nothing more */ }
    }
}
