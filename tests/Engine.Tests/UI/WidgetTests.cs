/*
 * Builds small canvases in a TestEngine, drives them with InputSimulator or plain property writes,
 * and checks what the widgets, the screen and the recorded draw commands show afterwards.
 * Simulated input is queued first and engine.Step then runs the frame in which the widgets see it,
 * so results that depend on input are read after a step. The engine lives for one test and ends
 * with its using. The smaller classes after the widget tests check how materials reach draws, what
 * a raycast hits on collapsed panels, and how a scroll view behaves under a zero scale.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>Input field rules, toggle groups, fills, transitions and the simulated screen.</summary>
public class WidgetTests
{
    /// <summary>
    /// Returns a field that is already being edited, so typed text goes straight to it. The step
    /// lets the new objects live through one frame before the field is activated. The caller owns
    /// the engine, which is why the tests hold it in a discarded using variable.
    /// </summary>
    private static (TestEngine Engine, InputField Field) Field(ContentType type)
    {
        var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var field = UiBuilder.CreateInputField(canvas.Transform, "hint");
        field.ContentType = type;
        engine.Step();
        field.ActivateInputField();
        return (engine, field);
    }

    /// <summary>
    /// Characters are judged against what was accepted before them. A minus counts at the start
    /// only, so "-12-3.4a5" loses its second minus, the dot and the letter and gives -12345. The
    /// decimal row keeps the first dot and drops the second. The name row drops a doubled space and
    /// sets the case of words, though the letter after the apostrophe stays small. The mail row
    /// drops a repeated dot, the second @ and the space.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, "Hi there! 3.5", "Hi there! 3.5")]
    [InlineData(ContentType.IntegerNumber, "-12-3.4a5", "-12345")]
    [InlineData(ContentType.DecimalNumber, "-1.2.3,4x", "-1.234")]
    [InlineData(ContentType.Alphanumeric, "ab c_1-2", "abc12")]
    [InlineData(ContentType.Pin, "12ab34", "1234")]
    [InlineData(ContentType.Name, "mary  jANE o'neil", "Mary Jane O'neil")]
    [InlineData(ContentType.EmailAddress, ".a..b@c@d e", ".a.b@cde")]
    public void Each_content_type_keeps_only_the_characters_it_accepts(ContentType type, string typed, string expected)
    {
        var (engine, field) = Field(type);
        using var _ = engine;

        InputSimulator.Type(typed);
        engine.Step();

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_password_shows_one_mask_per_character_and_the_limit_stops_typing()
    {
        var (engine, field) = Field(ContentType.Password);
        using var _ = engine;
        field.CharacterLimit = 6;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        // Nine characters are typed against a limit of six: "secret" fits and "123" is dropped.
        // The change event comes once per accepted character and not for the dropped ones, hence
        // six changes from a single step.
        InputSimulator.Type("secret123");
        engine.Step();

        Assert.Equal("secret", field.Text);
        Assert.Equal("******", field.TextComponent!.Text);
        Assert.Equal(6, changes.Count);
    }

    [Fact]
    public void Escape_restores_the_text_from_before_editing_and_ends_the_edit()
    {
        var (engine, field) = Field(ContentType.Standard);
        using var _ = engine;
        // The helper hands over an edit in progress, so it is closed first. Activating again after
        // Text is set makes "Bravik" the text that Escape goes back to; without this the edit
        // would have begun before that text was there.
        field.DeactivateInputField();
        field.Text = "Bravik";
        field.ActivateInputField();
        var ends = new List<string>();
        // Added after the first deactivation, so the list holds just the end that Escape causes,
        // and that event carries the restored text, not the typed one.
        field.OnEndEdit.AddListener(ends.Add);

        InputSimulator.Type(" and Mobo");
        engine.Step();
        InputSimulator.PressKey(KeyCode.Escape);
        engine.Step();

        Assert.Equal("Bravik", field.Text);
        Assert.Equal(new[] { "Bravik" }, ends);
    }

    [Fact]
    public void Caret_keys_and_selection_edit_in_the_middle()
    {
        var (engine, field) = Field(ContentType.Standard);
        using var _ = engine;
        InputSimulator.Type("abcd");
        engine.Step();

        // After "abcd" the caret stands at 4 and this press moves it to 3. The key is released,
        // with a step, so that the next press counts as a new one.
        InputSimulator.PressKey(KeyCode.LeftArrow);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.LeftArrow);
        engine.Step();
        // Shift goes down before the arrow, so the caret's move from 3 to 2 extends a selection
        // over "c" instead of only moving. Typing X then replaces the selection and leaves the
        // caret behind it, at 3.
        InputSimulator.PressKey(KeyCode.LeftShift);
        InputSimulator.PressKey(KeyCode.LeftArrow);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.LeftArrow);
        InputSimulator.ReleaseKey(KeyCode.LeftShift);
        Assert.Equal("c", field.SelectedText);
        InputSimulator.Type("X");
        engine.Step();

        Assert.Equal("abXd", field.Text);
        Assert.Equal(3, field.CaretPosition);
    }

    [Fact]
    public void A_multi_line_field_takes_new_lines_where_a_single_line_field_submits()
    {
        var (engine, field) = Field(ContentType.Standard);
        using var _ = engine;
        field.LineType = LineType.MultiLineNewline;
        var submits = new List<string>();
        field.OnSubmitted.AddListener(submits.Add);

        InputSimulator.Type("one\ntwo");
        engine.Step();
        Assert.Equal("one\ntwo", field.Text);
        Assert.True(field.IsFocused);

        // The line type changes while the field is still focused, so the same key now has the
        // other meaning: the new line is not added to the text, the text so far is submitted once,
        // and the edit ends.
        field.LineType = LineType.SingleLine;
        InputSimulator.Type("\n");
        engine.Step();
        Assert.Equal(new[] { "one\ntwo" }, submits);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_toggle_group_keeps_one_toggle_on()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var group = UiBuilder.CreateObject("Group", canvas.Transform).AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => UiBuilder.CreateToggle(canvas.Transform, "t" + i)).ToList();
        // Turned off before joining the group, whatever state CreateToggle gives them, so the
        // first toggle on in the group is the one the test chooses.
        foreach (var t in toggles) { t.SetIsOnWithoutNotify(false); t.Group = group; }
        toggles[0].IsOn = true;

        toggles[2].IsOn = true;
        // The group refuses this: it would leave no toggle on while AllowSwitchOff is unset. The
        // same write succeeds further down, once switching off is allowed.
        toggles[2].IsOn = false;

        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        group.AllowSwitchOff = true;
        toggles[2].IsOn = false;
        Assert.False(group.AnyTogglesOn());
        // The first toggle went off when the third came on. No frame is stepped in this test, so
        // its graphic must reach zero alpha at once, without a fade over time.
        Assert.Equal(0f, toggles[0].Graphic!.FadeColor.A);
    }

    /// <summary>
    /// The last two numbers are the covered span along the fill's axis, in canvas units of a 100 by
    /// 100 image. Origin 0 fills from the left or the bottom, origin 1 from the right: a quarter
    /// from the right covers 75 to 100. The vertical row covers 0 to 50 from the bottom, which is
    /// device rows 1030 to 1080.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 50f)]
    public void A_filled_image_covers_its_fill_amount_from_its_origin(FillMethod method, int origin, float amount, float from, float to)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var image = UiBuilder.CreatePanel(canvas.Transform, "Bar", Color.Red);
        // Anchors and pivot at zero put the image's corner on the canvas origin. With the canvas
        // as large as the screen, the expected spans can be compared with device pixels without an
        // offset or a scale.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.Pivot = Vector2.Zero;
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        engine.Step();

        var quad = Assert.Single(engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.Triangles && c.Color == Color.Red);
        // Device rows run top-down: a bottom fill of height h spans 1080 - h .. 1080.
        if (method == FillMethod.Horizontal) Assert.Equal((from, to), (quad.Bounds.XMin, quad.Bounds.XMax));
        else Assert.Equal((1080f - to, 1080f - from), (quad.Bounds.YMin, quad.Bounds.YMax));
    }

    [Fact]
    public void A_button_fades_to_its_pressed_tint_and_back()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var button = UiBuilder.CreateButton(canvas.Transform, "Go");
        // The steps below depend on this duration: two frames must end inside the fade and ten
        // more must carry it past its end.
        button.Colors = ColorBlock.Default with { PressedColor = Color.Red, FadeDuration = 0.1f };
        engine.Step();

        InputSimulator.MoveMouse(new Vector2(960, 540));
        InputSimulator.SetMouseButton(0, true);
        engine.Step(2);
        var halfway = button.TargetGraphic!.FadeColor;
        engine.Step(10);

        // Green shows how far the fade has come, as red has none of it. A value near either end
        // would mean the tint had jumped or had not started.
        Assert.InRange(halfway.G, 0.05f, 0.95f);
        Assert.Equal(Color.Red, button.TargetGraphic.FadeColor);
        InputSimulator.SetMouseButton(0, false);
        engine.Step(10);
        // The press also selected the button, so after the release it fades to the selected tint
        // and not back to the normal one.
        Assert.Equal(ColorBlock.Default.SelectedColor, button.TargetGraphic.FadeColor);
    }

    [Fact]
    public void Simulated_portrait_swaps_the_screen_and_the_canvas_follows_after_the_orientation_event()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f), matchWidthOrHeight: 0f);
        var events = new List<string>();
        Screen.OrientationChanged += o => events.Add(o.ToString());
        Screen.SizeChanged += (w, h) => events.Add($"{w}x{h}");

        // Without simulation this request leaves the width at 1920 and raises no event, as the
        // event list at the end proves. The request is therefore repeated once simulation is on.
        Screen.Orientation = ScreenOrientation.Portrait;
        Assert.Equal(1920, Screen.Width);
        Screen.SimulateOrientation = true;
        Screen.Orientation = ScreenOrientation.Portrait;
        engine.Step();

        Assert.Equal(new[] { "Portrait", "1080x1920" }, events);
        // Matching is set to width alone, so the scale is 1080 / 1920 = 0.5625 and the canvas
        // keeps its 1920 units of width on the narrower screen.
        Assert.Equal(1080f / 1920f, canvas.ScaleFactor, 4);
        Assert.Equal(1920f, canvas.RectTransform.Rect.Width, 1);
    }

    /// <summary>
    /// The two flags decide four permissions in the body. In the second row only PortraitUpsideDown
    /// is allowed, so it is taken. In the last row both PortraitUpsideDown and LandscapeLeft are
    /// allowed while the starting LandscapeRight is not, and LandscapeLeft is chosen. The other two
    /// rows start in an allowed orientation and keep it.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, true, false, ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.Portrait, false, false, ScreenOrientation.PortraitUpsideDown)]
    [InlineData(ScreenOrientation.LandscapeRight, false, true, ScreenOrientation.LandscapeRight)]
    [InlineData(ScreenOrientation.LandscapeRight, false, false, ScreenOrientation.LandscapeLeft)]
    public void Auto_rotation_keeps_an_allowed_orientation_or_takes_the_first_allowed(ScreenOrientation start, bool portraitAllowed,
        bool landscapeAllowed, ScreenOrientation expected)
    {
        using var engine = new TestEngine();
        Screen.SimulateOrientation = true;
        Screen.Orientation = start;
        Screen.AutorotateToPortrait = portraitAllowed;
        Screen.AutorotateToPortraitUpsideDown = !landscapeAllowed;
        // The && binds first: left landscape is allowed with landscape in general, or when
        // portrait is barred and the start is LandscapeRight, which is the last row's case.
        Screen.AutorotateToLandscapeLeft = landscapeAllowed || !portraitAllowed && start == ScreenOrientation.LandscapeRight;
        Screen.AutorotateToLandscapeRight = landscapeAllowed;

        // AutoRotation is a request and not a state: reading Orientation back gives the
        // orientation that was settled on, and the screen's width already follows it without a
        // step.
        Screen.Orientation = ScreenOrientation.AutoRotation;

        Assert.Equal(expected, Screen.Orientation);
        bool portrait = expected is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        Assert.Equal(portrait ? 1080 : 1920, Screen.Width);
    }

    [Fact]
    public void The_simulated_safe_area_stays_inside_the_screen()
    {
        using var engine = new TestEngine();
        Assert.Equal(new Rect(0, 0, 1920, 1080), Screen.SafeArea);

        // This area spans -20 to 1880 across and 0 to 1200 up. Cutting it to the 1920 by 1080
        // screen moves the left edge to 0 and the top to 1080 but leaves the right edge at 1880,
        // so the area is clipped and not shifted.
        Screen.SimulatedSafeArea = new Rect(-20, 0, 1900, 1200);

        Assert.Equal(Rect.MinMaxRect(0, 0, 1880, 1080), Screen.SafeArea);
    }

    private sealed class CountingScrollbar : Scrollbar
    {
        public int Drags;

        /// <summary>
        /// Counts first and then hands on to the base, so the scrollbar keeps its own drag
        /// behaviour.
        /// </summary>
        public override void OnDrag(PointerEventData eventData)
        {
            Drags++;
            base.OnDrag(eventData);
        }
    }

    [Fact]
    public void A_scrollbar_can_be_extended_and_its_drag_override_is_the_one_the_events_reach()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var track = (RectTransform)UiBuilder.CreateObject("Track", canvas.Transform).Transform;
        track.SizeDelta = new Vector2(1000f, 50f);
        var handle = (RectTransform)UiBuilder.CreateObject("Handle", track).Transform;
        var bar = track.GameObject.AddComponent<CountingScrollbar>();
        bar.HandleRect = handle;
        engine.Step();
        // The call goes through IDragHandler, as an event would. It reaches the counter only if
        // the interface call ends in the virtual method, and a base class that hid or sealed it
        // would break derived scrollbars.
        ExecuteEvents.Execute<IDragHandler>(track.GameObject, new PointerEventData(null), static (h, d) => h.OnDrag((PointerEventData)d));
        Assert.Equal(1, bar.Drags);
    }
}

/// <summary>A graphic's material shades only its own draws.</summary>
public class GraphicMaterialTests
{
    [Fact]
    public void A_grey_material_greys_its_graphic_and_leaves_the_next_one_plain()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var grey = new Material(Shader.Find(Shader.SpriteDefault)!);
        grey.SetFloat(Material.GrayProperty, 1f);
        // Panels draw in the order they were added, so this one is the first draw below. Two
        // separate draws are expected: merging them would spread the grey to both.
        UiBuilder.CreatePanel(canvas.Transform, "Locked", new Color(1f, 0f, 0f, 1f)).Material = grey;
        UiBuilder.CreatePanel(canvas.Transform, "Open", new Color(0f, 0f, 1f, 1f));

        engine.Step(2);

        var draws = engine.Host.Recorder!.LastFrame.Where(static c => c.Kind == DrawCommandKind.Triangles).ToList();
        Assert.Equal(2, draws.Count);
        Assert.Equal(1f, draws[0].Effect.Gray);
        Assert.True(draws[1].Effect.IsNone);
    }
}

/// <summary>What the UI raycaster can hit.</summary>
public class CollapsedRaycastTests
{
    /// <summary>
    /// The scale sits on the parent, so the panel collapses through its inherited transform. The
    /// last row is the control: it proves that the tested point does lie on the panel when nothing
    /// is collapsed.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(1f, 1f, true)]
    public void A_panel_scaled_to_nothing_on_one_axis_is_never_hit(float scaleX, float scaleY, bool hit)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var holder = UiBuilder.CreateObject("Holder", canvas.Transform);
        var panel = UiBuilder.CreatePanel(holder.Transform, "Panel", Color.White);
        panel.RectTransform.SizeDelta = new Vector2(400f, 400f);
        holder.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        engine.Step();

        Assert.Equal(hit, EventSystem.Current!.RaycastAll(new Vector2(960f, 540f)).Any(h => h.GameObject == panel.GameObject));
    }
}

/// <summary>A scroll view hidden by a zero scale leaves its content where it is.</summary>
public class CollapsedScrollViewTests
{
    [Fact]
    public void Content_stays_put_while_its_view_is_scaled_to_nothing_and_is_kept_in_view_again_once_shown()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var holder = UiBuilder.CreateObject("Holder", canvas.Transform);
        var scroll = UiBuilder.CreateScrollView(holder.Transform, new Vector2(800f, 600f));
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Elastic;
        // The content is made taller than the 600 unit view, so it has room to scroll and a
        // resting place the elastic movement can pull it to.
        scroll.Content!.SizeDelta = new Vector2(scroll.Content.SizeDelta.X, 2000f);
        holder.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var start = scroll.Content.AnchoredPosition;

        // Twenty frames give a wrong correction time to build up. With a width scaled to zero,
        // neither the position nor the velocity may change.
        engine.Step(20);
        Assert.Equal(start, scroll.Content.AnchoredPosition);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        holder.Transform.LocalScale = Vector3.One;
        // Pushes the content 300 units out of its range once the view has a size again. This
        // proves that the elastic pull was paused and not switched off for good.
        scroll.Content.AnchoredPosition = start + new Vector2(0f, -300f);
        engine.Step(120);
        Assert.True(Math.Abs(scroll.Content.AnchoredPosition.Y - start.Y) < 1f, "the elastic view pulls the content back");
    }
}
