/*
 * Drives the event system with simulated pointers and checks what is hit, which handlers run and
 * what ends up selected. Each test creates its own TestEngine first, builds a canvas, steps so
 * that the new objects take part, then acts through PointerScript or InputSimulator and reads the
 * outcome. Panels sit at the canvas centre unless moved, which is why (960, 540) on the 1920 x
 * 1080 screen is the usual place to press.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>Raycasts, pointer routing, selection and the current event system.</summary>
public class EventSystemTests
{
    /// <summary>
    /// Logs handler calls in the order they arrive. Ids are noted on a press only, so PointerIds
    /// holds one entry per press however many other events follow.
    /// </summary>
    private sealed class Recorder : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = new();
        public List<int> PointerIds { get; } = new();
        public void OnPointerDown(PointerEventData e) { Events.Add("down"); PointerIds.Add(e.PointerId); }
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    private static Image Panel(Transform parent, string name, Vector2 size)
    {
        var image = UiBuilder.CreatePanel(parent, name, Color.White);
        image.RectTransform.SizeDelta = size;
        return image;
    }

    [Fact]
    public void Raycast_all_lists_hits_top_most_first_across_canvases_and_override_sorting()
    {
        using var engine = new TestEngine();
        var low = UiBuilder.CreateCanvas("Low", new Vector2(1920f, 1080f));
        var high = UiBuilder.CreateCanvas("High", new Vector2(1920f, 1080f));
        high.SortingOrder = 5;
        var back = Panel(low.Transform, "Back", new Vector2(500, 500));
        var front = Panel(back.Transform, "Front", new Vector2(100, 100));
        var popup = Panel(low.Transform, "Popup", new Vector2(50, 50));
        var popupCanvas = popup.GameObject.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        // The popup is a child of the low canvas, yet its own sorting order of 30000 has to lift
        // it above the high canvas at 5.
        popupCanvas.SortingOrder = 30000;
        popup.GameObject.AddComponent<GraphicRaycaster>();
        var overlay = Panel(high.Transform, "Overlay", new Vector2(80, 80));
        var notTarget = Panel(high.Transform, "Decoration", new Vector2(80, 80));
        // It lies over Overlay at the same size and is the later sibling, so it would lead that
        // canvas's hits if it were a target.
        notTarget.RaycastTarget = false;
        engine.Step();

        var hits = EventSystem.Current!.RaycastAll(new Vector2(960, 540)).Select(h => h.GameObject!.Name).ToList();

        // Canvas order decides first: 30000, then 5, then the low canvas. Inside the low canvas
        // the child Front comes before its parent Back.
        Assert.Equal(new[] { "Popup", "Overlay", "Front", "Back" }, hits);
    }

    [Fact]
    public void Masks_and_groups_decide_what_pointers_can_reach()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var viewport = Panel(canvas.Transform, "Viewport", new Vector2(100, 100));
        // The viewport only clips here. As a target it would add hits of its own and blur what the
        // mask does to its child.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask2D>();
        var inside = Panel(viewport.Transform, "Inside", new Vector2(400, 400));
        var groupObject = UiBuilder.CreateObject("Group", canvas.Transform);
        var group = groupObject.AddComponent<CanvasGroup>();
        var behindGlass = Panel(groupObject.Transform, "Glass", new Vector2(300, 300));
        // Glass now spans x from 1310 to 1610, clear of Inside, so a hit at 1460 can only come
        // from the group.
        behindGlass.RectTransform.AnchoredPosition = new Vector2(500, 0);
        engine.Step();
        var system = EventSystem.Current!;

        Assert.Equal("Inside", system.RaycastAll(new Vector2(960, 540))[0].GameObject!.Name);
        // x = 1110 is within Inside's own 760 to 1160 but beyond the viewport's 910 to 1010, so
        // the mask must reject it.
        Assert.Empty(system.RaycastAll(new Vector2(960 + 150, 540)));
        Assert.Single(system.RaycastAll(new Vector2(1460, 540)));
        // No step follows: the next raycast has to see the changed group at once.
        group.BlocksRaycasts = false;
        Assert.Empty(system.RaycastAll(new Vector2(1460, 540)));
    }

    [Fact]
    public void The_mouse_is_pointer_minus_one_and_events_come_in_order()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var target = Panel(canvas.Transform, "Target", new Vector2(200, 200));
        var recorder = target.GameObject.AddComponent<Recorder>();
        engine.Step();

        new PointerScript(engine).Tap(new Vector2(960, 540));
        // The target covers x from 860 to 1060, so this move leaves it and brings the exit that
        // closes the list.
        InputSimulator.MoveMouse(new Vector2(10, 10));
        engine.Step();

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, recorder.Events);
        // One tap is one press, hence a single id.
        Assert.Equal(new[] { -1 }, recorder.PointerIds);
        Assert.False(EventSystem.Current!.IsPointerOverGameObject(-1));
    }

    [Fact]
    public void When_the_hovered_child_is_destroyed_its_parent_is_not_entered_again_and_still_gets_its_exit()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var parent = Panel(canvas.Transform, "Parent", new Vector2(400, 400));
        var child = Panel(parent.Transform, "Child", new Vector2(100, 100));
        // The pointer will land on the child. The parent's recorder shows that hovering a child
        // also counts as being inside its parent.
        var parentRecorder = parent.GameObject.AddComponent<Recorder>();
        child.GameObject.AddComponent<Recorder>();
        engine.Step();
        InputSimulator.MoveMouse(new Vector2(960, 540));
        engine.Step();
        Assert.Equal(new[] { "enter" }, parentRecorder.Events);

        // With the child gone the pointer, which has not moved, is directly over the parent. That
        // must not count as a second enter.
        EngineObject.Destroy(child.GameObject);
        engine.Step(2);
        Assert.Equal(new[] { "enter" }, parentRecorder.Events);

        // The parent must still be known as hovered after losing the child, or this move would
        // bring no exit.
        InputSimulator.MoveMouse(new Vector2(10, 10));
        engine.Step();
        Assert.Equal(new[] { "enter", "exit" }, parentRecorder.Events);
    }

    [Fact]
    public void A_press_released_elsewhere_is_no_click_and_a_disabled_button_ignores_taps()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var button = UiBuilder.CreateButton(canvas.Transform, "Go");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var group = button.GameObject.AddComponent<CanvasGroup>();
        engine.Step();
        var pointer = new PointerScript(engine);

        // The press lands on the button but the release at (1500, 900) is off it, so no click may
        // follow.
        pointer.Drag(new Vector2(960, 540), new Vector2(1500, 900), frames: 1);
        // Two ways of disabling are tried in turn: through the group above the button's own flag,
        // then through the flag itself. Each is undone before the next step, so that one cannot
        // hide a failure of the other.
        group.Interactable = false;
        pointer.Tap(new Vector2(960, 540));
        group.Interactable = true;
        button.Interactable = false;
        pointer.Tap(new Vector2(960, 540));
        engine.Step();
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        button.Interactable = true;
        pointer.Tap(new Vector2(960, 540));

        // Four gestures were made; only the last, with group and button both interactable, counts.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_click_count_from_the_next_click()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var button = UiBuilder.CreateButton(canvas.Transform, "Go");
        var calls = new List<string>();
        // Kept in a variable because removal needs the same delegate that was added; a new lambda
        // with the same body would not match.
        Action second = () => calls.Add("second");
        // The list is changed while the click is being delivered: the listener still waiting its
        // turn is removed and a new one is added.
        button.OnClick.AddListener(() => { calls.Add("first"); button.OnClick.RemoveListener(second); button.OnClick.AddListener(() => calls.Add("late")); });
        button.OnClick.AddListener(second);
        engine.Step();

        new PointerScript(engine).Tap(new Vector2(960, 540));
        // The click works from the listeners present when it began, so "second" still runs and
        // "late" does not.
        Assert.Equal(new[] { "first", "second" }, calls);
        calls.Clear();
        new PointerScript(engine).Tap(new Vector2(960, 540));
        // The second tap adds another "late" listener, but only the one from the first tap runs,
        // so the word appears once.
        Assert.Equal(new[] { "first", "late" }, calls);
    }

    [Fact]
    public void Switching_the_current_event_system_off_hands_over_to_the_next_and_none_stops_events()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        // An event system is already current at this point; the one added next waits behind it.
        var first = EventSystem.Current!;
        var second = new GameObject("Second").AddComponent<EventSystem>();
        var button = UiBuilder.CreateButton(canvas.Transform, "Go");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        engine.Step();
        var pointer = new PointerScript(engine);

        first.GameObject.SetActive(false);
        // The handover shows without a step. Here the whole object is deactivated, while below
        // only the component is disabled; both have to take a system out of use.
        Assert.Same(second, EventSystem.Current);
        pointer.Tap(new Vector2(960, 540));
        second.Enabled = false;
        Assert.Null(EventSystem.Current);
        // With no current system this tap reaches nothing, so the count stays at the one click
        // made through the second system.
        pointer.Tap(new Vector2(960, 540));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pressing_selects_a_selectable_and_pressing_empty_space_deselects_it()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var field = UiBuilder.CreateInputField(canvas.Transform, "Name");
        engine.Step();
        var pointer = new PointerScript(engine);

        pointer.Tap(new Vector2(960, 540));
        Assert.Same(field.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        // The press is far from the field at the centre and hits nothing, which must clear the
        // selection and end the field's focus as well.
        pointer.Tap(new Vector2(100, 100));
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_vertical_drag_on_a_horizontal_list_inside_a_vertical_view_scrolls_the_outer_view()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var outer = UiBuilder.CreateScrollView(canvas.Transform, new Vector2(800, 800));
        var inner = UiBuilder.CreateScrollView(outer.Content!, new Vector2(0, 300));
        inner.Horizontal = true;
        inner.Vertical = false;
        // Content 2000 wide gives the inner list room to move sideways, so an X of 0 after the
        // vertical drag means it was left alone, not that it could not move.
        inner.Content!.SizeDelta = new Vector2(2000, 0);
        // Ten fillers of 200 make the outer content far taller than its 800 view, leaving more
        // than the 200 that the drag needs.
        for (int i = 0; i < 10; i++) UiBuilder.CreatePanel(outer.Content!, "Filler", Color.Gray).RectTransform.SizeDelta = new Vector2(0, 200);
        // Without inertia the content stays where the drag puts it, so exact offsets can be
        // checked.
        outer.Inertia = false;
        engine.Step(2);
        var pointer = new PointerScript(engine);
        var at = RectTransformUtility.ScreenRect(inner.RectTransform).Center;

        // The button stays down so that the offsets are read before a release can change anything.
        // Dragging up by 200 moves the outer content up by the same 200.
        pointer.Drag(at, at + new Vector2(0, 200), frames: 5, release: false);
        Assert.Equal(200f, outer.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(0f, inner.Content.AnchoredPosition.X, 1);
        // The held press must end before the next drag, which has to choose its scroll view
        // afresh.
        InputSimulator.SetMouseButton(0, false);
        engine.Step();

        // Press on the part of the inner list the outer view still shows.
        var visible = RectTransformUtility.ScreenRect(outer.Viewport!);
        var innerRect = RectTransformUtility.ScreenRect(inner.RectTransform);
        // Halfway between the inner list's bottom and the lower of the two tops. A list from 840
        // to 1140 in a view ending at 940 gives 890, while the list's own centre, 990, would be
        // outside the view.
        var start = new Vector2(at.X, (innerRect.YMin + Math.Min(innerRect.YMax, visible.YMax)) * 0.5f);
        pointer.Drag(start, start - new Vector2(300, 0), frames: 5, release: false);
        // The sideways drag goes to the inner list in full: 300 to the left gives -300.
        Assert.Equal(-300f, inner.Content.AnchoredPosition.X, 1);
    }
}
