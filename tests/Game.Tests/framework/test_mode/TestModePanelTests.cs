using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.TestMode;

public sealed class TestModePanelTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly KezBaseTestModeControls _controls;
    private readonly KezBaseTestModePanel _panel;
    private readonly List<string> _raised = new();

    public TestModePanelTests()
    {
        _controls = new GameObject(KezBaseTestModeControls.ObjectName).AddComponent<KezBaseTestModeControls>();
        _controls.Initialize();
        _controls.OnToggleClicked += () => _raised.Add("toggle");
        _controls.OnCloseClicked += () => _raised.Add("close");
        _controls.OnTierSelected += tier => _raised.Add("tier " + tier);
        _controls.OnLogLevelSelected += level => _raised.Add("log " + level);
        _controls.OnForcedRegionSelected += region => _raised.Add("region " + region);
        _panel = _controls.GameObject.AddComponent<KezBaseTestModePanel>();
        _panel.Initialize();
    }

    public void Dispose() => _engine.Dispose();

    private void Run(double seconds) => _engine.Step((int)Math.Ceiling(seconds * 60), seconds);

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

    private static void Tap(KezBaseTestModeButton button) => button.Button.OnClick.Invoke();

    [Fact]
    public void The_panel_starts_hidden_and_opens_with_every_button_grown_the_red_bar_and_the_saved_choices()
    {
        Assert.False(_panel.ControlsTransform!.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, _panel.ModeToggle!.Transform.LocalScale);

        Show();

        Assert.True(_panel.IsShown);
        Assert.True(_panel.RedBarTransform!.GameObject.ActiveSelf);
        foreach (var button in new[] { _panel.ModeToggle!, _panel.TierSelector!.SelectedButton!, _panel.LogLevelSelector!.SelectedButton!, _panel.ForcedRegionSelector!.SelectorButton!, _panel.CloseButton! })
            Assert.Equal(new Vector3(1f, 1f, 0f), button.Transform.LocalScale);
        Assert.Equal("Test Mode\nON", _panel.ModeToggle!.GetConfig().ButtonText);
        Assert.Equal("Tier\nPreview", _panel.TierSelector!.SelectedButton!.GetConfig().ButtonText);
        Assert.Equal("Log\nFull", _panel.LogLevelSelector!.SelectedButton!.GetConfig().ButtonText);
        Assert.Equal(KezBaseTestModeForcedRegion.US, _panel.ForcedRegionSelector!.SelectedForcedRegion);
        Assert.True(_panel.ForcedRegionSelector.Options.Single(o => o.ForcedRegion == KezBaseTestModeForcedRegion.US).CountryFlag!.ActiveSelf);

        _controls.HideControls();
        Run(1);
        Assert.False(_panel.ControlsTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void Choosing_another_option_raises_it_after_the_row_folds_and_the_current_option_raises_nothing()
    {
        Show();
        var tiers = _panel.TierSelector!;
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

        var regions = _panel.ForcedRegionSelector!;
        Tap(regions.SelectorButton!);
        Run(2);
        Tap(regions.Options.Single(o => o.ForcedRegion == KezBaseTestModeForcedRegion.CN).Button);
        Run(3);
        Tap(_panel.ModeToggle!);
        Tap(_panel.CloseButton!);
        Assert.Equal(new[] { "tier Staging", "region CN", "toggle", "close" }, _raised);
    }

    [Fact]
    public void With_the_console_open_and_maximised_no_button_reacts_and_no_drag_starts()
    {
        Show();
        KezConsole.Toggle(true);
        var console = DevCommandConsole.Instance!;
        console.IsVisible = true;
        console.IsMaximized = true;
        var start = _panel.ContentTransform!.AnchoredPosition;

        Tap(_panel.ModeToggle!);
        Tap(_panel.TierSelector!.SelectedButton!);
        Drag(_panel.ModeToggle!, new Vector2(960, 1040), new Vector2(1800, 500));

        Assert.Empty(_raised);
        Assert.False(_panel.TierSelector.AreOptionsVisible);
        Assert.Equal(start, _panel.ContentTransform.AnchoredPosition);
    }

    private void Drag(KezBaseTestModeButton button, Vector2 from, Vector2 to)
    {
        var data = new PointerEventData(EventSystem.Current) { Position = from, PressPosition = from };
        button.OnBeginDrag(data);
        data.Position = to;
        button.OnDrag(data);
        button.OnEndDrag(data);
    }

    [Theory]
    [InlineData(1800f, 500f, 960f, -90f)] // near the right side: turned -90 on the right edge
    [InlineData(120f, 600f, -960f, 90f)]  // near the left side: turned 90 on the left edge
    [InlineData(1100f, 1000f, 0f, 0f)]    // near the top centre: back on the top edge, upright
    public void A_dropped_strip_snaps_to_an_edge_(float toX, float toY, float edgeX, float rotation)
    {
        Show();
        var content = _panel.ContentTransform!;
        Drag(_panel.ModeToggle!, new Vector2(960, 1040), new Vector2(toX, toY));
        Assert.True(content.AnchoredPosition != Vector2.Zero);
        Run(2.5);

        Assert.Equal(rotation, Mathf.DeltaAngle(0f, content.LocalEulerAngles.Z), 1);
        if (rotation != 0f) Assert.Equal(edgeX, content.AnchoredPosition.X, 1);
        else Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Opening_the_console_moves_a_top_strip_below_it_and_the_red_bar_down_and_closing_moves_both_back()
    {
        Show();
        var content = _panel.ContentTransform!;
        _panel.HandleOnConsoleToggled(true);
        Run(3);
        Assert.True(_panel.HasConsoleMovedContent);
        Assert.Equal(960f, MathF.Abs(content.AnchoredPosition.X), 1);
        Assert.True(content.AnchoredPosition.Y <= -1080f / KezBaseTestModeSnapping.ConsoleHeightFactor);
        Assert.Equal(Vector2.Zero, _panel.RedBarTransform!.AnchorMin);
        Assert.Equal(new Vector2(0f, 30f), _panel.RedBarTransform.AnchoredPosition);

        _panel.HandleOnConsoleToggled(false);
        Run(3);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, content.LocalEulerAngles.Z), 1);
        Assert.Equal(new Vector2(0f, 1f), _panel.RedBarTransform.AnchorMin);
    }

    [Fact]
    public void A_custom_button_joins_the_strip_before_the_close_button_and_calls_back_without_gating()
    {
        int calls = 0;
        _controls.RegisterCustomButton("Share logs", new Color(0.1f, 0.4f, 0.8f, 1f), () => calls++);
        Show();
        var custom = Assert.Single(_panel.CustomButtons);
        Assert.Equal(new Vector3(1f, 1f, 0f), custom.Transform.LocalScale);
        Assert.Equal("Share logs", custom.GetConfig().ButtonText);
        Assert.True(custom.RectTransform.AnchoredPosition.X < _panel.CloseButton!.RectTransform.AnchoredPosition.X);
        Assert.Contains(custom, _panel.AllButtons);

        Tap(custom);
        Assert.Equal(1, calls);
    }
}
