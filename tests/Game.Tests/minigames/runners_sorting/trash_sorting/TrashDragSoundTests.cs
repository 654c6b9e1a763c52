/*
 * Plays one correct drop in a game launched from the menu and checks that letting go is heard and
 * that the log reports no missing sound and no error. The sound state is static and would outlast
 * the scene, so it is reset before and after the test.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>A drag in a game opened from the menu: each of its steps has a sound, and the log stays quiet.</summary>
public sealed class TrashDragSoundTests
{
    [Fact]
    public void An_item_dragged_into_its_bin_plays_its_drop_sound_and_logs_no_missing_sound()
    {
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameTrashSorting);
            Assert.True(scene.StepUntil(() => SoundManagerGame.Instance != null, 3));
            var manager = SoundManagerGame.Instance!;
            TrashSortingLevel? level = null;
            Assert.True(scene.StepUntil(() => (level = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>()) != null));
            scene.StepSeconds(1.5);
            // Lines logged during the launch are left out of the search for missing sounds; the
            // error check further down covers the whole session.
            int linesBefore = scene.Lines.Count();

            var trash = TrashDrags.Pickable(level!)!;
            bool dropHeard = false;
            TrashDrags.Drop(Finger.Touch(3, scene.Step), trash, level!.GetTrashBinInScreen(trash.TrashType)!, scene.Step);
            // The sound is looked for from the lift onwards, before each of up to five steps,
            // since it may have ended by the time the two seconds below are over.
            for (int i = 0; i < 5 && !dropHeard; i++)
            {
                dropHeard = manager.IsSoundPlaying("S_Drag_Drop");
                scene.Step();
            }
            scene.StepSeconds(2);

            Assert.True(dropHeard, "letting go made no sound");
            var walk = scene.Lines.Skip(linesBefore).ToList();
            Assert.DoesNotContain(walk, static l => l.Contains("without sound info", StringComparison.Ordinal));
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            // The scene is disposed on leaving the try block, so the reset comes after it is gone.
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
