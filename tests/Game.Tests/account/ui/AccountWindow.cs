using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>
/// The account module in a real window: frames stepped on the virtual clock, taps sent as a mouse would, through the
/// camera a widget's canvas is drawn with, and the back key.
/// </summary>
internal sealed class AccountWindow
{
    private readonly EngineHost _host;
    private readonly RaylibBackend _backend;
    private readonly Vector2 _size;

    public AccountWindow(EngineHost host, int width = 1280, int height = 720)
    {
        _host = host;
        _backend = (RaylibBackend)host.Backend;
        _size = new Vector2(width, height);
    }

    public RaylibBackend Backend => _backend;

    /// <summary>Starts the module with an event system, waits for its texts and turns its camera on.</summary>
    public KezAccount StartAccount()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var account = KezAccount.StartModule();
        for (int i = 0; i < 600 && !KezAccount.IsLocalizationLoaded; i++) Step(1);
        Assert.True(KezAccount.IsLocalizationLoaded);
        account.UIManager.ToggleCamera(true);
        return account;
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>A click on the middle of a widget; an upright screen stands in the middle of the window, scaled to its height.</summary>
    public void Tap(Component target)
    {
        var screen = RectTransformUtility.ScreenCentre((RectTransform)target.Transform);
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
