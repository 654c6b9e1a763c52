using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Where test mode asks whether this device may use it, and the phrase the answer must be. Read from the
/// resource "KezBaseTestModeSettings"; absent members keep the defaults.
/// </summary>
public sealed class KezBaseTestModeSettings
{
    public const string ResourceName = "KezBaseTestModeSettings";

    public string TestModeUrl { get; set; } = KezBaseTestMode.TestModeUrl;

    public string TestModePhrase { get; set; } = KezBaseTestMode.TestModePhrase;

    public static KezBaseTestModeSettings Load()
    {
        var settings = new KezBaseTestModeSettings();
        string? text = Resources.Exists<TextAsset>(ResourceName) ? Resources.Load<TextAsset>(ResourceName)?.Text : null;
        if (string.IsNullOrWhiteSpace(text)) return settings;
        try
        {
            var read = JsonSerializer.Deserialize<KezBaseTestModeSettings>(text, KezBaseJson.RecordOptions);
            if (read == null) return settings;
            if (!string.IsNullOrEmpty(read.TestModeUrl)) settings.TestModeUrl = read.TestModeUrl;
            if (!string.IsNullOrEmpty(read.TestModePhrase)) settings.TestModePhrase = read.TestModePhrase;
        }
        catch (JsonException e)
        {
            KezBaseTestMode.LogMessage("The test-mode settings could not be read; the defaults apply: " + e.Message);
        }
        return settings;
    }
}
