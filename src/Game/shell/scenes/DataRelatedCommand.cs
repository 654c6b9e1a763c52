using BravikWorld.Core;

namespace BravikWorld.Shell;

/// <summary>The developer command that deletes the save data; registered with the console only in test mode.</summary>
public sealed class DataRelatedCommand
{
    [DevConsoleCommand("Delete the save data and reset the save record")]
    public static void DeleteSave() => DataManager.DeleteData();
}
