using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>
/// The window's pixels a logical pixel covers, as the window's device sets it for its draws (a 1280x720 window shows
/// the 1920x1080 screen at two thirds), so a headless test sees pictures made at the sizes the window makes them.
/// The engine's reset sets 1 again.
/// </summary>
public static class WindowDrawScale
{
    public static void Set(float scale) => SvgPicture.DrawScale = scale;
}
