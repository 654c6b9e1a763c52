using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// Countdowns per access point (such as the wait before another SMS code), kept across scene loads and the closing of
/// the page that shows them; the component lives only while one runs.
/// </summary>
public sealed class KezAccountCountDown : Behaviour
{
    public const string ClassName = "KezAccountCountDown";

    private static readonly PerEngineState<Holder> _holder = new();

    public sealed class CountDownEntity
    {
        public CountDownEntity(string accessPoint, float time)
        {
            AccessPoint = accessPoint;
            Time = time;
        }

        public string AccessPoint { get; }

        public float Time { get; set; }

        public bool IsAlive => Time >= 0f;
    }

    private static Dictionary<string, CountDownEntity> CountDownEntities => _holder.Value.CountDownEntities;

    /// <summary>Seconds left, rounded half to even; asking for an unknown access point starts its countdown at the default.</summary>
    public static int GetCountDownByAccessPoint(string accessPoint, int defaultTime)
    {
        EnsureInstance();
        if (!CountDownEntities.TryGetValue(accessPoint, out var entity))
        {
            entity = new CountDownEntity(accessPoint, defaultTime);
            CountDownEntities[accessPoint] = entity;
        }
        return (int)MathF.Round(entity.Time, MidpointRounding.ToEven);
    }

    public static CountDownEntity? GetCountDownByAccessPoint(string accessPoint)
        => CountDownEntities.GetValueOrDefault(accessPoint);

    internal static bool HasInstance => IsAlive(_holder.Value.Instance);

    protected override void LateUpdate()
    {
        float delta = Engine.Time.DeltaTime;
        var ended = new List<string>();
        foreach (var entity in CountDownEntities.Values)
        {
            entity.Time -= delta;
            if (entity.Time < 0f) ended.Add(entity.AccessPoint);
        }
        foreach (string accessPoint in ended) CountDownEntities.Remove(accessPoint);
        if (CountDownEntities.Count > 0) return;
        Destroy(GameObject);
        _holder.Value.Instance = null;
    }

    private static void EnsureInstance()
    {
        if (IsAlive(_holder.Value.Instance)) return;
        var go = new GameObject(ClassName);
        DontDestroyOnLoad(go);
        _holder.Value.CountDownEntities = new Dictionary<string, CountDownEntity>(StringComparer.Ordinal);
        _holder.Value.Instance = go.AddComponent<KezAccountCountDown>();
    }

    private sealed class Holder
    {
        public KezAccountCountDown? Instance;
        public Dictionary<string, CountDownEntity> CountDownEntities = new(StringComparer.Ordinal);
    }
}
