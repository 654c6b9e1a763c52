/*
 * Plays trash sorting from the menu in a simulated frame scene, sending touches through a Finger
 * that steps the scene as it moves. PlayLevel is the shared path: it waits for a level other than
 * the previous one, lets it settle, sorts its items and checks the score against the goal. The
 * session test runs it three times and then looks at the reward screen, the backdrops and the play
 * counter. The sound test drops a single item and listens for its voice.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TrashSortingSessionTests
{
    /// <summary>Waits for the next level, then drags every item into its bin until the goal is reached.</summary>
    internal static TrashSortingLevel PlayLevel(FrameScene scene, TrashSortingLevel? previous, Finger finger)
    {
        TrashSortingLevel? level = null;
        // The level just finished can still be the current one for a while, so it is told apart by
        // reference. A level without items is also passed over, as it has not been filled yet.
        Assert.True(scene.StepUntil(() =>
        {
            level = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>();
            return level != null && !ReferenceEquals(level, previous) && level.Trashs.Count > 0;
        }), string.Join("\n", scene.Lines.TakeLast(15)));
        // The level slides in between levels; play once it has stopped.
        scene.StepSeconds(1.5);
        var tracker = LevelGoalTracker.Instance!;
        // The goal must equal the number of items, one point for each, or the sorting below could
        // stop early or never reach it.
        Assert.Equal(level!.Trashs.Count, tracker.Goal);
        TrashDrags.SortAll(finger, level, scene.Step, () => tracker.Score >= tracker.Goal);
        Assert.Equal(tracker.Goal, tracker.Score);
        return level;
    }

    [Fact]
    public void A_session_started_from_the_menu_sorts_three_levels_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTrashSorting);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var finger = Finger.Touch(3, scene.Step);

        TrashSortingLevel? level = null;
        var backgrounds = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Hands the finished level back in as the previous one, so the next round waits for
            // its successor.
            level = PlayLevel(scene, level, finger);
            backgrounds.Add(BackdropOf(level));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // No scene repeats within a session: each difficulty has more generators than a session plays.
        Assert.Equal(3, backgrounds.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // The counter is three after three levels, so it counts levels played, not sessions.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameTrashSorting));
    }

    private static string BackdropOf(TrashSortingLevel level)
        => level.Transform.Find("Backdrop")!.GetComponent<SvgRenderer>()!.Picture!.Name;

    [Fact]
    public void With_a_sound_manager_the_intro_voice_and_the_bin_voice_of_a_swallowed_item_play()
    {
        // The sound manager is reached through a static instance. The statics are cleared before
        // the scene starts and again in the finally block, so nothing leaks in from an earlier
        // test or out to a later one, even when an assertion fails.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameTrashSorting);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Trash_Intro"), 3));
            TrashSortingLevel? level = null;
            Assert.True(scene.StepUntil(() => (level = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>()) != null));
            scene.StepSeconds(1.5);
            var trash = TrashDrags.Pickable(level!)!;
            var bin = level!.GetTrashBinInScreen(trash.TrashType)!;
            // The clip name ends in the type's configured name, so renaming a type without its
            // clip fails here.
            string voice = "VO_Trash_" + level.GetComponentInParent<TrashSorting>()!.Configuration!.GetTrashType(trash.TrashType)!.Name;
            bool heard = false;
            TrashDrags.Drop(Finger.Touch(3, scene.Step), trash, bin, scene.Step);
            // Listens before each step, so a voice that began during the drop is heard as well,
            // and gives up after 60 steps.
            for (int i = 0; i < 60 && !heard; i++)
            {
                heard = manager.IsSoundPlaying(voice);
                scene.Step();
            }
            Assert.True(heard, voice + " was not heard");
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
