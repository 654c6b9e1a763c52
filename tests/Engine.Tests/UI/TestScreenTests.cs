/*
 * Drives a whole DemoScreen as a user would and checks what its widgets report. Start builds the
 * engine, the screen and a PointerScript; a test then taps or drags at screen points worked out
 * from the widgets' rectangles and reads the results from the screen's widgets and its Clicks
 * list. Keys and typed text go through InputSimulator and need an engine step to arrive. Time
 * passes only as the engine is stepped, so glides and springs are given a fixed number of frames.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>The test screen driven by scripted pointer events on the virtual clock.</summary>
public class TestScreenTests
{
    /// <summary>
    /// The caller owns the returned engine and disposes it, which is why each test begins with a
    /// using on it. The two steps come before any widget position is read or pointer sent.
    /// </summary>
    private static (TestEngine Engine, DemoScreen Screen, PointerScript Pointer) Start()
    {
        var engine = new TestEngine();
        var screen = new DemoScreen();
        engine.Step(2);
        return (engine, screen, new PointerScript(engine));
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_once()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;

        // Clicks holds button indexes, so a tap on Buttons[2] must add a single 2; a double click
        // or a neighbour's click would change the list.
        pointer.Tap(DemoScreen.CentreOf(screen.Buttons[2].RectTransform));

        Assert.Equal(new[] { 2 }, screen.Clicks);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        var start = screen.Scroll.Content!.AnchoredPosition;
        var from = DemoScreen.CentreOf(screen.Buttons[3].RectTransform);

        // The button is kept down so that the distance can be read before letting go, when a glide
        // could add to it.
        pointer.Drag(from, from + new Vector2(0f, 300f), frames: 10, release: false);
        float draggedBy = screen.Scroll.Content.AnchoredPosition.Y - start.Y;
        InputSimulator.SetMouseButton(0, false);
        engine.Step();

        Assert.Empty(screen.Clicks);
        // The content follows the pointer one to one: 300 pixels of drag give 300 units, with one
        // unit of tolerance either way. A start distance swallowed before scrolling begins would
        // show up here.
        Assert.InRange(draggedBy, 299f, 301f);
    }

    [Fact]
    public void Released_content_glides_on_with_slowing_speed_then_stops()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        var from = DemoScreen.CentreOf(screen.Buttons[3].RectTransform);

        pointer.Drag(from, from + new Vector2(0f, 400f), frames: 8);
        float atRelease = screen.Scroll.Content!.AnchoredPosition.Y;
        float speedAtRelease = screen.Scroll.Velocity.Y;
        engine.Step(10);
        float speedLater = screen.Scroll.Velocity.Y;
        // Long enough for the glide to end. The last assertion wants a velocity of exactly zero,
        // so one that merely shrinks towards zero would not pass.
        engine.Step(600);

        Assert.True(speedAtRelease > 0f, $"velocity at release {speedAtRelease}");
        Assert.InRange(speedLater, 1f, speedAtRelease);
        Assert.True(screen.Scroll.Content.AnchoredPosition.Y > atRelease + 100f, "the content glided on");
        Assert.Equal(0f, screen.Scroll.Velocity.Y);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void Dragging_past_the_top_comes_back_to_the_edge(MovementType movement)
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        screen.Scroll.MovementType = movement;
        var from = DemoScreen.CentreOf(screen.Buttons[3].RectTransform);

        // Content at the top has Y 0, and pulling down would make it negative. Clamped content
        // must stay at 0 while held; elastic content gives way, by 1 to 300 units.
        pointer.Drag(from, from - new Vector2(0f, 300f), frames: 6, release: false);
        float whileHeld = screen.Scroll.Content!.AnchoredPosition.Y;
        InputSimulator.SetMouseButton(0, false);
        // Frames for the elastic content to spring back after release; clamped content is already
        // at the edge.
        engine.Step(120);

        if (movement == MovementType.Clamped) Assert.Equal(0f, whileHeld, 2);
        else Assert.InRange(whileHeld, -300f, -1f);
        Assert.Equal(0f, screen.Scroll.Content.AnchoredPosition.Y, 1);
        // A normalised position of 1 is the top of the content and 0 the bottom.
        Assert.Equal(1f, screen.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_fling_towards_the_end_stops_at_the_last_button()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        screen.Scroll.MovementType = MovementType.Clamped;
        var from = DemoScreen.CentreOf(screen.Buttons[3].RectTransform);

        // Six quick pulls of 700 pixels, each from the same screen point whatever button has
        // scrolled there by then, to bring the content to its end.
        for (int i = 0; i < 6; i++) pointer.Drag(from, from + new Vector2(0f, 700f), frames: 3);
        engine.Step(600);

        var view = RectTransformUtility.ScreenRect(screen.Scroll.Viewport!);
        var last = RectTransformUtility.ScreenRect(screen.Buttons[^1].RectTransform);
        Assert.Equal(0f, screen.Scroll.VerticalNormalizedPosition, 3);
        // The last button's lower edge must be inside the view and at most 20 pixels above its
        // lower edge, so the scroll neither stops short nor runs past.
        Assert.InRange(last.YMin - view.YMin, 0f, 20f);
    }

    [Fact]
    public void The_dropdown_opens_on_a_tap_and_selects_the_tapped_option()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        var changes = new List<int>();
        screen.Dropdown.OnValueChanged.AddListener(changes.Add);

        pointer.Tap(DemoScreen.CentreOf(screen.Dropdown.RectTransform));
        Assert.True(screen.Dropdown.IsExpanded);
        Assert.Equal(4, screen.Dropdown.Items.Count);
        // The list sits above every other widget and inside the screen.
        var list = RectTransformUtility.ScreenRect(screen.Dropdown.ListRect!);
        Assert.True(list.YMin >= 0f && list.YMax <= Screen.Height, $"list at {list}");

        pointer.Tap(DemoScreen.CentreOf(screen.Dropdown.Items[2].RectTransform));

        Assert.False(screen.Dropdown.IsExpanded);
        Assert.Equal(2, screen.Dropdown.Value);
        // One entry means that the listener was called once, for the choice, and not for opening
        // or closing the list.
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("Plums", screen.Dropdown.CaptionText!.Text);
        // IsExpanded is false straight after the tap, but the list's object is looked up only
        // after one more step.
        engine.Step();
        Assert.Null(GameObject.Find("Dropdown List"));
    }

    [Fact]
    public void A_tap_outside_the_open_list_closes_it_without_a_change_or_a_click_below()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;

        pointer.Tap(DemoScreen.CentreOf(screen.Dropdown.RectTransform));
        // This button is live, yet the open list uses up the tap: it closes, and Clicks stays
        // empty.
        pointer.Tap(DemoScreen.CentreOf(screen.Buttons[0].RectTransform));

        Assert.False(screen.Dropdown.IsExpanded);
        Assert.Equal(0, screen.Dropdown.Value);
        Assert.Empty(screen.Clicks);
    }

    [Fact]
    public void A_press_and_drag_on_the_slider_sets_its_value_from_the_pointer()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        var track = RectTransformUtility.ScreenRect(screen.Slider.RectTransform);
        var values = new List<float>();
        screen.Slider.OnValueChanged.AddListener(values.Add);

        // A tap alone sets the value: three quarters along the track gives 0.75.
        pointer.Tap(new Vector2(track.XMin + track.Width * 0.75f, track.Center.Y));
        Assert.Equal(0.75f, screen.Slider.Value, 2);

        // Ends 100 pixels past the right end, so the value must be held at 1, and the listener's
        // last call must carry that same 1.
        pointer.Drag(new Vector2(track.XMin + track.Width * 0.5f, track.Center.Y), new Vector2(track.XMax + 100f, track.Center.Y), frames: 4);
        Assert.Equal(1f, screen.Slider.Value, 3);
        Assert.Equal(1f, values[^1], 3);
    }

    [Fact]
    public void The_email_field_takes_typed_text_and_refuses_what_an_address_cannot_hold()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;
        var ends = new List<string>();
        screen.Email.OnEndEdit.AddListener(ends.Add);

        pointer.Tap(DemoScreen.CentreOf(screen.Email.RectTransform));
        Assert.True(screen.Email.IsFocused);
        InputSimulator.Type("mo bo(at)@home..@kids.example");
        engine.Step();

        Assert.Equal("moboat@home.kids.example", screen.Email.Text);
        Assert.Equal(screen.Email.Text, screen.Email.TextComponent!.Text);
        Assert.False(screen.Email.Placeholder!.Enabled);

        // Each key is held for one step and then released, so Backspace takes off one letter, the
        // final "e", before Return ends the edit.
        InputSimulator.PressKey(KeyCode.Backspace);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Backspace);
        InputSimulator.PressKey(KeyCode.Return);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Return);

        // The end event comes once and carries the text as it was after the Backspace.
        Assert.Equal(new[] { "moboat@home.kids.exampl" }, ends);
        Assert.False(screen.Email.IsFocused);
    }

    [Fact]
    public void Typing_reaches_only_a_focused_field()
    {
        var (engine, screen, pointer) = Start();
        using var _ = engine;

        // Typed before any field has the focus; the second text is typed after a tap on a button
        // has taken the focus away again. Neither may turn up in the field.
        InputSimulator.Type("ignored");
        engine.Step();
        pointer.Tap(DemoScreen.CentreOf(screen.Email.RectTransform));
        pointer.Tap(DemoScreen.CentreOf(screen.Buttons[0].RectTransform));
        InputSimulator.Type("also ignored");
        engine.Step();

        Assert.Equal("", screen.Email.Text);
        Assert.False(screen.Email.IsFocused);
    }
}
