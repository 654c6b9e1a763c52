using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;

namespace BravikWorld.NativeShell;

/// <summary>The flat JSON writer of the native backend's request bodies: one level, no spaces, insertion order.</summary>
public static class ServerConnectHelper
{
    private const string Tag = "ServerConnectHelper";

    /// <summary>Writes the table as a one-level JSON object; null values are left out with an error line.</summary>
    public static string DictionaryToJSONString(IEnumerable<KeyValuePair<string, object?>>? table)
        => KezAnalyticsRuntimeUtils.DictionaryToJSONString(table, static key => KezLogger.LogError(Tag, "Null value for parameter: " + key));

    /// <summary>Writes a collection as a JSON array of quoted texts (numbers too); a null item is "".</summary>
    public static string ConvertCollectionToJSONArrayString(IEnumerable? collection)
        => KezAnalyticsRuntimeUtils.ConvertCollectionToJSONArrayString(collection ?? Array.Empty<object>());
}
