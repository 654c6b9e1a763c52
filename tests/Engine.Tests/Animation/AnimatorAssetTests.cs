/*
 * Tests animator controllers loaded from the fixture files, stepping a test engine by fixed frame
 * times so that states and clip positions are exact. The state behaviour and the door listener
 * write to one static journal, which the first test compares with the expected order of events.
 * The other two load faulty controllers and check what the error log names.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Logs state changes of controllers read from files (named there by type).</summary>
internal sealed class DoorStateLog : StateMachineBehaviour
{
    /// <summary>
    /// Static because the controller creates the behaviours, leaving the test no instance to ask;
    /// entries look like "4:enter Closed".
    /// </summary>
    public static readonly List<string> Journal = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => Journal.Add($"{Time.FrameCount}:enter {info.Name}");

    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) => Journal.Add($"{Time.FrameCount}:exit {info.Name}");
}

internal sealed class DoorListener : Behaviour
{
    /// <summary>
    /// No C# code here calls this; the journal's "event wide" entry comes from it, with "wide" as
    /// the argument.
    /// </summary>
    public void OnDoorOpened(string how) => DoorStateLog.Journal.Add($"{Time.FrameCount}:event {how}");
}

public class AnimatorAssetTests : IDisposable
{
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Animation", "Fixtures");

    private readonly TestEngine _engine = new(Fixtures);

    /// <summary>
    /// The test framework builds a new instance for each test, so entries from an earlier test are
    /// cleared here.
    /// </summary>
    public AnimatorAssetTests() => DoorStateLog.Journal.Clear();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_template_animator_gets_the_shared_controller_and_a_trigger_runs_the_named_clip_to_its_exit()
    {
        var door = Resources.Load<Template>("Templates/Door")!.Instantiate();
        var animator = door.GetComponent<Animator>()!;
        var controller = DataAssets.Load<AnimatorController>("Animators/Door")!;
        Assert.Same(controller, animator.Controller);
        Assert.Same(controller, Resources.Load<AnimatorController>("Animators/Door"));
        Assert.Equal("Door", controller.Name);
        Assert.Equal(new[] { "DoorIdle", "DoorOpen" }, controller.Clips.Select(static c => c.Name));
        Assert.Same(DataAssets.Load<AnimationClip>("Animations/DoorOpen"), controller.FindClip("DoorOpen"));
        var panel = door.Transform.Find("Panel")!;

        _engine.Step(3, 0.25);
        Assert.Equal("Closed", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).Loop); // the idle clip's wrap mode, found by name

        // The lock is set before the trigger, so no frame sees the trigger with the door unlocked.
        animator.SetBool("locked", true);
        animator.SetTrigger("open");
        _engine.Step(2, 0.25);
        Assert.Equal("Closed", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(animator.GetBool("open")); // a trigger waits until a transition takes it

        animator.SetBool("locked", false);
        // One frame takes the waiting trigger and enters Opening at its start, so the panel has
        // not moved yet.
        _engine.Step(1, 0.25);
        var opening = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(("Opening", "moving", 0.5f), (opening.Name, opening.Tag, opening.Length));
        Assert.False(animator.GetBool("open"));
        Assert.Equal(0f, panel.LocalPosition.Y, 3);

        // 0.25 of the clip's 0.5 seconds have now played, and the panel stands at 1; two more
        // frames carry it past the end and into Open.
        _engine.Step(1, 0.25);
        Assert.Equal(1f, panel.LocalPosition.Y, 3); // keys read out of order from the file, linear by their tangents
        _engine.Step(2, 0.25);
        Assert.Equal("Open", animator.GetCurrentAnimatorStateInfo(0).Name);

        // Drops the frame number up to the first colon, so only the order of the entries is
        // compared.
        var journal = DoorStateLog.Journal.Select(static e => e[(e.IndexOf(':') + 1)..]).ToArray();
        Assert.Equal(new[] { "enter Closed", "exit Closed", "enter Opening", "event wide", "exit Opening", "enter Open" }, journal);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void An_unknown_behaviour_type_is_an_error_naming_the_state_and_the_rest_still_plays()
    {
        var animator = new GameObject("a").AddComponent<Animator>();
        animator.Controller = Resources.Load<AnimatorController>("Animators/UnknownBehaviour");
        // The state still has to be entered although its behaviour could not be made, and the
        // problem may be logged only once.
        _engine.Step(2, 0.25);

        Assert.Equal("Only", animator.GetCurrentAnimatorStateInfo(0).Name);
        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains("'Only'", error);
        Assert.Contains("NoSuchBehaviour", error);
    }

    [Fact]
    public void A_misspelt_field_deep_in_a_controller_gives_none_and_names_the_field()
    {
        Assert.Null(DataAssets.Load<AnimatorController>("Animators/Misspelt"));
        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains("Misspelt.json", error);
        // The full path with its indexes is checked, since the field name alone would not show
        // which transition is wrong.
        Assert.Contains("Layers[0].States[0].Transitions[0].Destination", error);
    }
}
