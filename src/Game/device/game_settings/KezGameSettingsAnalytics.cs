/*
 * Builds event names and logs them through the SensorsData member of KezAnalytics. Toggle events
 * end in Send, which attaches a single State parameter: On or Off for a two-way switch, the chosen
 * button's name for a multi-option one. A plain button has no state, so its tap is logged by name
 * alone.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Device;

/// <summary>The settings page's analytics events.</summary>
public static class KezGameSettingsAnalytics
{
    public const string GameSettings_SFX_Toggle_EventName = "GameSettings_SFX_Toggle";
    public const string GameSettings_BGM_Toggle_EventName = "GameSettings_BGM_Toggle";
    public const string GameSettings_Toggle_State_ParameterID = "State";
    public const string GameSettings_Toggle_State_On = "On";
    public const string GameSettings_Toggle_State_Off = "Off";

    public static void SendGameSettingsSFXToggleEvent(bool enable) => SendGameSettingsToggleEvent(GameSettings_SFX_Toggle_EventName, enable);

    public static void SendGameSettingsBGMToggleEvent(bool enable) => SendGameSettingsToggleEvent(GameSettings_BGM_Toggle_EventName, enable);

    public static void SendCustomNormalButtonTapEvent(string normalButtonID)
        => KezAnalytics.Instance.SensorsData.LogEvent("GameSettings_" + normalButtonID + "_Tap");

    /// <summary>
    /// The id goes into the name unchanged: "Vegetarian" with true logs
    /// GameSettings_Vegetarian_Toggle with State On.
    /// </summary>
    public static void SendCustomToggleButtonToggleEvent(string toggleButtonID, bool enable)
        => SendGameSettingsToggleEvent("GameSettings_" + toggleButtonID + "_Toggle", enable);

    /// <summary>
    /// The name pattern is the same as for two-way toggles, so entries of both kinds sharing an id
    /// would differ only in their State value.
    /// </summary>
    public static void SendCustomMultiOptionToggleButtonToggleEvent(string toggleButtonID, string buttonName)
        => Send("GameSettings_" + toggleButtonID + "_Toggle", buttonName);

    public static void SendGameSettingsToggleEvent(string eventName, bool enable)
        => Send(eventName, enable ? GameSettings_Toggle_State_On : GameSettings_Toggle_State_Off);

    private static void Send(string eventName, string state)
        => KezAnalytics.Instance.SensorsData.LogEvent(eventName, new Dictionary<string, object?> { [GameSettings_Toggle_State_ParameterID] = state });
}
