/*
 * Converts between JSON array text and typed arrays or bare element text, with IsJsonArray as the
 * shared test. It also owns the serializer options that the channel tracker reads its record with.
 */
using System.Text.Json;
namespace BravikWorld.Device;

/// <summary>Reading and writing the plug-in's top-level JSON arrays.</summary>
public static class KezHuaweiJsonHelper
{
    public const string ClassName = "KezHuaweiJsonHelper";

    /// <summary>Members named as declared, in declaration order; absent keys keep their defaults.</summary>
    internal static readonly JsonSerializerOptions RecordOptions = new();

    /// <summary>
    /// Looks only at the first and last characters: "[1,2]" passes, while " [1]" fails for its
    /// leading space and "[" for its missing end.
    /// </summary>
    public static bool IsJsonArray(string? text)
        => !string.IsNullOrWhiteSpace(text) && text[0] == KezHuaweiJsonSymbol.CharSquaredOpen && text[^1] == KezHuaweiJsonSymbol.CharSquaredClosed;

    public static T[]? DeserializeJsonArrayToObjectArray<T>(string? text)
    {
        if (!IsJsonArray(text))
        {
            KezHuaweiLogger.LogError(ClassName, "This is NOT Json array");
            return null;
        }
        try
        {
            // The array is read as the Items member of an object, so "[1,2]" is parsed as
            // {"Items":[1,2]}.
            return JsonSerializer.Deserialize<ArrayWrapper<T>>("{\"Items\":" + text + "}", RecordOptions)?.Items;
        }
        catch (JsonException e)
        {
            KezHuaweiLogger.LogError(ClassName, "This array could not be read: " + e.Message);
            return null;
        }
    }

    public static string? ConvertToArrayJson(string? text) => string.IsNullOrEmpty(text) ? null : "[" + text + "]";

    public static string? RevertArrayToJson(string? text)
    {
        // A passing text has at least two characters, so the slice is valid: "[]" gives "" and
        // "[5]" gives "5".
        if (IsJsonArray(text)) return text![1..^1];
        KezHuaweiLogger.Log(ClassName, "This is NOT Json array");
        return text;
    }
}
