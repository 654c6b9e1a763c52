/*
 * Maintains a JSON list, in a folder shared by the app group, of the applications installed beside
 * this one. Initialize does the work in a fixed order: load the file, drop entries whose data
 * folder is missing, add this application if it is absent, save, and copy the identifiers into
 * installedApps. The steps pass one data object along and change it in place. Until Initialize has
 * completed these steps, GetInstalledAppsList returns an empty list.
 */
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The shared file of the maker's app group (iOS only): drops entries whose data folder is gone, adds this
/// application, saves, and keeps the installed applications' bundle identifiers. Elsewhere the list stays empty.
/// </summary>
public sealed class KezBaseAppGroupManager
{
    public const string AppGroupName = "group.com.bravik.games";
    public const string JSONFileName = "KezGamesGroupData.json";
    public const string InfoTag = "<color=orange>KezBaseAppGroupManager</color>";
    public const string ErrorTag = "<color=red>KezBaseAppGroupManager</color>";

    /// <summary>
    /// The manager lives in per-engine state rather than in a plain static field, and Instance
    /// creates it on first use.
    /// </summary>
    private static readonly PerEngineState<Holder> _holder = new();

    private List<string> installedApps = new();

    public static KezBaseAppGroupManager Instance => _holder.Value.Manager ??= new KezBaseAppGroupManager();

    /// <summary>The app group's folder as the iOS side gives it; this build has none, so tests put one here.</summary>
    internal static Func<string>? SharedFolderSource { get; set; }

    /// <summary>
    /// An empty string, not null, stands for "no shared folder", both off iOS and when no source is
    /// set.
    /// </summary>
    public static string GetSharedFolderPath() => KezDevicePlatform.IsIOS ? SharedFolderSource?.Invoke() ?? "" : "";

    /// <summary>
    /// Returns a copy, so a caller that edits its list does not change the manager's.
    /// </summary>
    public List<string> GetInstalledAppsList() => new(installedApps);

    public void Initialize()
    {
        // Cleared first, so that an early return leaves an empty list and not the result of an
        // earlier call.
        installedApps = new List<string>();
        // An editor that is not on iOS gets past this check, but then receives an empty folder
        // path and stops with the log line below.
        if (!KezDevicePlatform.IsIOS && !Application.IsEditor) return;
        string folder = GetSharedFolderPath();
        if (string.IsNullOrEmpty(folder))
        {
            KezLogger.Log(InfoTag, "Shared folder path is null. App is not part of the group: " + AppGroupName);
            return;
        }
        string file = Path.Combine(folder, JSONFileName);
        var data = GetAppGroupJsonData(file);
        // Checking comes before adding: if this application's own entry points to a folder that is
        // gone, it is removed here and added again with the current path.
        VerifyAppsInJsonData(data);
        TryAddCurrentAppDataInJsonData(data);
        SaveJsonData(file, data);
        // Taken from the data in memory, so the list is filled even when saving failed.
        installedApps = data.appDatas.Select(static a => a.bundleID).ToList();
        var list = new StringBuilder("Apps in App Group:\n");
        for (int i = 0; i < installedApps.Count; i++) list.Append(i + 1).Append(". ").Append(installedApps[i]).Append('\n');
        KezLogger.Log(InfoTag, list.ToString());
    }

    /// <summary>
    /// Does not return null: a missing file, an empty one or one that fails to load gives a new
    /// record, so Initialize can go on.
    /// </summary>
    private static KezBaseAppGroupJSONData GetAppGroupJsonData(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                string text = File.ReadAllText(file);
                KezLogger.Log(InfoTag, "Loading App Groups Data: " + text);
                if (!string.IsNullOrEmpty(text) && JsonRecords.FromJson<KezBaseAppGroupJSONData>(text) is { } data)
                {
                    // JSON may set the list or single entries to null; both are repaired here
                    // because the later steps use them without a check.
                    data.appDatas ??= new List<KezBaseIOSAppData>();
                    data.appDatas.RemoveAll(static a => a == null);
                    return data;
                }
            }
        }
        catch (Exception e)
        {
            KezLogger.Log(ErrorTag, "There was a problem loading App Groups Data: " + e.Message);
        }
        KezLogger.Log(InfoTag, "App Groups Data was null, creating new data.");
        return new KezBaseAppGroupJSONData();
    }

    private static void VerifyAppsInJsonData(KezBaseAppGroupJSONData data)
    {
        // Runs backwards because RemoveAt shifts the entries behind it; with indexes 0 to 2,
        // removing 1 moves only entry 2, which has already been checked.
        for (int i = data.appDatas.Count - 1; i >= 0; i--)
        {
            var app = data.appDatas[i];
            if (!string.IsNullOrEmpty(app.dataPath) && Directory.Exists(app.dataPath)) continue;
            data.appDatas.RemoveAt(i);
            KezLogger.Log(InfoTag, "Removed " + app.bundleID + " from " + JSONFileName);
        }
    }

    private static void TryAddCurrentAppDataInJsonData(KezBaseAppGroupJSONData data)
    {
        string bundle = Application.Identifier;
        // Compared exactly, case included; an entry already present keeps its stored path.
        if (data.appDatas.Any(a => a.bundleID == bundle)) return;
        data.appDatas.Add(new KezBaseIOSAppData { bundleID = bundle, dataPath = Application.PersistentDataPath });
        KezLogger.Log(InfoTag, "Added App Data for " + bundle + " into App Group Data.");
    }

    private static void SaveJsonData(string file, KezBaseAppGroupJSONData data)
    {
        try
        {
            AtomicFile.WriteAllText(file, JsonRecords.ToJson(data, pretty: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.Log(ErrorTag, "Failed to save App Groups Data: " + e.Message);
        }
    }

    /// <summary>
    /// Clears the folder source, which is a plain static property outside the per-engine holder.
    /// </summary>
    internal static void ResetForTests() => SharedFolderSource = null;

    private sealed class Holder
    {
        public KezBaseAppGroupManager? Manager;
    }
}
