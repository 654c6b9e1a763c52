/*
 * Checks a node selector, a camera size fitter, a finger-driven drag node and a button-dependent
 * text colour, each in a small scene of its own. Objects whose fields must be ready at wake-up are
 * built switched off and activated last. Finger input is set through InputSimulator and takes
 * effect in the engine step that follows, so every touch change is paired with a step. _state
 * holds the engine and its log for one test.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;
using BravikWorld.Account;
using InputHelper;
using Vyx.UI;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class SmallComponentTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Stands in the selector's list of change actions and counts its runs, which shows how often
    /// the selector reported a change.
    /// </summary>
    private sealed class CountingAction : Invokable
    {
        public int Calls;

        public override void InvokeAction() => Calls++;
    }

    /// <summary>
    /// Wires nodes, kind and change action while the object is off, because activation already
    /// applies the selector: it hides all three nodes and runs the change action once.
    /// </summary>
    private static (GameObjSelector Selector, GameObject[] Nodes, CountingAction Changed) Selector(GameObjSelector.GameObjSelectorType type)
    {
        var go = new GameObject("selector");
        go.SetActive(false);
        var selector = go.AddComponent<GameObjSelector>();
        var nodes = Enumerable.Range(0, 3).Select(i => new GameObject("n" + i)).ToArray();
        selector.Nodes = nodes;
        selector.SelectorType = type;
        var changed = new GameObject("changed").AddComponent<CountingAction>();
        selector.OnChanged = new Invokable[] { changed };
        go.SetActive(true);
        return (selector, nodes, changed);
    }

    private static string Shown(GameObject[] nodes) => string.Join(" ", nodes.Where(static n => n.ActiveSelf).Select(static n => n.Name));

    [Theory]
    [InlineData(GameObjSelector.GameObjSelectorType.Select, "1", "n1")]
    [InlineData(GameObjSelector.GameObjSelectorType.Select, "5", "")]
    [InlineData(GameObjSelector.GameObjSelectorType.Upgrade, "1", "n0 n1")]
    [InlineData(GameObjSelector.GameObjSelectorType.Upgrade, "5", "n0 n1 n2")]
    [InlineData(GameObjSelector.GameObjSelectorType.MultiSelect, "0 2", "n0 n2")]
    [InlineData(GameObjSelector.GameObjSelectorType.MultiSelect, "0 2 -1", "")]
    public void The_selector_shows_the_nodes_its_kind_and_indexes_call_for(GameObjSelector.GameObjSelectorType type, string indexes, string shown)
    {
        var (selector, nodes, _) = Selector(type);
        Assert.Equal("", Shown(nodes));
        // Indexes are applied one after the other, which matters for MultiSelect: 0 and 2 add up,
        // and -1 then clears both. An index of 5 is beyond the three nodes, so Select shows none
        // while Upgrade, which shows everything up to the index, shows all.
        foreach (var index in indexes.Split(' ')) selector.SetIndex(int.Parse(index));
        Assert.Equal(shown, Shown(nodes));
    }

    [Fact]
    public void The_selector_runs_its_change_actions_once_per_change_of_index()
    {
        var (selector, _, changed) = Selector(GameObjSelector.GameObjSelectorType.Select);
        // This first call comes from activation. SetIndex(2) adds the second, and repeating the
        // same index adds nothing.
        Assert.Equal(1, changed.Calls);
        selector.SetIndex(2);
        selector.SetIndex(2);
        Assert.Equal(2, changed.Calls);
        // Valid indexes are 0 to 2; one past the end gives null rather than an exception.
        Assert.Null(selector.GetItemByIndex(3));
        Assert.Equal(3, selector.GetCount());
    }

    [Fact]
    public void The_book_camera_keeps_its_size_on_a_wide_screen_and_refuses_a_zero_reference()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // Set before the fitter exists, so that the fitter meets the size it is expected to leave
        // alone.
        camera.OrthographicSize = 5f;
        new GameObject("fitter").AddComponent<BookCameraSizeFitter>();
        // 1134 / 750 over 16:9 plus 0.1 stays under 1.
        Assert.Equal(5f, camera.OrthographicSize, 4);

        var broken = new GameObject("broken");
        broken.SetActive(false);
        var fitter = broken.AddComponent<BookCameraSizeFitter>();
        // A zero width has to be in place before activation, since the check runs at wake-up. The
        // fitter then switches itself off and logs an error instead of throwing.
        fitter.referenceResolution = new Vector2(0f, 750f);
        broken.SetActive(true);
        Assert.False(fitter.Enabled);
        Assert.Contains(_state.Engine.Log.Errors, static e => e.Contains("reference resolution x or y cannot be 0"));
    }

    [Fact]
    public void A_node_follows_the_first_finger_only()
    {
        var node = new GameObject("map").Transform;
        var drag = new GameObject("drag").AddComponent<InputDragNode2D>();
        drag.DragNode = node;
        drag.DragFactor = new Vector2(0.01f, 0.01f);
        _state.Engine.Step(1, Frame);

        InputSimulator.SetTouch(0, new Vector2(500f, 500f));
        _state.Engine.Step(1, Frame);
        // The second finger lands and then moves 100 pixels while the first rests. The node must
        // stay at zero, or two fingers would pull it about.
        InputSimulator.SetTouch(1, new Vector2(900f, 500f));
        _state.Engine.Step(1, Frame);
        InputSimulator.SetTouch(1, new Vector2(1000f, 500f));
        _state.Engine.Step(1, Frame);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        // The first finger moves 100 pixels, which at a factor of 0.01 is one unit.
        InputSimulator.SetTouch(0, new Vector2(600f, 500f));
        _state.Engine.Step(1, Frame);
        Assert.Equal(1f, node.LocalPosition.X, 3);
        InputSimulator.LiftTouch(0);
        InputSimulator.LiftTouch(1);
        _state.Engine.Step(1, Frame);
        Assert.False(drag.IsInDrag);
    }

    [Fact]
    public void A_text_takes_the_colour_of_its_code_button_state()
    {
        var go = new GameObject("CodeButton");
        var button = go.AddComponent<KezAccountAuthenticationSMSCodeButton>();
        var colour = go.AddComponent<GelqTextColorBasedOnButton>();
        colour.TextToChange = new GameObject("Label").AddComponent<UiText>();
        colour.InteractableEnableColor = Color.Green;
        colour.InteractableDisableColor = Color.Red;
        // Gives both components a frame to start. The colour component is handed no button and
        // relies on the one on its own object; afterwards each change of Interactable must
        // recolour the text at once, without another step.
        _state.Engine.Step(1, Frame);

        button.Interactable = false;
        Assert.Equal(Color.Red, colour.TextToChange.Color);
        button.Interactable = true;
        Assert.Equal(Color.Green, colour.TextToChange.Color);
    }
}
