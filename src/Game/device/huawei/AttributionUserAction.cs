namespace BravikWorld.Device;

/// <summary>The user actions an attribution upload reports; the number is what is sent.</summary>
public enum AttributionUserAction
{
    None = 0,
    Activation = 1,
    Launch = 2,
    NextDayRetention = 3,
    Authorization = 6,
    Registration = 7,
}
