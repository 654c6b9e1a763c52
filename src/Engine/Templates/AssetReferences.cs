using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// Engine-object field values in asset files. An asset is {"$asset": "Folder/Name"} with an optional "type"
/// (simple or full type name) when the field's type does not say it; a template given to a GameObject or component
/// field stands for its root (or that component of the root). Templates and scene files also refer to their own
/// objects by path (see <see cref="TemplateReader"/>); null means none.
/// </summary>
internal static class AssetReferences
{
    public const string AssetKey = "$asset";
    public const string TypeKey = "type";

    /// <param name="inFile">Resolves a path text inside the same file; null where paths are not allowed.</param>
    public static EngineObject? Resolve(JsonElement json, Type fieldType, string fieldPath, Func<string, Type, string, EngineObject?>? inFile)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.String when inFile != null:
                return inFile(json.GetString()!, fieldType, fieldPath);
            case JsonValueKind.Object:
                return LoadAsset(json, fieldType, fieldPath);
        }
        var expected = inFile != null ? "a path such as \"Root/Child\" or {\"$asset\": \"Folder/Name\"}" : "{\"$asset\": \"Folder/Name\"}";
        throw new RecordFieldException(fieldPath, $"expected {expected}, found {RecordReader.Describe(json)}");
    }

    private static EngineObject LoadAsset(JsonElement json, Type fieldType, string fieldPath)
    {
        string? path = null;
        string? typeName = null;
        foreach (var property in json.EnumerateObject())
        {
            // Matched on the document's text: a key's name is made only for a message.
            if (property.NameEquals(AssetKey) && property.Value.ValueKind == JsonValueKind.String) path = property.Value.GetString();
            else if (property.NameEquals(TypeKey) && property.Value.ValueKind == JsonValueKind.String) typeName = property.Value.GetString();
            else throw new RecordFieldException(fieldPath, $"an asset reference has \"{AssetKey}\" and an optional \"{TypeKey}\" (texts), not \"{property.Name}\"");
        }
        if (string.IsNullOrWhiteSpace(path)) throw new RecordFieldException(fieldPath, $"an asset reference needs \"{AssetKey}\": \"Folder/Name\"");

        var loadType = LoadType(fieldType, typeName, fieldPath);
        var asset = typeof(DataAsset).IsAssignableFrom(loadType) ? DataAssets.Load(path, loadType) : Resources.Load(path, loadType);
        if (asset is null) throw new RecordFieldException(fieldPath, $"asset '{path}' ({loadType.Name}) could not be loaded");
        if (asset is Template template && !fieldType.IsInstanceOfType(template)) return TemplatePart(template, fieldType, fieldPath);
        return asset;
    }

    private static Type LoadType(Type fieldType, string? typeName, string fieldPath)
    {
        if (typeName != null)
        {
            try { return EngineTypes.Resolve<EngineObject>(typeName, "asset"); }
            catch (ArgumentException e) { throw new RecordFieldException(fieldPath, e.Message); }
        }
        if (fieldType == typeof(GameObject) || typeof(Component).IsAssignableFrom(fieldType)) return typeof(Template);
        if (fieldType.IsAbstract) throw new RecordFieldException(fieldPath, $"a {fieldType.Name} field needs the asset's \"{TypeKey}\"");
        return fieldType;
    }

    private static EngineObject TemplatePart(Template template, Type fieldType, string fieldPath)
    {
        if (fieldType == typeof(GameObject)) return template.Root;
        if (typeof(Component).IsAssignableFrom(fieldType))
            return template.Root.GetComponent(fieldType)
                   ?? throw new RecordFieldException(fieldPath, $"template '{template.Name}' has no {fieldType.Name} on its root");
        throw new RecordFieldException(fieldPath, $"a template cannot be held by a {fieldType.Name} field");
    }
}
