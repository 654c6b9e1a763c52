/*
 * Pins down what component code can read and change from inside OnDestroy. CleanUp notes what it
 * still sees in the static list Seen and then calls OnCleanUp, through which a test injects its
 * own action, such as another destroy or a new object. Probe.Journal holds the lifecycle calls of
 * Probe components. Both lists are static and outlive a test, so the constructor empties them.
 * Deferred destroys and unloads are carried out by stepping the engine by hand.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>What clean-up code sees and may do inside OnDestroy, in a destroy, a scene unload and the end-of-frame step.</summary>
public class CleanUpTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public CleanUpTests()
    {
        Probe.Journal.Clear();
        CleanUp.Seen.Clear();
    }

    public void Dispose() => _engine.Dispose();

    private sealed class Marker : Behaviour
    {
    }

    /// <summary>Reads its own object, its parent's components and its child in clean-up.</summary>
    private sealed class CleanUp : Behaviour
    {
        public static readonly List<string> Seen = new();
        public Action<CleanUp>? OnCleanUp;

        protected override void OnDestroy()
        {
            // The bool conversion is false for a missing object and for a destroyed one, so "gone"
            // covers both.
            Seen.Add($"{Name}: transform {(Transform ? "alive" : "gone")}, marker {(GetComponent<Marker>() ? "alive" : "gone")}, "
                     + $"parent {(Transform.Parent != null && Transform.Parent.GetComponent<Marker>() ? "alive" : "gone")}");
            // Runs after the note, so the note shows the state before the hook changes anything.
            OnCleanUp?.Invoke(this);
        }
    }

    [Fact]
    public void Clean_up_code_still_reads_its_own_transform_components_and_parent_while_the_tree_is_destroyed()
    {
        var root = new GameObject("root");
        root.AddComponent<Marker>();
        root.AddComponent<CleanUp>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Marker>();
        child.AddComponent<CleanUp>();

        EngineObject.Destroy(root);
        _engine.Step();

        // The child is cleaned up first and can still read its parent's marker. The root never had
        // a parent, so its "parent gone" does not mean one was destroyed.
        Assert.Equal(new[]
        {
            "child: transform alive, marker alive, parent alive",
            "root: transform alive, marker alive, parent gone",
        }, CleanUp.Seen);
        Assert.True(root == null);
        Assert.True(child == null);
    }

    [Fact]
    public void Destroying_an_object_again_from_its_own_clean_up_runs_the_clean_up_once()
    {
        var go = new GameObject("twice");
        var cleanUp = go.AddComponent<CleanUp>();
        // The nested call reaches an object whose destruction is already under way and must do
        // nothing, or Seen would get a second entry.
        cleanUp.OnCleanUp = c => EngineObject.DestroyImmediate(c.GameObject);

        EngineObject.DestroyImmediate(go);

        Assert.Single(CleanUp.Seen);
        Assert.True(go == null);
    }

    [Fact]
    public void A_destroy_asked_for_in_clean_up_during_the_destroy_step_happens_in_the_same_frame()
    {
        var first = new GameObject("first").AddComponent<CleanUp>();
        var second = new GameObject("second").AddComponent<Probe>();
        first.OnCleanUp = _ => EngineObject.Destroy(second.GameObject);
        // This frame gets second's first-time calls such as Start out of the way, so the journal
        // checked below holds only the frame of the destroy.
        _engine.Step();
        Probe.Journal.Clear();

        EngineObject.Destroy(first.GameObject);
        _engine.Step();

        Assert.True(second == null);
        // The destroy step comes after Update and LateUpdate, so second still gets both. The
        // destroy that first asks for during that step is taken up before the frame ends, not in
        // the next one.
        Assert.Equal(new[] { "second:Update", "second:LateUpdate", "second:OnDisable", "second:OnDestroy" }, Probe.Journal);
    }

    [Fact]
    public void A_singleton_made_while_a_scene_unloads_lands_in_the_incoming_scene_and_can_be_found()
    {
        // The hook fires while Menu unloads, which loading Game sets off, so Singleton is made
        // between the two scenes.
        SceneManager.Register("Menu", _ =>
            new GameObject("menu-root").AddComponent<CleanUp>().OnCleanUp = _ => new GameObject("Singleton").AddComponent<Probe>());
        SceneManager.Register("Game", _ => new GameObject("game-root"));
        SceneManager.LoadScene("Menu");

        SceneManager.LoadScene("Game");
        var singleton = GameObject.Find("Singleton");

        Assert.NotNull(singleton);
        Assert.Equal("Game", singleton!.Scene.Name);
        Assert.Contains(singleton, SceneManager.GetActiveScene().GetRootGameObjects());
        Probe.Journal.Clear();
        _engine.Step();
        // The late-made object gets a normal first frame, with Start once before its first Update.
        Assert.Equal(new[] { "Singleton:Start", "Singleton:Update", "Singleton:LateUpdate" }, Probe.Journal);

        // The next single load takes it away with the scene it joined.
        SceneManager.LoadScene("Menu");
        Assert.True(singleton == null);
    }

    [Fact]
    public void An_object_made_while_the_active_scene_unloads_joins_the_scene_that_stays()
    {
        SceneManager.Register("Main", _ => new GameObject("main-root"));
        SceneManager.Register("Overlay", _ =>
            new GameObject("overlay-root").AddComponent<CleanUp>().OnCleanUp = _ => new GameObject("Made"));
        SceneManager.LoadScene("Main");
        var overlay = SceneManager.LoadScene("Overlay", LoadSceneMode.Additive)!;
        // With Main active, the new object could land there without any redirecting, so the scene
        // that unloads has to be the active one.
        SceneManager.SetActiveScene(overlay);

        SceneManager.UnloadSceneAsync(overlay);
        _engine.Step();

        var made = GameObject.Find("Made");
        Assert.NotNull(made);
        Assert.Equal("Main", made!.Scene.Name);
    }
}
