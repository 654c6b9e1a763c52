using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The keeper of lesson progress: the record of the current account and child, kept in the preferences under
/// "IV_Data_" and the record key, saved after every change and handed to the per-child cloud record. A cloud copy
/// is merged in so no finished step is lost on either side; a stored text that cannot be read is kept aside under
/// its key with ".corrupt-" and the time, logged, and progress starts again from the cloud copy or from zero.
/// Also holds the lesson navigation state the menus, popups and the mini-game frame share.
/// </summary>
public sealed class IV_RemoteDataController : Singleton<IV_RemoteDataController>
{
    public const string INTERACT_COURSE_DATA_KEY = "IV_Data_";
    public const string INTERACT_VIDEO_REMOTE_DATA_PREFS_KEY = "InteractVideo_RemoteData";
    public const string CorruptKeyMarker = ".corrupt-";
    private const string LogTag = "IV_RemoteDataController";

    private IV_RemoteData _remoteData = new();
    private IV_ContentIndex _lastEntryContentIndex;
    private IV_ContentIndex? _entryStepAfterBackToStep;
    private readonly Dictionary<InteractVideoEvaluateEnum, int> _evaluateCount = new();
    private ZunRemoteData? _attached;

    /// <summary>When set, the lesson menus go back to the step menu of the step last started.</summary>
    public bool needBackToStep;

    public IV_RemoteData RemoteData => _remoteData;

    public IV_ContentIndex LastEntryCourse => _remoteData.LE;

    protected override void Initialize()
    {
        InteractVideoDatabaseSingleton.CreateSingleton();
        AttachRemoteData();
        ReadDataByAccount();
    }

    protected override void Unintialize()
    {
        SaveData();
        if (_attached != null) _attached.OnInteractVideoDataChange -= HandleInteractVideoDataChange;
        _attached = null;
    }

    /// <summary>Listens to the per-child cloud record once it exists; a second call changes nothing.</summary>
    public void AttachRemoteData()
    {
        if (_attached != null || !ZunRemoteData.HasInstance) return;
        _attached = ZunRemoteData.Instance;
        _attached.OnInteractVideoDataChange += HandleInteractVideoDataChange;
    }

    public void RefreshData() => ReadDataByAccount();

    public void ResetData()
    {
        _remoteData = new IV_RemoteData();
        _evaluateCount.Clear();
        _entryStepAfterBackToStep = null;
        _lastEntryContentIndex = default;
        needBackToStep = false;
    }

    /// <summary>Empty while logged out; otherwise the account's user id and the current child's id.</summary>
    public static string GetRecordDataKey()
    {
        var proxy = KezBaseAccountProxyManager.Instance;
        if (!proxy.IsUserLoggedIn()) return "";
        return string.Format("{0}_{1}", proxy.GetAccountUserID(), KezAccount.Instance?.ActiveKidId ?? 0);
    }

    public void ReadDataByAccount()
    {
        ReadData(GetRecordDataKey());
        RefreshParentCenterRankRate(false);
    }

    public void ReadData(string recordKey)
    {
        string key = INTERACT_COURSE_DATA_KEY + recordKey;
        string text = Preferences.GetString(key, "");
        IV_RemoteData? record;
        if (string.IsNullOrEmpty(text))
        {
            record = ReadOldLayout();
        }
        else
        {
            record = Parse(text, key);
            if (record == null) KeepAside(key, text);
        }
        if (record != null)
        {
            _remoteData = record;
            Normalize();
            return;
        }
        _remoteData = new IV_RemoteData();
        SaveDataByKey(recordKey);
    }

    public string SaveDataByKey(string recordKey)
    {
        string text = GetRecordJSON();
        Preferences.SetString(INTERACT_COURSE_DATA_KEY + recordKey, text);
        Preferences.Save();
        return text;
    }

    public void SaveData()
    {
        string text = SaveDataByKey(GetRecordDataKey());
        AttachRemoteData();
        _attached?.SetInteractVideoData(text);
    }

    public void ClearLocalizationData(string recordKey) => Preferences.DeleteKey(INTERACT_COURSE_DATA_KEY + recordKey);

    public string GetRecordJSON() => JsonRecords.ToJson(_remoteData);

    public void MergeGameData(IV_RemoteData? other)
    {
        if (other != null) _remoteData.RDS.MergeOtherData(other.RDS);
    }

    /// <summary>The cloud copy arrived (or was read from its local copy): merged in, saved, uploaded.</summary>
    public void HandleInteractVideoDataChange(string text)
    {
        // The copy belongs to the account and child of now: merge it into their own record, not the last one read.
        ReadData(GetRecordDataKey());
        MergeGameDataByJSON(text);
        RefreshParentCenterRankRate(false);
        SaveData();
    }

    /// <summary>
    /// Merges a cloud copy into the record in memory. A copy that cannot be read is logged and changes nothing.
    /// An empty copy while this record has no courses takes the progress made while logged out, once.
    /// </summary>
    public void MergeGameDataByJSON(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            MergeGameData(Parse(text, "the cloud copy"));
            Normalize();
            return;
        }
        if (_remoteData.RDS.CS.Count > 0 || GetRecordDataKey() == "") return;
        string loggedOut = Preferences.GetString(INTERACT_COURSE_DATA_KEY, "");
        var record = string.IsNullOrEmpty(loggedOut) ? ReadOldLayout() : Parse(loggedOut, INTERACT_COURSE_DATA_KEY);
        if (record == null) return;
        _remoteData = record;
        Normalize();
        Preferences.DeleteKey(INTERACT_COURSE_DATA_KEY);
    }

    public void StartStep(IV_ContentIndex index)
    {
        var existing = _remoteData.GetCourseRecordData(index);
        if (existing != null && existing.STS != 0) return;
        _remoteData.GetCourseDataByIndexOrAdd(index).RecordStartTime(InteractVideoClock.Now());
    }

    /// <summary>Records a finished step and saves; answers whether it completed the course.</summary>
    public bool FinishStep(IV_ContentIndex index)
    {
        bool completed = _remoteData.FinishStep(index);
        RefreshParentCenterRankRate(true);
        SaveData();
        return completed;
    }

    public void EntryCourse(IV_ContentIndex index)
    {
        _remoteData.EntryCourse(index);
        SaveData();
    }

    public void RecordCourseVideoTime(IV_ContentIndex index, int minutes)
    {
        _remoteData.RDS.RecordCourseVideoTime(index, minutes);
        SaveData();
    }

    public void RecordCourseQATimes(IV_ContentIndex index, int times)
    {
        _remoteData.RDS.RecordCourseQATimes(index, times);
        SaveData();
    }

    public IV_CourseRecordData? GetCourseRecordData(IV_ContentIndex index) => _remoteData.GetCourseRecordData(index);

    public IV_CourseRecordData? GetCourseDataByIndex(IV_ContentIndex index) => _remoteData.GetCourseRecordData(index);

    public IV_CourseRecordData GetCourseDataByIndexOrAdd(IV_ContentIndex index) => _remoteData.GetCourseDataByIndexOrAdd(index);

    public void GetCourseRecordDatas(Func<IV_CourseRecordData, bool>? filter, List<IV_CourseRecordData> result)
    {
        foreach (var record in _remoteData.RDS.CS)
        {
            if (filter == null || filter(record)) result.Add(record);
        }
    }

    /// <summary>Counts finished courses per evaluation; the rank rate is drawn when 0, or again when a finish changed the counts.</summary>
    public void RefreshParentCenterRankRate(bool needRefreshRank)
    {
        var database = InteractVideoDatabaseSingleton.Loaded;
        if (database == null) return;
        int plus = GetEvaluateCount(InteractVideoEvaluateEnum.A_Plus);
        int normal = GetEvaluateCount(InteractVideoEvaluateEnum.A_Normal);
        int reduce = GetEvaluateCount(InteractVideoEvaluateEnum.A_Reduce);
        _evaluateCount.Clear();
        foreach (var record in _remoteData.RDS.CS)
        {
            if (!record.IsFinishedCourse) continue;
            _evaluateCount[record.Evaluate] = GetEvaluateCount(record.Evaluate) + 1;
        }
        bool changed = plus != GetEvaluateCount(InteractVideoEvaluateEnum.A_Plus)
            || normal != GetEvaluateCount(InteractVideoEvaluateEnum.A_Normal)
            || reduce != GetEvaluateCount(InteractVideoEvaluateEnum.A_Reduce);
        if (_remoteData.RDS.ER != 0 && !(changed && needRefreshRank)) return;
        _remoteData.RDS.ER = database.ReportConfig.GetRankRateByACount(
            GetEvaluateCount(InteractVideoEvaluateEnum.A_Plus),
            GetEvaluateCount(InteractVideoEvaluateEnum.A_Normal),
            GetEvaluateCount(InteractVideoEvaluateEnum.A_Reduce));
    }

    public int GetEvaluateRankRate() => _remoteData.RDS.ER;

    public int GetEvaluateCount(InteractVideoEvaluateEnum evaluation) => _evaluateCount.GetValueOrDefault(evaluation);

    public void SetLastEntryData(IV_ContentIndex index) => _lastEntryContentIndex = index;

    public void SetLastEntryData(int category, int course, int step) => _lastEntryContentIndex = new IV_ContentIndex(category, course, step, 0);

    public IV_ContentIndex GetLastEntryData() => _lastEntryContentIndex;

    public void SetNeedBackToStep(bool value) => needBackToStep = value;

    public bool IsNeedBackToStep() => needBackToStep;

    public void SetEntryAfterBackToStepIndex(IV_ContentIndex? index) => _entryStepAfterBackToStep = index;

    public IV_ContentIndex? GetEntryAfterBackToStepIndex() => _entryStepAfterBackToStep;

    /// <summary>Developer aid: writes a sample record of the first layout under its old key.</summary>
    public void InitTestOldData()
    {
        var old = new IV_RemoteData_Old();
        for (int course = 0; course < 5; course++)
        {
            old._recordData!._courses.Add(new IV_CourseRecordData_Old
            {
                ContentIndex = new IV_ContentIndex_Old { _categoryIndex = 0, _courseIndex = course, _stepIndex = course },
                StartTickSecond = 1_600_000_000,
                TotalSeconds = 600,
                VideoTime = 3,
                GameTimes = 1,
                QATimes = 2,
                Evaluate = (int)InteractVideoEvaluateEnum.A_Normal,
                CorrectNum = 2,
            });
        }
        Preferences.SetString(INTERACT_VIDEO_REMOTE_DATA_PREFS_KEY, JsonRecords.ToJson(old));
        Preferences.Save();
    }

    private IV_RemoteData? ReadOldLayout()
    {
        string text = Preferences.GetString(INTERACT_VIDEO_REMOTE_DATA_PREFS_KEY, "");
        var record = new IV_RemoteData();
        if (string.IsNullOrEmpty(text)) return record;
        IV_RemoteData_Old? old = null;
        try
        {
            old = JsonRecords.FromJson<IV_RemoteData_Old>(text);
        }
        catch (ArgumentException e)
        {
            KezLogger.LogError(LogTag, "The old lesson progress could not be read and is left as it is: " + e.Message);
        }
        if (old == null) return record;
        record.CloneFromOldVersionData(old);
        NormalizeFirstVersion(record);
        return record;
    }

    private static IV_RemoteData? Parse(string text, string source)
    {
        try
        {
            var record = JsonRecords.FromJson<IV_RemoteData>(text);
            if (record != null) record.RDS.CS.RemoveAll(static r => r == null);
            return record;
        }
        catch (ArgumentException e)
        {
            KezLogger.LogError(LogTag, $"The lesson progress in {source} could not be read: {e.Message}");
            return null;
        }
    }

    private static void KeepAside(string key, string text)
    {
        string aside = key + CorruptKeyMarker + InteractVideoClock.Now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        Preferences.SetString(aside, text);
        KezLogger.LogError(LogTag, $"The damaged lesson progress under '{key}' is kept as '{aside}'; progress starts again from the cloud copy or from zero.");
    }

    private static void NormalizeFirstVersion(IV_RemoteData record)
    {
        var database = InteractVideoDatabaseSingleton.Loaded;
        if (database == null) return;
        foreach (var course in record.RDS.CS)
        {
            var steps = database.GetCourse(course.CI)?.Steps;
            if (steps != null && course.CI.F3 < steps.Length - 2) course.E = (int)InteractVideoEvaluateEnum.A_UnFinish;
        }
    }

    private void Normalize()
    {
        var database = InteractVideoDatabaseSingleton.Loaded;
        if (database == null) return;
        foreach (var course in _remoteData.RDS.CS)
        {
            var steps = database.GetCourse(course.CI)?.Steps;
            if (steps == null || course.CI.F3 < steps.Length - 1 || course.IsFinishedCourse) continue;
            course.E = (int)InteractVideoEvaluateEnum.A_Reduce;
            course.TS = 86400;
        }
    }
}
