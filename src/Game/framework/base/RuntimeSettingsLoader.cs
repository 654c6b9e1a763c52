/*
 * Looks up text settings in one JSON resource, which is parsed on first use and kept per engine
 * host. GetValue goes through Load and turns any failure, from a missing resource to bad JSON,
 * into false with an empty value.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The build's runtime settings: one JSON object of texts in the resource "KezRuntimeSettings".</summary>
public static class RuntimeSettingsLoader
{
    public const string FileName = "KezRuntimeSettings";

    private static readonly PerEngineState<Holder> _holder = new();

    public static bool GetValue(string key, out string value)
    {
        value = "";
        try
        {
            var settings = Load();
            // An absent key and a value that is not text both end in false: "5" in quotes is
            // found, a bare 5 is not.
            if (settings[key] is JsonValue node && node.TryGetValue(out string? text))
            {
                value = text;
                return true;
            }
            return false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static JsonObject Load()
    {
        var holder = _holder.Value;
        // Only a successful parse is stored, so after a failure the next lookup loads again and
        // logs again.
        if (holder.Settings != null) return holder.Settings;
        try
        {
            var asset = Resources.Load<TextAsset>(FileName) ?? throw new FileNotFoundException(FileName);
            holder.Settings = JsonNode.Parse(asset.Text) as JsonObject ?? throw new InvalidDataException(FileName + " is not a JSON object.");
            return holder.Settings;
        }
        catch (Exception)
        {
            Core.KezLogger.LogError(FileName, "Failed loading runtime settings, ensure the file exists and is not corrupted");
            throw;
        }
    }

    private sealed class Holder
    {
        public JsonObject? Settings;
    }
}
