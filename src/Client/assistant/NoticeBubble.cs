namespace Oriel;

/// <summary>
/// A speech bubble of the world screen that shows queued texts one after another beside the player, with a small
/// avatar, and slides off the top of the screen when its queue is empty. The world screen holds two: the notice
/// bubble (<see cref="GameScreen.infoLine"/>) and the chat bubble (<see cref="GameScreen.chatLine"/>).
/// </summary>
public partial class NoticeBubble
{
    public const int OffScreenY = -40, HideCountdown = 200, LeaveFrames = 20;

    private static NoticeBubble? sharedBubble;

    /// <summary>The instance whose avatar table the canvas recreates; never updated or painted.</summary>
    public static NoticeBubble shared() => sharedBubble ??= new NoticeBubble();

    /// <summary>Small-image numbers by race (rows) and blink frame; column 2 is an NPC portrait.</summary>
    public int[][] avatars = newAvatars();

    public readonly ChatBubble popup = new();
    public int x, y = OffScreenY, targetX, targetY = OffScreenY;
    private int fractionX, fractionY;
    public int facing = 1;
    public int blink;
    private int blinkCounter;
    public bool leaving;
    public bool enabled = true;
    /// <summary>Hidden while a speech dialog of any speaker but the guide shows.</summary>
    public bool hideOnPopup;
    /// <summary>Updates left before the chat panel opens; 0 = nothing pending.</summary>
    public int openPanelDelay;
    public int speakerId;
    public Command? replyCommand;

    public void resetAvatars() => avatars = newAvatars();

    private static int[][] newAvatars() => [new int[3], new int[3], new int[3]];

    private bool isChatBubble => ReferenceEquals(this, GameScreen.chatLine);

    private static int playerScreenX => Character.myCharacter.x - MapScene.current.cameraX;
    private static int playerScreenY => Character.myCharacter.y - MapScene.current.cameraY;

    /// <summary>Beside the player, on the side it looks away from.</summary>
    private static int besidePlayerX => playerScreenX + (Character.myCharacter.dir == 1 ? -20 : 20);

    /// <summary>Queues a notice; the same text twice in a row is queued once.</summary>
    public void addNotice(string text, int kind)
    {
        MapTravel.onNotice(text);
        if (AutoAssistant.luckyDrawOn && text.ToLowerInvariant().Contains("đầy"))
            AutoAssistant.startCollect();
        ObjectVector queue = popup.queue;
        if (queue.size() > 0 && (queue.lastElement() as ChatMessage)?.text == text) return;
        if (queue.size() >= 11)
        {
            for (int i = 0; i < 5; i++) queue.removeElementAt(0);
            popup.currentMessage = queue.firstElement() as ChatMessage;
            popup.layout();
        }
        popup.addMessage(text, kind, null, false);
        if (queue.size() == 1)
        {
            y = 0;
            x = besidePlayerX;
        }
        leaving = false;
    }

    /// <summary>Queues a chat line of another player.</summary>
    public void addChat(string text, Character? speaker, bool flag)
    {
        speakerId = speaker?.charId ?? 0;
        popup.addMessage(text, 3, speaker, flag);
        leaving = false;
    }

    public void clear() => popup.clear();

    /// <summary>Drops the queue and the wrapped lines and starts over the entry timing.</summary>
    private void empty()
    {
        popup.frameCount = 0;
        popup.queue.removeAllElements();
        popup.lines = null;
    }

    public void update()
    {
        ObjectVector queue = popup.queue;
        if (queue.size() == 0 && y != OffScreenY && --popup.hideCountdown <= 0)
        {
            empty();
            // the target goes too, or the glide would bring the bubble straight back
            y = targetY = OffScreenY;
            popup.hideCountdown = HideCountdown;
        }
        if (isChatBubble && GameScreen.overlayShown || !enabled) return;
        glide(ref x, targetX, ref fractionX);
        glide(ref y, targetY, ref fractionY);
        if (++blinkCounter % 5 == 0) blink ^= 1;
        if (popup.currentMessage is not { } current || queue.size() == 0) return;
        if (!leaving) follow(current);
        time(current);
    }

    /// <summary>A quarter of the remaining distance per update, in 4-bit fixed point.</summary>
    private static void glide(ref int position, int target, ref int fraction)
    {
        if (target == position) return;
        int a = fraction + (target - position) * 4;
        fraction = a & 15;
        position += a >> 4;
    }

    private void follow(ChatMessage current)
    {
        if (openPanelDelay > 0 && --openPanelDelay == 0) GameCanvas.panel?.openMessageList();
        if (GameCanvas.gameTick % 3 == 0)
        {
            int half = popup.width / 2, w = GameCanvas.width;
            targetX = besidePlayerX;
            if (targetX <= 24) targetX += half;
            if (targetX >= w - 24) targetX -= half;
            targetY = Math.Max(playerScreenY - 40, 12 * (popup.lines?.Length ?? 0) + 22);
            if (current.sender != null) chatCorner();
        }
        facing = playerScreenX < x ? -1 : 1;
    }

    /// <summary>A chat line's box sits at the top right of the screen.</summary>
    private void chatCorner()
    {
        int w = GameCanvas.width, h = GameCanvas.height;
        if (popup.boxWidth + 155 < w - 50)
        {
            targetY = popup.boxHeight + 10;
            targetX = w - popup.boxWidth / 2 - 60;
            return;
        }
        targetX = w - popup.boxWidth / 2 - 20;
        targetY = w > h || w <= 219 ? popup.boxHeight + 10 : popup.boxHeight + 45;
    }

    private void time(ChatMessage current)
    {
        ObjectVector queue = popup.queue;
        bool chat = current.sender != null;
        if (queue.size() >= 2)
        {
            if (chat ? !countDown(current) : ++popup.frameCount < current.duration) return;
            popup.frameCount = 0;
            queue.removeElementAt(0);
            popup.currentMessage = queue.firstElement() as ChatMessage;
            popup.layout();
            return;
        }
        if (chat)
        {
            if (!countDown(current)) return;
            startLeaving();
            empty();
            replyCommand = null;
            return;
        }
        int frame = ++popup.frameCount;
        if (frame >= current.duration) leaving = true;
        if (frame == current.duration) startLeaving();
        else if (frame == current.duration + LeaveFrames)
        {
            empty();
            popup.hideCountdown = HideCountdown;
        }
    }

    private void startLeaving()
    {
        leaving = true;
        targetY = OffScreenY;
        targetX = besidePlayerX;
    }

    /// <summary>A chat line's countdown steps once per 100 ms; true when it has run out.</summary>
    private static bool countDown(ChatMessage m)
    {
        long now = SystemServices.nowMillis();
        if (m.progress > 0 && now - m.startTime >= 100)
        {
            m.progress--;
            m.startTime = now;
        }
        return m.progress <= 0;
    }
}
