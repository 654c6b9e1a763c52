/*
 * Identifies the facade's switches; KezGameSettings uses the member names as storage keys.
 */
namespace BravikWorld.Device;

public enum KezGameSettingsProxySetting
{
    SFX = 0,
    Music = 1,
}
