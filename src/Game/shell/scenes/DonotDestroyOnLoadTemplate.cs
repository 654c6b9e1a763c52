using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Keeps objects that outlive scene switches: each is made from a registered template on first request and found
/// again by its component's class name (a template's object name must equal that class name). One live holder;
/// a later copy only adds the templates it brings.
/// </summary>
public sealed class DonotDestroyOnLoadTemplate : Behaviour
{
    private const string LogTag = "DonotDestroyOnLoadTemplate";
    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private GameObject[] _originTemplates = Array.Empty<GameObject>();

    private readonly Dictionary<string, GameObject> _originMapByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _instanceMapByName = new(StringComparer.Ordinal);

    public static DonotDestroyOnLoadTemplate? Instance => EngineObject.IsAlive(_holder.Value.Live) ? _holder.Value.Live : null;

    public GameObject[] OriginTemplates { get => _originTemplates; set => _originTemplates = value ?? Array.Empty<GameObject>(); }

    protected override void Awake()
    {
        var live = Instance;
        if (live != null && !ReferenceEquals(live, this))
        {
            live.CombineOriginTemplates(_originTemplates);
            Destroy(GameObject);
            return;
        }
        _holder.Value.Live = this;
        DontDestroyOnLoad(GameObject);
        _originMapByName.Clear();
        CombineOriginTemplates(_originTemplates);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_holder.Value.Live, this)) return;
        _originMapByName.Clear();
        foreach (var instance in _instanceMapByName.Values) Destroy(instance);
        _instanceMapByName.Clear();
        _holder.Value.Live = null;
    }

    /// <summary>
    /// Registers the templates whose names are new. Each load of a scene brings its own copies of the templates it
    /// carries, which is no fault: a name taken by a live template keeps it quietly, and a name whose template went
    /// with its scene takes the new one. Two templates of one name in the same array keep the first with an error line.
    /// </summary>
    public void CombineOriginTemplates(IEnumerable<GameObject?> templates)
    {
        var namesInThisArray = new HashSet<string>(StringComparer.Ordinal);
        foreach (var template in templates)
        {
            if (!EngineObject.IsAlive(template)) continue;
            if (!namesInThisArray.Add(template!.Name))
            {
                KezLogger.LogError(LogTag, "A template named " + template.Name + " is registered already; the first one is kept.");
                continue;
            }
            if (_originMapByName.TryGetValue(template.Name, out var registered) && EngineObject.IsAlive(registered)) continue;
            _originMapByName[template.Name] = template;
        }
    }

    public T? GetInstanceByType<T>() where T : Component
    {
        var existing = GetExistInstanceByType<T>();
        if (existing != null) return existing;
        string name = GetLiteClassName<T>();
        if (!_originMapByName.TryGetValue(name, out var template)) return null;
        var instance = Instantiate(template, Transform);
        instance.Name = name;
        _instanceMapByName[name] = instance;
        return instance.GetComponent<T>();
    }

    /// <summary>The component of the registered template for <typeparamref name="T"/>, not a copy of it; none when none is registered.</summary>
    public T? GetOriginTemplateByType<T>() where T : Component
        => _originMapByName.TryGetValue(GetLiteClassName<T>(), out var template) && EngineObject.IsAlive(template) ? template.GetComponent<T>() : null;

    public T? GetExistInstanceByType<T>() where T : Component
    {
        string name = GetLiteClassName<T>();
        if (!_instanceMapByName.TryGetValue(name, out var instance)) return null;
        var component = EngineObject.IsAlive(instance) ? instance.GetComponent<T>() : null;
        if (component != null) return component;
        DestroyInstanceByType<T>();
        return null;
    }

    public void DestroyInstanceByType<T>() where T : Component
    {
        if (!_instanceMapByName.Remove(GetLiteClassName<T>(), out var instance)) return;
        Destroy(instance);
    }

    public void DestroyInstance(GameObject instance)
    {
        foreach (var (name, kept) in _instanceMapByName)
        {
            if (!ReferenceEquals(kept, instance)) continue;
            _instanceMapByName.Remove(name);
            Destroy(kept);
            return;
        }
    }

    public static string GetLiteClassName<T>()
    {
        string full = typeof(T).FullName ?? "";
        int dot = full.LastIndexOf('.');
        return dot < 0 ? full : full[(dot + 1)..];
    }

    private sealed class Holder
    {
        public DonotDestroyOnLoadTemplate? Live;
    }
}
