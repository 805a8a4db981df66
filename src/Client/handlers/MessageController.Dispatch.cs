namespace Oriel;

// The single entry of incoming messages: the pre-handler, then the first and the second command switch.
public partial class MessageController
{
    /// <summary>Handles one received message on the main thread. No failure of a handler escapes.</summary>
    public void onMessage(Message message)
    {
        sbyte c = 0;
        try
        {
            GameCanvas.messageCountdown = 15;
            Controller2.readMessage(message);
            c = message.command;
            bool reachSecond = true;
            if (c >= -112 && c <= 94) reachSecond = firstSwitch(c, message);
            else if (c == 112) reachSecond = onCommandOutsideTable(message);
            if (reachSecond) secondSwitch(c, message);
        }
        catch (Exception e)
        {
            Log.logLine("onMessage " + c + ": " + e.GetType().Name + " " + e.Message);
        }
        finally
        {
            message.cleanup();
        }
    }

    /// <summary>The first switch. Returns false when a case ended early, so the second switch is skipped.</summary>
    private bool firstSwitch(sbyte c, Message m)
    {
        switch (c)
        {
            // login and screen switching
            case 1: onRegisterResult(m); return true;
            case -26: onServerMessageDialog(m); return true;
            case 2: onOpenCreateCharacter(m); return true;
            case 50: onStoredEntryList(m); return true;

            // forwarding cases
            case -30: messageSubCommand(m); return true;
            case -29: messageNotLogin(m); return true;
            case -28: messageNotMap(m); return true;
            case 20: messageBattlefield(m); return true;
            case 24: messageSetHat(m); return true;
            case 66: messageImageData(m); return true;
            case 90: itemDetails(m); return true;

            // game data
            case -87: onGameData(m); return true;
            case -66: onEffectData(m); return true;

            // downloaded resources and small images
            case -74: onResourceDownload(m); return true;
            case -77: onIconVersions(m.reader!); return true;
            case -67: onIconImage(m); return true;

            default: return dispatchWorld(c, m);
        }
    }

    /// <summary>The second switch on the same command.</summary>
    private void secondSwitch(sbyte c, Message m)
    {
        switch (c)
        {
            case 66: break; // its first-switch case did the work
            default: dispatchWorldLate(c, m); break;
        }
    }
}
