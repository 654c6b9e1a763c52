using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Wipes the child's data and speeds up the play-time count, for testers.</summary>
public class DataCommands
{
    public const float FastPlayTime = 20f;

    [DevConsoleCommand("------Delete all data")]
    public static void DeleteAllData()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        DataManager.DeleteData();
        // The fresh record has no mascot rewards yet: seed the defaults again on the next reward lookup.
        DefaultRewardsHelper.HasSet = false;
        var data = DataManager.Instance;
        data.CachedGameData.UserActivityData.IsNewUser = true;
        data.SaveData();
    }

    [DevConsoleCommand("------ add game time 20")]
    public static void ToggleAdd20Time() => LimitActivityManager.Instance.AddTimeDelta = FastPlayTime;
}
