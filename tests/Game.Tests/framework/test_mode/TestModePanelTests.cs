/*
 * Tests the test mode panel by itself, with controls built directly on a bare engine and no access
 * check or stored preferences. The constructor turns each event the controls raise into a line of
 * text in one shared list, so tests can check both which events came and in what order. Show opens
 * the panel with a made-up record and waits for it to settle; tests then tap, drag or toggle the
 * console, let time run and compare positions, scales and that list.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.TestMode;

public sealed class TestModePanelTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly KezBaseTestModeControls _controls;
    private readonly List<string> _raised = new();

    /// <summary>
    /// The handlers are attached after Initialize and before BuildPanel, so they are in place by
    /// the time any button exists.
    /// </summary>
    public TestModePanelTests()
    {
        _controls = new GameObject(KezBaseTestModeControls.ObjectName).AddComponent<KezBaseTestModeControls>();
        _controls.Initialize();
        _controls.OnToggleClicked += () => _raised.Add("toggle");
        _controls.OnCloseClicked += () => _raised.Add("close");
        _controls.OnTierSelected += tier => _raised.Add("tier " + tier);
        _controls.OnLogLevelSelected += level => _raised.Add("log " + level);
        _controls.OnForcedRegionSelected += region => _raised.Add("region " + region);
        _controls.BuildPanel();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Steps 60 frames per second asked for, rounded up, so 2.5 seconds becomes 150 frames.
    /// Animations only advance through these steps.
    /// </summary>
    private void Run(double seconds) => _engine.Step((int)Math.Ceiling(seconds * 60), seconds);

    /// <summary>
    /// Fills the record through its setter interface and leaves the log level at its default, which
    /// the panel shows as Full. The wait at the end lets the buttons finish growing, so tests start
    /// from a panel at rest.
    /// </summary>
    private void Show(KezBaseTestModeTierType tier = KezBaseTestModeTierType.Preview)
    {
        var data = new KezBaseTestModeData();
        IKezBaseTestModeDataSetter setter = data;
        setter.IsTestModeEnabled = true;
        setter.TestModeTierType = tier;
        setter.TestModeForcedRegion = KezBaseTestModeForcedRegion.US;
        _controls.EnableControls(true);
        _controls.DisplayTestMode(data);
        Run(4);
    }

    /// <summary>
    /// Invokes the click handler directly, without a pointer or hit test, so even a button scaled
    /// to zero receives it and has to ignore it by itself.
    /// </summary>
    private static void Tap(KezBaseTestModeButton button) => button.Button.OnClick.Invoke();

    [Fact]
    public void The_panel_starts_hidden_and_opens_with_every_button_grown_the_red_bar_and_the_saved_choices()
    {
        Assert.False(_controls.ControlsTransform!.GameObject.ActiveSelf);
        // Hidden buttons are scaled to zero and grown ones end at (1, 1, 0), so the comparisons
        // here and below expect a z of 0.
        Assert.Equal(Vector3.Zero, _controls.ModeToggle!.Transform.LocalScale);

        Show();

        Assert.True(_controls.IsShown);
        Assert.True(_controls.RedBarTransform!.GameObject.ActiveSelf);
        foreach (var button in new[] { _controls.ModeToggle!, _controls.TierSelector!.SelectedButton!, _controls.LogLevelSelector!.SelectedButton!, _controls.ForcedRegionSelector!.SelectorButton!, _controls.CloseButton! })
            Assert.Equal(new Vector3(1f, 1f, 0f), button.Transform.LocalScale);
        Assert.Equal("Test Mode\nON", _controls.ModeToggle!.GetConfig().ButtonText);
        Assert.Equal("Tier\nPreview", _controls.TierSelector!.SelectedButton!.GetConfig().ButtonText);
        Assert.Equal("Log\nFull", _controls.LogLevelSelector!.SelectedButton!.GetConfig().ButtonText);
        Assert.Equal(KezBaseTestModeForcedRegion.US, _controls.ForcedRegionSelector!.SelectedForcedRegion);
        Assert.True(_controls.ForcedRegionSelector.Options.Single(o => o.ForcedRegion == KezBaseTestModeForcedRegion.US).CountryFlag!.ActiveSelf);

        _controls.HideControls();
        Run(1);
        Assert.False(_controls.ControlsTransform.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The row must be open for an option to count. Choosing the current tier folds it silently, a
    /// tap on a folded row does nothing, and a new tier is raised only after the fold has finished,
    /// which is why the list is checked both before and after the wait.
    /// </summary>
    [Fact]
    public void Choosing_another_option_raises_it_after_the_row_folds_and_the_current_option_raises_nothing()
    {
        Show();
        var tiers = _controls.TierSelector!;
        Tap(tiers.SelectedButton!);
        Run(2);
        Assert.True(tiers.AreOptionsVisible);
        Assert.Equal(new Vector3(1f, 1f, 0f), tiers.Buttons[3].Transform.LocalScale);

        Tap(tiers.Buttons[2]); // Preview, the current tier
        Run(2);
        Assert.Empty(_raised);
        Assert.Equal(Vector3.Zero, tiers.Buttons[3].Transform.LocalScale);

        Tap(tiers.Buttons[3]); // hidden options ignore taps
        Run(1);
        Assert.Empty(_raised);

        Tap(tiers.SelectedButton!);
        Run(2);
        Tap(tiers.Buttons[3]); // Staging
        Assert.Empty(_raised); // only once the row has folded
        Run(2);
        Assert.Equal(new[] { "tier Staging" }, _raised);
        Assert.Equal("Tier\nStaging", tiers.SelectedButton!.GetConfig().ButtonText);

        var regions = _controls.ForcedRegionSelector!;
        Tap(regions.SelectorButton!);
        Run(2);
        Tap(regions.Options.Single(o => o.ForcedRegion == KezBaseTestModeForcedRegion.CN).Button);
        Run(3);
        // The toggle and close buttons raise their events at once, so no time needs to run before
        // the final check.
        Tap(_controls.ModeToggle!);
        Tap(_controls.CloseButton!);
        Assert.Equal(new[] { "tier Staging", "region CN", "toggle", "close" }, _raised);
    }

    /// <summary>
    /// A tap on the toggle, a tap on the tier selector and a drag are all tried while the console
    /// is both visible and maximised. The list must stay empty, the row folded and the strip where
    /// it was.
    /// </summary>
    [Fact]
    public void With_the_console_open_and_maximised_no_button_reacts_and_no_drag_starts()
    {
        Show();
        KezConsole.Toggle(true);
        var console = DevCommandConsole.Instance!;
        console.IsVisible = true;
        console.IsMaximized = true;
        var start = _controls.ContentTransform!.AnchoredPosition;

        Tap(_controls.ModeToggle!);
        Tap(_controls.TierSelector!.SelectedButton!);
        Drag(_controls.ModeToggle!, new Vector2(960, 1040), new Vector2(1800, 500));

        Assert.Empty(_raised);
        Assert.False(_controls.TierSelector.AreOptionsVisible);
        Assert.Equal(start, _controls.ContentTransform.AnchoredPosition);
    }

    /// <summary>
    /// Plays a whole drag in one go through the button's own handlers. No frame runs in between, so
    /// any snapping movement is still to come when this returns.
    /// </summary>
    private void Drag(KezBaseTestModeButton button, Vector2 from, Vector2 to)
    {
        var data = new PointerEventData(EventSystem.Current) { Position = from, PressPosition = from };
        button.OnBeginDrag(data);
        data.Position = to;
        button.OnDrag(data);
        button.OnEndDrag(data);
    }

    /// <summary>
    /// The pointer starts at (960, 1040), so the first row moves it 840 right and 540 down, the
    /// second 840 left and 440 down, and the third only 140 right and 40 down, which is too little
    /// to leave the top edge.
    /// </summary>
    [Theory]
    [InlineData(1800f, 500f, 960f, -90f)] // near the right side: turned -90 on the right edge
    [InlineData(120f, 600f, -960f, 90f)]  // near the left side: turned 90 on the left edge
    [InlineData(1100f, 1000f, 0f, 0f)]    // near the top centre: back on the top edge, upright
    public void A_dropped_strip_snaps_to_an_edge_(float toX, float toY, float edgeX, float rotation)
    {
        Show();
        var content = _controls.ContentTransform!;
        Drag(_controls.ModeToggle!, new Vector2(960, 1040), new Vector2(toX, toY));
        // Checked before time runs, to show that the drag itself moved the strip and that the
        // final position is not just the starting one.
        Assert.True(content.AnchoredPosition != Vector2.Zero);
        Run(2.5);

        Assert.Equal(rotation, Mathf.DeltaAngle(0f, content.LocalEulerAngles.Z), 1);
        // A turned strip is held to a side, so its x is fixed; an upright one is held to the top,
        // so its y is. The other coordinate depends on where it was dropped and is left unchecked.
        if (rotation != 0f) Assert.Equal(edgeX, content.AnchoredPosition.X, 1);
        else Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Opening_the_console_moves_a_top_strip_below_it_and_the_red_bar_down_and_closing_moves_both_back()
    {
        Show();
        var content = _controls.ContentTransform!;
        _controls.HandleOnConsoleToggled(true);
        Run(3);
        Assert.True(_controls.HasConsoleMovedContent);
        // The absolute value accepts either side edge, since the test only needs the strip to
        // leave the top and hang below the console's bottom.
        Assert.Equal(960f, MathF.Abs(content.AnchoredPosition.X), 1);
        Assert.True(content.AnchoredPosition.Y <= -1080f / KezBaseTestModeSnapping.ConsoleHeightFactor);
        Assert.Equal(Vector2.Zero, _controls.RedBarTransform!.AnchorMin);
        Assert.Equal(new Vector2(0f, 30f), _controls.RedBarTransform.AnchoredPosition);

        _controls.HandleOnConsoleToggled(false);
        Run(3);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, content.LocalEulerAngles.Z), 1);
        Assert.Equal(new Vector2(0f, 1f), _controls.RedBarTransform.AnchorMin);
    }

    [Fact]
    public void A_custom_button_joins_the_strip_before_the_close_button_and_calls_back_without_gating()
    {
        int calls = 0;
        // Registered after the panel was built and before it is shown, so the strip has to make
        // room for it and grow it along with the others.
        _controls.RegisterCustomButton("Share logs", new Color(0.1f, 0.4f, 0.8f, 1f), () => calls++);
        Show();
        var custom = Assert.Single(_controls.CustomButtons);
        Assert.Equal(new Vector3(1f, 1f, 0f), custom.Transform.LocalScale);
        Assert.Equal("Share logs", custom.GetConfig().ButtonText);
        Assert.True(custom.RectTransform.AnchoredPosition.X < _controls.CloseButton!.RectTransform.AnchoredPosition.X);
        Assert.Contains(custom, _controls.AllButtons);

        Tap(custom);
        Assert.Equal(1, calls);
    }
}
