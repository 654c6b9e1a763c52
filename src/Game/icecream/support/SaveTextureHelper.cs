using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Keeps pictures as PNG files under the persistent data folder, by name.</summary>
public static class SaveTextureHelper
{
    /// <summary>Writes data folder/name.png, making missing folders and replacing an existing file.</summary>
    public static bool SavePhoto(string? saveName, Texture2D texture)
        => TextureUtility.SaveTextureToPNG(texture, DataPaths.PersistentDataPath + "/" + (saveName ?? ""));

    /// <summary>The picture of data folder/name.png; null when the file is missing or empty.</summary>
    public static Texture2D? GetPhoto(string? saveName) => TextureUtility.GetTextureFromPath(DataPaths.PersistentDataPath, saveName ?? "");
}
