using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Colouring;

/// <summary>Every view template's holder meta, in one built-in resource; loaded only when asked for.</summary>
public class TemplateHolderDatabase : ListGenericDatabase<TemplateHolderMeta>
{
    public const string ResourceName = "TemplateHolder_Database";

    private static DataAsset? _loadedObject;
    private static TemplateHolderDatabase? _instance;

    public static TemplateHolderDatabase? Instance => _instance ??= GetDatabase(typeof(TemplateHolderDatabase)) as TemplateHolderDatabase;

    /// <summary>Loads the resource once and answers it when it is of the asked type.</summary>
    public static DataAsset? GetDatabase(Type type)
    {
        if (!EngineObject.IsAlive(_loadedObject)) _loadedObject = DataAssets.Load(ResourceName, typeof(TemplateHolderDatabase));
        return _loadedObject != null && type.IsInstanceOfType(_loadedObject) ? _loadedObject : null;
    }

    public override string ObjectName() => ResourceName;

    public override string[] ListEntryNames() => Database.Select(static meta => meta?.Name ?? "").ToArray();

    public void Initialize()
    {
    }
}
