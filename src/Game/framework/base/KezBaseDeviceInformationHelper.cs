using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Whether the device is a tablet. The desktop build takes the Android path: the screen's diagonal in inches,
/// with the display density standing in for the Android display metrics.
/// </summary>
public static class KezBaseDeviceInformationHelper
{
    public const string ClassName = "KezBaseDeviceInformationHelper";
    public const string IPadModel = "iPad";
    public const float RarelyAndroidTabletInches = 6.0f;
    public const float NormalAndroidTabletInches = 6.5f;

    public static bool IsTablet => IsAndroidTablet;

    public static bool IsAndroidTablet => IsTabletScreen(Screen.Width, Screen.Height, Screen.Dpi, GetAndroidDeviceDPI);

    /// <summary>The display's horizontal and vertical density; the desktop reports one density for both.</summary>
    public static (float XDpi, float YDpi) GetAndroidDeviceDPI()
    {
        float dpi = Screen.Dpi;
        KezLogger.Log(ClassName, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Android xdpi:{0} ydpi:{1}", dpi, dpi));
        return (dpi, dpi);
    }

    internal static bool IsTabletScreen(int width, int height, float dpi, Func<(float XDpi, float YDpi)> densities)
    {
        long sumOfSquares = (long)width * width + (long)height * height;
        double diagonal = Math.Sqrt(sumOfSquares) / dpi;
        if (double.IsNaN(diagonal) || diagonal < RarelyAndroidTabletInches || diagonal > NormalAndroidTabletInches)
            return diagonal > NormalAndroidTabletInches;
        var (xDpi, yDpi) = densities();
        double w = width / (double)xDpi;
        double h = height / (double)yDpi;
        return Math.Sqrt(w * w + h * h) > NormalAndroidTabletInches;
    }
}
