using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>Alternate app icons: not available on this platform, so the calls only log.</summary>
public static class KezAppIconManager
{
    public const string ClassName = "KezAppIconManager";

    public static void SetAppIcon(string iconName) => KezLogger.Log(ClassName, "SetAppIcon " + iconName);

    public static string GetAppIcon()
    {
        KezLogger.Log(ClassName, "GetAppIcon");
        return "";
    }
}
