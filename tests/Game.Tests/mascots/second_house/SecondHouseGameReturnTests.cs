/*
 * Drives the App headless from the menu into Mobo's house, opens the easel's game, leaves it and
 * checks that the house is back and usable. SecondHouseWalk supplies the touches, while the test
 * waits on scene state between steps because a switch spans many frames. The two cases differ only
 * in the way out: the Escape key or the game's exit button.
 */
using BravikWorld.Engine;
using BravikWorld.MoboHouse;
using BravikWorld.Playables;
using BravikWorld.Shell;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>A game opened from a house object in Mobo's house leads back into Mobo's house, not to the menu.</summary>
public sealed class SecondHouseGameReturnTests
{
    private const int Finger = 6;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_opened_by_the_easel_and_left_by_home_or_the_back_key_returns_to_mobos_house_which_takes_a_tap(bool backKey)
    {
        var data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-mobo-return-").FullName);
        var options = new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        var walk = new SecondHouseWalk(host, Finger);
        walk.Enter();
        Assert.Equal(MinigameType.GameColors, SecondHouseSceneBuilder.ContentObjects["Easel"]);
        walk.TapEasel();
        // The scene being ready, a level existing and the loader being gone must hold in the same
        // frame, otherwise the exit input below could arrive before the game can take it.
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
            && MinigameController.Instance?.CurrentLevel != null && !LwLoader.IsLoading, 900), "the easel opened " + SceneManager.GetActiveScene().Name);
        host.Step(30);

        if (backKey)
        {
            // The key stays down across one step so that a frame sees it pressed, and the release
            // gets a frame of its own.
            InputSimulator.PressKey(KeyCode.Escape);
            host.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            host.Step();
        }
        else
        {
            // Single throws unless exactly one button has this name, so a missing or doubled exit
            // button fails here.
            var home = EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().Single(static b => b.GameObject.Name == "Exit Button");
            walk.Tap(BravikWorld.Engine.RectTransformUtility.ScreenCentre((RectTransform)home.Transform));
        }

        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<SecondHouse>()?.IsHouseReady == true && !SceneSwitcher.IsLoading, 900),
            "leaving the game led to " + SceneManager.GetActiveScene().Name);
        Assert.Equal(SecondHouseSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
        host.Step(30);
        Assert.Equal(MinigameType.GameColors, SecondHouseSceneBuilder.ContentObjects["Easel"]);
        walk.TapEasel();
        Assert.True(GameSession.SessionStarted && GameSession.LastMiniGamePlayed?.Type == MinigameType.GameColors, "the easel took no tap after the way back");
        Application.Quit();
    }
}
