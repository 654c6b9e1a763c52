using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The way into and out of the colouring world, and where its free paintings are kept.</summary>
public static partial class ColorWorldUtility
{
    public const string DATA_STORAGE_PATH_FORMAT = "{0}/ColorWorld/{1}";
    public const string MODEL_TEXTURE_FOLDER_NAME = "ModelTexture";

    public static string GetDataStoragePath(string localPath)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, DATA_STORAGE_PATH_FORMAT, DataPaths.PersistentDataPath, localPath);

    private static string ModelTexturePath(string modelName) => GetDataStoragePath(MODEL_TEXTURE_FOLDER_NAME) + "/" + modelName;

    /// <summary>Writes the painting as "model name.png" into the picture folder, made when missing.</summary>
    public static void SaveModelTexture(string modelName, RenderTexture texture)
        => TextureUtility.SaveRenderTextureToPNG(texture, GetDataStoragePath(MODEL_TEXTURE_FOLDER_NAME), modelName);

    /// <summary>A new texture from the animal's saved painting; null when there is none or the file is empty.</summary>
    public static Texture2D? GetModelTexture(string modelName)
    {
        var path = ModelTexturePath(modelName) + ".png";
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == 0) return null;
        var texture = new Texture2D(2, 2);
        if (texture.LoadImage(bytes)) return texture;
        EngineObject.Destroy(texture);
        return null;
    }
}
