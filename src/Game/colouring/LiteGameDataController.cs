using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The lesson lite game's saved paintings; the lite game itself adds the rest.</summary>
public sealed class LiteGameDataController : Singleton<LiteGameDataController>
{
    public static string DataPath => DataPaths.PersistentDataPath + "/LiteGame/";

    /// <summary>The lessons show their lite painting game.</summary>
    public bool ShowLiteGame { get; private set; }

    /// <summary>Which painting flow this user meets, as analytics reports it.</summary>
    public string NewPaintingFlowEvent => ShowLiteGame ? AnalyticsGameContext.NewPaintingFlowShown : AnalyticsGameContext.NewPaintingFlowHidden;

    /// <summary>Deletes the folder of saved lite-game paintings.</summary>
    public static void DeleteData() => FileHelper.DeleteFileOrDirectory(DataPath.TrimEnd('/'));

    /// <summary>The lite game reads no remote values in this build.</summary>
    public void UpdateRemoteSettings()
    {
    }

    protected override void Initialize() => ShowLiteGame = true;

    protected override void Unintialize()
    {
    }
}
