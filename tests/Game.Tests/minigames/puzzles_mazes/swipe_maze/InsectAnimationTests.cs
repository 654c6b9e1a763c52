/*
 * Tests the insects' animation at three levels: the idle state's timer alone, the entrance of the
 * goal character, and the reaction of a pair to being joined and parted. The first test calls the
 * state's methods by hand on a bare animator. The other two build a board with MazeRig and let
 * frames pass between their checks.
 */
using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class InsectAnimationTests
{
    [Fact]
    public void The_idle_state_triggers_the_random_idle_on_the_first_update_once_its_time_has_passed()
    {
        using var engine = new TestEngine();
        var animator = new GameObject("Bug").AddComponent<Animator>();
        var controller = new AnimatorController();
        // The controller holds this one trigger, which the loop below reads with GetBool to see
        // that the state has set it.
        controller.Parameters.Add(new AnimatorControllerParameter { Name = InsectIdleState.IdleAnimation, Type = AnimatorControllerParameterType.Trigger });
        animator.Controller = controller;
        // With equal bounds a random choice can only give 3 seconds, which makes the number of
        // updates predictable.
        var idle = new InsectIdleState { _minTime = 3f, _maxTime = 3f };
        idle.OnStateEnter(animator, default, 0);
        Assert.Equal(3f, idle.WaitTime);
        int updates = 0;
        while (!animator.GetBool(InsectIdleState.IdleAnimation))
        {
            engine.Step();
            idle.OnStateUpdate(animator, default, 0);
            updates++;
        }
        // 3 s at 60 frames a second, give or take the float sum.
        Assert.InRange(updates, 180, 181);
    }

    [Fact]
    public void The_goal_character_grows_in_then_bounces_its_bubble_in()
    {
        using var rig = new MazeRig("aA");
        var goal = rig.Level.GetComponentInChildren<SwipeMazeFinalGoal>()!;
        goal.Initialize();
        var bubble = goal.Transform.Find("Bubble")!;
        Assert.Equal(Vector3.Zero, goal.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, bubble.LocalScale);

        goal.InvokeAction();
        rig.Step(15);
        // After 15 frames, a quarter of a second, the growth must be under way but unfinished;
        // after 35 it must be complete.
        Assert.InRange(goal.Transform.LocalScale.X, 0.2f, 0.9f);
        rig.Step(20);
        Assert.Equal(1f, goal.Transform.LocalScale.X, 3);
        rig.Step(90);
        // One decimal leaves room for a small remainder of the bounce, while the goal's own scale
        // is held to three.
        Assert.Equal(1f, bubble.LocalScale.X, 1);
    }

    [Fact]
    public void Connected_insects_play_love_parted_ones_sad_and_both_return_to_their_idle()
    {
        using var rig = new MazeRig("a..A");
        Animator AnimatorOf(int insect) => rig.Insect(0, insect).GetComponent<Animator>()!;
        string State(int insect) => AnimatorOf(insect).GetCurrentAnimatorStateInfo(0).Name;
        Assert.Equal("Idle", State(0));
        rig.Swipe((0, 0), (1, 0), (2, 0), (3, 0));
        rig.Step(2);
        Assert.Equal("Love", State(0));
        Assert.Equal("Love", State(1));
        rig.Step(90);
        // Back home, where it may already be wiggling.
        Assert.Contains(State(1), new[] { "Idle", "Wiggle" });
        // Touching the end of a finished line parts the pair. The finger is on the female at (3,
        // 0), and the male at the other end is the one checked.
        rig.Finger.Down(rig.Centre(3, 0));
        rig.Step(2);
        Assert.Equal("Sad", State(0));
        rig.Finger.Up();
        rig.Step(90);
        Assert.Contains(State(0), new[] { "Idle", "Wiggle" });
        // Left alone, an idle insect wiggles now and then (within its 1 to 5 s).
        bool wiggled = false;
        // Six seconds of frames outlast the longest idle wait of 5, and the loop ends early once a
        // wiggle is seen.
        for (int i = 0; i < 6 * 60 && !wiggled; i++)
        {
            rig.Step();
            wiggled = State(0) == "Wiggle";
        }
        Assert.True(wiggled);
    }
}
