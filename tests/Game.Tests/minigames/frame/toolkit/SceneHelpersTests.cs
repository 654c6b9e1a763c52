/*
 * Covers small scene helpers: canvases that pick their camera, a position follower, a generator of
 * limited copies, and movers driven by a distance between 1 and 0. The constructor writes a
 * template to a temporary folder and opens the ShellTestState on it; Dispose takes both down
 * again. Most tests set up components, change a target or a number, step the engine so that the
 * per-frame code runs, and then compare positions.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class SceneHelpersTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and state.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("bw-helpers-").FullName;
    private readonly ShellTestState _state;

    public SceneHelpersTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Test"));
        // The file is written before the state is opened on the folder, and is later loaded by its
        // path without the extension, "Test/Splash".
        File.WriteAllText(Path.Combine(_assets, "Test", "Splash.json"), """{ "name": "Splash", "components": [ { "type": "SvgRenderer" } ] }""");
        _state = new ShellTestState(assetsDirectory: _assets);
    }

    public void Dispose()
    {
        // The state goes first, so the folder is deleted only after the engine using it has been
        // shut down.
        _state.Dispose();
        Directory.Delete(_assets, true);
    }

    /// <summary>
    /// Hands back the component on an inactive object, so that its fields and a Canvas can still be
    /// added before it is switched on.
    /// </summary>
    private static T Inactive<T>(string name, out GameObject holder) where T : Component, new()
    {
        holder = new GameObject(name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    [Fact]
    public void A_canvas_takes_the_first_camera_of_its_name_or_the_main_camera()
    {
        var first = new GameObject("UICamera").AddComponent<Camera>();
        // A second camera of the same name, so that the test can tell the first one is taken.
        new GameObject("UICamera").AddComponent<Camera>();
        var main = new GameObject("Main");
        main.Tag = Camera.MainCameraTag;
        var mainCamera = main.AddComponent<Camera>();

        var named = Inactive<AssignCameraWithNameToCanvas>("named", out var namedHolder).With("_cameraName", "UICamera");
        var namedCanvas = namedHolder.AddComponent<Canvas>();
        var missing = Inactive<AssignCameraWithNameToCanvas>("missing", out var missingHolder).With("_cameraName", "Nobody");
        var missingCanvas = missingHolder.AddComponent<Canvas>();
        Inactive<AssignMainCameraToCanvas>("main canvas", out var mainHolder);
        var mainCanvas = mainHolder.AddComponent<Canvas>();
        foreach (var holder in new[] { namedHolder, missingHolder, mainHolder }) holder.SetActive(true);

        Assert.Same(first, namedCanvas.WorldCamera);
        // A name without a match leaves the canvas without a camera, although a main camera
        // exists.
        Assert.Null(missingCanvas.WorldCamera);
        Assert.Same(mainCamera, mainCanvas.WorldCamera);
    }

    [Fact]
    public void A_follower_moves_with_its_target_on_its_axes_and_does_not_jump_after_a_pause()
    {
        var target = new GameObject("target").Transform;
        var follower = new GameObject("follower").AddComponent<PositionFollower>().With("_toFollow", target).With("_followIn", Axis.X | Axis.Y);
        follower.Transform.Position = new Vector3(10, 10, 10);
        // This step lets the follower note where its target starts. After that it copies the
        // target's movement, not its position: (10, 10, 10) plus (1, 2) gives (11, 12), and z
        // stays because it is not among the axes.
        _state.Engine.Step(1);

        target.Position = new Vector3(1, 2, 3);
        _state.Engine.Step(1);
        Assert.Equal(new Vector3(11, 12, 10), follower.Transform.Position);

        follower.Enabled = false;
        target.Position = new Vector3(5, 5, 5);
        _state.Engine.Step(3);
        follower.Enabled = true;
        // The first step after the pause takes the target's current place as the new starting
        // point, so the move made meanwhile is dropped. The next move of (1, 0, 4) adds 1 to x
        // only.
        _state.Engine.Step(1);
        Assert.Equal(new Vector3(11, 12, 10), follower.Transform.Position);
        target.Position = new Vector3(6, 5, 9);
        _state.Engine.Step(1);
        Assert.Equal(new Vector3(12, 12, 10), follower.Transform.Position);
    }

    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(0, 2, 0)]
    public void A_touch_generator_keeps_only_its_newest_copies(int maxCount, int touches, int kept)
    {
        var generator = new GameObject("generator").AddComponent<GeneratorByTouch>()
            .With("_template", Resources.Load<Template>("Test/Splash")).With("_maxCount", (byte)maxCount);
        for (int i = 0; i < touches; i++) generator.CreateOnPosition(new Vector3(i, 0, 0));
        // The copies are created without a step in between, and the surplus has to be gone after
        // this one.
        _state.Engine.Step(1);

        var copies = Enumerable.Range(0, generator.Transform.ChildCount).Select(i => generator.Transform.GetChild(i)).ToList();
        Assert.Equal(kept, copies.Count);
        // For 5 touches and a limit of 3 the copies at x = 2, 3 and 4 remain, oldest first. A
        // limit of 0 keeps none.
        Assert.Equal(Enumerable.Range(touches - kept, kept).Select(i => (float)i), copies.Select(c => c.Position.X));

        EngineObject.Destroy(generator.GameObject);
        _state.Engine.Step(1);
        Assert.Equal(0, generator.Count);
    }

    [Fact]
    public void The_stay_in_place_helper_puts_its_object_where_the_scene_wants_it()
    {
        var helper = new GameObject("helper").AddComponent<AnimationTransitionStayInPlace>();
        var thing = new GameObject("thing").Transform;
        helper.transformToApply = thing;
        helper.positionToApply = new Vector3(1, 2, 3);

        helper.RestoreTransform();

        Assert.Equal(new Vector3(1, 2, 3), thing.Position);
    }

    [Fact]
    public void A_go_to_follows_its_number_to_a_moving_target_and_arrives_at_the_threshold()
    {
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(10, 0, 0);
        var mover = new GameObject("mover").AddComponent<GoToTransformByParameter>();
        mover.TargetTransform = target;
        int arrivals = 0;
        mover.OnTargetReached.AddListener(() => arrivals++);

        mover.GoToTargetPosition();
        // The distance starts at 1, which is the mover's own starting place, so the call alone
        // moves nothing.
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        mover.NormalizedDistance = 0.5f;
        target.Position = new Vector3(10, 4, 0);
        // The offset from the target is fixed at the start as (-10, 0, 0) and scaled by the
        // distance. Half of it added to the moved target (10, 4, 0) gives (5, 4, 0); a blend
        // between start and target would have given y = 2.
        _state.Engine.Step(1);
        Assert.Equal(new Vector3(5, 4, 0), mover.Transform.Position);

        mover.NormalizedDistance = 0.0005f;
        // Below the threshold the mover sits exactly on the target. Two steps are run to show that
        // the arrival is reported once, not per frame.
        _state.Engine.Step(2);
        Assert.Equal(new Vector3(10, 4, 0), mover.Transform.Position);
        Assert.Equal(1, arrivals);

        mover.Restore();
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.Equal(1f, mover.NormalizedDistance);
    }

    [Fact]
    public void A_go_to_that_starts_at_the_threshold_arrives_at_once()
    {
        var mover = new GameObject("mover").AddComponent<GoToPositionByParameter>();
        mover.TargetPosition = new Vector3(3, 3, 0);
        mover.NormalizedDistance = 0.001f;
        int arrivals = 0;
        mover.OnTargetReached.AddListener(() => arrivals++);

        // The threshold of 0.001 counts as reached, and the arrival happens inside this call, with
        // no engine step.
        mover.GoToTargetPosition();

        Assert.Equal(new Vector3(3, 3, 0), mover.Transform.Position);
        Assert.Equal(1, arrivals);
    }
}
