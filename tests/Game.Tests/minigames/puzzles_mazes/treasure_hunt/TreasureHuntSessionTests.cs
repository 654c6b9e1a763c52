/*
 * Plays whole sessions from the menu tile, level after level, and checks what lies around the
 * single map: hints, goals, the reward screen, the play counter and the voices. PlayLevel waits
 * for a level other than the previous one, hands it to PlayMap or PlayTutorial, and returns it so
 * that the caller can pass it in as the previous one next time. Stepping comes in as delegates, so
 * these helpers are not tied to one kind of scene.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

public sealed class TreasureHuntSessionTests
{
    /// <summary>Waits for the next level and plays it: a first try down a wrong branch when asked, then the right flags, until the goal.</summary>
    internal static GameObject PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, GameObject? previous, Finger finger, bool wrongFirst,
        Action<GameObject>? midLevel = null, List<string>? generators = null)
    {
        GameObject? level = null;
        // The condition stores the level it finds on each try, so once it holds, level is the new
        // one. The old level may still be there for a while after its goal, hence the comparison
        // with previous.
        Assert.True(stepUntil(() => (level = TreasureHuntPlay.Level) != null && !ReferenceEquals(level, previous)
            && (TreasureHuntPlay.Current?.FlagDock?.IsInitialize == true || TreasureHuntPlay.Tutorial?.Flag?.IsInitialized == true)));
        // Read only once the new level is ready, so the name belongs to this level and not to the
        // one before.
        generators?.Add(MinigameController.Instance!.LevelGenerator!.GeneratorName);
        step(70); // the iris opens
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        // The kind of level is told by which controller it carries, since the pool may deal the
        // tutorial or an ordinary map.
        if (TreasureHuntPlay.Tutorial is { } tutorial) PlayTutorial(tutorial, step, stepUntil, finger, wrongFirst, midLevel);
        else PlayMap(TreasureHuntPlay.Current!, step, stepUntil, finger, wrongFirst, midLevel);
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal), "the level was not won");
        return level!;
    }

    private static void PlayMap(TreasureHuntController level, Action<int> step, Func<Func<bool>, bool> stepUntil, Finger finger, bool wrongFirst,
        Action<GameObject>? midLevel)
    {
        var map = level.Map!;
        var right = TreasureHuntPlay.RightSlots(map);
        // One right slot per fork and one flag per fork: with fewer flags in the dock the level
        // could not be finished.
        Assert.Equal(map.FlagAmount, right.Count);
        Assert.Equal(right.Count, level.FlagDock!.Flags.Count);
        // The drag hint leads from a dock flag to the first right fork cell.
        var hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
        Assert.Contains(level.FlagDock.Flags, f => ReferenceEquals(f.Collider2D, hint.ObjectCollider));
        // Called before any flag has moved, so the caller sees the level untouched.
        midLevel?.Invoke(level.GameObject);
        if (wrongFirst)
        {
            var failures = 0;
            // Finished reports both outcomes; only a failed walk adds to the count.
            level.Finished += ok => failures += ok ? 0 : 1;
            TreasureHuntPlay.Drag(finger, TreasureHuntPlay.FreeFlag(level), TreasureHuntPlay.WrongSlot(map), step);
            // The walk waits until every fork has a flag, so the later forks get their right ones.
            // It starts at 1 because the first fork already holds the wrong flag; with a single
            // fork it does nothing.
            for (int i = 1; i < right.Count; i++) TreasureHuntPlay.Drag(finger, TreasureHuntPlay.FreeFlag(level), right[i], step);
            Assert.True(stepUntil(() => failures == 1), "the wrong way did not fail");
            Assert.Equal(0, LevelGoalTracker.Instance!.Score);
            // A second later the map is back: the flags at the dock, the character at the start.
            Assert.True(stepUntil(() => level.FlagDock.Flags.All(f => f.Transform.Parent == f.ParentRoot && f.Collider2D!.Enabled) && !map.Character!.IsMoving));
            // Gives the returning flags time to settle, as the next drag presses where a flag lies
            // at that moment.
            step(40);
            Assert.All(map.FlagSlots, static s => Assert.False(s.IsLocked));
        }
        // A free flag is looked up anew for each slot, because a placed one has left the dock.
        foreach (var slot in right) TreasureHuntPlay.Drag(finger, TreasureHuntPlay.FreeFlag(level), slot, step);
    }

    private static void PlayTutorial(TreasureHuntTutorialMapController tutorial, Action<int> step, Func<Func<bool>, bool> stepUntil, Finger finger, bool wrongFirst,
        Action<GameObject>? midLevel)
    {
        var hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
        Assert.Same(tutorial.Flag!.Collider2D, hint.ObjectCollider);
        midLevel?.Invoke(tutorial.GameObject);
        if (wrongFirst)
        {
            TreasureHuntPlay.Drag(finger, tutorial.Flag, tutorial.WrongSlot!, step);
            // The wrong slot starts nothing that could be waited for, so two seconds pass before
            // the check.
            step(120);
            Assert.False(tutorial.Character!.IsMoving);
            Assert.Equal(0, LevelGoalTracker.Instance!.Score);
        }
        // Drag presses wherever the flag is now, so this works from its first place and from the
        // wrong slot alike.
        TreasureHuntPlay.Drag(finger, tutorial.Flag, tutorial.CorrectSlot!, step);
    }

    [Fact]
    public void A_session_started_from_the_menu_is_played_by_dragging_flags_to_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
        // The log is checked right after the launch too, so an error there is not mistaken for one
        // made while playing.
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(5, levels);
        var finger = Finger.Touch(3, scene.Step);
        GameObject? level = null;
        var generators = new List<string>();
        for (int i = 0; i < levels; i++)
        {
            // Only the first two levels begin with a wrong try, so the session covers both ways of
            // playing.
            level = PlayLevel(scene.Step, c => scene.StepUntil(c), level, finger, wrongFirst: i < 2, generators: generators);
        }
        // Each level is another map of the pool.
        Assert.Equal(levels, generators.Distinct().Count());
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        // Failed tries do not count: each level adds one, however often it was tried.
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameTreasureHunt));
    }

    [Fact]
    public void With_a_sound_manager_the_game_says_its_intro_and_the_character_names_the_wanted_treasure_again_and_again()
    {
        // The sound state is static, so it is cleared before the scene starts and again in the
        // finally block, even when an assert fails. The scene is disposed before that second
        // clearing.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            var character = TreasureHuntPlay.Level!.GetComponentInChildren<TreasureHuntCharacter>()!;
            string tip = character.SoundInfoName ?? "";
            bool intro = false, saying = false;
            int said = 0;
            // Over thirteen seconds of waiting: the intro, and the tip every six seconds (the one said as the level starts
            // may be over before the menu hands the game over).
            for (int frame = 0; frame < 13 * 60; frame++)
            {
                intro |= manager.IsSoundPlaying("VO_TreasureHunt_Intro");
                bool now = manager.IsSoundPlaying(tip);
                // Counts beginnings, not frames: a tip heard for ninety frames in a row is one
                // time, and it counts again only after a silent frame.
                if (now && !saying) said++;
                saying = now;
                scene.Step();
            }
            Assert.True(intro, "the intro was not heard");
            // The tutorial is left out, so the repeat is asked of ordinary maps only. At one tip
            // every six seconds, thirteen seconds hold two even if the first was missed.
            if (TreasureHuntPlay.Current != null) Assert.True(said >= 2, $"{tip} was said {said} times");
            // The next level says its tip as it starts.
            var finger = Finger.Touch(3, scene.Step);
            var first = PlayLevel(scene.Step, c => scene.StepUntil(c), null, finger, wrongFirst: false);
            TreasureHuntController? next = null;
            // Either kind of level may come next, so a new map with its dock ready or a new
            // tutorial ends the wait.
            Assert.True(scene.StepUntil(() => (next = TreasureHuntPlay.Current) != null && !ReferenceEquals(next.GameObject, first) && next.FlagDock!.IsInitialize
                || TreasureHuntPlay.Tutorial is { } t && !ReferenceEquals(t.GameObject, first)));
            // The wait may have ended on a tutorial, leaving next empty or still on the old level.
            // Only a new ordinary map is asked for its tip.
            if (next != null && !ReferenceEquals(next.GameObject, first))
            {
                string nextTip = next.Map!.Character!.SoundInfoName!;
                Assert.True(scene.StepUntil(() => manager.IsSoundPlaying(nextTip), 1), nextTip + " was not said as the level started");
            }
            Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
