using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The lesson lite game's saved paintings; the lite game itself adds the rest.</summary>
public sealed class LiteGameDataController : Singleton<LiteGameDataController>
{
    public static string DataPath => DataPaths.PersistentDataPath + "/LiteGame/";

    /// <summary>Deletes the folder of saved lite-game paintings.</summary>
    public static void DeleteData() => FileHelper.DeleteFileOrDirectory(DataPath.TrimEnd('/'));

    /// <summary>The lite game reads no remote values in this build.</summary>
    public void UpdateRemoteSettings()
    {
    }

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }
}
