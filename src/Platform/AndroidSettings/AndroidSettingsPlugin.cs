using BravikWorld.Engine;

namespace BravikWorld.Platform.Android;

/// <summary>
/// Desktop stand-in for the Android shell's boolean-settings plug-in class: there is no Android shell here, so a read
/// answers the default it was given, a write stores nothing, and each says so in the log.
/// </summary>
public sealed class AndroidSettingsPlugin
{
    public AndroidSettingsPlugin(string className) => ClassName = className;

    public string ClassName { get; }

    public bool GetBoolean(string key, bool defaultValue)
    {
        EngineLog.Warning($"{ClassName}.getBoolean({key}): no Android shell on this platform; answering {defaultValue}.");
        return defaultValue;
    }

    public void SetBoolean(string key, bool value)
        => EngineLog.Warning($"{ClassName}.setBoolean({key}, {value}): no Android shell on this platform; nothing stored.");
}
