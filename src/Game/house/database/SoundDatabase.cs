using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The sound content database: one record listing sound infos.</summary>
public class SoundDatabase : DataAsset
{
    public Database.SoundList Database = new();

    /// <summary>Destroys the database asset at once (authoring tool).</summary>
    public void DestroyFromEditor() => DestroyImmediate(this);
}
