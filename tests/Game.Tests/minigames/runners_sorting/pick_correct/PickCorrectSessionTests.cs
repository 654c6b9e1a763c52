/*
 * Plays the pick-correct game headlessly from the menu to the reward screen, checking rules and
 * scoring in each of its three levels. WaitForLevel polls until the current level holds a match
 * group other than the previous one, so each round works on a freshly loaded level. The loop then
 * compares goal and fish count, tries one wrong drop in the first round, and lets FishDrags
 * deliver the fish until the score reaches the goal. Error logs are checked at the start and the
 * end.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class PickCorrectSessionTests
{
    /// <summary>
    /// The caller supplies the stepping function, so headless and window tests share this wait.
    /// Pass null for the first level and the last returned group afterwards.
    /// </summary>
    internal static DraggableToMatchGroup WaitForLevel(Func<Func<bool>, bool> stepUntil, DraggableToMatchGroup? previous)
    {
        DraggableToMatchGroup? area = null;
        Assert.True(stepUntil(() =>
        {
            // Reassigned on every poll, so the value returned is the one that satisfied the
            // condition. The finished level can still be current for a while, hence the reference
            // comparison.
            area = MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<DraggableToMatchGroup>();
            return area != null && !ReferenceEquals(area, previous);
        }));
        return area!;
    }

    [Fact]
    public void A_session_started_from_the_menu_puts_every_fish_in_a_matching_net_for_three_levels_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePickCorrect);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        var finger = Finger.Touch(3, scene.Step);
        DraggableToMatchGroup? area = null;
        var levels = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            area = WaitForLevel(c => scene.StepUntil(c), area);
            scene.StepSeconds(2);
            var tracker = LevelGoalTracker.Instance!;
            Assert.Equal(area.Fish.Count, tracker.Goal);
            // Each fish carries its own net's value in the net's match group.
            Assert.All(area.Fish, static f => Assert.True(MatchTypesHandler.Match(f.MatchOptions, f.SlotToMatch!.MatchOptions, f.SlotToMatch.MatchBy)));
            if (i == 0)
            {
                // A fish dropped on a net it does not match swims back and scores nothing.
                var fish = area.Fish[0];
                // First throws if every net suits this fish, so the opening level needs at least
                // two kinds of net.
                var other = area.Fish.Select(static f => f.SlotToMatch!).First(n => !MatchTypesHandler.Match(fish.MatchOptions, n.MatchOptions, n.MatchBy));
                FishDrags.Drop(finger, fish, other.Transform, scene.Step);
                scene.StepSeconds(1);
                Assert.Equal(0, tracker.Score);
                Assert.NotSame(other.Transform, fish.Transform.Parent);
            }
            FishDrags.CatchAll(finger, area, scene.Step, () => tracker.Score >= tracker.Goal);
            Assert.Equal(tracker.Goal, tracker.Score);
            levels.Add(MinigameController.Instance!.CurrentLevel!.Name);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Level names are compared to prove that three different levels were played, not one level
        // reloaded.
        Assert.Equal(3, levels.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }
}
