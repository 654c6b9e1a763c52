using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The application's display name.</summary>
public static class KezAppNameHelper
{
    public static string GetCurrentLocalizedAppName() => Application.ProductName;
}
