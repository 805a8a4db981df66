/*
 * Checks the switches of the settings menu: what they do to the client's static flags, which byte
 * they leave in the record store and how the text lists of the panel read afterwards. xUnit builds
 * a new instance for each test case, so the constructor sets up an Android client with a reset
 * record slot before it, and Dispose puts the shared statics back after it. The toggle tests call
 * a switch once or twice and compare flag, stored byte and list entry. The last two tests set
 * device or character flags first and then call the list builders directly.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// they write the same static fields.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class SettingsToggleTests : IDisposable
{
    private readonly TempDataDir dir = new();
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the device flags as they
    /// were before the constructor overwrites them. Moving the reads below those assignments would
    /// make Dispose restore the test's own values.
    /// </summary>
    private readonly bool pc = Main.isPC, android = Main.isAndroid, touch = GameCanvas.isTouch;
    private SoundManager sound => SoundManager.instance;

    public SettingsToggleTests()
    {
        RecordStore.ResetSlot();
        Main.isPC = false;
        Main.isAndroid = true;
        GameCanvas.msgDlg = null;
        Character.clearMyCharacter();
    }

    public void Dispose()
    {
        Main.isPC = pc;
        Main.isAndroid = android;
        GameCanvas.isTouch = touch;
        Character.paintAura = Character.paintAura2 = false;
        GameCanvas.lowGraphic = GameCanvas.lowFps = false;
        GameCanvas.soundOn = true;
        GameScreen.padMode = 0;
        GameScreen.showServerChat = false;
        SoundManager.showDeleteAccount = false;
        GameCanvas.msgDlg = null;
        GameCanvas.currentDialog = null;
        Panel.settingsItems = Panel.functionItems = Array.Empty<string>();
        Character.clearMyCharacter();
        RecordStore.ResetSlot();
        dir.Dispose();
    }

    [Fact]
    public void AurasFlipAndStoreTheirNewValue()
    {
        MainThreadRunner.Run(() =>
        {
            sound.toggleAura();
            Assert.True(Character.paintAura);
            Assert.Equal(1, RecordStore.loadByte("isPaintAura"));
            sound.toggleAura();
            Assert.Equal(0, RecordStore.loadByte("isPaintAura"));
            sound.toggleAura2();
            Assert.True(Character.paintAura2);
            // The first aura was switched on and off again, the second only on, so the marks
            // differ: entry 1 has [x], entry 0 has two blanks between its brackets.
            Assert.StartsWith("[x]   Hào quang sức mạnh", Panel.settingsItems[1]);
            Assert.StartsWith("[  ]   Hào quang đặc biệt", Panel.settingsItems[0]);
        });
    }

    [Fact]
    public void LowGraphicsStoresTheOtherValueAndAsksForARestartEachTime()
    {
        MainThreadRunner.Run(() =>
        {
            sound.toggleLowGraphic();
            Assert.Equal(1, RecordStore.loadByte("lowGraphic"));
            var first = GameCanvas.msgDlg;
            Assert.NotNull(first);
            // Cleared so that the last assertion can only be met by a dialog the second call
            // opens.
            GameCanvas.msgDlg = null;
            sound.toggleLowGraphic();
            // Still 1, because the switch stores the opposite of the running flag and leaves that
            // flag at false. A second call therefore computes the same value again instead of
            // going back to 0.
            Assert.Equal(1, RecordStore.loadByte("lowGraphic"));
            Assert.False(GameCanvas.lowGraphic);
            Assert.NotNull(GameCanvas.msgDlg);
        });
    }

    [Fact]
    public void TheFrameRateEntryIsMarkedWhileTheClientRunsAtSixty()
    {
        MainThreadRunner.Run(() =>
        {
            sound.toggleFps();
            Assert.Equal(1, RecordStore.loadByte("fps"));
            Assert.Equal("[x]   60 FPS", Panel.settingsItems[^1]);
            // The switch derives its value from lowFps, so the test sets the flag by hand to get
            // the other case: false stores 1 and marks the entry, true stores 0 and clears the
            // mark.
            GameCanvas.lowFps = true;
            sound.toggleFps();
            Assert.Equal(0, RecordStore.loadByte("fps"));
            Assert.Equal("[  ]   60 FPS", Panel.settingsItems[^1]);
        });
    }

    [Fact]
    public void HidingServerNoticesStoresOne()
    {
        MainThreadRunner.Run(() =>
        {
            GameScreen.showServerChat = true;
            sound.toggleServerChat();
            Assert.False(GameScreen.showServerChat);
            // The stored byte is the inverse of the flag: 1 while notices are hidden, 0 once they
            // are shown again.
            Assert.Equal(1, RecordStore.loadByte("serverchat"));
            sound.toggleServerChat();
            Assert.Equal(0, RecordStore.loadByte("serverchat"));
        });
    }

    [Fact]
    public void TheAnalogStickFlipsThePadLayout()
    {
        MainThreadRunner.Run(() =>
        {
            // The switch serves two settings; with touch on it changes the pad layout.
            GameCanvas.isTouch = true;
            sound.toggleAnalogOrServerChat();
            Assert.Equal(1, GameScreen.padMode);
            Assert.Equal(1, RecordStore.loadByte("analog"));
            Assert.StartsWith("[x]   Bàn phím ảo", Panel.settingsItems[4]);
        });
    }

    [Theory]
    [InlineData(false, true, true, "[  ]   Bàn phím ảo")]
    [InlineData(false, true, false, "[x]   Thông báo từ máy chủ")]
    [InlineData(true, false, true, "[  ]   Màn hình lớn")]
    public void TheFifthEntryByDevice(bool isPc, bool isAndroid, bool isTouch, string fifth)
    {
        Main.isPC = isPc;
        Main.isAndroid = isAndroid;
        GameCanvas.isTouch = isTouch;
        GameScreen.showServerChat = true;
        sound.buildSettingsTexts();
        // A PC list has five entries and the tested one at index 3; the other devices have six,
        // with it at index 4. The frame rate entry is last in both, hence the index from the end.
        Assert.Equal(fifth, Panel.settingsItems[isPc ? 3 : 4]);
        Assert.Equal(isPc ? 5 : 6, Panel.settingsItems.Length);
        Assert.Equal("[x]   60 FPS", Panel.settingsItems[^1]);
    }

    [Fact]
    public void TheSystemMenuGrowsWithPupilAndDeletion()
    {
        sound.buildSystemMenu();
        Assert.Equal(10, Panel.functionItems.Length);
        Assert.Equal("<color=red>Chức năng Mod</color>", Panel.functionItems[0]);
        Character.myCharacter.hasPupil = true;
        SoundManager.showDeleteAccount = true;
        sound.buildSystemMenu();
        Assert.Equal("Đệ tử", Panel.functionItems[4]);
        Assert.Equal("Xóa tài khoản", Panel.functionItems[^1]);
        // The ten basic entries plus one for the pupil, at index 4, and one for the deletion, at
        // the end.
        Assert.Equal(12, Panel.functionItems.Length);
    }
}
