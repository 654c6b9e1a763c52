/*
 * Plays a first pan flute session with a simulated finger, checking where the slots stand and
 * which sounds are heard. The local Step and StepUntil advance the scene and note the playing
 * sounds after each frame; handing Step to the finger and to CarryTo keeps the listening going
 * during drags. The phases build on each other: wait for play, hold and release the middle worm,
 * then carry worms until the level ends and is scored.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteRowTests
{
    [Fact]
    public void A_held_worm_spreads_the_row_the_release_lets_it_glide_back_and_only_the_solving_move_sounds_right()
    {
        // Static sound state is cleared before the scene starts and again in the finally block, so
        // it neither leaks in from another test nor out of this one.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GamePanFlute);
            // The scene's own wait is used here because the local helpers read the manager, which
            // must exist first.
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            var heard = new HashSet<string>();
            var listened = new[] { "VO_PanFlute_Ascending", "VO_PanFlute_Descending", "S_PanFlute_Right", "S_PanFlute_Wrong", "S_PanFlute_Pick" }
                .Concat(Enumerable.Range(1, 6).Select(static k => "S_PanFlute_Note" + k)).ToArray();
            void Step(int frames)
            {
                // Sounds are polled after every single frame, so a short one that ends within a
                // long step is still caught.
                for (int i = 0; i < frames; i++)
                {
                    scene.Step();
                    foreach (var name in listened)
                        if (manager.IsSoundPlaying(name)) heard.Add(name);
                }
            }
            bool StepUntil(Func<bool> condition)
            {
                // Gives up after 1200 frames and steps none if the condition already holds; the
                // condition is asked again at the end, so it must bear repeating.
                for (int i = 0; i < 20 * 60 && !condition(); i++) Step(1);
                return condition();
            }
            OrderedItemHandler? level = null;
            Assert.True(StepUntil(() => (level = PanFlutePlay.Current) != null && level.IsPlaying));
            Step(70);
            // A first session starts easy: three worms, from the smallest to the biggest.
            Assert.Equal(3, level!.CachedSlots.Count);
            Assert.Contains("VO_PanFlute_Ascending", heard);
            var row = level.GetComponent<SlotPositioner>()!;
            Assert.Equal(new[] { -1.5f, 0f, 1.5f }, row.SlotTransforms.Select(static s => MathF.Round(s.LocalPosition.X, 3)));

            // Held over its own slot in the middle, the row spreads by half and both neighbours step aside.
            var finger = Finger.Touch(3, Step);
            var middle = level.ItemSlotMap.First(static p => p.Value == 1).Key;
            finger.Down(PanFlutePlay.Centre(middle));
            Step(60);
            Assert.Contains("S_PanFlute_Pick", heard);
            // Spreading by half takes the outer slots from 1.5 to 2.25, and stepping aside adds
            // the remaining 0.5.
            Assert.Equal(new[] { -2.75f, 0f, 2.75f }, row.SlotTransforms.Select(static s => MathF.Round(s.LocalPosition.X, 2)));
            finger.Up();
            Assert.Equal(1, level.ItemSlotMap.First(p => ReferenceEquals(p.Key, middle)).Value);
            // Let go, the slots glide home at six units a second.
            float before = row.SlotTransforms[0].LocalPosition.X;
            Step(6);
            // Six frames at six units a second make 0.6, so a slot at -2.75 reaches about -2.15;
            // the whole way home is 1.25, which the 30 further frames cover.
            Assert.Equal(before + 6f * 6f / 60f, row.SlotTransforms[0].LocalPosition.X, 1);
            Step(30);
            Assert.Equal(new[] { -1.5f, 0f, 1.5f }, row.SlotTransforms.Select(static s => MathF.Round(s.LocalPosition.X, 3)));
            Assert.True(StepUntil(() => !level.IsMoving));
            Assert.DoesNotContain("S_PanFlute_Wrong", heard);

            // Moves that leave the row unsolved sound wrong; the solving move sounds right only.
            var moves = new List<bool>();
            // Subscribed only after the trial release above, so the list holds just the moves of
            // the loop.
            level.Released += _ => moves.Add(level.IsSolved);
            while (!level.IsEnding)
            {
                // A wrong sound still playing would be noted again on the next frame, so it must
                // end before the set is cleared.
                Assert.True(StepUntil(() => !manager.IsSoundPlaying("S_PanFlute_Wrong")));
                heard.Remove("S_PanFlute_Wrong");
                heard.Remove("S_PanFlute_Right");
                heard.RemoveWhere(static n => n.StartsWith("S_PanFlute_Note", StringComparison.Ordinal));
                // The first misplaced worm always stands right of its slot, as the slots before it
                // are rightly filled, so CarryTo can bring it leftwards.
                int k = Enumerable.Range(0, 3).First(i => level.ItemSlotMap[i].Value != i);
                PanFlutePlay.CarryTo(finger, level, k, k, Step);
                Step(10);
                Assert.Equal(level.IsSolved, heard.Contains("S_PanFlute_Right"));
                Assert.Equal(!level.IsSolved, heard.Contains("S_PanFlute_Wrong"));
                Assert.True(StepUntil(() => !level.IsMoving));
            }
            Assert.True(moves[^1]);
            // Once in order, every worm sings its own note before the level is scored.
            var tracker = LevelGoalTracker.Instance!;
            Assert.True(StepUntil(() => tracker.Score >= tracker.Goal));
            // Notes were cleared before the last move and the set holds each name once, so three
            // means three different notes.
            Assert.Equal(3, heard.Count(static n => n.StartsWith("S_PanFlute_Note", StringComparison.Ordinal)));
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
