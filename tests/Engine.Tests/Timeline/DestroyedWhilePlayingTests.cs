/*
 * Checks that a destroyed object tree can be garbage collected although its timeline was playing
 * and the Stopped handler woke other parts of the tree. A theory feeds handler names to
 * PlayAndDestroy, which builds the tree, plays it, destroys it and hands back just a weak
 * reference; the test then runs frames, collects and asks whether the root is alive. The names in
 * Handlers, the setup branch and the handler's switch must agree word for word, since an unmatched
 * name falls through the switch and does nothing.
 */
using System.Runtime.CompilerServices;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A scene destroyed while its timeline plays: the stop the destroy makes raises the timeline's handlers, and what
/// they start in the dying tree (a piece shown, a timeline played) leaves nothing registered that holds the tree.
/// </summary>
public class DestroyedWhilePlayingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class EnableProbe : Behaviour
    {
        public int Enables;
        protected override void OnEnable() => Enables++;
    }

    private static TimelineAsset Asset() => new()
    {
        Tracks = { new TrackAsset { Name = "custom", Kind = TrackKind.Custom, Clips = { new TimelineClip { Start = 0, Duration = 5 } } } },
    };

    private static PlayableDirector AddDirector(GameObject go)
    {
        var director = go.AddComponent<PlayableDirector>();
        director.Asset = Asset();
        return director;
    }

    public static TheoryData<string> Handlers => new() { "does nothing", "shows a hidden piece", "enables a disabled piece", "plays a hidden timeline", "plays a sibling timeline" };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_scene_destroyed_while_its_timeline_plays_is_let_go_of(string handler)
    {
        var scene = PlayAndDestroy(handler);
        _engine.Step(2, 0.1);
        for (int i = 0; i < 3; i++)
        {
            // An object with a finalizer survives the collection that queues it, so collecting and
            // waiting are repeated until what it held can go too.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        Assert.False(scene.IsAlive, $"the scene whose timeline's stop {handler} is still held");
    }

    // A scene whose timeline plays, destroyed a few frames in; its stop handler does what the case says.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndDestroy(string handler)
    {
        // The strong references to the tree are locals and captures of this call. NoInlining keeps
        // them out of the caller's frame, where they could hold the root through the collections.
        var root = new GameObject("scene");
        var director = AddDirector(root);
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        var renderer = hidden.AddComponent<SpriteRenderer>();
        var probe = hidden.AddComponent<EnableProbe>();
        var sibling = new GameObject("sibling");
        sibling.Transform.SetParent(root.Transform);
        var hiddenDirector = AddDirector(hidden);
        var siblingDirector = AddDirector(sibling);
        if (handler == "enables a disabled piece") probe.Enabled = false;
        else hidden.SetActive(false);
        // Enabling may already have run while the tree was built, so the count starts from zero
        // here.
        probe.Enables = 0;
        director.Stopped += _ =>
        {
            switch (handler)
            {
                case "shows a hidden piece": hidden.SetActive(true); break;
                case "enables a disabled piece": probe.Enabled = true; break;
                case "plays a hidden timeline": hiddenDirector.Play(); break;
                case "plays a sibling timeline": siblingDirector.Play(); break;
            }
        };
        director.Play();
        // This is 0.3 s into a 5 s clip, so the destroy meets a timeline that still plays.
        _engine.Step(3, 0.1);

        EngineObject.DestroyImmediate(root);
        _engine.Step();
        // Zero even where the handler activated the object or enabled the probe: OnEnable must not
        // run in a dying tree.
        Assert.Equal(0, probe.Enables);
        Assert.DoesNotContain(renderer, RenderSystem.Renderers);
        return new WeakReference(root);
    }
}
