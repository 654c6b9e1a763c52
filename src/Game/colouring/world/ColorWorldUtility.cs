using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;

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

    /// <summary>The most pixels a saved painting may have: what the page can hold, four times the page it writes.</summary>
    public const int MaxPaintingPixels = ChannelsPainting.DrawPixelsCacheSize;

    /// <summary>The largest painting file read: twice the raw pixels of the largest painting, far above any PNG of it.</summary>
    public const long MaxPaintingFileBytes = MaxPaintingPixels * 4L * 2;

    /// <summary>
    /// A new texture from the animal's saved painting; null when there is none. A file that cannot be a painting the
    /// game wrote (no picture, too large, a link to nothing or to a device) is moved aside (kept for a look, never
    /// read again) and logged, so the page starts clean.
    /// </summary>
    public static Texture2D? GetModelTexture(string modelName)
    {
        var path = ModelTexturePath(modelName) + ".png";
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null) return null;
        string? why = BoundedFile.Read(info, MaxPaintingFileBytes, out var bytes) ?? PictureProblem(bytes);
        if (why == null)
        {
            var texture = new Texture2D(2, 2);
            if (texture.LoadImage(bytes)) return texture;
            EngineObject.Destroy(texture);
            why = "it does not decode";
        }
        MoveAside(path, why);
        return null;
    }

    // Judged from the header, before a picture too large for the page is decoded.
    private static string? PictureProblem(byte[] bytes)
    {
        if (!Texture2D.TryReadImageSize(bytes, out int width, out int height)) return "it is not a picture";
        return (long)width * height > MaxPaintingPixels ? $"its {width} x {height} pixels are more than a page holds" : null;
    }

    private static void MoveAside(string path, string why)
    {
        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            KezLogger.Log(LogType.Warning, "A damaged painting was moved aside (" + why + "): " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.Log(LogType.Warning, "A damaged painting could not be moved aside (" + why + "): " + path + ": " + e.Message);
        }
    }
}
