using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>Permission checks and requests. This build has no permission plug-in: opening the app settings is logged.</summary>
public sealed class KezPermissionHandler
{
    public const string LogTag = "<color=#7FB2FF>KezPermissionHandler</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    public static KezPermissionHandler Instance => _holder.Value.Instance ??= new KezPermissionHandler();

    /// <summary>How often the app settings page was asked for.</summary>
    public int AppSettingsRequests { get; private set; }

    public void ShowAppSettings()
    {
        AppSettingsRequests++;
        KezLogger.Log(LogTag, "The app settings page is not available on this platform.");
    }

    private sealed class Holder
    {
        public KezPermissionHandler? Instance;
    }
}
