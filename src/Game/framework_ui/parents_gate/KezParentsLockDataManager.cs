/*
 * Turns the backend's JSON into gate settings and decides which gate a request gets. Initialize
 * starts from empty data and subscribes to the data event; each message then ends in the status
 * Corrupted, Failed or Received, which listeners are told about. GenerateShowData may run before
 * any message arrives, because Data is never null and an empty list simply means no easy mode.
 */
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>Holds the gate's backend data and the runtime switches that choose the gate kind.</summary>
public sealed class KezParentsLockDataManager
{
    public const string CLASS_NAME = "KezParentsLockDataManager";
    /// <summary>
    /// The three gate names serve both as the type reported in the outcome and as the resource path
    /// of the template.
    /// </summary>
    public const string ChinaParentsLockEasyName = "KezParentsLock_CN_Easy";
    public const string ChinaParentsLockHardName = "KezParentsLock_CN_Hard";
    public const string GlobalParentsLockName = "KezParentsLock_Global";
    public const string IsKilledParentLockType = "IsKilled";

    private KezParentsLockDataStatus _dataStatus = KezParentsLockDataStatus.Pending;

    public event Action<KezParentsLockDataStatus>? OnDataStatusChanged;

    public KezParentsLockDataStatus dataStatus
    {
        get => _dataStatus;
        private set
        {
            // Stored before the event, so a listener that reads the property sees the new status.
            // Setting the same status again still raises the event.
            _dataStatus = value;
            OnDataStatusChanged?.Invoke(value);
        }
    }

    public KezParentsLockData Data { get; private set; } = new();

    public KezBaseCountryCode CountryCode => KezBase.Instance?.RuntimeCoreData.GameInformationData.CountryCode ?? KezBaseCountryCode.Unknown;

    public bool IsKilled => KezBase.Instance?.RuntimeCoreData.BaseInformationData.KillParentsLock == true;

    public string CmsDataVersion => Data.cmsDataVersion;

    public void Initialize()
    {
        KezParentsLockLogger.Log(CLASS_NAME, "Initializing");
        Data = new KezParentsLockData();
        KezBaseEventAggregator.GetEvent<OnParentsLockDataEvent>().Subscribe(OnDataReceived);
    }

    internal void OnDataReceived(string? text)
    {
        KezParentsLockLogger.Log(CLASS_NAME, "Data received:\n" + text);
        if (string.IsNullOrWhiteSpace(text))
        {
            KezParentsLockLogger.Log(CLASS_NAME, "No data was found from the backend.");
            // Only the status changes here; settings from an earlier message stay in use.
            dataStatus = KezParentsLockDataStatus.Corrupted;
            return;
        }
        KezParentsLockLogger.Log(CLASS_NAME, "Processing data.");
        KezParentsLockData? parsed;
        try
        {
            parsed = JsonRecords.FromJson<KezParentsLockData>(text);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            // Unreadable data: keep empty data, so every access point uses the default kind.
            KezParentsLockLogger.LogError(CLASS_NAME, "The data could not be read: " + exception.Message);
            Data = new KezParentsLockData();
            dataStatus = KezParentsLockDataStatus.Failed;
            return;
        }
        Data = parsed ?? new KezParentsLockData();
        // JSON can set the list to null over its initializer. It is repaired before the status
        // changes, since listeners may read Data at once.
        Data.accessPointConfigs ??= new List<KezParentsLockAccessPointConfig>();
        dataStatus = KezParentsLockDataStatus.Received;
    }

    /// <summary>Chooses the gate kind for the access point; a forced gate ignores the kill switch.</summary>
    public ShowData GenerateShowData(string? accessPoint, bool isForced)
    {
        // The match is exact, null entries are skipped, and the first entry wins if an access
        // point is listed twice.
        bool easy = !string.IsNullOrEmpty(accessPoint)
            && Data.accessPointConfigs.FirstOrDefault(c => c != null && c.accessPoint == accessPoint)?.easyModeEnabled == true;
        var data = new ShowData { AccessPoint = accessPoint };
        if (!isForced && IsKilled)
        {
            data.IsKilled = true;
            data.ParentLockType = IsKilledParentLockType;
            return data;
        }
        // CN with easy mode gives KezParentsLock_CN_Easy, Unknown without a matching entry gives
        // KezParentsLock_CN_Hard, and another country gives KezParentsLock_Global whatever the
        // easy flag says.
        data.ParentLockType = CountryCode is KezBaseCountryCode.Unknown or KezBaseCountryCode.CN
            ? easy ? ChinaParentsLockEasyName : ChinaParentsLockHardName
            : GlobalParentsLockName;
        return data;
    }
}
