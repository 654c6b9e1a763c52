using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// A game at rest shows its held picture frame after frame; the textures let go of after its cover lifted (the
/// loader's theme and title, the menu's last pictures) must still have their window copies freed while it rests.
/// </summary>
[Collection("Engine")]
public sealed class HeldFramesTextureCopiesWindowTests
{
    public static TheoryData<MinigameType> GamesAtRest => new() { MinigameType.GameCookies, MinigameType.JobGarage };

    [SkippableTheory]
    [MemberData(nameof(GamesAtRest))]
    public void A_resting_game_frees_the_copies_of_textures_let_go_of_after_its_cover_lifted(MinigameType game)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // Every frame goes into the window, so a frame with no change shows the held picture as on a child's screen.
        WindowFrames.DrawEvery(1);
        try
        {
            RestAndCount(game);
        }
        finally
        {
            WindowDrawingInTests.DrawEveryFourthFrame();
        }
    }

    private static void RestAndCount(MinigameType game)
    {
        using var window = new MenuWindowSession();
        BravikWorld.Jobs.JobsSceneBuilder.Register();
        MenuSession.Open(window.Step);
        MenuSession.TapTile(window.Step, game);
        Assert.True(window.StepUntil(static () => !LwLoader.IsLoading && !LwLoader.IsCovering), "the loader's cover never lifted");
        int held = WindowFrames.HeldFramesShown(window.Backend);

        window.Step(240);

        var (copies, dead) = WindowFrames.TextureCopies(window.Backend);
        Assert.True(WindowFrames.HeldFramesShown(window.Backend) - held > 120, "the game did not rest on its held picture");
        Assert.True(copies > 0, "the game drew no texture");
        Assert.Equal(0, dead);
    }
}
