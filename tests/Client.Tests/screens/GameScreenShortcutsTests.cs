/*
 * Checks what the game screen's letter shortcuts do, calling letterShortcut directly rather than
 * typing through the key update. ChatTestKit.Run supplies a player and a connection, and its
 * helpers return the sent frames and the shown notices as text. A letter is judged by such a frame
 * or notice, by the player's new position, by a flag or by the captions and action numbers of the
 * menu it opens. Those two lists are parallel, so a menu entry is checked by the same index in
 * both.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The letter shortcuts, the quick menu and the earring and training items.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenShortcutsTests
{
    private static string[] MenuCaptions() => GameScreenActionsTests.MenuCaptions();

    private static int[] MenuActions() => GameScreenActionsTests.MenuActions();

    [Fact]
    public void TheAttackLetterTellsTheNewStateAndTheSilentOneOnlyFlips() => ChatTestKit.Run((_, _) =>
    {
        GameScreen screen = GameScreen.instance;
        screen.letterShortcut('a');
        screen.letterShortcut('a');
        Assert.Equal(["Tự Đánh\n[Bật]", "Tự Đánh\n[Tắt]"], ChatTestKit.Notices());
        screen.letterShortcut('u');
        // The second a had switched the attack off, so u turns it on again, and the notice count
        // staying at 2 shows that it did so silently.
        Assert.True(AutoAssistant.autoAttack);
        Assert.Equal(2, ChatTestKit.Notices().Count);
    });

    // bag: "slot:template" entries; the frame or the notice the letter gives
    [Theory]
    [InlineData('b', "4:2098 6:921", "D5 00 03 00 01 04", "")]
    [InlineData('b', "3:921 5:2098", "D5 00 03 00 01 03", "")]
    [InlineData('b', "1:1165", "D5 00 03 00 01 01", "")]
    [InlineData('b', "2:521", "", "Không có bông tai!")]
    [InlineData('t', "2:521", "D5 00 03 00 01 02", "")]
    [InlineData('t', "4:2098", "", "Không có luyện tập tự động")]
    public void TheItemLettersUseTheFirstMatchingBagItem(char letter, string bag, string frame, string notice) =>
        ChatTestKit.Run((r, me) =>
        {
            foreach (string entry in bag.Split(' '))
            {
                string[] p = entry.Split(':');
                ChatTestKit.PutInBag(me, int.Parse(p[0]), int.Parse(p[1]));
            }
            // The lowest bag slot wins, not a preferred template: 2098 in slot 4 beats 921 in slot
            // 6, and 921 in slot 3 beats 2098 in slot 5. The last byte of the frame is that slot.
            // The two letters accept different templates, so an item meant for one gives the other
            // its notice.
            GameScreen.instance.letterShortcut(letter);
            Assert.Equal(frame.Length == 0 ? [] : [frame], ChatTestKit.Frames(r));
            Assert.Equal(notice.Length == 0 ? [] : [notice], ChatTestKit.Notices());
        });

    [Fact]
    public void NoItemIsUsedWhileThePlayerIsDead() => ChatTestKit.Run((r, me) =>
    {
        // Template 921 is one that b does use on a living player, so the empty list comes from the
        // dead state and not from an unsuitable bag.
        ChatTestKit.PutInBag(me, 0, 921);
        me.state = Character.StateDead;
        GameScreen.instance.letterShortcut('b');
        Assert.Empty(r.game.Sent);
    });

    [Theory]
    // "add" and "clrm" are the assistant's own commands: only the empty line goes out
    [InlineData('e', "2C 00 02 00 00")]
    [InlineData('z', "2C 00 02 00 00")]
    [InlineData('f', "1D 00 00")]
    [InlineData('q', "")]
    public void LettersThatSendRequests(char letter, string frames) => ChatTestKit.Run((r, _) =>
    {
        // Hidden first, so that finding the panel shown afterwards is the work of the letter f.
        GameCanvas.panel!.isShown = false;
        GameScreen.instance.letterShortcut(letter);
        // An empty string in a row means that nothing may be sent; a bar would separate several
        // expected frames.
        Assert.Equal(frames.Length == 0 ? [] : frames.Split('|'), ChatTestKit.Frames(r));
        if (letter == 'f') Assert.Equal((3, true), (GameCanvas.panel.type, GameCanvas.panel.isShown));
    });

    /// <summary>
    /// The player starts at (300, 192). The letters d, s and w move it right, down and up by 20,
    /// while x leaves the position as it was.
    /// </summary>
    [Theory]
    [InlineData('d', 320, 192)]
    [InlineData('s', 300, 212)]
    [InlineData('w', 300, 172)]
    [InlineData('x', 300, 192)]
    public void MoveLettersShiftThePlayerTwentyPixels(char letter, int x, int y) => ChatTestKit.Run((_, me) =>
    {
        GameScreen.instance.letterShortcut(letter);
        Assert.Equal((x, y), (me.x, me.y));
    });

    [Fact]
    public void TheCapsuleAndChatLettersReachTheirOwners() => ChatTestKit.Run((_, _) =>
    {
        GameScreen.instance.letterShortcut('c');
        Assert.Equal(1, AutoAssistant.capsuleUses);
        GameScreen.instance.letterShortcut('r');
        ChatPopup chat = ChatPopup.instance;
        // The screen has to be the listener, since a submitted chat line comes back through its
        // onChatSubmitted.
        Assert.Same(GameScreen.instance, chat.listener);
        Assert.Equal("", chat.targetLabel);
    });

    [Fact]
    public void TheQuickMenuShowsTheGameSpeedInForce() => ChatTestKit.Run((_, _) =>
    {
        GameScreen.instance.letterShortcut('m');
        Assert.True(GameCanvas.menu.showing);
        Assert.Equal(["Đổi Khu", "Mặc đồ Nhanh", "xMap", "Tàn Sát Quái", "Tốc Độ Game: 2"], MenuCaptions());
        Assert.Equal([999800, 999803, 999802, 999921, 999910], MenuActions());

        // The line "speed 1.5" changes the speed through the chat path. The caption is made when
        // the menu is opened, so the menu is marked closed and opened again before the fifth entry
        // is read.
        GameScreen.instance.onChatSubmitted("speed 1.5", "");
        GameCanvas.menu.showing = false;
        GameScreen.openQuickMenu();
        Assert.Equal("Tốc Độ Game: 1.5", MenuCaptions()[4]);
    });

    /// <summary>
    /// Opening the outfit menu only offers the sets; the two action numbers tell them apart once an
    /// entry is chosen.
    /// </summary>
    [Fact]
    public void TheOutfitLetterOffersTheTwoSets() => ChatTestKit.Run((_, _) =>
    {
        GameScreen.instance.letterShortcut('p');
        Assert.Equal(["Mặc set 1", "Mặc set 2"], MenuCaptions());
        Assert.Equal([999901, 999902], MenuActions());
    });
}
