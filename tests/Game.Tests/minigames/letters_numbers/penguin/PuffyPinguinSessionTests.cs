/*
 * Plays whole sessions from the menu to the reward screen and holds the waiting and feeding
 * helpers that PuffyPinguinPlayTests uses too. WaitForPlay steps frames until a new level is
 * ready; PlayLevel calls it, then feeds one fish after another until LevelGoalTracker reports the
 * goal. The helpers take step functions instead of a scene, so the caller decides how frames run.
 * Each call gets the previous level, so that a finished one still on screen is not taken for the
 * next.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

public sealed class PuffyPinguinSessionTests
{
    /// <summary>Waits for a level after <paramref name="previous"/> whose penguins stand ready and whose fish have landed.</summary>
    internal static PointScoreHandler WaitForPlay(Action<int> step, Func<Func<bool>, bool> stepUntil, PointScoreHandler? previous)
    {
        PointScoreHandler? level = null;
        Assert.True(stepUntil(() =>
        {
            level = PinguinPlay.Current;
            // The count is tested first because All is true for an empty list, which would accept
            // a level before its penguins exist.
            return level != null && !ReferenceEquals(level, previous) && level.Pinguins.Count > 0 && level.Pinguins.All(static p => !p.IgnoresFood);
        }));
        // The intro brings the penguins in; play once they stand.
        step(90);
        return level!;
    }

    /// <summary>Waits for the next level, then feeds every penguin all its batches until the goal is scored.</summary>
    internal static PointScoreHandler PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, PointScoreHandler? previous, Finger finger,
        Action<PointScoreHandler>? midLevel = null)
    {
        var level = WaitForPlay(step, stepUntil, previous);
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        // Collected before play, so that the same obstacles can be checked for shrinking after the
        // goal.
        var obstacles = PinguinPlay.Obstacles(level!);
        bool midDone = false;
        var trail = new System.Text.StringBuilder();
        // Bumps into obstacles cost time and food; a level still ends well within two minutes.
        int frame = Time.FrameCount;
        // The limit is 120 * 60 = 7200 frames, so a level that gets stuck ends in a failed
        // assertion with the trail instead of an endless loop.
        while (tracker.Score < tracker.Goal && Time.FrameCount - frame < 120 * 60)
        {
            // Looked up again on each pass: the first penguin with fish left is fed until it has
            // none, then the next one gets its turn.
            var pinguin = level!.Pinguins.FirstOrDefault(static p => p.HasPointsLeft());
            // After a bump the penguin slides away with its collider off: wait until it can be held again.
            if (pinguin == null || pinguin.IgnoresFood || pinguin.LoadingBatch || !pinguin.Collider2D!.Enabled || PinguinPlay.NextFood(pinguin) is not { } food)
            {
                // Notes why this pass had to wait: n for no penguin with fish left, i for ignoring
                // food, l for loading a batch, c and the place for a collider that is off, f for
                // no next fish.
                trail.Append(pinguin == null ? "n" : pinguin.IgnoresFood ? "i" : pinguin.LoadingBatch ? "l" : !pinguin.Collider2D!.Enabled ? $"c{pinguin.Transform.Position}" : "f");
                step(5);
                continue;
            }
            trail.Append($"[{pinguin.Name} at {pinguin.Transform.Position} to {food.Transform.Position} left {pinguin.PointsLeft.Count} ");
            PinguinPlay.Feed(finger, pinguin, food, obstacles, step, trail);
            trail.Append($"-> {pinguin.Transform.Position} left {pinguin.PointsLeft.Count} belly {pinguin.PointsInBelly.Count}] ");
            step(3);
            // The midLevel callback runs at most once a level, after the first feeding that leaves
            // a fish in a belly.
            if (!midDone && pinguin.PointsInBelly.Count > 0)
            {
                midDone = true;
                midLevel?.Invoke(level);
            }
        }
        // The loop can also end by running out of frames, so the score is awaited once more before
        // the failure text lists what was left.
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal), "the level was not scored: " + trail + " remaining: "
            + string.Join(" ", level!.Pinguins.SelectMany(static p => p.PointsLeft).Select(static f => $"{f.Transform.Position} active {f.GameObject.ActiveSelf} flying {f.IsFlying} alive {EngineObject.IsAlive(f)}"))
            + " penguins: " + string.Join(" ", level.Pinguins.Select(static p => $"{p.Transform.Position} ignores {p.IgnoresFood} loading {p.LoadingBatch} collider {p.Collider2D!.Enabled}")));
        Assert.All(level!.Pinguins, static p => Assert.False(p.HasPointsLeft() || p.HasNextBatch()));
        // At the goal the obstacles shrink away.
        step(20);
        Assert.All(obstacles, static o => Assert.True(o.Transform.LocalScale.X < 0.01f, $"{o.Name} did not shrink away"));
        return level;
    }

    /// <summary>
    /// Name of the picture on a child node of the level; a missing node or renderer throws.
    /// </summary>
    private static string Picture(PointScoreHandler level, string node) => level.Transform.Find(node)!.GetComponent<SvgRenderer>()!.Picture!.Name;

    /// <summary>Every error logged (a session never asks a generator again: each difficulty has more than a session's levels).</summary>
    internal static IEnumerable<string> RealErrors(FrameScene scene) => scene.State.Engine.Log.Errors;

    [Fact]
    public void A_session_started_from_the_menu_feeds_every_penguin_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePuffyPinguin);
        Assert.True(!RealErrors(scene).Any(), string.Join("\n", RealErrors(scene)));
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(4, levels);
        var finger = Finger.Touch(3, scene.Step);
        PointScoreHandler? level = null;
        var played = new List<string>();
        for (int i = 0; i < levels; i++)
        {
            // The level just played goes in as the previous one, so the next pass waits until
            // another has replaced it.
            level = PlayLevel(scene.Step, c => scene.StepUntil(c), level, finger);
            // The key joins both pictures with the penguins' group names, so a level counts as
            // repeated only if all of these match.
            played.Add(Picture(level, "Backdrop") + "/" + Picture(level, "Front") + "/" + string.Join(",", level.Pinguins.Select(static p => p.Group!.Name)));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // No level (template and groups) comes twice in a session.
        Assert.Equal(levels, played.Distinct().Count());
        Assert.True(!RealErrors(scene).Any(), string.Join("\n", RealErrors(scene)));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GamePuffyPinguin));
    }

    [Fact]
    public void With_a_sound_manager_the_intro_plays_and_a_penguin_glides_with_a_swoosh_and_says_its_letter_as_it_eats()
    {
        // The sound rig's state is static and outlives a test, so it is cleared before the scene
        // exists and again at the end.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GamePuffyPinguin);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Pinguin_Intro"), 3));
            var level = WaitForPlay(scene.Step, c => scene.StepUntil(c), null);
            var pinguin = level.Pinguins[0];
            string voice = pinguin.LetterSound!.Name;
            var finger = Finger.Touch(3, scene.Step);
            var food = PinguinPlay.NextFood(pinguin)!;
            finger.Down(pinguin.Transform.Position);
            finger.SlideTo(pinguin.Transform.Position + new Vector3(0.3f, 0f, 0f), 0.1f);
            Assert.True(manager.IsSoundPlaying("S_Pinguin_Glide"), "no glide sound while dragging");
            bool heard = false, chimed = false;
            PinguinPlay.Follow(finger, PinguinPlay.Route(pinguin.Transform.Position, food.Transform.Position, PinguinPlay.Obstacles(level)));
            // Sounds are polled after each slide because a short one could be over by the end. The
            // loop stops once the voice is heard, so the chime must have been caught by that same
            // pass.
            for (int i = 0; i < 40 && !heard; i++)
            {
                finger.SlideTo(food.Transform.Position);
                heard |= manager.IsSoundPlaying(voice);
                chimed |= manager.IsSoundPlaying("S_Pinguin_Correct");
            }
            finger.Up();
            Assert.True(heard, voice + " was not heard");
            Assert.True(chimed, "the eating chime was not heard");
            Assert.True(!RealErrors(scene).Any(), string.Join("\n", RealErrors(scene)));
        }
        finally
        {
            // Runs even when an assertion fails, and after the scene is disposed at the end of the
            // try block, so later tests do not inherit this sound state.
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
