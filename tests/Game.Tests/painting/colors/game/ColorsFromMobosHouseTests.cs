/*
 * Starts the whole app at the menu, walks into the house and taps the easel, then waits until the
 * Colors game has both a picture and a selected squid. The easel's entry in the scene builder is
 * checked before the walk, so a wrong mapping shows up apart from a failed tap.
 */
using BravikWorld.Engine;
using BravikWorld.MoboHouse;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Painting.Colors.Game;

public sealed class ColorsFromMobosHouseTests
{
    private const int Finger = 5;

    [Fact]
    public void A_tap_on_the_easel_in_mobos_house_opens_the_colors_game_with_its_first_picture_and_squids()
    {
        // A fresh temporary directory with consent already given keeps saved data from other runs
        // out of this one.
        var data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-easel-").FullName);
        var options = new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        Assert.Equal(MinigameType.GameColors, SecondHouseSceneBuilder.ContentObjects["Easel"]);
        var walk = new BravikWorld.Tests.MoboHouse.SecondHouseWalk(host, Finger);
        walk.Enter();
        walk.TapEasel();

        Assert.True(host.StepUntil(() => ColorsPlay.Game?.Canvas is ColorCanvas && ColorsPlay.Game.CurrentLevel?.SelectedSquid != null, 600),
            "the easel opened " + SceneManager.GetActiveScene().Name);
        Assert.Equal(MinigameType.GameColors, MinigameController.Instance!.SaveId);
        Assert.True(GameSession.SessionStarted);
        Application.Quit();
    }
}
