using System.Security.Cryptography;
using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// This device's identifier: a hash of the system's machine id (never the id itself), or a random one kept in the
/// preferences where the system has none.
/// </summary>
public static class DeviceUniqueIdentifier
{
    public const string PreferenceKey = "GelqDeviceUniqueIdentifier";

    public static string Value
    {
        get
        {
            try
            {
                string machineId = File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id").Trim() : "";
                if (machineId.Length > 0) return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("BravikWorld:" + machineId)))[..32];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            string stored = Preferences.GetString(PreferenceKey);
            if (stored.Length > 0) return stored;
            stored = Guid.NewGuid().ToString("N");
            Preferences.SetString(PreferenceKey, stored);
            Preferences.Save();
            return stored;
        }
    }
}
