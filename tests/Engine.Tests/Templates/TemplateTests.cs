/*
 * Loads template and scene files from the fixture folder through a running TestEngine, and checks
 * how they are shared, copied, refused, and built into scenes at once or over frames. The
 * TemplateLinker components in the fixtures write their hooks to the static Journal, so the order
 * and number of its entries show what woke and when. The test framework makes a new instance for
 * each test, which gives it a new engine and an emptied Journal. The expected names, numbers and
 * positions are those in the fixture files, so a change to one needs a change to the other.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Templates;

public class TemplateTests : IDisposable
{
    /// <summary>
    /// Static, so it is set before the instance field below hands it to the engine as the asset
    /// root.
    /// </summary>
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Templates", "Fixtures");

    private readonly TestEngine _engine = new(Fixtures);

    /// <summary>
    /// Journal is static and keeps its entries from test to test. Without this clearing, the exact
    /// comparisons and counts would take in the hooks of earlier tests.
    /// </summary>
    public TemplateTests() => TemplateLinker.Journal.Clear();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The path is relative to the root, so it is "Left" and not "Pair/Left". A missing child
    /// throws here instead of giving null.
    /// </summary>
    private static TemplateLinker Linker(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<TemplateLinker>()!;

    [Fact]
    public void A_loaded_template_is_shared_and_stays_out_of_the_scene()
    {
        var template = Resources.Load<Template>("Templates/Pair")!;
        Assert.Same(template, Resources.Load<Template>("Templates/Pair"));
        // Two frames give a template that had wrongly entered the scene time to run its hooks, so
        // the empty Journal below means something.
        _engine.Step(2);

        Assert.Empty(TemplateLinker.Journal);
        Assert.Empty(EngineObject.FindObjectsByType<TemplateLinker>(includeInactive: true));
        Assert.Null(GameObject.Find("Pair"));
        // The root's own switch is on although it counts as inactive, so a copy can wake without
        // being switched on first.
        Assert.False(template.Root.ActiveInHierarchy);
        Assert.True(template.Root.ActiveSelf);
    }

    [Fact]
    public void Each_copy_gets_its_own_references_shares_assets_and_runs_its_hooks_once()
    {
        var template = Resources.Load<Template>("Templates/Pair")!;
        // The holder stands away from the origin so that local and world positions differ: local x
        // 1 under x 10 gives world x 11.
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);

        var first = template.Instantiate();
        // Each object runs Awake and OnEnable before the next one starts, the root before its
        // children. This is compared before the second copy adds its own entries.
        Assert.Equal(new[] { "Pair(Clone):Awake", "Pair(Clone):OnEnable", "Left:Awake", "Left:OnEnable", "Right:Awake", "Right:OnEnable" }, TemplateLinker.Journal);
        var second = template.Instantiate(holder.Transform);

        foreach (var copy in new[] { first, second })
        {
            Assert.Equal("Pair(Clone)", copy.Name);
            Assert.Equal(5, copy.Layer);
            Assert.Equal("Pair", copy.Tag);
            var (root, left, right) = (copy.GetComponent<TemplateLinker>()!, Linker(copy, "Left"), Linker(copy, "Right"));
            // Left and Right point at each other. In a copy both links must lead to that copy's
            // own objects, not to the template's or the other copy's.
            Assert.Same(right, left.Partner);
            Assert.Same(left, right.Partner);
            Assert.Same(left.GameObject, root.Other);
            Assert.Same(copy, right.Other);
            // Assets are the exception to that rule: the copies hold the very texture that the
            // cache gives.
            Assert.Same(Resources.Load<Texture2D>("Pictures/Sun"), root.Picture);
            Assert.Same(root.Picture, left.Picture);
            // Left's values differ from the class defaults and so must come from the file, the
            // private _count among them. Right still has the defaults, 1 and 1.
            Assert.Equal((3, 2.5f, TemplateMood.Wild), (left.Count, left.Settings.Speed, left.Settings.Mood));
            Assert.Equal((1, 1f), (right.Count, right.Settings.Speed));
        }
        // Settings is a class, so a shared reference would let a change to one copy show in the
        // other.
        Assert.NotSame(Linker(first, "Left").Settings, Linker(second, "Left").Settings);

        // Local placement is kept under a parent.
        Assert.Equal(new Vector3(1, 2, 0), first.Transform.Position);
        Assert.Same(holder.Transform, second.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), second.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 0), second.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), second.Transform.LocalScale);
        // Left sits at (-1, 0, 0) under a root turned 90 degrees and scaled 2.
        Assert.Equal(new Vector3(0, -2, 0), Linker(second, "Left").Transform.Position - second.Transform.Position, new VectorComparer());

        _engine.Step(3);
        // Two copies of three linkers make 6. Running three frames also shows that Start is not
        // repeated on later frames.
        Assert.Equal(6, TemplateLinker.Journal.Count(static e => e.EndsWith(":Start")));
        Assert.Equal(6, TemplateLinker.Journal.Count(static e => e.EndsWith(":Awake")));
        Assert.Equal(6, EngineObject.FindObjectsByType<TemplateLinker>().Length);
    }

    /// <summary>
    /// The first text is the resource to load; the rest must all appear in its error. 'UnknownPath'
    /// keeps its quotes so that it matches only the object's name and not the file name
    /// UnknownPath.json.
    /// </summary>
    [Theory]
    [InlineData("Templates/UnknownField", "UnknownField.json", "UnknownField/Arm", "Settings.Sped")]
    [InlineData("Templates/UnknownType", "UnknownType.json", "UnknownType/Leg", "NoSuchWalker")]
    [InlineData("Templates/UnknownPath", "UnknownPath.json", "'UnknownPath'", "Partner", "UnknownPath/Nobody")]
    public void A_bad_template_fails_at_load_naming_file_object_and_field(string resource, params string[] named)
    {
        // The same bad file is read in two ways: Resources.Load gives null and logs one error,
        // while Template.LoadFile throws with the details in its message.
        Assert.Null(Resources.Load<Template>(resource));

        var error = Assert.Single(_engine.Log.Errors);
        foreach (var part in named) Assert.Contains(part, error);
        var file = Path.Combine(Fixtures, resource + ".json");
        var thrown = Assert.Throws<InvalidDataException>(() => Template.LoadFile(resource, file));
        foreach (var part in named) Assert.Contains(part, thrown.Message);
        // Inactive objects are searched too, so a half-built object left behind by either failed
        // load would be found.
        Assert.Empty(EngineObject.FindObjectsByType<TemplateLinker>(includeInactive: true));
    }

    [Fact]
    public void A_scene_is_built_from_its_file_and_then_by_code()
    {
        GameObject? added = null;
        // The callback runs inside LoadScene below, after the file's objects are built. That is
        // why it can find Ground and put a copy under it.
        SceneFile.Register("Garden", scene =>
        {
            // The file's objects are in place, with their hooks run, when the code part starts.
            Assert.Contains("Ground:Awake", TemplateLinker.Journal);
            added = Resources.Load<Template>("Templates/Pair")!.Instantiate(GameObject.Find("Ground")!.Transform);
        });

        var scene = SceneManager.LoadScene("Garden")!;

        Assert.Equal(new[] { "Ground", "Tree" }, scene.GetRootGameObjects().Select(static g => g.Name));
        var ground = scene.GetRootGameObjects()[0];
        var tree = scene.GetRootGameObjects()[1];
        var crown = tree.Transform.Find("Crown")!.GameObject;
        // Ground and Crown refer to each other across two roots, and the links hold although Crown
        // is switched off.
        Assert.Same(crown, ground.GetComponent<TemplateLinker>()!.Other);
        Assert.Same(ground.GetComponent<TemplateLinker>(), crown.GetComponent<TemplateLinker>()!.Partner);
        Assert.Equal(("Plant", 5, new Vector3(3, 0, 0)), (tree.Tag, tree.Layer, tree.Transform.Position));
        Assert.False(crown.ActiveSelf);
        Assert.Same(scene, crown.Scene);
        Assert.Same(ground.Transform, added!.Transform.Parent);
        Assert.Same(scene, added.Scene);

        // The inactive crown gets no hooks until it is switched on.
        Assert.DoesNotContain("Crown:Awake", TemplateLinker.Journal);
        crown.SetActive(true);
        Assert.Contains("Crown:Awake", TemplateLinker.Journal);
        Assert.Empty(_engine.Log.Errors);
    }

    /// <summary>
    /// Steps until the named scene has root objects, ten frames at most, and stops on the first
    /// frame that shows them. A scene that does not exist yet counts as having none. The callers
    /// depend on this early stop: one more step would wake the objects. The array it returns stays
    /// usable after the scene is unloaded.
    /// </summary>
    private GameObject[] StepUntilRootsIn(string name)
    {
        for (int i = 0; i < 10 && (SceneManager.GetSceneByName(name)?.GetRootGameObjects().Length ?? 0) == 0; i++) _engine.Step();
        var roots = SceneManager.GetSceneByName(name)!.GetRootGameObjects();
        Assert.NotEmpty(roots);
        return roots;
    }

    [Fact]
    public void A_scene_file_built_in_parts_adds_its_objects_switched_off_and_wakes_them_together_a_frame_later()
    {
        SceneManager.RegisterRoutine("Yard", static _ => SceneFile.BuildInParts("Scenes/Yard"));
        var op = SceneManager.LoadSceneAsync("Yard")!;
        var roots = StepUntilRootsIn("Yard");
        Assert.Equal(new[] { "Porch", "Shed", "Path" }, roots.Select(static g => g.Name));
        // At this point even the roots that the file has switched on are held inactive, so no hook
        // has run and the load is not done.
        Assert.All(roots, static g => Assert.False(g.ActiveInHierarchy));
        Assert.Empty(TemplateLinker.Journal);
        Assert.Empty(EngineObject.FindObjectsByType<TemplateLinker>());
        Assert.False(op.IsDone);

        _engine.Step();

        Assert.True(op.IsDone);
        // The wake gives each root the switch its file asks for, so Shed stays off. It has a
        // linker too, but leaves no entry in the Journal.
        Assert.Equal(new[] { true, false, true }, roots.Select(static g => g.ActiveSelf));
        Assert.Equal(new[] { "Porch:Awake", "Porch:OnEnable", "Path:Awake", "Path:OnEnable", "Stone:Awake", "Stone:OnEnable" }, TemplateLinker.Journal);
        Assert.Same(roots[1], roots[0].GetComponent<TemplateLinker>()!.Other);
        Assert.Same(roots[0].GetComponent<TemplateLinker>(), roots[1].GetComponent<TemplateLinker>()!.Partner);
        // Start comes one frame after the wake, which is why the exact list above has no Start in
        // it.
        _engine.Step();
        Assert.Contains("Stone:Start", TemplateLinker.Journal);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_scene_unloaded_between_the_parts_of_its_file_destroys_the_objects_without_a_hook()
    {
        SceneManager.RegisterRoutine("Yard", static _ => SceneFile.BuildInParts("Scenes/Yard"));
        SceneManager.Register("Elsewhere", static _ => new GameObject("elsewhere"));
        SceneManager.LoadSceneAsync("Yard");
        // The objects now exist but have not woken, and this is the moment at which the other
        // scene replaces theirs.
        var roots = StepUntilRootsIn("Yard");

        SceneManager.LoadScene("Elsewhere");
        // Several frames pass so that a wake still waiting from the unloaded scene would show in
        // the Journal.
        _engine.Step(3);

        Assert.All(roots, static g => Assert.True(g.IsDestroyed));
        Assert.Empty(TemplateLinker.Journal);
        Assert.Empty(EngineObject.FindObjectsByType<TemplateLinker>(includeInactive: true));
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_scene_file_built_in_parts_and_loaded_at_once_is_whole_after_the_call()
    {
        SceneManager.RegisterRoutine("Yard", static _ => SceneFile.BuildInParts("Scenes/Yard"));

        // No frame is stepped in this test: the plain LoadScene must run the whole routine, wake
        // included, before it returns.
        var scene = SceneManager.LoadScene("Yard")!;

        Assert.Equal(new[] { true, false, true }, scene.GetRootGameObjects().Select(static g => g.ActiveSelf));
        Assert.Contains("Stone:OnEnable", TemplateLinker.Journal);
    }

    [Fact]
    public void A_scene_builder_reports_a_missing_scene_file()
    {
        // The file is looked up by the scene's name under "Scenes/". When it is missing the scene
        // still loads, and the error names the path.
        SceneFile.Register("Nowhere");
        Assert.NotNull(SceneManager.LoadScene("Nowhere"));
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("Scenes/Nowhere"));
    }

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Turning by 90 degrees leaves small rounding errors, so vectors less than 0.0001 apart
        /// count as equal; 1e-8 is that distance squared.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < 1e-8f;
        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Frames_of_a_frame_sequence_are_read_from_asset_references_that_name_their_type()
    {
        var animator = Resources.Load<Template>("Templates/Flipbook")!.Instantiate().GetComponent<FrameAnimator>()!;

        var frames = Assert.Single(animator.Sequences).Frames;
        Assert.Equal(2, frames.Count);
        Assert.Equal("Pictures/Sun", Assert.IsType<Texture2D>(frames[0]).Name);
        // An empty frame keeps its place in the list as null, so the count stays 2.
        Assert.Null(frames[1]);
    }
}
