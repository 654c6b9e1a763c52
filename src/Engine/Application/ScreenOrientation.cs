/*
 * Screen turns AutoRotation into a concrete orientation before storing it.
 */
namespace BravikWorld.Engine;

public enum ScreenOrientation
{
    Unknown = 0,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
