/*
 * Opens a game from its menu tile in a real window, checks where the home button sits, then taps
 * it and waits for the menu to be interactive again. Both screens are saved as screenshots, and
 * the test is skipped without a display.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Frame;

[Collection("Engine")]
public sealed class ExitButtonWindowTests
{
    [SkippableFact]
    public void In_the_window_a_game_opened_from_its_tile_shows_the_home_button_whose_tap_returns_to_the_menu()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTangram);
        var exit = PlayablesController.Instance!.ExitButton!;
        Assert.True(window.StepUntil(() => exit.GameObject.ActiveInHierarchy));
        window.Step(60);
        var inGame = window.Screenshot("exit-button-in-game.png");

        // The button sits at the top left, out of the play area.
        var rect = (RectTransform)exit.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        // Screen y grows upwards, so the top is the high end: on a 1280 by 720 screen the centre
        // must have x below about 213 and y above 600.
        Assert.True(centre.X < Screen.Width / 6f && centre.Y > Screen.Height * 5 / 6f, "the home button sits at " + centre);

        MenuSession.Tap(window.Step, exit);
        Assert.True(window.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu)
            && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading), "the tap did not lead to the menu");
        window.Step(60);
        window.Screenshot("exit-button-back-in-menu.png");
        // Reaching the menu is not enough: the session started by the tile must have ended as
        // well.
        Assert.False(GameSession.SessionStarted);
        Assert.True(File.Exists(inGame));
    }
}
