/*
 * Plays the tangram inside the whole game frame, launched from the menu on a scene that the tests
 * step themselves. The first test drags a session of three figures through to the stamp card and
 * checks score, slots and saved count on the way; the second listens to which sounds play while
 * one figure is put together. Both wait for a figure through TangramPlay before they touch a slot,
 * and both end by requiring an error log with no entries.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Tangram;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Tangram;

public sealed class TangramSessionTests
{
    [Fact]
    public void A_session_started_from_the_menu_plays_three_figures_by_drags_to_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTangram);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var finger = Finger.Touch(3, scene.Step);

        TangramLevel? figure = null;
        var figures = new List<string>();
        for (int level = 0; level < 3; level++)
        {
            // The last figure is handed in, null for the first level, so the wait can tell a new
            // figure from the one just completed.
            figure = TangramPlay.WaitForFigure(scene.StepUntil, figure);
            figures.Add(figure.Name);
            var tracker = LevelGoalTracker.Instance!;
            int pieces = figure.GetComponentsInChildren<TangramSlotLoader>().Length;
            Assert.Equal(pieces, tracker.Goal);

            // A piece dropped on the wrong slot flies home and scores nothing.
            var slots = figure.GetComponentsInChildren<TangramSlotLoader>();
            var first = slots[0].Shape!;
            var home = first.Transform.Position;
            // This relies on slot 1 refusing the piece of slot 0 in whichever figure comes up: two
            // alike slots at the front would score here.
            TangramPlay.Drag(finger, first, slots[1].Transform.Position);
            // The flight home takes time, so the place is compared only after a second of frames.
            scene.StepSeconds(1);
            Assert.Equal(0, tracker.Score);
            Assert.False(slots[1].HasReceiveShape);
            Assert.True(Vector3.Distance(home, first.Transform.Position) < 0.01f);

            // The callback gets a zero-based index, so after piece 0 the score must be 1. Starting
            // from 0 again at each figure also proves that the wrong drop left nothing behind.
            TangramPlay.PlaceAll(finger, figure, i => Assert.Equal(i + 1, tracker.Score), scene.StepUntil);
            Assert.All(slots, static s => Assert.Equal(s.Transform, s.Shape!.Transform.Parent));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(3, figures.Distinct().Count());
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        // The saved counter grows by levels: one session of three figures reads 3, not 1.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameTangram));
    }

    [Fact]
    public void With_a_sound_manager_the_intro_the_pieces_sounds_and_the_figure_s_name_are_found_and_play()
    {
        // The sound state is static and outlives a scene, so it is cleared before the test and
        // again in the finally block, even when an assertion throws.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameTangram);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Tangram_Intro"), 3));
            var figure = TangramPlay.WaitForFigure(scene.StepUntil, null);
            var finger = Finger.Touch(3, scene.Step);
            var played = new HashSet<string>();
            // IsSoundPlaying answers just for the present moment, so each call adds what is heard
            // now and the set remembers it.
            void Listen() { foreach (var name in new[] { "S_Tangram_PickUp", "S_Tangram_PutDown", "S_Tangram_Snap", "S_Tangram_Done" }) if (manager.IsSoundPlaying(name)) played.Add(name); }
            var slots = figure.GetComponentsInChildren<TangramSlotLoader>();
            foreach (var slot in slots)
            {
                finger.Down(slot.Shape!.Transform.Position);
                Listen();
                finger.SlideTo(slot.Transform.Position);
                finger.Up();
                Listen();
            }
            // A figure named "TangramSquare(Clone)" becomes "TangramSquare", then "Square", and
            // gives "VO_Tangram_Square".
            string name = "VO_Tangram_" + figure.Name.Replace("(Clone)", "")["Tangram".Length..];
            // Listening goes on during the wait, because a sound may start only after the last
            // piece was dropped and all four must be heard.
            Assert.True(scene.StepUntil(() => { Listen(); return manager.IsSoundPlaying(name); }, 3), name);
            Assert.Equal(4, played.Count);
            Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
