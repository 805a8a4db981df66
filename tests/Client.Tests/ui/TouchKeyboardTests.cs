/*
 * Checks how TouchKeyboard opens a platform keyboard, polls it and passes the finished text to a
 * Command's text callback. open asks the current engine host for a keyboard handle and keeps it,
 * with the target, in static fields; poll later looks at that handle, delivers once it is done,
 * and lets go of it. The constructor installs a headless host with a keyboard double that records
 * what was opened. Reset and EngineHost.Clear undo this, as the statics outlive the test.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TouchKeyboardTests : IDisposable
{
    /// <summary>
    /// Throws when asked whether it is done, until fail is switched off; from then on it counts as
    /// finished with its text ready.
    /// </summary>
    private sealed class BrokenKeyboard : ITouchKeyboardHandle
    {
        public bool fail = true;
        public string text { get; set; } = "late";
        public bool active { get; set; } = true;
        public bool done => fail ? throw new InvalidOperationException("keyboard gone") : true;
        public bool wasCanceled => false;
    }

    private readonly HeadlessHost host = new(new IdleApp());
    private readonly TouchKeyboardDouble platform = new();
    private readonly List<string> delivered = new();

    public TouchKeyboardTests()
    {
        host.TouchKeyboard = platform;
        EngineHost.Current = host;
        Reset();
    }

    public void Dispose()
    {
        Reset();
        EngineHost.Clear(host);
    }

    private static void Reset()
    {
        TouchKeyboard.keyboard = null;
        TouchKeyboard.target = null;
        TouchKeyboard.hideInput = false;
    }

    /// <summary>
    /// The name in front of the text shows which target received it when a test uses two.
    /// </summary>
    private Command Receiver(string name) => new() { textCallback = t => delivered.Add(name + ":" + t) };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void OpenPassesTextModeAndPlaceholderAndShowsTheInputLine(int mode)
    {
        // Starts as true so that the assert below proves open turned the input line back on.
        TouchKeyboard.hideInput = true;
        var target = Receiver("a");
        TouchKeyboard.open("Tên", mode, "abc", target);

        var (text, givenMode, placeholder, keyboard) = Assert.Single(platform.opened);
        Assert.Equal(("abc", mode, "Tên"), (text, givenMode, placeholder));
        Assert.Same(keyboard, TouchKeyboard.keyboard);
        Assert.Same(target, TouchKeyboard.target);
        Assert.False(TouchKeyboard.hideInput);
        // The requested mode goes to the platform, while this field ends up 0 for all three modes.
        Assert.Equal(0, TouchKeyboard.mode);
        Assert.True(TouchKeyboard.isVisible);
    }

    [Theory]
    [InlineData("xin chào")]
    [InlineData("")]
    public void AFinishedKeyboardDeliversItsTextOnceEvenWhenEmpty(string typed)
    {
        TouchKeyboard.open("", 0, "start", Receiver("a"));
        var k = platform.last;
        // Polling an unfinished keyboard delivers nothing, although it already holds its starting
        // text.
        TouchKeyboard.poll();
        Assert.Empty(delivered);

        k.text = typed;
        k.done = true;
        TouchKeyboard.poll();
        // The second poll finds no keyboard any more, which is what keeps the text from arriving
        // twice.
        TouchKeyboard.poll();
        Assert.Equal(new[] { "a:" + typed }, delivered);
        Assert.Equal("", k.text);
        Assert.Null(TouchKeyboard.keyboard);
    }

    [Fact]
    public void AFinishedKeyboardWithoutATargetIsStillCleared()
    {
        TouchKeyboard.open("", 0, "", null);
        var k = platform.last;
        k.text = "typed";
        k.done = true;
        // Clean-up does not depend on a target: the handle is dropped and its text emptied all the
        // same.
        TouchKeyboard.poll();
        Assert.Null(TouchKeyboard.keyboard);
        Assert.Equal("", k.text);
    }

    [Fact]
    public void ASecondOpenReplacesKeyboardAndTargetAndTheFirstTextIsLost()
    {
        TouchKeyboard.open("", 0, "", Receiver("first"));
        var first = platform.last;
        TouchKeyboard.open("", 1, "", Receiver("second"));
        var second = platform.last;

        // The first keyboard finishes after it was replaced. poll looks only at the handle it
        // holds now, so this text reaches nobody, not even the second target.
        first.text = "one";
        first.done = true;
        TouchKeyboard.poll();
        Assert.Empty(delivered);

        second.text = "2";
        second.done = true;
        TouchKeyboard.poll();
        Assert.Equal(new[] { "second:2" }, delivered);
    }

    [Fact]
    public void ADismissedKeyboardIsNeverDeliveredAndStaysUntilTheNextOpen()
    {
        TouchKeyboard.open("", 0, "", Receiver("a"));
        var k = platform.last;
        k.text = "half";
        // Closed but not done. poll acts on done alone, so the handle neither delivers nor goes
        // away, however often it is polled.
        k.active = false;
        for (int i = 0; i < 5; i++) TouchKeyboard.poll();
        Assert.Empty(delivered);
        Assert.Same(k, TouchKeyboard.keyboard);
    }

    [Fact]
    public void AFailingKeyboardIsKeptAndPolledAgain()
    {
        var broken = new BrokenKeyboard();
        // The fields are set directly because open would take its handle from the platform double
        // instead.
        TouchKeyboard.target = Receiver("a");
        TouchKeyboard.keyboard = broken;
        // The exception must not leave poll, or it would break the caller's loop. The handle and
        // target stay, so the text can still arrive once the keyboard answers again.
        TouchKeyboard.poll();
        Assert.Same(broken, TouchKeyboard.keyboard);
        Assert.Empty(delivered);

        broken.fail = false;
        TouchKeyboard.poll();
        Assert.Equal(new[] { "a:late" }, delivered);
        Assert.Null(TouchKeyboard.keyboard);
    }

    [Fact]
    public void TheDesktopKeyboardNeverShowsNorDelivers()
    {
        host.TouchKeyboard = NoTouchKeyboard.Instance;
        TouchKeyboard.open("", 0, "abc", Receiver("a"));
        for (int i = 0; i < 3; i++) TouchKeyboard.poll();
        Assert.False(TouchKeyboard.isVisible);
        Assert.Empty(delivered);
    }

    [Fact]
    public void WithoutAnEngineOnlyTheTargetIsTaken()
    {
        // With no host there is nobody to supply a keyboard. open still stores the target, the
        // handle stays null, and both isVisible and poll must cope with that.
        EngineHost.Clear(host);
        var target = Receiver("a");
        TouchKeyboard.open("", 0, "abc", target);
        Assert.Same(target, TouchKeyboard.target);
        Assert.Null(TouchKeyboard.keyboard);
        Assert.False(TouchKeyboard.isVisible);
        TouchKeyboard.poll();
        Assert.Empty(delivered);
    }
}
