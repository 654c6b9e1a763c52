/*
 * Plays the first level of dumpling dash with a sound manager present and listens for what is
 * played. The guest must say the sum before a plate is moved, and the right plates must bring the
 * cheer, the chomp and the sum again. Sound state is static, so it is reset before the scene
 * starts and after it has been disposed.
 */
using System.Globalization;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.DumplingDash;

public sealed class DumplingDashSoundTests
{
    [Fact]
    public void With_a_sound_manager_the_guest_says_the_sum_and_the_right_plates_are_cheered_and_eaten()
    {
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameDumplingDash);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            BcSlotCalculate? slot = null;
            Assert.True(scene.StepUntil(() => (slot = DumplingDashPlay.Current) != null && slot.PlatesOutside.Count > 0));
            // The clip is named by a prefix and the sum, so the expected name depends on the level
            // that was drawn.
            string sum = BcSlotCalculate.NUMBBER_VO + slot!.SlotCountValue.ToString(CultureInfo.InvariantCulture);
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying(sum), 6), sum + " was not said");

            var finger = Finger.Touch(3, scene.Step);
            var heard = new HashSet<string>();
            foreach (var plate in DumplingDashPlay.Answer(slot))
            {
                // The second plate of a pair has to wait until the steamer is open again.
                Assert.True(scene.StepUntil(() => slot.Collider!.Enabled && !slot.Locked));
                DumplingDashPlay.Drag(finger, plate, slot, scene.Step);
                scene.Step(10);
            }
            // The three sounds need not overlap, so each check adds what is playing to the set and
            // the wait ends once all three have been heard. The set is empty until the plates are
            // dropped, so the sum spoken earlier does not count by itself.
            Assert.True(scene.StepUntil(() =>
            {
                foreach (var name in new[] { "S_Dumpling_Right", "S_Dumpling_Chomp", sum })
                    if (manager.IsSoundPlaying(name)) heard.Add(name);
                return heard.Count == 3;
            }, 4), "heard only " + string.Join(", ", heard));
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
