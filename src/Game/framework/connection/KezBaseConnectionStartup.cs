using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Joins test mode, the backend configuration fetch, the module data hand-out and the connection phase to the
/// framework root: call <see cref="Attach"/> once after the root's first stage and before its second (the
/// connection phase must be listening before the root's second stage starts the fetch).
/// </summary>
public static class KezBaseConnectionStartup
{
    private static readonly PerEngineState<Flag> _attached = new();

    public static bool IsAttached => _attached.Value.Value;

    public static void Attach()
    {
        if (_attached.Value.Value) return;
        if (!EngineObject.IsAlive(KezBase.Instance)) throw new InvalidOperationException("KezBase.Initialize must run before the connection services attach.");
        _attached.Value.Value = true;

        KezBaseThreadManager.Initialize();
        var testMode = KezBaseTestMode.Instance!;
        testMode.OnTestModeToggled += HandleOnTestModeToggled;
        testMode.OnLogLevelChanged += HandleOnLogLevelChanged;
        testMode.OnTestModeHidden += HandleOnTestModeHidden;
        testMode.Initialize();

        // The permission request waits for the request manager, which the root starts in its second stage.
        testMode.StartCheckTestModeEnvironment();
        KezBaseConnectionManager.Instance.Initialize();

        var fetcher = KezBaseDataFetcher.Instance;
        fetcher.OnDataFetchComplete += HandleOnDataFetchComplete;
        fetcher.OnDataFetchFailure += HandleOnDataFetchFailure;
        KezBase.DataFetchRequested += HandleDataFetchRequested;
    }

    private static void HandleDataFetchRequested(bool isForced) => KezBaseDataFetcher.Instance.FetchData(isForced);

    private static void HandleOnDataFetchComplete(IReadOnlyDictionary<string, JsonNode?> data)
    {
        KezBaseEventAggregator.GetEvent<OnDataFetchedEvent>().Publish();
        KezModulesDataServices.ParseAndSendToModules(data);
    }

    private static void HandleOnDataFetchFailure(int code)
    {
        KezLogger.Log(KezBase.LogTag, "Announcing the data fetch failure.");
        KezBaseEventAggregator.GetEvent<OnDataFetchFailureEvent>().Publish(code);
    }

    private static void HandleOnTestModeToggled(bool isOn)
    {
        if (isOn)
        {
            KezLogger.Enable(typeof(KezBaseTestMode));
            KezLogger.Log(KezBase.LogTag, "Test mode is enabled.");
        }
        else
        {
            KezLogger.Log(KezBase.LogTag, "Disabling test mode.");
        }
        KezBaseEventAggregator.GetEvent<OnTestModeToggledEvent>().Publish(KezBaseTestMode.Instance?.IsEnabled == true);
    }

    private static void HandleOnLogLevelChanged(KezLogLevel level) => KezLogger.SetLogLevel(level);

    private static void HandleOnTestModeHidden()
    {
        KezLogger.Log(KezBase.LogTag, "Hiding test mode.");
        KezBaseEventAggregator.GetEvent<OnTestModeHiddenEvent>().Publish();
    }

    private sealed class Flag
    {
        public bool Value;
    }
}
