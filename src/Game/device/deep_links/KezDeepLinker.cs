using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>Dispatches deep links to their access points. No deep-link source exists on this platform yet.</summary>
public sealed class KezDeepLinker
{
    private const string LogTag = "KezDeepLinker";

    private static KezDeepLinker? _instance;

    private readonly List<IKezDeepLinker> _accessPoints = new();
    private bool _isInitialized;

    /// <summary>The stored preference holding the access point of the last deep link.</summary>
    public const string AccessPointKey = "KezDeepLinkerAccessPointKey";

    public static KezDeepLinker Instance => _instance ??= new KezDeepLinker();

    /// <summary>A deep link's access point is stored.</summary>
    public static bool HasAccessPointData => BravikWorld.Engine.Preferences.GetString(AccessPointKey).Length > 0;

    public void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _accessPoints.AddRange(KezBaseReflectionHelper.CreateInstance<IKezDeepLinker>());
        foreach (var accessPoint in _accessPoints) KezLogger.Log(LogTag, "Access point: " + accessPoint.AccessPoint);
    }

    /// <summary>Runs the access point stored by the last deep link, if any; no deep link arrives here yet.</summary>
    public void TryToRunAccessPoint()
    {
    }

    internal static void ResetForTests() => _instance = null;
}
