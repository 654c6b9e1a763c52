using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.GetHome;

[Collection("Engine")]
public sealed class GetHomeWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_way_home_which_is_walked_by_taps_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameGetHome);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => GetHomePlay.Current() != null, 30));
        int total = MinigameController.Instance!.LevelsToPlay;
        GetHomeGameController? previous = null;
        bool weatherShot = false;
        for (int round = 0; round < total; round++)
        {
            GetHomeGameController? level = null;
            Assert.True(window.StepUntil(() => (level = GetHomePlay.Current()) != null && !ReferenceEquals(level, previous), 30));
            previous = level;
            int shown = round;
            // Mid-level on the first level: Mobo under his umbrella, held by a toy on the road.
            GetHomePlay.PlayToGoal(level!, finger, window.Step, c => window.StepUntil(c, 120), () =>
            {
                if (shown == 0) window.Screenshot("gethome-mid-level.png");
            }, beforeToyTap: shown == 0 ? () => window.Screenshot("gethome-toy.png") : null, eachStep: () =>
            {
                // The first rain or snow, a second after it began to fall.
                if (weatherShot || level!.Weather!.WeatherType == GetHomeWeatherTypeEnum.Sun || level.OpenedUmbrella?.ActiveSelf != true) return;
                weatherShot = true;
                window.Step(60);
                window.Screenshot("gethome-weather.png");
            });
            if (round == 0)
            {
                window.Step(30);
                window.Screenshot("gethome-home.png");
            }
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null, 30));
        window.Step(120);
        window.Screenshot("gethome-ending.png");
    }
}
