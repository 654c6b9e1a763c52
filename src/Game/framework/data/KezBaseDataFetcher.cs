using System.Text;
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Fetches the backend configuration from the China and the Global region at once and keeps the first valid
/// reply. Each success hands out a new tree (the kept members plus the new ones, first value wins); a tree
/// once handed out is never changed, so a worker may go on reading it during a later fetch. Main thread only.
/// </summary>
public sealed class KezBaseDataFetcher : Behaviour
{
    public const string ClassName = "KezBaseDataFetcher";
    private const string LogTag = "<color=red>KezBaseDataFetcher</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly List<KezBaseDataFetcherRequester> _cnRequests = new();
    private readonly List<KezBaseDataFetcherRequester> _osRequests = new();
    private IReadOnlyDictionary<string, JsonNode?>? _data;
    private KezBaseDataFetcherState _dataFetcherState = KezBaseDataFetcherState.None;

    /// <summary>Raised once per successful fetch with the tree kept now.</summary>
    public event Action<IReadOnlyDictionary<string, JsonNode?>>? OnDataFetchComplete;

    /// <summary>Raised with -1 when both regions failed.</summary>
    public event Action<int>? OnDataFetchFailure;

    public static KezBaseDataFetcher Instance
    {
        get
        {
            var holder = _holder.Value;
            if (IsAlive(holder.Instance)) return holder.Instance!;
            var go = new GameObject(ClassName);
            holder.Instance = go.AddComponent<KezBaseDataFetcher>();
            DontDestroyOnLoad(go);
            return holder.Instance;
        }
    }

    public KezBaseDataFetcherState State => _dataFetcherState;

    /// <summary>The tree kept so far, or null before the first valid reply.</summary>
    public IReadOnlyDictionary<string, JsonNode?>? Data => _data;

    /// <summary>The region ("CN" or "US") whose reply completed the last successful fetch; empty before.</summary>
    public string SucceededRegionCode { get; private set; } = "";

    public string FetchedDataUrl => KezBaseDataFetcherUrlManager.GetCNUrl();

    public bool IsCompleted() => _dataFetcherState == KezBaseDataFetcherState.Completed;

    public bool IsFetching() => _dataFetcherState is KezBaseDataFetcherState.Fetching or KezBaseDataFetcherState.Retrying;

    public bool AssertState(KezBaseDataFetcherState state) => _dataFetcherState == state;

    public void FetchData(bool isForced)
    {
        if (_dataFetcherState == KezBaseDataFetcherState.Fetching && !isForced) return;
        if (IsFetching()) StopSeparateRequests();
        // The outcomes of an ended fetch must not count against this one (a failed one would block it for good).
        _cnRequests.Clear();
        _osRequests.Clear();
        _dataFetcherState = KezBaseDataFetcherState.Fetching;
        StartSeparateRequests();
    }

    internal static void Log(string message) => KezLogger.Log(LogTag, message);

    private void StartSeparateRequests()
    {
        Log("start data requests.");
        string cnUrl = KezBaseDataFetcherUrlManager.GetUrl(true, null, null);
        string osUrl = KezBaseDataFetcherUrlManager.GetUrl(false, null, null);
        _cnRequests.Add(new KezBaseDataFetcherRequester().StartRequest(cnUrl, KezBaseDataFetcherUrlManager.CNRegionCode, HandleOnRequestResult));
        _osRequests.Add(new KezBaseDataFetcherRequester().StartRequest(osUrl, KezBaseDataFetcherUrlManager.USRegionCode, HandleOnRequestResult));
    }

    private void StopSeparateRequests()
    {
        Log("stop separate requests.");
        foreach (var requester in _cnRequests) requester.StopRequest();
        foreach (var requester in _osRequests) requester.StopRequest();
        _cnRequests.Clear();
        _osRequests.Clear();
    }

    private void HandleOnRequestResult(KezBaseDataFetcherRequester requester, IReadOnlyDictionary<string, JsonNode?>? tree)
    {
        // Only requests of the running fetch count; a stopped one has nothing more to say.
        if (!_cnRequests.Contains(requester) && !_osRequests.Contains(requester)) return;
        Log("on request " + requester.Url + " " + (requester.Success ? "success" : "failed"));
        if (requester.Success && tree != null)
        {
            _data = Merge(_data, tree);
            if (KezLogger.IsEnabled)
            {
                var names = new StringBuilder("data update:\n");
                foreach (var name in _data.Keys) names.Append(name).Append('\n');
                Log(names.ToString());
            }
        }

        if (HasValidData())
        {
            Log("Separate requests success.");
            _dataFetcherState = KezBaseDataFetcherState.Completed;
            SucceededRegionCode = requester.RegionCode;
            StopSeparateRequests();
            OnDataFetchComplete?.Invoke(_data!);
        }
        else if (AreAllRequestsDone())
        {
            Log("Separate requests failed.");
            _dataFetcherState = KezBaseDataFetcherState.Failed;
            OnDataFetchFailure?.Invoke(-1);
        }
    }

    /// <summary>A new tree: the kept members, then the reply's members not kept yet. Neither input changes.</summary>
    private static IReadOnlyDictionary<string, JsonNode?> Merge(IReadOnlyDictionary<string, JsonNode?>? kept, IReadOnlyDictionary<string, JsonNode?> reply)
    {
        var merged = kept == null
            ? new Dictionary<string, JsonNode?>(StringComparer.Ordinal)
            : new Dictionary<string, JsonNode?>(kept, StringComparer.Ordinal);
        foreach (var (name, value) in reply) merged.TryAdd(name, value);
        return merged;
    }

    private bool HasValidData() => IsAllValid(_cnRequests) || IsAllValid(_osRequests);

    private bool AreAllRequestsDone() => IsAllDone(_cnRequests) && IsAllDone(_osRequests);

    private static bool IsAllValid(List<KezBaseDataFetcherRequester> requests) => requests.All(static r => r.IsDone && r.Success);

    private static bool IsAllDone(List<KezBaseDataFetcherRequester> requests) => requests.All(static r => r.IsDone);

    private sealed class Holder
    {
        public KezBaseDataFetcher? Instance;
    }
}
