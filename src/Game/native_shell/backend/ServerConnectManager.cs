using System.Collections;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>
/// The client of the native shell's backend: base addresses per tier and region from the settings, GET requests with
/// an optional signature, the study-record upload and the catalogue requests.
/// </summary>
public sealed class ServerConnectManager
{
    public const string SeriesCataloguePath = "/pelvo-api/ns/wiki/list?type=ALL";
    public const string SeriesEpisodesPath = "/pelvo-api/ns/wiki/detail?resourceId=";
    public const string AnimationCataloguePath = "/pelvo-api/ns/animation/category";
    public const string AnimationEpisodesPath = "/pelvo-api/ns/animation/detail?resourceId=";
    public const string CatalogueVersion = "v3";
    public const string StudyUploadPath = "/pelvo-api/s/user/study/info/upload";
    private const string LogTag = "NativeUIManager";

    private string _baseUrl = "";
    private string _overseaBaseUrl = "";

    public string BaseUrl => _baseUrl;

    public string OverseaBaseUrl => _overseaBaseUrl;

    public ASOManager? DeviceReporter { get; private set; }

    /// <summary>Where the catalogue replies go; the bridge links its video manager.</summary>
    public NativeVideoManager? Videos { get; set; }

    /// <summary>The millisecond clock of the signatures; tests set their own.</summary>
    public static Func<long> UtcMilliseconds { get; set; } = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public void Initialize()
    {
        var tier = KezBaseTestMode.Instance?.TierType ?? KezBaseTestModeTierType.Production;
        int slot = (int)tier;
        if (slot is >= 0 and <= 2)
        {
            _baseUrl = NativeBackendSettings.China(slot);
            _overseaBaseUrl = NativeBackendSettings.Oversea(slot);
        }
        DeviceReporter = new ASOManager();
        DeviceReporter.Initialize(_baseUrl);
    }

    /// <summary>The overseas base while the family reads as overseas at the moment of the call, else China's.</summary>
    public string GetUrl(string path) => (NativeUIHelper.IsOversea ? _overseaBaseUrl : _baseUrl) + path;

    public static Dictionary<string, string> Headers() => new()
    {
        ["Content-Type"] = "application/json",
        ["x-app-identifier"] = BundleIdentifier,
    };

    public static string BundleIdentifier
        => EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.BuildInformationData.BundleIdentifier : "";

    public KezWebRequest Receive(string pathAndQuery, Action<KezWebRequestResponseData> onDone, bool sign)
    {
        var headers = Headers();
        if (sign)
        {
            var (signature, timestamp) = GenerateSign(pathAndQuery);
            headers["sign"] = signature;
            headers["timestamp"] = timestamp.ToString(CultureInfo.InvariantCulture);
        }
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(GetUrl(pathAndQuery), headers));
        request.OnRequestDone += onDone;
        return request;
    }

    /// <summary>MD5 of the path, the time, the query's non-empty items in sorted order and the salt.</summary>
    public static (string Sign, long Timestamp) GenerateSign(string pathAndQuery)
    {
        int question = pathAndQuery.IndexOf('?', StringComparison.Ordinal);
        string path = question < 0 ? pathAndQuery : pathAndQuery[..question];
        string query = question < 0 ? "" : pathAndQuery[(question + 1)..];
        long now = UtcMilliseconds();
        var text = new System.Text.StringBuilder(path).Append(now.ToString(CultureInfo.InvariantCulture));
        var items = query.Split('&');
        Array.Sort(items, StringComparer.Ordinal);
        foreach (string item in items)
        {
            var parts = item.Split('=');
            if (parts.Length < 2 || parts[1].Length == 0) continue;
            text.Append(parts[0]).Append('=').Append(parts[1]);
        }
        text.Append(NativeBackendSettings.SigningSalt);
        return (KezBaseCryptoHelper.MD5Hash(text.ToString()), now);
    }

    /// <summary>The series catalogue, once a base address is known.</summary>
    public IEnumerator ReceiveVideoEpisode()
    {
        if (_baseUrl.Length == 0) yield break;
        yield return null;
        Receive(SeriesCataloguePath, reply =>
        {
            var record = ReadTyped<NativeBWVVideoEpisodeResponse>(reply);
            if (record?.Data != null) Videos?.BWVVideoEpisode(record.Data);
        }, false);
    }

    /// <summary>The episodes of one series.</summary>
    public IEnumerator ReceiveVideoList(string seriesId)
    {
        yield return null;
        Receive(SeriesEpisodesPath + seriesId + "&version=" + CatalogueVersion, reply =>
        {
            if (DataOf(reply) is { } data) Videos?.BWVVideoList(data);
        }, false);
    }

    public void ReceiveAnimationVideoEpisode()
        => Receive(AnimationCataloguePath, reply =>
        {
            var record = ReadTyped<NativeAnimationEpisodeResponse>(reply);
            if (record?.Data != null) Videos?.AnimationVideoEpisode(record.Data);
        }, false);

    /// <summary>The episodes of one animation category; the one signed request.</summary>
    public IEnumerator ReceiveAnimationVideoList(string categoryId)
    {
        yield return null;
        Receive(AnimationEpisodesPath + categoryId + "&version=" + CatalogueVersion, reply =>
        {
            if (DataOf(reply) is { } data) Videos?.AnimationVideoList(data);
        }, true);
    }

    private static T? ReadTyped<T>(KezWebRequestResponseData reply) where T : class
        => reply.HasError || string.IsNullOrWhiteSpace(reply.TextData) ? null : NativeUIHelper.Serializer.Unserialize<T>(reply.TextData);

    // The envelope's data written back as JSON text; null when the reply has none.
    private static string? DataOf(KezWebRequestResponseData reply)
    {
        var envelope = ReadTyped<NativeAPIResponse>(reply);
        return envelope?.Data?.ToJsonString();
    }

    /// <summary>Posts study records; <paramref name="onDone"/> hears whether the backend took them (a 2xx reply).</summary>
    public void SendGameDataToService(string body, Action<bool>? onDone = null)
    {
        var headers = Headers();
        headers["Authorization"] = KezBaseAccountProxyManager.Instance.GetAccountToken();
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(GetUrl(StudyUploadPath), headers, body, "application/json"));
        request.OnRequestDone += reply =>
        {
            KezLogger.Log(LogTag, "NativeUIManager - ResponseCode: " + reply.ResponseCode + " - reply of " + KezWebRequestMasking.SizeOf(reply.TextData));
            onDone?.Invoke(!reply.HasError && reply.ResponseCode is >= 200 and < 300);
        };
    }
}
