using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>
/// The account module in a real 1280x720 window with the device set to one language, its texts loaded and its
/// camera on; widgets are tapped by the simulated pointer as a parent does.
/// </summary>
internal sealed class AccountWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly string _dir;
    private readonly IDisposable _language;

    public AccountWindow(string language, string locale)
    {
        _dir = Directory.CreateTempSubdirectory("bw-account-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        _language = ShellTestState.DeviceLanguageScope(language, locale);
        Host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = _dir, TargetFrameRate = 0, WindowWidth = Width, WindowHeight = Height });
        Backend = (RaylibBackend)Host.Backend;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Account = KezAccount.StartModule();
        for (int i = 0; i < 600 && !KezAccount.IsLocalizationLoaded; i++) Step(1);
        Assert.True(KezAccount.IsLocalizationLoaded);
        Account.UIManager.ToggleCamera(true);
    }

    public EngineHost Host { get; }

    public RaylibBackend Backend { get; }

    public KezAccount Account { get; }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Host.Loop.RunFrame(1.0 / 60.0);
    }

    /// <summary>Moves the pointer onto the middle of the widget, presses and releases it.</summary>
    public void Tap(Component target)
    {
        var rect = (RectTransform)target.Transform;
        var camera = target.GetComponentInParent<Canvas>()!.EventCamera;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(rect.Rect.Center.X, rect.Rect.Center.Y, 0f)));
        var window = new Vector2(screen.X * Width / Screen.Width, (Screen.Height - screen.Y) * Height / Screen.Height);
        Backend.SimulatedPointer = (window, false);
        Step(1);
        Backend.SimulatedPointer = (window, true);
        Step(1);
        Backend.SimulatedPointer = (window, false);
        Step(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        _language.Dispose();
        KezAccountMessages.ResetForTests();
        ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }
}
