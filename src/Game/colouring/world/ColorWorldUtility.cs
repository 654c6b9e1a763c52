using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The way into and out of the colouring world, and where its free paintings are kept.</summary>
public static partial class ColorWorldUtility
{
    public const string DATA_STORAGE_PATH_FORMAT = "{0}/ColorWorld/{1}";
    public const string MODEL_TEXTURE_FOLDER_NAME = "ModelTexture";

    /// <summary>Ink and pen changes followed by a stroke, counted over the free pages until the next report.</summary>
    public static int SelectColorCount { get; set; }

    public static int SelectPenCount { get; set; }

    public static string GetDataStoragePath(string localPath)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, DATA_STORAGE_PATH_FORMAT, DataPaths.PersistentDataPath, localPath);

    private static string ModelTexturePath(string modelName) => GetDataStoragePath(MODEL_TEXTURE_FOLDER_NAME) + "/" + modelName;

    /// <summary>Writes the painting as "model name.png" into the picture folder, made when missing.</summary>
    public static void SaveModelTexture(string modelName, RenderTexture texture)
        => TextureUtility.SaveRenderTextureToPNG(texture, GetDataStoragePath(MODEL_TEXTURE_FOLDER_NAME), modelName);

    /// <summary>Writes the painting as "model name.png" at once and whole (a crash leaves the old file or the new one).</summary>
    public static bool SaveModelTexture(string modelName, Texture2D texture)
    {
        try
        {
            return TextureUtility.SaveTextureToPNG(texture, ModelTexturePath(modelName));
        }
        catch (IOException e)
        {
            KezLogger.Log(LogType.Warning, "The painting of " + modelName + " could not be saved: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// A new texture from the animal's saved painting; null when there is none. A file that does not read as a
    /// picture is moved aside (kept for a look, never read again) and logged, so the page starts clean.
    /// </summary>
    public static Texture2D? GetModelTexture(string modelName)
    {
        var path = ModelTexturePath(modelName) + ".png";
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        var texture = new Texture2D(2, 2);
        if (bytes.Length > 0 && texture.LoadImage(bytes)) return texture;
        EngineObject.Destroy(texture);
        MoveAside(path);
        return null;
    }

    private static void MoveAside(string path)
    {
        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            KezLogger.Log(LogType.Warning, "A damaged painting was moved aside: " + aside);
        }
        catch (IOException e)
        {
            KezLogger.Log(LogType.Warning, "A damaged painting could not be moved aside: " + path + ": " + e.Message);
        }
    }
}
