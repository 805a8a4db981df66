namespace Oriel;

// The single entry of incoming messages: the pre-handler, then the first and the second stage's table.
public partial class MessageController
{
    /// <summary>Handles one received message on the main thread. No failure of a handler escapes.</summary>
    public void onMessage(IncomingMessage message)
    {
        sbyte c = 0;
        try
        {
            GameCanvas.messageCountdown = 15;
            Controller2.readMessage(message);
            c = message.command;
            bool reachSecond = firstStage.find(c)?.run(message) ?? true;
            if (reachSecond) secondStage.find(c)?.run(message);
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
}
