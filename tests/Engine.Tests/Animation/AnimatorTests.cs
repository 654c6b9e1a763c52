/*
 * Checks state machine playback and clip sampling by building controllers and clips in code,
 * stepping a TestEngine and asserting on what the animator or player then reports and has written.
 * Step takes a number of frames and the seconds per frame, so expected values are plain sums, such
 * as two steps of 0.25 making half a second. Controller gives each state a LogBehaviour, whose
 * callbacks write to the shared static Journal. The constructor empties that list before each test
 * and Dispose closes the engine after it. Plain builds its controller without those behaviours,
 * for the test that counts allocated bytes.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class AnimatorTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Static because the behaviours that write to it are created in the static State helper and
    /// hold no link to the test object. Entries have the form "frame:event state", and tests match
    /// on their endings. xUnit runs the tests of one class one after another, so the list has one
    /// writer at a time.
    /// </summary>
    private static readonly List<string> Journal = new();

    public AnimatorTests() => Journal.Clear();

    public void Dispose() => _engine.Dispose();

    private sealed class LogBehaviour : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => Journal.Add($"{Time.FrameCount}:enter {info.Name}");
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo info, int layer)
        {
            // Repeated updates of one state collapse into the first, so the journal shows order
            // and not frame count. During a cross-fade two states update in turn, the last entry
            // differs each time, and both get logged.
            if (Journal.Count == 0 || !Journal[^1].EndsWith($"update {info.Name}")) Journal.Add($"{Time.FrameCount}:update {info.Name}");
        }
        public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) => Journal.Add($"{Time.FrameCount}:exit {info.Name}");
    }

    private static AnimatorState State(string name, AnimationClip? clip = null, params AnimatorStateTransition[] transitions)
    {
        // The tag is the name in lower case, so "Land" answers to IsTag("land") and a test can
        // tell tag lookup from name lookup.
        var state = new AnimatorState { Name = name, Tag = name.ToLowerInvariant(), Clip = clip, Transitions = transitions.ToList() };
        state.Behaviours.Add(new LogBehaviour());
        return state;
    }

    private static AnimatorStateTransition To(string destination, params AnimatorCondition[] conditions)
        => new() { DestinationState = destination, Conditions = conditions.ToList() };

    private static AnimatorCondition If(string parameter) => new() { Parameter = parameter, Mode = AnimatorConditionMode.If };

    /// <summary>
    /// The graph runs Idle to Jump on "go", then Jump to Land and Land to Idle on exit time. Hurt
    /// can be entered from any state while "hurt" is true and has no way out. A fresh controller is
    /// built on each call, so tests share no states.
    /// </summary>
    private static AnimatorController Controller()
    {
        var jumpClip = new AnimationClip { Name = "jump", Length = 0.5f };
        // The empty path addresses the animator's own object. The line climbs by 2 per second, so
        // Y reads 0.5 at 0.25 s.
        jumpClip.SetCurve("", "Transform", "LocalPosition.Y", AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        var idleClip = new AnimationClip { Name = "idle", Length = 1f, WrapMode = WrapMode.Loop };
        return new AnimatorController
        {
            Parameters =
            {
                new AnimatorControllerParameter { Name = "go", Type = AnimatorControllerParameterType.Trigger },
                new AnimatorControllerParameter { Name = "hurt", Type = AnimatorControllerParameterType.Bool },
                new AnimatorControllerParameter { Name = "speed", Type = AnimatorControllerParameterType.Float, DefaultFloat = 1f },
            },
            Layers =
            {
                new AnimatorControllerLayer
                {
                    // Exit times are fractions of the state's length, so Jump leaves after 0.5 s,
                    // and its fade of 0.25 lasts one test step. Land and Hurt have no clip and run
                    // as if one second long: three steps of 0.25 give a normalized time of 0.75.
                    DefaultState = "Idle",
                    States =
                    {
                        State("Idle", idleClip, To("Jump", If("go"))),
                        State("Jump", jumpClip, new AnimatorStateTransition { DestinationState = "Land", HasExitTime = true, ExitTime = 1f, Duration = 0.25f }),
                        State("Land", null, new AnimatorStateTransition { DestinationState = "Idle", HasExitTime = true, ExitTime = 1f }),
                        State("Hurt"),
                    },
                    AnyStateTransitions = { new AnimatorStateTransition { DestinationState = "Hurt", Conditions = { If("hurt") }, CanTransitionToSelf = false } },
                },
            },
        };
    }

    private Animator Make()
    {
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    [Fact]
    public void A_trigger_moves_on_exit_time_leads_on_and_behaviours_see_enter_update_exit()
    {
        var animator = Make();
        // Lets Idle be entered and logged as frame 1 before the trigger is set, so that the jump
        // falls in frame 2.
        _engine.Step(1, 0.25);
        animator.SetTrigger("go");
        _engine.Step(1, 0.25); // frame 2: Idle -> Jump at once
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("go")); // consumed by the transition
        // Jump was entered at time 0 in frame 2, so this step brings it to 0.25 s of 0.5 s, which
        // is half way in time and in height.
        _engine.Step(1, 0.25);
        Assert.Equal(0.5f, animator.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        _engine.Step(1, 0.25); // frame 4: Jump reaches its exit time, cross-fade to Land begins
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Land"));
        _engine.Step(1, 0.25); // frame 5: fade over
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsTag("land"));
        // Frame 3 leaves no entry because its Jump update repeats the last one. Land is entered
        // when the fade begins in frame 4, both states update during it, and Jump exits only when
        // the fade is over in frame 5.
        Assert.Equal(new[]
        {
            "1:enter Idle", "1:update Idle", "2:exit Idle", "2:enter Jump", "2:update Jump",
            "4:enter Land", "4:update Jump", "4:update Land", "5:exit Jump", "5:update Land",
        }, Journal);
    }

    /// <summary>
    /// Builds Idle and Jump without LogBehaviour, since its journal strings would count as garbage
    /// in the measured frame. Two curves on different vectors give the binder more than one member
    /// to look up.
    /// </summary>
    private static Animator Plain(string name)
    {
        var jump = new AnimationClip { Name = "jump", Length = 0.5f };
        jump.SetCurve("", "Transform", "LocalPosition.Y", AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        jump.SetCurve("", "Transform", "LocalScale.X", AnimationCurve.Linear(0f, 1f, 0.5f, 2f));
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Parameters = { new AnimatorControllerParameter { Name = "go", Type = AnimatorControllerParameterType.Trigger } },
            Layers =
            {
                new AnimatorControllerLayer
                {
                    DefaultState = "Idle",
                    States = { new AnimatorState { Name = "Idle", Transitions = { To("Jump", If("go")) } }, new AnimatorState { Name = "Jump", Clip = jump } },
                },
            },
        };
        return animator;
    }

    /// <summary>
    /// Returns the bytes this thread allocates in the one frame that enters Jump. Two frames run
    /// first so that starting up and entering Idle are not counted. The step drives the whole
    /// engine, so garbage made by other animators in that frame counts too.
    /// </summary>
    private long FirstJumpBytes(Animator animator)
    {
        _engine.Step(2, 0.1);
        animator.SetTrigger("go");
        long before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(1, 0.1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Clips_bound_ahead_write_nothing_and_their_first_play_binds_nothing()
    {
        // A throwaway run, so that one-time costs of the first jump in the process do not fall on
        // the animators compared below.
        FirstJumpBytes(Plain("warm"));
        var unbound = Plain("unbound");
        var bound = Plain("bound");
        // A height the clip would overwrite with 0 if binding also sampled it; reading 0.3 back
        // shows that BindClips only looks up targets.
        bound.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        bound.BindClips();
        Assert.Equal(0.3f, bound.Transform.LocalPosition.Y, 4);

        Assert.True(FirstJumpBytes(unbound) > 0);
        Assert.Equal(0, FirstJumpBytes(bound));
        // One step into Jump is 0.1 s of 0.5 s: Y is 0.2 and the scale goes from 1 to 1.2. This
        // shows that the bindings made ahead really write.
        _engine.Step(1, 0.1);
        Assert.Equal(0.2f, bound.Transform.LocalPosition.Y, 4);
        Assert.Equal(1.2f, bound.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it_or_it_is_reset()
    {
        var animator = Make();
        animator.Play("Land");
        animator.SetTrigger("go"); // Land has no transition on it
        // Three steps make 0.75 s, still short of Land's one second, so the trigger has to outlive
        // several frames in which nothing uses it.
        _engine.Step(3, 0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Land"));
        Assert.True(animator.GetBool("go"));
        _engine.Step(2, 0.25); // Land ends into Idle, which takes the waiting trigger
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetBool("go"));

        animator.Play("Idle");
        animator.SetTrigger("go");
        animator.ResetTrigger("go");
        _engine.Step(3, 0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Any_state_transitions_win_from_every_state_but_do_not_restart_their_target()
    {
        var animator = Make();
        _engine.Step(1, 0.25);
        animator.SetBool("hurt", true);
        _engine.Step(1, 0.25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        // "hurt" stays true through these steps. If Hurt could be its own target it would restart,
        // the time would not reach 0.75 and the journal would hold a second enter.
        _engine.Step(3, 0.25);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Single(Journal, e => e.EndsWith("enter Hurt"));
    }

    [Fact]
    public void An_unknown_parameter_logs_a_warning_and_changes_nothing()
    {
        var animator = Make();
        animator.SetFloat("nope", 2f);
        Assert.Equal(0f, animator.GetFloat("nope"));
        Assert.Contains(_engine.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("'nope'"));
        // Parameters can also be addressed by the hash of their name, and a value set by hash is
        // read back by name.
        animator.SetFloat(Animator.StringToHash("speed"), 3f);
        Assert.Equal(3f, animator.GetFloat("speed"));
    }

    [Fact]
    public void Scaled_animators_stop_at_time_scale_zero()
    {
        var animator = Make();
        animator.Play("Jump");
        Time.TimeScale = 0f;
        // At normal speed these four steps make one second, which is twice the length of Jump.
        _engine.Step(4, 0.25);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Called through the text in FunctionName, though private, so a rename here must be made
        /// in the clip event too. The frame number in the entry shows when the event fired.
        /// </summary>
        private void Footstep(string side) => Calls.Add($"step {side} @{Time.FrameCount}");
    }

    [Fact]
    public void Clips_drive_fields_active_flags_and_pictures_and_call_event_methods()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        var renderer = child.AddComponent<SpriteRenderer>();
        var receiver = root.AddComponent<Receiver>();
        var a = Sprite.Create(new Texture2D(2, 2) { Name = "a" });
        var b = Sprite.Create(new Texture2D(2, 2) { Name = "b" });
        var clip = new AnimationClip { Name = "walk", Length = 1f, WrapMode = WrapMode.Loop };
        clip.SetCurve("child", "SpriteRenderer", "Color.A", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        // The infinite tangents make the segment a step: the flag holds 1 until 0.5 s and then
        // drops to 0, with no values between.
        clip.SetCurve("child", "GameObject", "Active", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f, float.PositiveInfinity, float.PositiveInfinity)));
        clip.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", Keys = { new(0f, a), new(0.25f, b) } });
        clip.Events.Add(new AnimationEvent { Time = 0.5f, FunctionName = "Footstep", StringParameter = "left" });
        var player = root.AddComponent<Animation>();
        player.AddClip(clip);
        player.Play("walk");

        _engine.Step(1, 0.25);
        Assert.Equal(0.75f, renderer.Color.A, 4);
        Assert.Same(b, renderer.Sprite);
        Assert.True(child.ActiveSelf);
        _engine.Step(1, 0.25);
        Assert.False(child.ActiveSelf);
        _engine.Step(4, 0.25); // second lap
        // The event sits at 0.5 s of a one-second loop, so it fires in frame 2 and again four
        // steps later in frame 6. It reaches the receiver on the root although the child is
        // switched off.
        Assert.Equal(new[] { "step left @2", "step left @6" }, receiver.Calls);

        player["walk"]!.Speed = -1f;
        player["walk"]!.Time = 0.5f;
        // Sample applies the pose at the time just set without an engine step, so alpha is 1 - 0.5
        // and the negative speed plays no part.
        player.Sample();
        Assert.Equal(0.5f, renderer.Color.A, 4);
    }
}
