using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>Frames, finger taps and the back key on a real window of the account screens.</summary>
internal sealed class AccountWindow
{
    private readonly EngineHost _host;
    private readonly RaylibBackend _backend;
    private readonly Vector2 _size;

    public AccountWindow(EngineHost host, int width, int height)
    {
        _host = host;
        _backend = (RaylibBackend)host.Backend;
        _size = new Vector2(width, height);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>A press and release on the middle of a widget, through the camera its canvas is drawn with.</summary>
    public void Tap(Component target)
    {
        var rect = (RectTransform)target.Transform;
        var camera = target.GetComponentInParent<Canvas>()!.EventCamera;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(rect.Rect.Center.X, rect.Rect.Center.Y, 0f)));
        // An upright screen stands in the middle of the landscape window, scaled to its height.
        float scale = _size.Y / Screen.Height, left = (_size.X - Screen.Width * scale) / 2f;
        var window = new Vector2(left + screen.X * scale, (Screen.Height - screen.Y) * scale);
        _backend.SimulatedPointer = (window, false);
        Step(1);
        _backend.SimulatedPointer = (window, true);
        Step(1);
        _backend.SimulatedPointer = (window, false);
        Step(1);
    }

    public void PressBack()
    {
        _backend.SimulatedKeys.Add(KeyCode.Escape);
        Step(1);
        _backend.SimulatedKeys.Remove(KeyCode.Escape);
        Step(1);
    }
}
