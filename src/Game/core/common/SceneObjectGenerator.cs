using BravikWorld.Engine;

/// <summary>
/// Keeps one copy of a template under its object while enabled; every enabling makes a fresh copy and
/// disabling destroys it. With the deactivate flag set the object switches itself off when created instead.
/// </summary>
public sealed class SceneObjectGenerator : Behaviour
{
    [SerializeField] private GameObject? _template;
    [SerializeField] private bool _deactivateWhenCreated;
    private GameObject? _instance;

    public GameObject? Template { get => _template; set => _template = value; }

    public bool DeactivateWhenCreated { get => _deactivateWhenCreated; set => _deactivateWhenCreated = value; }

    /// <summary>The live copy, or null.</summary>
    public GameObject? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        if (_deactivateWhenCreated) GameObject.SetActive(false);
        else CreateInstance();
    }

    protected override void OnEnable() => CreateInstance();

    protected override void OnDisable() => DestroyInstance();

    protected override void OnDestroy() => DestroyInstance();

    public void CreateInstance()
    {
        if (_instance != null || _template == null) return;
        _instance = Instantiate(_template, Transform, worldPositionStays: false);
    }

    public void DestroyInstance()
    {
        if (_instance == null) return;
        Destroy(_instance);
        _instance = null;
    }
}
