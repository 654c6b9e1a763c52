using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>A text of the settings page, shown from the module's language files.</summary>
public sealed class KezGameSettingsLanguageTextSnippet : KezBaseLanguageTextSnippet
{
    public override string GetModuleKey() => KezGameSettings.ClassName;
}
