/*
 * Sends the calendar's requests and turns the replies into event calls. Initialize has to run
 * before the first request, because it fixes the base address that Get and Post put in front of
 * the path. Envelope turns a reply's text into an envelope, or null when the text is blank or no
 * JSON, and Read then converts its data into a typed record. The result goes to the slot of that
 * request, while an unusable page, action or award-check reply goes to RequestFailedEvent. The two
 * date requests report no failure.
 */
using System.Text.Json;
using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>
/// The check-in client of the native backend: builds the requests of the calendar and turns the replies into
/// events. Each event slot holds one handler; assigning replaces it. What a reply means is decided by the caller.
/// </summary>
public sealed class CalendarActivityServerConnect : IDisposable
{
    /// <summary>
    /// Paths with "/ns/" are fetched by GET without a token, those with "/s/" are sent by POST with
    /// one. Failed hands on the bare constant without its query, so a listener can compare it with
    /// these.
    /// </summary>
    public const string ActivityEntryAPI = "/pelvo-api/ns/punch/getPunchEntry";
    public const string ActivityDetailAPI = "/pelvo-api/ns/punch/getPunchDetail";
    public const string ActivityListAPI = "/pelvo-api/ns/punch/getPunchList";
    public const string ActivityOpenAPI = "/pelvo-api/s/punch/open";
    public const string PunchAPI = "/pelvo-api/s/punch/record/save";
    public const string RewardAPI = "/pelvo-api/s/punch/receive/award";
    public const string CheckRewardAPI = "/pelvo-api/s/punch/check/award";
    public const string ChangeTimeAPI = "/pelvo-api/ns/punch/tool/date/update";
    public const string GetTimeAPI = "/pelvo-api/ns/punch/tool/date/get";
    private const string Tag = "CalendarActivityServerConnect";

    private static readonly JSONSerializer Serializer = new();

    /// <summary>
    /// Empty until Initialize runs; a request built before that would have a path but no host.
    /// </summary>
    private string _baseUrl = "";

    public Action<string>? ActivityEntryEvent { get; set; }
    public Action<ActivityDetailData>? ActivityDetailEvent { get; set; }
    public Action<ActivityData[]>? ActivityListEvent { get; set; }
    /// <summary>
    /// For the open, check-in and reward slots, code 0 comes with the data as a JsonElement and
    /// another code with the message as a string, so a handler has to cope with both types.
    /// </summary>
    public Action<int, object?>? ActivityOpenEvent { get; set; }
    public Action<int, object?>? ActivityPunchEvent { get; set; }
    public Action<int, object?>? ActivityRewardEvent { get; set; }
    /// <summary>
    /// A null record means that the envelope carried no data; the text is then its message, or
    /// empty when it has none.
    /// </summary>
    public Action<RewardResourceData?, string>? ActivityCheckRewardEvent { get; set; }
    public Action<string>? GetActivityTimeEvent { get; set; }

    /// <summary>An entry, detail or list request ended without a readable reply (the request's path).</summary>
    public Action<string>? RequestFailedEvent { get; set; }

    public string BaseUrl => _baseUrl;

    /// <summary>Chooses the China host of the current tier; another tier takes the region's address.</summary>
    public void Initialize()
    {
        var hosts = CalendarActivityHosts.China();
        // Without a test mode instance the tier counts as production, so hosts[0] is used. The
        // tier is read only here: a later change has no effect until Initialize runs again.
        var tier = KezBaseTestMode.Instance?.TierType ?? KezBaseTestModeTierType.Production;
        _baseUrl = tier switch
        {
            KezBaseTestModeTierType.Production => hosts[0],
            KezBaseTestModeTierType.Preview => hosts[1],
            KezBaseTestModeTierType.Staging => hosts[2],
            _ => KezBaseUIS.GetRegionBasedUrl(),
        };
    }

    public void Dispose() { }

    /// <summary>
    /// A logged-out user is left out of the query altogether, instead of being sent as an empty id.
    /// </summary>
    public void GetActivityEntry()
        => Get(ActivityEntryAPI + (IsLoggedIn ? "?userId=" + UserId : ""), false, OnEntry);

    public void GetActivityDetail(string punchCode)
    {
        // The punch code opens the query, so the optional parts can follow with "&". For code A1
        // and user 7 on a platform other than Android the query is
        // "?punchCode=A1&userId=7&version=v2".
        string url = ActivityDetailAPI + "?punchCode=" + punchCode;
        if (IsLoggedIn) url += "&userId=" + UserId;
        if (!KezBaseRuntimePlatformHelper.IsCurrentPlatformAndroid) url += "&version=v2";
        Get(url, false, OnDetail);
    }

    public void GetActivityList()
        => Get(ActivityListAPI + (IsLoggedIn ? "?userId=" + UserId : ""), false, OnList);

    /// <summary>
    /// The child's id travels in the query here and only when logged in, whereas the check-in and
    /// reward requests put it in the body.
    /// </summary>
    public void RequestActivityOpen(string punchCode)
        => Post(ActivityOpenAPI + (IsLoggedIn ? "?kid=" + KidId : ""), [new("punchCode", punchCode)], r => OnCodeReply(r, ActivityOpenAPI, ActivityOpenEvent));

    /// <summary>
    /// The enum is sent as its number, Normal as 1 and Patch as 2, so renumbering CompleteType
    /// changes what the backend receives.
    /// </summary>
    public void RequestPunch(int punchDetailId, CalendarActivityState.CompleteType completeType)
        => Post(PunchAPI, [new("punchDetailId", punchDetailId), new("completeType", (int)completeType), new("kid", KidId)],
            r => OnCodeReply(r, PunchAPI, ActivityPunchEvent));

    public void RequestReward(int punchDetailId)
        => Post(RewardAPI, [new("punchDetailId", punchDetailId), new("kid", KidId)], r => OnCodeReply(r, RewardAPI, ActivityRewardEvent));

    public void CheckReward(int punchDetailId)
        => Post(CheckRewardAPI, [new("punchDetailId", punchDetailId), new("kid", KidId)], OnCheckReward);

    public void UpdateActivityTime(string date) => Get(ChangeTimeAPI + "?date=" + date, false, OnTimeUpdated);

    public void GetActivityTime() => Get(GetTimeAPI, false, OnTimeRead);

    private static bool IsLoggedIn => KezBaseAccountProxyManager.Instance.IsUserLoggedIn();

    private static string UserId => KezBaseAccountProxyManager.Instance.GetAccountUserID() ?? "";

    /// <summary>
    /// Zero stands in when there is no account instance, and it is sent as it is.
    /// </summary>
    private static long KidId => KezAccount.Instance?.ActiveKidId ?? 0;

    private void Get(string pathAndQuery, bool withToken, Action<KezWebRequestResponseData> onDone)
    {
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(_baseUrl + pathAndQuery, Headers(withToken)));
        request.OnRequestDone += onDone;
    }

    private void Post(string pathAndQuery, List<KeyValuePair<string, object?>> body, Action<KezWebRequestResponseData> onDone)
    {
        string text = ServerConnectHelper.DictionaryToJSONString(body);
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(_baseUrl + pathAndQuery, Headers(true), text, "application/json"));
        request.OnRequestDone += onDone;
    }

    private static Dictionary<string, string> Headers(bool withToken)
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json" };
        // The token goes in as the account manager returns it, with no scheme word in front.
        if (withToken) headers["Authorization"] = KezBaseAccountProxyManager.Instance.GetAccountToken();
        return headers;
    }

    /// <summary>
    /// Null means that nothing usable came back, which lets the reply methods treat an empty body
    /// and, say, an HTML error page alike.
    /// </summary>
    private static APIResponse? Envelope(KezWebRequestResponseData reply)
    {
        if (string.IsNullOrWhiteSpace(reply.TextData)) return null;
        try
        {
            // The parsed document is dropped at once; parsing serves only as a check, so that
            // malformed text ends in the catch below before Unserialize sees it.
            using var _ = JsonDocument.Parse(reply.TextData);
        }
        catch (JsonException)
        {
            KezLogger.LogError(Tag, "Reply of " + reply.RequestUrl + " is not JSON");
            return null;
        }
        return Serializer.Unserialize<APIResponse>(reply.TextData);
    }

    /// <summary>
    /// Gives null both for a JSON null and for data of the wrong shape, such as an object where an
    /// array is expected, so callers need a single null test.
    /// </summary>
    private static T? Read<T>(JsonElement data) where T : class
    {
        try
        {
            return data.Deserialize<T>(ReadOptions);
        }
        catch (JsonException e)
        {
            KezLogger.LogError(Tag, "Unreadable data: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// System.Text.Json skips public fields by default. RewardResourceData consists of fields only,
    /// so without this option it would be read with its default values.
    /// </summary>
    private static readonly JsonSerializerOptions ReadOptions = new() { IncludeFields = true };

    private void Failed(string path) => RequestFailedEvent?.Invoke(path);

    private void OnEntry(KezWebRequestResponseData reply)
    {
        // No envelope, no data and unreadable data all end in the same failure; the envelope's
        // code is not consulted here.
        var envelope = Envelope(reply);
        var entry = envelope is { HasData: true } ? Read<ActivityEntryData>(envelope.Data!.Value) : null;
        if (entry == null) Failed(ActivityEntryAPI);
        else ActivityEntryEvent?.Invoke(entry.PunchCode);
    }

    private void OnDetail(KezWebRequestResponseData reply)
    {
        var envelope = Envelope(reply);
        ActivityDetailData? detail = null;
        if (envelope is { HasData: true })
        {
            // The log gets what SizeOf makes of the raw text, not the text itself.
            KezLogger.Log(Tag, "Activity detail of " + KezWebRequestMasking.SizeOf(envelope.Data!.Value.GetRawText()));
            detail = Read<ActivityDetailData>(envelope.Data.Value);
        }
        if (detail == null) Failed(ActivityDetailAPI);
        else ActivityDetailEvent?.Invoke(detail);
    }

    private void OnList(KezWebRequestResponseData reply)
    {
        var envelope = Envelope(reply);
        ActivityData[]? list = null;
        if (envelope is { HasData: true })
        {
            KezLogger.Log(Tag, "Activity list of " + KezWebRequestMasking.SizeOf(envelope.Data!.Value.GetRawText()));
            list = Read<ActivityData[]>(envelope.Data.Value);
        }
        if (list == null) Failed(ActivityListAPI);
        else ActivityListEvent?.Invoke(list);
    }

    // No reply, one that is no JSON, or a success without its data: the caller is told, as for the pages' replies.
    private void OnCodeReply(KezWebRequestResponseData reply, string path, Action<int, object?>? handler)
    {
        // The code is tested before the data, so a refusal reaches the handler with its message
        // even if the reply also carries data.
        var envelope = Envelope(reply);
        if (envelope == null) Failed(path);
        else if (envelope.Code != 0) handler?.Invoke(envelope.Code, envelope.Message ?? "");
        else if (envelope.HasData) handler?.Invoke(0, envelope.Data!.Value);
        else Failed(path);
    }

    private void OnCheckReward(KezWebRequestResponseData reply)
    {
        var envelope = Envelope(reply);
        if (envelope == null)
        {
            Failed(CheckRewardAPI);
            return;
        }
        // Missing data counts as an answer here, not as a failure: the caller gets a null record
        // with the message. Only data that is present but unreadable ends in Failed.
        if (!envelope.HasData)
        {
            ActivityCheckRewardEvent?.Invoke(null, envelope.Message ?? "");
            return;
        }
        var record = Read<RewardResourceData>(envelope.Data!.Value);
        if (record == null) Failed(CheckRewardAPI);
        else ActivityCheckRewardEvent?.Invoke(record, envelope.Message ?? "");
    }

    /// <summary>
    /// Only logs the outcome and raises no event; to learn the date in force, call GetActivityTime
    /// afterwards.
    /// </summary>
    private static void OnTimeUpdated(KezWebRequestResponseData reply)
    {
        var envelope = Envelope(reply);
        if (envelope is { HasData: true }) KezLogger.Log(Tag, "ActivityTimeRequestDone, " + KezWebRequestMasking.SizeOf(DataText(envelope.Data!.Value)));
    }

    private void OnTimeRead(KezWebRequestResponseData reply)
    {
        var envelope = Envelope(reply);
        // A reply without data ends here silently, so a listener must not wait for a call that is
        // sure to come.
        if (envelope is not { HasData: true }) return;
        string text = DataText(envelope.Data!.Value);
        KezLogger.Log(Tag, "GetActivityTimeRequestDone, " + KezWebRequestMasking.SizeOf(text));
        GetActivityTimeEvent?.Invoke(text);
    }

    // A text value is handed on as the text itself, anything else as its JSON.
    private static string DataText(JsonElement data) => data.ValueKind == JsonValueKind.String ? data.GetString() ?? "" : data.GetRawText();
}
