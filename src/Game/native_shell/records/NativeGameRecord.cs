using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;

namespace BravikWorld.NativeShell;

/// <summary>
/// The child's study records for the shell: sent to its backend while someone is signed in, else kept (one per
/// series, newest first) in the preference store and handed to the shell, and uploaded at the next sign-in.
/// </summary>
public sealed class NativeGameRecord
{
    public const string NativeGameRecordKey = "NativeGameRecordKey";
    public const int MinigameResourceType = 2;
    public const int VideoResourceType = 1;
    private const string LogTag = "NativeGameRecord";

    private NativeUIManager? _owner;
    private readonly List<NativeGameRecordData> _records = new();

    /// <summary>Unix milliseconds of a new record; tests set their own.</summary>
    public static Func<long> UtcMilliseconds { get; set; } = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public IReadOnlyList<NativeGameRecordData> Records => _records;

    public void Initialize(NativeUIManager owner)
    {
        _owner = owner;
        _records.Clear();
        string stored = Preferences.GetString(NativeGameRecordKey, "");
        if (stored.Length == 0) return;
        var read = NativeUIHelper.Serializer.Unserialize<NativeGameRecordData[]>(stored);
        if (read == null)
        {
            KezLogger.LogError(LogTag, "The kept study records cannot be read; an empty list starts.");
            return;
        }
        _records.AddRange(read.Where(static r => r != null));
    }

    /// <summary>Signed in: the record goes straight to the backend.</summary>
    public void SendGameDataToService(string categoryId, string sectionId, int chapterIndex, bool finished)
    {
        var record = GameRecordData(categoryId, sectionId, chapterIndex, finished);
        Upload(new[] { record });
    }

    /// <summary>Signed out: the record replaces the older one of its series at the front, and the shell gets the list.</summary>
    public void SaveGameRecord(string categoryId, string sectionId, int chapterIndex, bool finished, bool isMinigame)
    {
        var record = GameRecordData(categoryId, sectionId, chapterIndex, finished);
        record.ResourceType = isMinigame ? MinigameResourceType : VideoResourceType;
        var videos = Videos;
        record.IconUrl = videos?.GetIconUrlById(categoryId) ?? "";
        record.Title = videos?.GetTitleById(categoryId) ?? "";
        int older = _records.FindIndex(r => r.ResourceId == record.ResourceId);
        if (older >= 0) _records.RemoveAt(older);
        _records.Insert(0, record);
        Store();
        NativeUIManager.PlatformManager.SendLocalGameRecord(ListJson());
    }

    /// <summary>
    /// At sign-in: the kept records go up under the active child and the list is emptied; when the upload fails they
    /// come back behind any newer record of the same series, so nothing studied is lost.
    /// </summary>
    public void SendLocalGameDataToService()
    {
        if (_records.Count == 0) return;
        long kid = KezAccount.Instance?.ActiveKidId ?? 0;
        foreach (var record in _records) record.Kid = kid;
        var sent = _records.ToArray();
        _records.Clear();
        Store();
        Upload(sent, uploaded =>
        {
            if (uploaded) return;
            foreach (var record in sent)
                if (!_records.Any(r => r.ResourceId == record.ResourceId)) _records.Add(record);
            Store();
            KezLogger.LogWarning(LogTag, "The kept study records did not upload; they are kept for the next sign-in.");
        });
    }

    private void Store()
    {
        Preferences.SetString(NativeGameRecordKey, _records.Count == 0 ? "" : ListJson());
        Preferences.Save();
    }

    /// <summary>On the return to the shell while signed out: the kept list ("[]" when empty).</summary>
    public void SendLocalGameData() => NativeUIManager.PlatformManager.SendLocalGameRecord(ListJson());

    public string ListJson() => _records.Count == 0 ? "[]" : NativeUIHelper.Serializer.Serialize(_records.ToArray()) ?? "[]";

    private NativeVideoManager? Videos => _owner?.Videos;

    private void Upload(NativeGameRecordData[] records, Action<bool>? onDone = null)
    {
        if (_owner == null) return;
        _owner.Backend.SendGameDataToService(NativeUIHelper.Serializer.Serialize(records) ?? "[]", onDone);
    }

    public NativeGameRecordData GameRecordData(string categoryId, string sectionId, int chapterIndex, bool finished)
    {
        var record = new NativeGameRecordData
        {
            Kid = KezAccount.Instance?.ActiveKidId ?? 0,
            Evaluate = -1,
            ChapterIndex = chapterIndex,
            CreateTime = UtcMilliseconds(),
            ResourceId = categoryId ?? "",
            SectionId = sectionId ?? "",
            IsFinish = finished,
        };
        CourseRecordData(record);
        record.BundleId = Videos?.GetBundleIdByResourceId(record.ResourceId) ?? "";
        return record;
    }

    // The course's position and its progress times, when the lesson database knows the course.
    private static void CourseRecordData(NativeGameRecordData record)
    {
        var category = InteractVideoDatabaseSingleton.Loaded?.SeasonOneData.FirstOrDefault(c => c != null && c.VideoIndex == record.ResourceId);
        if (category == null) return;
        int course = category.GetCourses().FindIndex(c => c.SectionId == record.SectionId);
        if (course < 0) return;
        record.ChapterIndex = course + 1;
        var progress = IV_RemoteDataController.Instance.GetCourseDataByIndex(new IV_ContentIndex(category.CategoryIndex, course, 0, 0));
        if (progress == null) return;
        record.StartTimestamp = progress.STS;
        record.TotalStudyTime = progress.TS;
    }
}
