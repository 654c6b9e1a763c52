/*
 * Tests the photo walk's input rules: which way a finger sends the mascot, and what holding,
 * sliding, lifting, idling and tapping an animal do. The direction rule is checked as a plain
 * function. The second test plays one continuous session in which each stage starts from the state
 * the last one left, so its order matters. Walking is observed through the mascot's state and
 * scale and through the scenery, which moves the opposite way.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TakePhoto;

public sealed class TakePhotoRuleTests
{
    /// <summary>
    /// The comparison is strictly "left of": -1.6 against -1.5 walks left, -1.4 walks right, and an
    /// equal X walks right.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, -1f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-1.6f, -1.5f, -1f)]
    [InlineData(-1.4f, -1.5f, 1f)]
    public void A_finger_left_of_the_photographer_walks_left_and_anywhere_else_right(float fingerX, float bravikX, float expected)
        => Assert.Equal(new Vector2(expected, 0f), TakePhotoController.DirectionOf(fingerX, bravikX));

    [Fact]
    public void A_held_finger_walks_and_scrolls_every_frame_turns_across_the_mascot_stops_on_lifting_and_the_tip_returns_after_idling()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTakePhoto);
        TakePhotoController? level = null;
        Assert.True(scene.StepUntil(() => (level = TakePhotoPlay.Current()) != null && TakePhotoController.CanInput));
        var ground = level!.Transform.Find("Ground/A")!;
        var bravik = level.Bravik!;
        var finger = Finger.Touch(3, scene.Step);
        var mobo = bravik.Transform.Position;
        // Four units left of the mascot, in open ground, so the touch starts a walk to the left.
        finger.Down(mobo + new Vector3(-4f, 1f, 0f));
        scene.Step(2);
        Assert.Equal(BravikStateEnum.Walk, bravik.BravikState);
        Assert.True(bravik.Transform.LocalScale.X < 0f, "walking left faces left");
        Assert.False(level.TipsShown);
        // Held still, the scenery keeps moving every frame, against the walk.
        for (int i = 0; i < 5; i++)
        {
            // Walking left pushes the ground to the right, so its X must grow on each single step
            // though the finger sends no movement.
            float before = ground.LocalPosition.X;
            scene.Step();
            Assert.True(ground.LocalPosition.X > before, $"frame {i}: the ground stood at {ground.LocalPosition.X}");
        }
        // Sliding across the mascot turns it round without lifting.
        finger.SlideTo(mobo + new Vector3(4f, 1f, 0f));
        scene.Step(2);
        Assert.True(bravik.Transform.LocalScale.X > 0f, "walking right faces right");
        // Measured after the turn, as the ground had been moving the other way until then.
        float rightward = ground.LocalPosition.X;
        scene.Step(3);
        Assert.True(ground.LocalPosition.X < rightward);
        finger.Up();
        scene.Step(1);
        Assert.Equal(BravikStateEnum.Idle, bravik.BravikState);
        // Exact equality is meant: after lifting, the ground may not drift at all.
        float stopped = ground.LocalPosition.X;
        scene.Step(10);
        Assert.Equal(stopped, ground.LocalPosition.X);
        // The walking tip comes back after three idle seconds.
        scene.StepSeconds(2.5);
        // The ten steps above already count as idle time. At 60 steps a second that makes about
        // 2.7 s here, under the limit, and 3.7 s after the next wait.
        Assert.False(level.TipsShown);
        scene.StepSeconds(1.0);
        Assert.True(level.TipsShown);
        // A touch-down on an animal takes its photo and does not start walking.
        AnimalStateMachine? animal = null;
        // No finger is down while waiting, so the mascot is idle when the animal is touched.
        Assert.True(scene.StepUntil(() => (animal = TakePhotoPlay.Visible(level)) != null));
        finger.Down(animal!.Tapable!.Transform.Position + new Vector3(0f, 1f, 0f));
        scene.Step(2);
        Assert.Equal(BravikStateEnum.TakePhoto, bravik.BravikState);
        // The touch is used up by the photo and not kept as the walking finger, although it is
        // still down.
        Assert.Equal(TakePhotoController.NoFinger, level.FingerId);
        Assert.False(level.TipsShown);
        finger.Up();
    }
}
