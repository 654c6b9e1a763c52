/*
 * Drives the high-five ending inside a running mini-game scene and checks what shows before it
 * starts, after a tap, and when no tap comes. Each test opens a FrameScene, lets Ending launch the
 * game and build the ending, then starts it with ShowRewardSequence and advances frames by hand.
 * Part reaches objects by their path under the ending, TapButton sends a finger through the main
 * camera, and StateOf reads which animation state is playing.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>The high-five ending in the mini-game scene: the mascots come, wait for the child's tap, and go.</summary>
public sealed class HighFiveEndingTests
{
    /// <summary>
    /// The game is launched first so that the ending is built with the mini-game scene open.
    /// Initialize only prepares it; nothing plays until a test calls ShowRewardSequence.
    /// </summary>
    private static PlayablesEnding Ending(FrameScene scene)
    {
        scene.LaunchFromMenu(MinigameType.GameMemory);
        var ending = HighFiveEndingBuilder.Build();
        ending.Initialize();
        return ending;
    }

    /// <summary>
    /// The path counts from the ending's root, and hidden objects must be found too, since the
    /// first test asks for mascots that are not active. A path that finds nothing throws here.
    /// </summary>
    private static GameObject Part(PlayablesEnding ending, string path) => ending.Transform.Find(path)!.GameObject;

    /// <summary>
    /// The touch and the lift each get a frame of their own; without the step between them no frame
    /// would see the finger down.
    /// </summary>
    private static void TapButton(FrameScene scene, PlayablesEnding ending)
    {
        var screen = Camera.Main!.WorldToScreenPoint(ending.HighFiveButton!.Transform.Position);
        InputSimulator.SetTouch(0, new Vector2(screen.X, screen.Y));
        scene.Step();
        InputSimulator.LiftTouch(0);
        scene.Step();
    }

    [Fact]
    public void Before_it_starts_the_ending_waits_hidden_far_in_front_of_the_game()
    {
        using var scene = new FrameScene();
        var ending = Ending(scene);

        Assert.Equal(PlayablesEnding.WorldPosition, ending.Transform.Position);
        Assert.False(Part(ending, "Carrier/Bravik").ActiveSelf);
        Assert.False(Part(ending, "Mobo").ActiveSelf);
        Assert.False(ending.HighFiveButton!.IsEnabled);
        Assert.Equal(Vector3.Zero, ending.HighFiveButton.Transform.LocalScale);
    }

    [Fact]
    public void The_mascots_come_in_cheer_and_hold_up_a_hand_that_a_tap_high_fives_then_they_leave()
    {
        using var scene = new FrameScene();
        // The setting is static and outlives the scene, so the finally block switches it off again
        // even when an assertion fails.
        SoundPlayer.SfxGameSettingsState = true;
        try
        {
            var ending = Ending(scene);
            var finished = 0;
            ending.OnHighFiveFinished += () => finished++;
            var moveIn = Part(ending, "MoveIn").Transform.Position;
            // Fetched before the start, because the sequence moves Mobo under Carrier/MoboMount
            // and the path "Mobo" then no longer leads to it.
            var mobo = Part(ending, "Mobo");

            ending.ShowRewardSequence();
            Assert.True(mobo.ActiveSelf);
            Assert.Same(Part(ending, "Carrier/MoboMount").Transform, mobo.Transform.Parent);
            scene.StepSeconds(0.35);
            Assert.True(Vector3.Distance(moveIn, Part(ending, "Carrier").Transform.Position) < 0.01f);
            // The sound's number is one above the variant and the animator state's number is the
            // variant itself: variant 0 plays S_High_Five_1 and shows HighFive0.
            Assert.True(scene.StepUntil(() => SoundManagerGame.Instance!.IsSoundPlaying("S_High_Five_" + (ending.Variant + 1)), 1));
            Assert.True(scene.StepUntil(() => ending.HighFiveButton!.IsEnabled, 1));
            Assert.Equal(Vector3.One, ending.HighFiveButton!.Transform.LocalScale);
            Assert.Equal("HighFive" + ending.Variant, StateOf(ending));

            TapButton(scene, ending);
            Assert.False(ending.HighFiveButton.IsEnabled);
            Assert.True(ending.Animator!.IsDisappearing);
            // A second tap while the mascots leave must change nothing; the count of finished
            // calls at the end proves it.
            TapButton(scene, ending);
            Assert.True(scene.StepUntil(() => finished > 0, 3));

            Assert.False(Part(ending, "Carrier/Bravik").ActiveSelf);
            Assert.False(mobo.ActiveSelf);
            Assert.True(Vector3.Distance(Part(ending, "Origin").Transform.Position, Part(ending, "Carrier").Transform.Position) < 0.01f);
            // Four more seconds outlast the button's automatic wait, so a timer left running after
            // the tap would raise the finished event a second time.
            scene.StepSeconds(4);
            Assert.Equal(1, finished);
        }
        finally
        {
            SoundPlayer.SfxGameSettingsState = false;
        }
    }

    [Fact]
    public void Without_a_tap_the_high_five_happens_by_itself_three_seconds_after_the_hand_is_up()
    {
        using var scene = new FrameScene();
        var ending = Ending(scene);
        bool finished = false;
        ending.OnHighFiveFinished += () => finished = true;

        ending.ShowRewardSequence();
        Assert.True(scene.StepUntil(() => ending.HighFiveButton!.IsEnabled, 2));
        // Checks both sides of the limit: with a wait of 3 s the ending still holds at 2.9 s and
        // is leaving at 3.1 s.
        scene.StepSeconds(HighFiveButton.DefaultAutoWaitingTime - 0.1);
        Assert.False(ending.Animator!.IsDisappearing);
        scene.StepSeconds(0.2);
        Assert.True(ending.Animator.IsDisappearing);
        Assert.True(scene.StepUntil(() => finished, 3));
    }

    private static string StateOf(PlayablesEnding ending)
        => Part(ending, "Carrier/Bravik").GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).Name;
}
