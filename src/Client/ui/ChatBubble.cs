/*
 * Shows queued messages one at a time, either as a bubble above an anchor or, for a message with a
 * sender, as a strip with a progress bar. addMessage sets how long a message lasts and queues it;
 * update counts frames, drops the head when its time is up and moves to the next. layout turns the
 * current message into lines and a box, which paint then uses, so layout must run again after the
 * anchor or lift changes. An empty queue stops both update and paint.
 */
namespace Oriel;

/// <summary>A speech bubble over its owner, or a world-chat strip for messages with a sender; messages wait in a queue.</summary>
public class ChatBubble : ActionListener
{
    /// <summary>
    /// Also serves as a marker: restartTimer recognises permanent messages by this exact duration.
    /// </summary>
    public const int PermanentDuration = 10000000;

    public static Image? tailImage;

    public ObjectVector queue = new();
    public ChatMessage? currentMessage;
    public int width = 100;
    public int lineTop;
    public string[]? lines;
    public int anchorX, anchorY;
    public int lift;
    public bool followCamera;
    public int frameCount;
    /// <summary>Updates left, once the queue is empty, before the owner moves the bubble off screen.</summary>
    public int hideCountdown = 200;
    /// <summary>
    /// Kind of the latest message added, not of the one shown; while it is 1, paint draws nothing,
    /// though update goes on counting.
    /// </summary>
    public int lastKind;
    public int boxX, boxY, boxWidth, boxHeight;

    public ChatBubble()
    {
        tailImage ??= GameCanvas.loadImage("/mainImage/myTexture2dgocnhon.png");
    }

    public void addMessage(string text, int kind, Character? sender, bool highlight)
    {
        lastKind = kind;
        // Drops the oldest first, so adding here never grows the queue past eleven.
        if (queue.size() > 10) queue.removeElementAt(0);
        var m = new ChatMessage(text);
        // Kind 0 lasts one update per character but at least 70: a text of 120 characters stays
        // for 120, one of 20 for 70.
        if (kind == 0) m.duration = text.Length;
        if (m.duration <= 69) m.duration = 70;
        if (kind == 3)
        {
            m.duration = 300;
            m.startTime = SystemServices.nowMillis();
            // A progress above 0 holds the message in update, and nothing in this class lowers it.
            // The 300 frames start counting only once it reaches 0. A text of 5 characters starts
            // at 15.
            m.progress = m.progressMax = Math.Clamp(text.Length, 15, 100);
        }
        else if (kind == 1)
        {
            m.duration = PermanentDuration;
        }
        Command? reply = null;
        if (sender != null)
        {
            m.sender = sender;
            m.highlight = highlight;
            // The panel's log gets the message even when world chat is switched off and it is not
            // queued for display.
            GameCanvas.panel?.addChatEntry(m);
            if (GameCanvas.isTouch && Panel.showWorldChat)
                reply = GameScreen.chatLine.replyCommand = new Command(TextResources.textChat, this, 1000, m);
            if (Panel.showWorldChat) queue.addElement(m);
        }
        else
        {
            queue.addElement(m);
        }
        // A lone message is the one on show, so it is laid out at once; later ones are laid out by
        // update when their turn comes.
        if (queue.size() == 1)
        {
            currentMessage = queue.firstElement() as ChatMessage;
            layout();
        }
        // Placed after layout because it needs boxWidth. With a box of 132 on a canvas of 400, 287
        // is below 350, so x is 218; on a canvas of 320 the command keeps its own position.
        if (reply != null && boxWidth + 155 < GameCanvas.width - 50)
        {
            reply.x = GameCanvas.width - boxWidth - 50;
            reply.y = 35;
        }
    }

    public void layout()
    {
        var m = currentMessage;
        if (m == null) return;
        width = GameCanvas.width == 128 ? 128 : 100;
        // At zoom 1 a sender's text stays whole because paintWorldChat scrolls it as a single
        // line.
        if (m.sender != null)
            lines = Graphics.zoom == 1 ? new[] { m.text } : BitmapFont.fontAltWhite.splitLinesToArray(m.text, 120);
        else
            lines = BitmapFont.fontRegular.splitLinesToArray(m.text, width - 10);
        int n = lines.Length;
        lineTop = 7;
        boxX = anchorX - width / 2 - 1;
        // The box grows upwards: for a plain bubble the height cancels the line count, so its
        // bottom stays at anchorY - lift - 10.
        boxY = anchorY - 12 * n - lift - 23;
        boxWidth = m.sender != null ? width + 32 : width + 2;
        boxHeight = m.sender != null ? 12 * n + 18 : 12 * n + 13;
    }

    public void update()
    {
        if (queue.size() == 0 || (currentMessage != null && currentMessage.progress != 0)) return;
        frameCount++;
        if (currentMessage == null || frameCount < currentMessage.duration) return;
        frameCount = 0;
        queue.removeElementAt(0);
        // After the last message currentMessage keeps the old object, but the empty queue stops it
        // being drawn.
        if (queue.size() == 0) return;
        currentMessage = queue.firstElement() as ChatMessage;
        layout();
    }

    /// <summary>Restarts the shown message's timer; permanent messages then last 10 frames.</summary>
    internal void restartTimer(bool currentOnly)
    {
        frameCount = 0;
        // Shortens the shown message whatever its kind; the other branch touches only permanent
        // ones, wherever they wait in the queue.
        if (currentOnly)
        {
            if (currentMessage != null) currentMessage.duration = 10;
            return;
        }
        for (int i = 0; i < queue.size(); i++)
            if (queue.elementAt(i) is ChatMessage m && m.duration == PermanentDuration) m.duration = 10;
    }

    public void clear()
    {
        lines = null;
        queue.removeAllElements();
    }

    public void perform(int action, object? argument)
    {
        if (action == 1000) ChatPopup.instance.openChat(GameScreen.instance, TextResources.textChatPlayer);
    }

    public void paint(Graphics g, int dx, int dy, int side)
    {
        if (queue.size() == 0) return;
        g.translate(dx, dy);
        if (lines != null && lines.Length > 0 && lastKind != 1) paintBody(g, side);
        g.translate(-dx, -dy);
    }

    private void paintBody(Graphics g, int side)
    {
        var scene = MapScene.current;
        // This changes the anchor itself, so the owner must set it again in world coordinates
        // before each paint, or the camera offset is subtracted twice.
        if (followCamera)
        {
            anchorX -= scene.cameraX;
            anchorY = anchorY - scene.cameraY + 35;
        }
        var sender = currentMessage?.sender;
        if (sender != null)
        {
            paintWorldChat(g, currentMessage!, sender);
            return;
        }
        PopupBubble.paintFrame(g, boxX, boxY, boxWidth, boxHeight, 0xFFFFFF, false);
        g.drawRegion(tailImage, 0, 0, 9, 8, side == 1 ? Graphics.TRANSFORM_NONE : Graphics.TRANSFORM_FLIP_H,
            side == 1 ? anchorX - 18 : anchorX + 17, anchorY + lineTop - lift - 18, Graphics.ANCHOR_TOP | Graphics.ANCHOR_CENTER_X);
        int n = lines!.Length;
        // A colour carries over to the following lines until another line sets one; -1 applies
        // until then.
        int colour = -1;
        for (int j = 0; j < n; j++)
        {
            var line = LineMarkup.parse(lines[j]);
            if (line.colour is int c) colour = c;
            // Lines are placed up from the bottom: three lines get offsets of -36, -24 and -12.
            fontFor(colour).drawString(g, line.text, anchorX, anchorY + lineTop - lift - 24 + 12 * (j - n), BitmapFont.ALIGN_CENTER);
        }
    }

    private static BitmapFont fontFor(int colour) => colour == 8 ? BitmapFont.fontRegular : Panel.fontForColour(colour);

    private void paintWorldChat(Graphics g, ChatMessage m, Character sender)
    {
        bool zoom1 = Graphics.zoom == 1, touch = GameCanvas.isTouch;
        SystemServices.paintTranslucentBox(g, boxX - 23, boxY - (zoom1 ? 0 : 5), boxWidth + 25,
            boxHeight + (zoom1 ? 0 : 10) + (touch ? 0 : 14));
        int barWidth = boxWidth + (SystemServices.clientType == 1 ? 28 : 25);
        // Works out to the translucent box's lower edge at either zoom, since away from zoom 1
        // that box starts 5 higher and is 10 taller.
        int barY = boxY + boxHeight + (touch ? 0 : 14) - (zoom1 ? 5 : 0) + 5;
        foreach (string raw in lines!)
        {
            g.setColor(0x442211);
            g.fillRect(boxX - 23, barY, barWidth, 2);
            g.setColor(0x00AAEE);
            // A progressMax of 0 would divide by zero, so it gives an empty bar. Otherwise the
            // division rounds down: a bar of 157 at 30 of 60 fills 78.
            g.fillRect(boxX - 23, barY, m.progressMax == 0 ? 0 : Math.Max(0, barWidth * m.progress / m.progressMax), 2);
            // At progress 0 only the empty bar is drawn, without head, name or text.
            if (m.progress == 0) continue;
            sender.paintHead(g, boxX + 5, boxY + boxHeight / 2, 0);
            (m.highlight ? BitmapFont.fontAltYellow2 : BitmapFont.fontAltGreen3)
                .drawString(g, sender.name, boxX + 12, boxY + (zoom1 ? 3 : -3), BitmapFont.ALIGN_LEFT);
            if (!touch)
                BitmapFont.fontAltGreen2.drawString(g, TextField.directCharInput ? "Nhấn Y để chat" : "Nhấn # để chat",
                    boxX + boxWidth / 2 + 10, boxY + boxHeight, BitmapFont.ALIGN_CENTER);
            string text = LineMarkup.parse(raw).text;
            if (zoom1)
            {
                var f = BitmapFont.fontAltWhite;
                ScrollingLine.paint(g, text, boxX + 14, boxY + boxHeight / 2 + 2 - f.getHeight() / 2, boxWidth - 16, f.getHeight(), f);
            }
            else
            {
                string[] wrapped = BitmapFont.fontAltWhite.splitLinesToArray(text, 120);
                for (int k = 0; k < wrapped.Length; k++)
                    BitmapFont.fontAltWhite.drawString(g, wrapped[k], boxX + 12, boxY + 9 + 12 * k, BitmapFont.ALIGN_LEFT);
                WidgetDraw.clipToCanvas(g);
            }
        }
    }
}
