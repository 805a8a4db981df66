/*
 * Kills the own character, lets the death glide run for 40 frames and checks the command and skill
 * bar the screen is left with. WalkWorld supplies the character, the floor and the list of sent
 * messages. The screen and its commands are shared static state, so they are reset both before and
 * after each test.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The own character's death glide ends in the death options; a revival takes them away again.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class OwnDeathTests : IDisposable
{
    private readonly WalkWorld w = new();
    private readonly GameScreen screen = GameScreen.instance;

    public OwnDeathTests()
    {
        // The caption compared below depends on the chosen language.
        TextResources.setLanguage(0);
        screen.centerCommand = null;
        GameScreen.deathCommand = null;
        GameScreen.skillBarShown = true;
    }

    public void Dispose()
    {
        screen.centerCommand = null;
        GameScreen.deathCommand = null;
        GameScreen.skillBarShown = true;
        w.me.moveLocked = false;
        w.Dispose();
    }

    /// <summary>
    /// The first row dies on the spot, the second glides 40 px aside and 30 px up, and only that
    /// one must report its position.
    /// </summary>
    [Theory]
    [InlineData(300, WalkWorld.FloorY)]
    [InlineData(340, WalkWorld.FloorY - 30)]
    public void TheEndOfTheDeathGlideOffersTheDeathOptions(int x, int y)
    {
        w.me.hp = 50;
        w.me.die(x, y);
        WalkWorld.Frames(w.me, 40);
        Assert.Equal(Character.StateDead, w.me.state);
        Assert.Equal((11038, "Kiệt sức"), (screen.centerCommand?.action, screen.centerCommand?.caption));
        Assert.False(GameScreen.skillBarShown);
        // the glide moved the player: the server hears where it lies
        if (x != 300) Assert.Contains(w.Sent, s => s.StartsWith("-7:", StringComparison.Ordinal));
    }

    [Fact]
    public void ARevivalDropsTheDeathCommandAndShowsTheSkillBar()
    {
        w.me.hp = 50;
        w.me.die(300, WalkWorld.FloorY);
        WalkWorld.Frames(w.me, 40);
        // Makes sure there is a command for the revival to remove; otherwise the null check would
        // prove nothing.
        Assert.NotNull(screen.centerCommand);
        w.me.revive();
        Assert.Null(screen.centerCommand);
        Assert.True(GameScreen.skillBarShown);
    }
}
