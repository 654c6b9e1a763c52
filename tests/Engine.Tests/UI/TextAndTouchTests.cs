using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>The widgets on the real text engine and the real touch source.</summary>
public class TextAndTouchTests
{
    [Fact]
    public void A_finger_tap_clicks_a_button_and_two_fingers_on_two_buttons_click_both()
    {
        using var engine = new TestEngine();
        var screen = new DemoScreen();
        engine.Step(2);
        var first = DemoScreen.CentreOf(screen.Buttons[1].RectTransform);
        var second = DemoScreen.CentreOf(screen.Buttons[2].RectTransform);

        InputSimulator.SetTouch(0, first);
        engine.Step();
        InputSimulator.LiftTouch(0);
        engine.Step();
        Assert.Equal(new[] { 1 }, screen.Clicks);

        InputSimulator.SetTouch(4, first);
        InputSimulator.SetTouch(7, second);
        engine.Step();
        InputSimulator.LiftTouch(4);
        InputSimulator.LiftTouch(7);
        engine.Step();
        Assert.Equal(new[] { 1, 1, 2 }, screen.Clicks.OrderBy(c => c));
    }

    [Fact]
    public void A_Chinese_label_is_measured_and_drawn_with_glyphs()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Labels", new Vector2(1920, 1080), 1f);
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<UiText>();
        label.Transform.SetParent(canvas.Transform, false);
        label.Text = "家长中心";
        label.FontSize = 48;
        engine.Step(2);

        Assert.True(UiText.Renderer.Measure("家长中心", 48).X > 4 * 30, "four wide glyphs");
        Assert.Contains(engine.Host.Recorder!.LastFrame, c => c.Kind == DrawCommandKind.Text && c.Text == "家长中心");
    }
}
