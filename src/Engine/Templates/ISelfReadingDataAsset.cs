using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// A data asset whose file has a layout of its own: <see cref="DataAssets"/> hands it the file's root object
/// instead of reading its fields by name.
/// </summary>
public interface ISelfReadingDataAsset
{
    /// <summary>Fills the asset from the root object; throws <see cref="InvalidDataException"/> saying what is wrong when it cannot.</summary>
    void ReadFile(JsonElement root);
}
