/*
 * Checks small scene parts one by one: invokable actions, path lookup, node hiding, pendulum
 * motion and an area that destroys what falls into it. xUnit creates a new instance of the class
 * for each test, so each has its own engine. Time passes in two ways: loops and physics advance
 * with _engine.Step, while the pendulum and wobble tests call Step on the component with a time of
 * their own.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

public sealed class SceneActionTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The count is one higher than the number of runs: 3 gives two runs, 2 gives one, and both 1
    /// and 0 give none. Zero is therefore not the endless loop, which the next test gets by leaving
    /// _loopTimes at its default.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_random_time_loop_runs_its_list_one_time_fewer_than_its_count(int loopTimes, int runs)
    {
        var owner = new GameObject("Loop");
        var counter = owner.AddComponent<CountingInvokable>();
        var loop = owner.AddComponent<RandomTimeInvokable>();
        loop._invokables = new Invokable?[] { counter };
        loop._randomTime = new MinMaxRange(0.1f, 0.2f);
        loop._loopTimes = loopTimes;
        _engine.Step();

        loop.InvokeAction();
        _engine.Step(120);

        Assert.Equal(runs, counter.Runs);
    }

    [Fact]
    public void A_random_time_loop_without_a_count_keeps_running_until_stopped()
    {
        var owner = new GameObject("Loop");
        var counter = owner.AddComponent<CountingInvokable>();
        var loop = owner.AddComponent<RandomTimeInvokable>();
        loop._invokables = new Invokable?[] { counter };
        loop._randomTime = new MinMaxRange(0.1f, 0.2f);
        loop._playOnStart = true;
        _engine.Step(120);
        // Waits of at most 0.2 seconds mean that ten runs take about 2 seconds at the longest,
        // which is 120 steps at 60 steps a second.
        Assert.True(counter.Runs >= 10, counter.Runs.ToString());

        loop.StopAnimation();
        // The waits are random, so the count at the stop is remembered and no fixed number is
        // expected.
        int stoppedAt = counter.Runs;
        _engine.Step(60);
        Assert.Equal(stoppedAt, counter.Runs);
    }

    [Fact]
    public void A_random_selection_on_a_selector_of_one_node_always_picks_it()
    {
        var owner = new GameObject("Selector");
        var selector = owner.AddComponent<GameObjSelector>();
        selector.Nodes = new GameObject?[] { new GameObject("Only") };
        var select = owner.AddComponent<NodeSelectorInvokable>();
        select._selector = selector;
        _engine.Step();
        // From the second pass on, index 0 is already selected, so the random pick must be allowed
        // to repeat it.
        for (int i = 0; i < 5; i++)
        {
            select.InvokeAction();
            Assert.Equal(0, selector.Index);
        }
    }

    /// <summary>
    /// Paths begin at Start, whose parent is Root. "../Sibling/.." goes up to Root, down to Sibling
    /// and back up to Root. "../../.." climbs past Root, where no parent is left, and gives null,
    /// as does a name that no child has.
    /// </summary>
    [Theory]
    [InlineData("../Sibling", "Sibling")]
    [InlineData("Child/Grandchild", "Grandchild")]
    [InlineData("../Sibling/..", "Root")]
    [InlineData("Nobody/Grandchild", null)]
    [InlineData("../../..", null)]
    public void A_node_path_walks_up_with_two_dots_and_down_by_child_names(string path, string? found)
    {
        var root = new GameObject("Root").Transform;
        var start = new GameObject("Start").Transform;
        start.SetParent(root, false);
        new GameObject("Sibling").Transform.SetParent(root, false);
        var child = new GameObject("Child").Transform;
        child.SetParent(start, false);
        new GameObject("Grandchild").Transform.SetParent(child, false);

        Assert.Equal(found, start.FindChildEx(path)?.GameObject.Name);
    }

    [Fact]
    public void Hidden_nodes_come_back_when_the_hider_is_switched_off()
    {
        var root = new GameObject("Root");
        var hidden = new GameObject("Hat");
        hidden.Transform.SetParent(root.Transform, false);
        var hider = root.AddComponent<ExclouseNode>();
        // No node is called Nobody; the hider has to pass over that path and still hide Hat.
        hider._exclouseNodePaths = new[] { "Hat", "Nobody" };
        // The component was already enabled when it was added, before its paths were set.
        // Switching it off and on makes it hide the nodes now.
        hider.Enabled = false;
        hider.Enabled = true;
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(Vector3.Zero, hidden.Transform.LocalScale);

        // Hiding changes two things, the active flag and the scale, so both have to be restored.
        hider.Enabled = false;
        Assert.True(hidden.ActiveSelf);
        Assert.Equal(Vector3.One, hidden.Transform.LocalScale);
    }

    [Fact]
    public void A_pendulum_right_below_its_anchor_gets_no_pull_and_a_push_is_limited()
    {
        var pendulum = new GameObject("Cone").AddComponent<Pendulum2D>();
        pendulum.Transform.Position = new Vector3(0f, -2f, 0f);
        pendulum.SetAnchor(Vector3.Zero);
        // Straight below the anchor, gravity has no sideways part, so the speed stays exactly zero
        // and needs no tolerance.
        pendulum.Step(0.05f);
        Assert.Equal(0f, pendulum.AngularSpeed);

        // The limit holds in both directions: a push of 100 stops at _wLimit, and -1000 from there
        // stops at -_wLimit.
        pendulum.AddEnengy(100f);
        Assert.Equal(pendulum._wLimit, pendulum.AngularSpeed);
        pendulum.AddEnengy(-1000f);
        Assert.Equal(-pendulum._wLimit, pendulum.AngularSpeed);
    }

    [Fact]
    public void A_pendulum_pushed_aside_swings_back_through_the_rest_position()
    {
        var pendulum = new GameObject("Cone").AddComponent<Pendulum2D>();
        pendulum.Transform.Position = new Vector3(1f, -2f, 0f);
        pendulum.SetAnchor(Vector3.Zero);
        pendulum._losePowerFactor = 0.5f;
        pendulum.Play();
        // Starts at the largest float so that the first position replaces it. A smallest X below
        // zero then proves that the pendulum, released at X 1, swung past the point under its
        // anchor.
        float leftmost = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            pendulum.Step(1f / 60f);
            leftmost = Math.Min(leftmost, pendulum.Transform.Position.X);
        }
        Assert.True(leftmost < 0f, leftmost.ToString());
        // The arm from (0, 0) to (1, -2) is the square root of 1 + 4 long. Swinging must keep that
        // length, here to three decimals.
        Assert.Equal(Math.Sqrt(5), Vector3.Distance(pendulum.Transform.Position, Vector3.Zero), 3);
    }

    [Fact]
    public void A_wobble_fades_and_stops_flat_while_one_without_amplitude_never_stops()
    {
        var wobble = new GameObject("Cone").AddComponent<PendulumWobble2D>();
        wobble._swingAngle = 4f;
        wobble.Play();
        // The bound of 60 steps allows 6 seconds; the loop ends sooner once the wobble stops by
        // itself.
        for (int i = 0; i < 60 && wobble.IsPlaying; i++) wobble.Step(0.1f);
        Assert.False(wobble.IsPlaying);
        Assert.Equal(Vector3.Zero, wobble.Transform.LocalEulerAngles);

        wobble._swingAngle = 0f;
        wobble.Play();
        // Ten seconds pass here, longer than the fading wobble was given, and it must still be
        // playing.
        for (int i = 0; i < 100; i++) wobble.Step(0.1f);
        Assert.True(wobble.IsPlaying);
    }

    [Fact]
    public void A_destroy_area_keeps_only_its_newest_effects()
    {
        var area = new GameObject("Floor");
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, 2f);
        box.IsTrigger = true;
        var destroyer = area.AddComponent<DestroyByCptNameArea2D>();
        // The area picks its victims by component type name, so the balls carry this counter only
        // to be recognised.
        destroyer._componentName = nameof(CountingInvokable);
        destroyer._maxEffectCount = 2;
        destroyer._effectTemplate = Resources.Load<Template>("IceCreamFixtures/Splash");
        var fallen = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var ball = new GameObject("Ball" + i);
            // The balls lie at X -4, 0 and 4, all within the 20 units of the trigger, so an effect
            // can be told by its position.
            ball.Transform.Position = new Vector3(-4f + 4f * i, 0f, 0f);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.4f;
            ball.AddComponent<CountingInvokable>();
            fallen.Add(ball);
            // Stepping after each ball makes the effects appear in a known order, which decides
            // the one that has to go.
            _engine.Step(3);
        }
        _engine.Step(3);

        Assert.All(fallen, static b => Assert.False(EngineObject.IsAlive(b)));
        // Three effects against a limit of two: the one at -4 is the oldest and is dropped, which
        // leaves 0 and 4.
        Assert.Equal(new[] { 0f, 4f }, destroyer.Effects.Select(static e => e.Transform.Position.X));
    }

    [Fact]
    public void Running_the_children_skips_itself_and_the_children_switched_off()
    {
        var root = new GameObject("Root");
        var runner = root.AddComponent<ActiveChildInvokable>();
        // This counter sits on the same object as the runner: the runner must leave out itself,
        // not the other invokables beside it.
        var own = root.AddComponent<CountingInvokable>();
        var on = new GameObject("On");
        on.Transform.SetParent(root.Transform, false);
        var onCounter = on.AddComponent<CountingInvokable>();
        var off = new GameObject("Off");
        off.Transform.SetParent(root.Transform, false);
        var offCounter = off.AddComponent<CountingInvokable>();
        off.SetActive(false);
        _engine.Step();

        runner.InvokeAction();

        Assert.Equal((1, 1, 0), (own.Runs, onCounter.Runs, offCounter.Runs));
    }
}
