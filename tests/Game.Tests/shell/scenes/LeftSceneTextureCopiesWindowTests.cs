using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The window's copies of the menu's textures once a game's tile has been tapped: the menu's pictures go as the game
/// is built, and their copies must not stay while the child plays, even when the game makes no new picture.
/// </summary>
[Collection("Engine")]
public sealed class LeftSceneTextureCopiesWindowTests
{
    [SkippableFact]
    public void The_menus_texture_copies_are_freed_within_the_cookie_games_first_second()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameCookies);
        Assert.True(window.StepUntil(static () => !LwLoader.IsCovering), "the loader's cover never lifted");

        window.Step(60);

        var (copies, dead) = WindowFrames.TextureCopies(window.Backend);
        Assert.True(copies > 0, "the game drew no texture");
        Assert.Equal(0, dead);
    }
}
