namespace BravikWorld.Device;

/// <summary>The two core switches; the names are also their storage keys.</summary>
public enum KezCoreGameSettingType
{
    SFX = 0,
    Music = 1,
}
