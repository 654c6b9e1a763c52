using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// The analytics module as the framework reaches it. The module itself is not part of this build yet, so the
/// instance is inert: it sends nothing and only logs the events it is given.
/// </summary>
public sealed class KezAnalytics
{
    public const string LogTag = "<color=#E0A030>KezAnalytics</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezAnalytics() => SensorsData = new SensorsDataManager();

    public static KezAnalytics Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance != null) return holder.Instance;
            KezLogger.LogWarning(LogTag, "The analytics module was not initialised by the framework; events are not sent.");
            return holder.Instance = new KezAnalytics();
        }
    }

    public SensorsDataManager SensorsData { get; }

    private sealed class Holder
    {
        public KezAnalytics? Instance;
    }
}
