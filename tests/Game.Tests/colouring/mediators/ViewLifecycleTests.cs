/*
 * Pins down the order in which a view's hooks run from loading to teardown, alone, under a
 * mediator and with child views. JournalView writes a line to the shared static Journal in each
 * hook, and the tests compare that list with the expected sequence. Start empties the Journal and
 * then creates the engine, so it has to come first in each test. Loading a template takes engine
 * frames, which is why the tests step the engine between adding a view and checking its parts.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ViewLifecycleTests
{
    public const string Plain = "ColorWorldTests/PlainView";

    /// <summary>
    /// Static, so the nested view class can write to it from its hooks; it outlives a single test
    /// and must be cleared before each one.
    /// </summary>
    private static readonly List<string> Journal = new();

    private class JournalView : ViewBase
    {
        public string Label = "view";
        public string Path = Plain;
        /// <summary>
        /// Starts at -1 so that a hook that never ran can be told from one that ran with no
        /// children.
        /// </summary>
        public int ChildCountAtUninitialize = -1;

        public override string GetTemplatePath() => Path;

        protected override void OnResourceLoaded() => Journal.Add(Label + " loaded");

        protected override void OnInitialize() => Journal.Add(Label + " initialise");

        protected override void OnUninitialize()
        {
            // Read inside the hook, because the children are gone once teardown ends and the count
            // could not be checked afterwards.
            ChildCountAtUninitialize = _childViews.Count;
            Journal.Add(Label + " uninitialise");
        }

        protected override void OnResourceDestroy() => Journal.Add(Label + " destroy");

        protected override void OnShow() => Journal.Add(Label + " show");

        protected override void OnHide() => Journal.Add(Label + " hide");
    }

    private sealed class Mediator : MediatorBase { }

    private static TestEngine Start()
    {
        Journal.Clear();
        return new TestEngine();
    }

    [Fact]
    public void A_loaded_view_fetches_its_parts_registers_then_calls_back_with_its_template_under_the_parent()
    {
        using var engine = Start();
        var parent = new GameObject("Parent").Transform;
        var mediator = new Mediator();
        var view = mediator.AddView<JournalView>(parent, () => Journal.Add("completion"));
        Assert.Same(mediator, view.TreeParent);
        Assert.Contains(view, mediator.TreeChilds);
        // The view is in the mediator's tree at once, but its root object exists only after the
        // load has had its frames.
        Assert.Null(view.RootObj);

        engine.Step(3);
        Assert.Equal(["view loaded", "view initialise", "completion"], Journal);
        Assert.Same(parent, view.RootTf!.Parent);
        Assert.Equal("A", view.GetElement<GameObject>("Label")!.Name);
        Assert.Equal("B", view.GetElement<Transform>(1)!.GameObject.Name);

        // Initialising a view that is already loaded has no effect: no hook runs again and the new
        // completion is not called.
        view.Initialize(mediator, parent, "", () => Journal.Add("second completion"));
        engine.Step(3);
        Assert.DoesNotContain("second completion", Journal);
    }

    [Fact]
    public void A_view_removed_before_its_template_arrived_runs_only_its_teardown_hooks_and_never_builds_the_template()
    {
        using var engine = Start();
        var mediator = new Mediator();
        var view = mediator.AddView<JournalView>(null, () => Journal.Add("completion"));
        mediator.RemoveView(view);
        // Five frames give the abandoned load time to finish, so a template built late would be
        // found by the checks below.
        engine.Step(5);
        Assert.Equal(["view uninitialise", "view destroy"], Journal);
        Assert.Null(GameObject.Find("PlainView(Clone)"));
        Assert.Empty(mediator.TreeChilds);
    }

    [Theory]
    [InlineData("ColorWorldTests/NoHolderView")]
    [InlineData("ColorWorldTests/NothingHere")]
    public void A_path_that_holds_no_template_holder_leaves_the_view_without_parts_hooks_or_completion(string path)
    {
        using var engine = Start();
        var view = new JournalView { Path = path };
        view.Initialize(null, null, "", () => Journal.Add("completion"));
        engine.Step(5);
        Assert.Empty(Journal);
        Assert.Null(view.RootObj);
        Assert.Null(view.GetElement<GameObject>("Label"));
        Assert.Null(GameObject.Find("NoHolderView(Clone)"));
        // Teardown runs both of its hooks even though the view never got as far as its loaded
        // hook.
        view.Uninitialize();
        Assert.Equal(["view uninitialise", "view destroy"], Journal);
    }

    [Fact]
    public void Children_show_before_their_parent_hide_after_it_and_are_torn_down_last_first_after_the_parent_hooks()
    {
        using var engine = Start();
        var parentView = new JournalView { Label = "parent" };
        parentView.Initialize(null, null, "", null);
        engine.Step(3);
        var first = parentView.InstantiateChildView<JournalView>(parentView.RootTf);
        // The label can be set after the child is created because the hooks that read it run in
        // later frames.
        first.Label = "first";
        var second = parentView.InstantiateChildView<JournalView>(parentView.RootTf);
        second.Label = "second";
        engine.Step(3);
        // Drops the loading entries so that the next comparison sees only show and hide.
        Journal.Clear();

        parentView.Show();
        parentView.Hide();
        Assert.Equal(["first show", "second show", "parent show", "parent hide", "first hide", "second hide"], Journal);

        Journal.Clear();
        // Kept in a local because the view lets go of its root during teardown, while the check
        // further down needs the object itself.
        var firstRoot = first.RootObj!;
        parentView.Uninitialize();
        Assert.Equal(["parent uninitialise", "parent destroy", "second uninitialise", "second destroy", "first uninitialise", "first destroy"], Journal);
        // Both children were still attached when the parent's own uninitialise hook ran; they are
        // torn down only after it.
        Assert.Equal(2, parentView.ChildCountAtUninitialize);
        // The destroyed root is checked after one more frame, not straight after the call.
        engine.Step();
        Assert.False(EngineObject.IsAlive(firstRoot));
        Assert.Empty(parentView.TreeChilds);
        Assert.Null(parentView.RootObj);
        parentView.Uninitialize();
        // Three views with two teardown hooks each make six entries; a repeated Uninitialize adds
        // none.
        Assert.Equal(6, Journal.Count);
    }

    [Fact]
    public void Destroying_a_view_that_is_no_child_still_uninitialises_it_and_none_does_nothing()
    {
        using var engine = Start();
        var owner = new JournalView { Label = "owner" };
        var stranger = new JournalView { Label = "stranger" };
        stranger.Initialize(null, null, "", null);
        owner.DestroyChildView(null);
        // The stranger was never added to the owner, yet the call still tears it down, and the
        // owner's own hooks stay silent.
        owner.DestroyChildView(stranger);
        Assert.Equal(["stranger uninitialise", "stranger destroy"], Journal);
    }

    [Fact]
    public void A_command_sent_right_after_adding_a_view_passes_through_it_before_it_registered()
    {
        using var engine = Start();
        var mediator = new Mediator();
        var view = mediator.AddView<CommandView>(null);
        // The handler for command 2 is registered in OnInitialize, which has not run yet, so
        // nothing handles the command and the answer is false.
        Assert.False(mediator.DoCommand(2));
        engine.Step(3);
        Assert.True(mediator.DoCommand(2));
        // Exactly 1 shows that the early command was not queued and replayed once the view
        // registered.
        Assert.Equal(1, view.Handled);
    }

    private sealed class CommandView : JournalView
    {
        public int Handled;

        protected override void OnInitialize() => RegisterCommand(2, _ => { Handled++; return true; });
    }
}
