/*
 * Reads optional replacement template paths from a JSON text resource. TryLoadPaths hands back an
 * empty record when it returns false, so KezAccountUIManager can ignore the result; a blank path
 * there means the built-in template.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Replacement templates an application may name for three pages, read from a JSON text resource.</summary>
[Serializable]
public sealed class KezAccountCustomUIPanelPaths
{
    public const string ClassName = "KezAccountCustomUIPanelPaths";

    public string uiPanelMobileAuthenticationPath = "";
    public string uiPanelOneClickLoginPath = "";
    public string uiPanelOneClickLoginMicroPath = "";

    /// <summary>
    /// Gives "KezAccount/KezAccountCustomUIPanelPaths".
    /// </summary>
    public static string ConfigPathInResources => KezAccountCustomConfigData.AccountResourcesFolderPath + "/" + ClassName;

    /// <summary>True when the resource was read and parsed; otherwise an empty record.</summary>
    public static bool TryLoadPaths(out KezAccountCustomUIPanelPaths customUIPanelPaths)
    {
        customUIPanelPaths = new KezAccountCustomUIPanelPaths();
        var asset = Resources.Exists<TextAsset>(ConfigPathInResources) ? Resources.Load<TextAsset>(ConfigPathInResources) : null;
        // The config is optional, so its absence is logged as plain information and not as an
        // error.
        if (asset == null)
        {
            KezAccountLogger.Log(ClassName, "No Config Found");
            return false;
        }
        try
        {
            // A null result is turned into an ArgumentException so that it takes the same logged
            // path as a parsing failure caught below.
            var read = JsonRecords.FromJson<KezAccountCustomUIPanelPaths>(asset.Text) ?? throw new ArgumentException("The config is empty.");
            customUIPanelPaths = read;
            return true;
        }
        catch (ArgumentException e)
        {
            KezAccountLogger.LogError(ClassName, string.Format("Exception when parsing config: {0}", e.Message));
            customUIPanelPaths = new KezAccountCustomUIPanelPaths();
            return false;
        }
    }
}
