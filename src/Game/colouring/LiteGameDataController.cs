using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The lesson lite game's storage: a folder of saved paintings and the sticker's place and size per course.</summary>
public sealed class LiteGameDataController : Singleton<LiteGameDataController>
{
    public const string SaveFolderName = "LiteGame/";
    public const string SaveItemPositionKeyX = "LiteGame_{0}_X";
    public const string SaveItemPositionKeyY = "LiteGame_{0}_Y";
    public const string SaveItemScaleKeyX = "LiteGame_Szie_{0}_X";
    public const string SaveItemScaleKeyY = "LiteGame_Szie_{0}_Y";
    public const string NewPaintingFlowKey = "NewPaintingFlow";
    public const int CourseCount = 4;

    public static string DataPath => DataPaths.PersistentDataPath + "/" + SaveFolderName;

    /// <summary>The lessons show their lite painting game.</summary>
    public bool ShowLiteGame { get; private set; }

    /// <summary>Which painting flow this user meets, as analytics reports it.</summary>
    public string NewPaintingFlowEvent => ShowLiteGame ? AnalyticsGameContext.NewPaintingFlowShown : AnalyticsGameContext.NewPaintingFlowHidden;

    /// <summary>The painting's resource-style name under the data folder, without ".png".</summary>
    public static string SaveName(string courseName) => SaveFolderName + courseName;

    public static string Key(string format, string courseName) => string.Format(CultureInfo.InvariantCulture, format, courseName);

    /// <summary>Deletes the folder of saved lite-game paintings; the sticker keys stay.</summary>
    public static void DeleteData() => FileHelper.DeleteFileOrDirectory(DataPath.TrimEnd('/'));

    /// <summary>The lite game reads no remote values in this build.</summary>
    public void UpdateRemoteSettings()
    {
    }

    protected override void Initialize()
    {
        ShowLiteGame = true;
        // The folder is made again when a painting is saved, so a failure here only loses nothing.
        try { FileHelper.TryCreateFolder(DataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    protected override void Unintialize()
    {
    }
}
