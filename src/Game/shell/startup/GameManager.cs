using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// The application's start-up: the framework's first stage at once, then the launch flow (consent check, then the
/// second and third stages raced against <see cref="FrameworkLaunchTimeoutMilliseconds"/> of real time).
/// </summary>
public static class GameManager
{
    public const int TargetFrameRate = 60;
    public const int FrameworkLaunchTimeoutMilliseconds = 12000;
    private const string LogTag = "GameManager";

    public static bool IsInitialized { get; private set; }

    public static bool IsLaunched { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Application.TargetFrameRate = TargetFrameRate;
        KezBase.Initialize();
    }

    /// <summary>
    /// Runs the launch flow once. <paramref name="onLaunchComplete"/> is called once: when the modules have launched,
    /// or when the framework launch has not finished within the time-out, whichever comes first.
    /// </summary>
    public static void Launch(Action? onLaunchComplete)
    {
        if (IsLaunched) return;
        IsLaunched = true;
        var root = KezBase.Instance ?? throw new InvalidOperationException("GameManager.Initialize must run before Launch.");
        root.CheckPrivacyPolicy(() => LaunchFramework(root, onLaunchComplete));
    }

    private static void LaunchFramework(KezBase root, Action? onLaunchComplete)
    {
        bool finished = false;
        IEnumerator? timeout = null;

        void Finish(bool timedOut)
        {
            if (finished) return;
            finished = true;
            root.OnUtilitiesAndModulesLaunched -= OnLaunched;
            if (timedOut) KezLogger.LogWarning(LogTag, "The framework did not launch within " + FrameworkLaunchTimeoutMilliseconds + " ms; the game starts anyway.");
            else KezBaseInvokeHelper.CancelInvoke(timeout);
            StartSessionStatistics();
            onLaunchComplete?.Invoke();
        }

        void OnLaunched() => Finish(timedOut: false);

        // The time-out runs first, so a stage that throws or a module that never reports still lets the game start.
        timeout = KezBaseInvokeHelper.InvokeRealTime(() => Finish(timedOut: true), FrameworkLaunchTimeoutMilliseconds / 1000f);
        KezBase.InitializeModules();
        root.OnUtilitiesAndModulesLaunched += OnLaunched;
        KezBase.LaunchUtilitiesAndModules();
    }

    /// <summary>The session statistics start once the framework launch has finished.</summary>
    private static void StartSessionStatistics()
    {
        _ = new KezBaseTask(AnalyticsManager.Initialize(), autoStart: true);
        AnalyticsManager.IsInHouse = true;
    }

    internal static void ResetForTests()
    {
        IsInitialized = false;
        IsLaunched = false;
    }
}
