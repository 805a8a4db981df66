/*
 * Checks how long a chat bubble keeps each kind of message, how its queue moves on and is limited,
 * and what it draws. Messages go in through addMessage, each update counts one frame, and paint is
 * observed through a RecordingGraphics. xUnit builds a new instance for each case, so the
 * constructor resets the shared UI state every time. The paint tests set the static tail image
 * themselves and clear it again in a finally block.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ChatBubbleTests
{
    public ChatBubbleTests() => UiState.Fresh(320, 240);

    [Fact]
    public void AChatMessageStartsWithTheGreenFontAndTwentyFrames()
    {
        var m = new ChatMessage("hi");
        Assert.Same(BitmapFont.fontRegularGreen2, m.font);
        Assert.Equal(20, m.duration);
    }

    /// <summary>
    /// For kind 0 the length counts once it passes 70: 5 characters still get 70 frames, 120 get
    /// 120. Kind 2 keeps 70 even for 120 characters.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 70)]
    [InlineData(0, 120, 120)]
    [InlineData(2, 120, 70)]
    [InlineData(3, 10, 300)]
    [InlineData(1, 10, ChatBubble.PermanentDuration)]
    public void DurationsByKind(int kind, int length, int frames)
    {
        var b = new ChatBubble();
        b.addMessage(new string('a', length), kind, null, false);
        Assert.Equal(frames, b.currentMessage!.duration);
    }

    [Fact]
    public void AKindZeroMessageIsShownForItsDurationThenTheNextOne()
    {
        var b = new ChatBubble();
        b.addMessage(new string('a', 120), 0, null, false);
        b.addMessage("next", 0, null, false);
        // One update short of the 120 frames the first message still stands; the next update
        // replaces it.
        for (int i = 0; i < 119; i++) b.update();
        Assert.Equal(120, b.currentMessage!.text.Length);
        b.update();
        Assert.Equal("next", b.currentMessage!.text);
        // The queue also holds the message being shown, so 1 means that the finished one was taken
        // out.
        Assert.Equal(1, b.queue.size());
    }

    [Fact]
    public void TheQueueKeepsAtMostEleven()
    {
        var b = new ChatBubble();
        for (int i = 0; i < 12; i++) b.addMessage("m" + i, 0, null, false);
        Assert.Equal(11, b.queue.size());
        // The twelfth message pushes out the oldest, m0, rather than being refused.
        Assert.Equal("m1", ((ChatMessage)b.queue.firstElement()!).text);
    }

    [Fact]
    public void AWorldChatNoticeWithTheSwitchOffStaysOutOfTheBubble()
    {
        // the reply's caption comes from the text tables, so they are loaded here rather than by an earlier test
        TextResources.setLanguage(0);
        Panel.showWorldChat = false;
        var b = new ChatBubble();
        b.addMessage("hello all", 3, new Character { name = "An" }, false);
        Assert.Equal(0, b.queue.size());
        // A notice held back must leave no reply command on the chat line either, or the player
        // could answer something not shown.
        Assert.Null(GameScreen.chatLine.replyCommand);

        Panel.showWorldChat = true;
        b.addMessage("hello all", 3, new Character { name = "An" }, true);
        Assert.Equal(1, b.queue.size());
        var reply = GameScreen.chatLine.replyCommand!;
        Assert.Equal("Chat", reply.caption);
        Assert.Equal(1000, reply.action);
        Assert.Equal(15, b.currentMessage!.progressMax);
    }

    [Fact]
    public void AKindOneMessageHidesTheBubbleEvenWhileAnotherIsShown()
    {
        ChatBubble.tailImage = Image.createImage(9, 8);
        try
        {
            var b = new ChatBubble { anchorX = 100, anchorY = 100 };
            b.addMessage("visible", 0, null, false);
            var g = new RecordingGraphics();
            b.paint(g, 0, 0, 0);
            Assert.NotEmpty(g.recorded);
            b.addMessage("", 1, null, false);
            // The first paint proved that the bubble draws, so an empty record now is due to the
            // kind 1 message. It hides the bubble on arrival, without waiting for its turn in the
            // queue.
            g.recorded.Clear();
            b.paint(g, 0, 0, 0);
            Assert.Equal("visible", b.currentMessage!.text);
            Assert.Empty(g.recorded);
        }
        finally { ChatBubble.tailImage = null; }
    }

    /// <summary>
    /// With the anchor at 100, side 1 puts the tail 18 to the left as drawn, and side 0 puts it 17
    /// to the right, mirrored.
    /// </summary>
    [Theory]
    [InlineData(1, 82, Graphics.TRANSFORM_NONE)]
    [InlineData(0, 117, Graphics.TRANSFORM_FLIP_H)]
    public void TheTailSitsBySide(int side, int tailX, int transform)
    {
        ChatBubble.tailImage = Image.createImage(9, 8);
        try
        {
            var b = new ChatBubble { anchorX = 100, anchorY = 100 };
            b.addMessage("hi", 0, null, false);
            var g = new RecordingGraphics();
            b.paint(g, 0, 0, side);
            var tail = Assert.Single(g.recorded, c => c.op == "region" && c.image == ChatBubble.tailImage);
            Assert.Equal(tailX, tail.x);
            Assert.Equal(transform, tail.transform);
        }
        finally { ChatBubble.tailImage = null; }
    }
}
