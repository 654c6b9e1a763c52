/*
 * Checks the menu toggle button by tapping it on a simulated engine and reading its picture, its
 * IsOpen flag and the camera zoom messages it sends. The constructor hooks two listeners to the
 * shared message centre, and they append to _sent, so message order can be compared as a list.
 * Dispose unhooks them before the engine goes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class GameMenuToggleTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _sent = new();

    public GameMenuToggleTests()
    {
        MessageCenter.Instance.AddEventListener(MessageID.House_CameraZoomIn, ZoomIn);
        MessageCenter.Instance.AddEventListener(MessageID.House_CameraZoomOut, ZoomOut);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_CameraZoomIn, ZoomIn);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_CameraZoomOut, ZoomOut);
        _engine.Dispose();
    }

    private void ZoomIn() => _sent.Add("in");

    private void ZoomOut() => _sent.Add("out");

    [Fact]
    public void Taps_open_and_close_the_menu_and_a_cool_down_ignores_a_tap_inside_it()
    {
        var open = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>", "open");
        var close = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>", "close");
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var go = UiBuilder.CreateObject("Toggle", canvas.Transform);
        // The object stays inactive until its pictures are assigned, so activation already finds
        // them and shows the open picture.
        go.SetActive(false);
        var toggle = go.AddComponent<GameMenuToggle>();
        toggle.DisableDuration = 1f;
        toggle.SvgImage = go.AddComponent<SvgImage>();
        toggle.OpenPicture = open;
        toggle.ClosePicture = close;
        go.SetActive(true);
        Assert.Same(open, toggle.SvgImage.Picture);

        toggle.OnPointerClick(new PointerEventData(null));
        Assert.True(toggle.IsOpen);
        Assert.Same(close, toggle.SvgImage.Picture);
        // Thirty steps of 1/60 s make 0.5 s, inside the 1 s cool-down, so the second tap adds
        // nothing to _sent.
        _engine.Step(30, 1.0 / 60.0);
        toggle.OnPointerClick(new PointerEventData(null));
        Assert.Equal(new[] { "out" }, _sent);

        // Now 61 steps, about 1.017 s, have passed since the first tap, so this one closes the
        // menu.
        _engine.Step(31, 1.0 / 60.0);
        toggle.OnPointerClick(new PointerEventData(null));
        Assert.Equal(new[] { "out", "in" }, _sent);
        Assert.False(toggle.IsOpen);
    }
}
