namespace BravikWorld.FrameworkUI;

/// <summary>The network-permission step of the launch flow; only iOS asks, so it answers yes at once.</summary>
public static class iOSInternetPermission
{
    private static bool _hasPermission;

    public static bool HasPermission => _hasPermission;

    public static Task<bool> CheckPermission()
    {
        _hasPermission = true;
        return Task.FromResult(true);
    }
}
