namespace BravikWorld.Device;

/// <summary>The iOS side keeps no native boolean settings: reads answer false, writes do nothing.</summary>
public static class KezBaseIOSSettings
{
    public static bool GetBoolValue(string key) => false;

    public static void SetBoolValue(string key, bool value)
    {
    }
}
