using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;

namespace BravikWorld.Shell;

/// <summary>
/// Keeps the mascots' rewards of the active child in step with the reward service. The server's list and the
/// device's are merged (nothing owned on either side is lost) and what the server lacks is uploaded. Failed
/// uploads are tried again after a growing pause, at most <see cref="MaxUploadAttempts"/> times per exchange.
/// </summary>
public class ZunUserRewardData
{
    public const string UploadAPI = "/pelvo-api/s/decorate/upsert";
    public const string DownloadAPI = "/pelvo-api/s/decorate/list?kid={0}";
    public const int MaxUploadAttempts = 4;
    private const string LogTag = "ZunUserRewardData";

    private string _baseUrl = "";
    private int _uploadCount;
    private System.Collections.IEnumerator? _pendingRetry;

    /// <summary>The pause before the first repeated upload; doubled for each further one.</summary>
    internal static float RetryDelaySeconds { get; set; } = 2f;

    public int UploadCount => _uploadCount;

    public void Initialize()
    {
        var tier = KezBaseTestMode.Instance?.TierType ?? KezBaseTestModeTierType.Production;
        _baseUrl = Enum.IsDefined(tier) ? ShellSettings.RewardService(tier) : KezBaseUIS.GetRegionBasedUrl();
    }

    /// <summary>Starts a new exchange: a fresh attempt budget, then the bulk upload.</summary>
    public void BeginSync()
    {
        _uploadCount = 0;
        CancelRetry();
        UploadUserRewardData();
    }

    public void UploadUserRewardData(int rewardId) => Upload(GetRewardID(rewardId), bulk: false);

    public void UploadUserRewardData()
    {
        if (KezBaseConnectionManager.Instance.ConnectionState == KezBaseConnectionState.Offline) return;
        string body = GetRewardID();
        if (body.Length == 0)
        {
            DownloadUserRewardData();
            return;
        }
        Upload(body, bulk: true);
    }

    public void DownloadUserRewardData()
    {
        if (IsEmailAccount) return;
        string url = _baseUrl + string.Format(DownloadAPI, ActiveKidId);
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, Headers(), "", "application/json") { RequestType = "GET" });
        request.OnRequestDone += response =>
        {
            KezLogger.Log(LogTag, "ZunUserRewardData  Download - ResponseCode: " + response.ResponseCode + " - reply of " + KezWebRequestMasking.SizeOf(response.TextData));
            MergeServerList(TryRead<RewardDownloadAPIResponse>(response.TextData));
        };
    }

    /// <summary>Back to the defaults: the mascots' rewards, the reward queue and the upload count.</summary>
    public void ClearRewardData()
    {
        _uploadCount = 0;
        CancelRetry();
        var data = DataManager.Instance.CachedGameData;
        data.Rewards = Array.Empty<RewardDatas>();
        DefaultRewardsHelper.HasSet = false;
        DefaultRewardsHelper.TrySetupDefaultRewards();
        data.RemainRewardData.RestData();
        DataManager.Instance.SaveData();
    }

    /// <summary>The bulk body: every owned reward above 0 for the active child; empty when there is none.</summary>
    public string GetRewardID() => Body(DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs());

    public string GetRewardID(int rewardId) => Body(new[] { rewardId });

    private static bool IsEmailAccount => KezBaseAccountProxyManager.Instance.IsCurrentAccountTypeEmail();

    private static long ActiveKidId => Account.KezAccount.Instance?.ActiveKidId ?? 0;

    private static string Body(IEnumerable<int> ids)
    {
        long kid = ActiveKidId;
        var rewards = ids.Select(id => new RewardData { kid = kid, decorateId = id }).ToArray();
        return rewards.Length == 0 ? "" : new JSONSerializer().Serialize(rewards) ?? "";
    }

    private static Dictionary<string, string> Headers() => new()
    {
        ["Content-Type"] = "application/json",
        ["Authorization"] = KezBaseAccountProxyManager.Instance.GetAccountToken(),
    };

    private void Upload(string body, bool bulk)
    {
        if (IsEmailAccount || body.Length == 0) return;
        _uploadCount++;
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(_baseUrl + UploadAPI, Headers(), body, "application/json"));
        request.OnRequestDone += response =>
        {
            KezLogger.Log(LogTag, "ZunUserRewardData Upload - ResponseCode: " + response.ResponseCode + " - reply of " + KezWebRequestMasking.SizeOf(response.TextData));
            var answer = TryRead<RewardUploadAPIResponse>(response.TextData);
            if (answer is { code: 0 }) DownloadUserRewardData();
            else ScheduleRetry();
        };
    }

    // Takes every reward the server lists into the device's record and uploads what the server does not have.
    private void MergeServerList(RewardDownloadAPIResponse? response)
    {
        var data = DataManager.Instance.CachedGameData;
        var serverIds = new HashSet<int>();
        bool added = false;
        foreach (var entry in response?.data.decorateList ?? Array.Empty<RewardData>())
        {
            serverIds.Add(entry.decorateId);
            var found = Database.Resource.RewardDatabase?.FindByID(entry.decorateId) ?? new RewardDatabase.Result();
            if (found.Type == RewardType.Unassigned) continue;
            if (data.ContainsActorReward(found.ActorID, found.Type, entry.decorateId)) continue;
            data.AddActorReward(found.ActorID, found.Type, entry.decorateId);
            added = true;
        }
        if (added) DataManager.Instance.SaveData();
        var missing = data.GetUnlockedActorRewardIDs().Where(id => !serverIds.Contains(id)).ToList();
        if (missing.Count == 0)
        {
            _uploadCount = 0;
            return;
        }
        if (_uploadCount < MaxUploadAttempts) Upload(Body(missing), bulk: true);
    }

    private void ScheduleRetry()
    {
        if (_uploadCount >= MaxUploadAttempts)
        {
            KezLogger.LogWarning(LogTag, "The rewards could not be uploaded after " + _uploadCount + " attempts; the next start tries again.");
            return;
        }
        CancelRetry();
        float delay = RetryDelaySeconds * (1 << (_uploadCount - 1));
        _pendingRetry = KezBaseInvokeHelper.InvokeRealTime(() =>
        {
            _pendingRetry = null;
            UploadUserRewardData();
        }, delay);
    }

    private void CancelRetry()
    {
        KezBaseInvokeHelper.CancelInvoke(_pendingRetry);
        _pendingRetry = null;
    }

    private static T? TryRead<T>(string text) where T : class
    {
        try
        {
            return JsonRecords.FromJson<T>(text);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
