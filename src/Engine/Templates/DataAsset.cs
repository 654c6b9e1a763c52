namespace BravikWorld.Engine;

/// <summary>
/// Base of data assets: records of a named type read from "Folder/Name" (assets/Folder/Name.json) by
/// <see cref="DataAssets"/>. Stored fields (public and [SerializeField]) come from the file; other fields are
/// run-time state: constructor defaults at each load, kept while the asset stays loaded.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>The resource name it was loaded from.</summary>
    public string ResourcePath { get; internal set; } = "";
}
