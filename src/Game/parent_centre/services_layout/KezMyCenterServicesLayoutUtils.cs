/*
 * Answers order lookups by service name from a JSON text resource, which is parsed into a holder
 * kept per engine. While the resource is missing or malformed the holder stays empty, so a lookup
 * logs an error, returns false and the next one tries to load again.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>Looks services up in the built-in services-order resource, loaded on the first lookup and kept once found.</summary>
public static class KezMyCenterServicesLayoutUtils
{
    public const string ClassName = "KezMyCenterServicesLayoutUtils";

    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// Callers must check the result, since order is 0 on failure and may also be 0 for a listed
    /// service. Names are compared case-sensitively, and the first of duplicate entries wins.
    /// </summary>
    public static bool TryGetOrderBySubServicesID(string id, out int order)
    {
        order = 0;
        var data = LoadData();
        if (data == null)
        {
            KezMyCenterLogger.LogError(ClassName, "Can not find this file in Resource Folder: " + KezMyCenterServicesLayoutConst.ServicesOrderDataName);
            return false;
        }
        var entry = data.Services.FirstOrDefault(e => string.Equals(e.Name, id, StringComparison.Ordinal));
        if (entry == null) return false;
        order = entry.Order;
        return true;
    }

    private static KezMyCenterServicesOrderData? LoadData()
    {
        var holder = _holder.Value;
        if (holder.Data != null) return holder.Data;
        string name = KezMyCenterServicesLayoutConst.ServicesOrderDataResourceName;
        if (!Resources.Exists<TextAsset>(name)) return null;
        var asset = Resources.Load<TextAsset>(name);
        if (asset == null) return null;
        try
        {
            holder.Data = KezBaseJson.FromJson<KezMyCenterServicesOrderData>(asset.Text);
            // JSON with an explicit null for the list would overwrite the default one, and the
            // search in TryGetOrderBySubServicesID would then throw.
            if (holder.Data != null) holder.Data.Services ??= new List<ServiceOrderEntry>();
        }
        catch (System.Text.Json.JsonException)
        {
            holder.Data = null;
        }
        return holder.Data;
    }

    private sealed class Holder
    {
        public KezMyCenterServicesOrderData? Data;
    }
}
