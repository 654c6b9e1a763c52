/*
 * Plays one complete way-home session by touch, from the menu tile to the reward screen. For each
 * level it waits for a new controller, checks that nothing moves before the umbrella is opened,
 * and then leaves the play to GetHomePlay.PlayToGoal. Results gathered over the levels are checked
 * at the end: the roads, the toys, the error log and the played counter.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.GetHome;

public sealed class GetHomeSessionTests
{
    [Fact]
    public void A_session_from_the_tile_walks_every_way_home_by_taps_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameGetHome);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);
        var templates = new List<string>();
        int toys = 0;
        GetHomeGameController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            // The finished level can still be the current one for some frames, so the wait asks
            // for a different object, not just for any level.
            Assert.True(scene.StepUntil(() => (level = GetHomePlay.Current()) != null && !ReferenceEquals(level, previous)));
            templates.Add(level!.Name);
            // Without the umbrella Mobo stands under the weather and the road stays still.
            scene.Step(60);
            Assert.False(level.RoleWalking);
            Assert.Equal(0f, level.ProgressBar!.value);
            // Rain and snow fall from their clouds whenever the weather is not sunny.
            if (level.Weather!.WeatherType != GetHomeWeatherTypeEnum.Sun)
            {
                var falling = level.Weather.GetComponentsInChildren<ParticleSystem>(true).Where(static p => p.IsEmitting).ToList();
                Assert.True(falling.Count == 1 && falling[0].ParticleCount > 10, $"{level.Weather.WeatherType}: {string.Join(", ", falling.Select(static p => p.ParticleCount))}");
            }
            float whileWalking = 0f;
            toys += GetHomePlay.PlayToGoal(level, finger, scene.Step, c => scene.StepUntil(c, 90), eachStep: () =>
            {
                // Overwritten on each poll while walking is allowed, so after the goal it holds
                // the last value from before the arrival, not the full bar.
                if (level.AllowWalk) whileWalking = level.ProgressBar.value;
            });
            // The bar fills as Mobo walks and is full when he is home.
            Assert.True(whileWalking > 0.95f, $"the bar stood at {whileWalking} just before home");
            Assert.Equal(1f, level.ProgressBar.value, 3);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Each level of the session has to come from a different road, told apart by the level's
        // name.
        Assert.Equal(levels, templates.Distinct().Count());
        Assert.True(toys >= levels, $"only {toys} toys were played with in {levels} levels");
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // The counter goes up once for each level played, not once for the session.
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameGetHome));
    }
}
