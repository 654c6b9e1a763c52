using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// The application's start-up: the framework's first stage at once, then the launch flow (consent check,
/// second and third stages) whose callback runs once the modules have launched.
/// </summary>
public static class GameManager
{
    public const int TargetFrameRate = 60;

    public static bool IsInitialized { get; private set; }

    public static bool IsLaunched { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Application.TargetFrameRate = TargetFrameRate;
        KezBase.Initialize();
    }

    public static void Launch(Action? onLaunchComplete)
    {
        if (IsLaunched) return;
        IsLaunched = true;
        var root = KezBase.Instance ?? throw new InvalidOperationException("GameManager.Initialize must run before Launch.");
        root.CheckPrivacyPolicy(() =>
        {
            KezBase.InitializeModules();
            root.OnUtilitiesAndModulesLaunched += OnLaunched;
            KezBase.LaunchUtilitiesAndModules();
        });

        void OnLaunched()
        {
            root.OnUtilitiesAndModulesLaunched -= OnLaunched;
            onLaunchComplete?.Invoke();
        }
    }

    internal static void ResetForTests()
    {
        IsInitialized = false;
        IsLaunched = false;
    }
}
