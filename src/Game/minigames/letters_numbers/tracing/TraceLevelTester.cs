/*
 * Keeps at most one trace level spawned: Again destroys the old one, spawns the template at the
 * current index and hides the end widgets, while Next and Previous shift the index and go through
 * Again. Update polls the level's IsDone, and the _done flag lets the widgets be shown once per
 * run until Again clears it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A bench for checking trace level templates by hand: spawn one, trace it, go again, next, previous.</summary>
public sealed class TraceLevelTester : Behaviour
{
    [SerializeField] private Template?[] _tracers = Array.Empty<Template?>();
    [SerializeField] private GameObject? _endEffect = default;
    [SerializeField] private GameObject? _againButton = default;
    [SerializeField] private Transform? _canvas = default;
    [SerializeField] private int _currentTracer;
    private TraceLevel? _traceLevel;
    private bool _done;

    public TraceLevel? Spawned => _traceLevel;

    protected override void Start() => Again();

    public void Again()
    {
        if (_traceLevel != null && !_traceLevel.IsDestroyed) Destroy(_traceLevel.GameObject);
        _traceLevel = null;
        if (_tracers.Length > 0 && _tracers[_currentTracer] is { } template)
            _traceLevel = template.Instantiate(_canvas).GetComponent<TraceLevel>();
        _endEffect?.SetActive(false);
        _againButton?.SetActive(false);
        _done = false;
    }

    public void Next() => Move(1);

    public void Previous() => Move(-1);

    private void Move(int step)
    {
        if (_tracers.Length == 0) return;
        // C# remainders keep the sign, so the length is added before a second remainder: with 3
        // templates, 0 - 1 gives -1, then 2, and 2 + 1 gives 0.
        _currentTracer = ((_currentTracer + step) % _tracers.Length + _tracers.Length) % _tracers.Length;
        Again();
    }

    protected override void Update()
    {
        if (_done || _traceLevel == null || _traceLevel.IsDestroyed || !_traceLevel.IsDone) return;
        _done = true;
        _endEffect?.SetActive(true);
        _againButton?.SetActive(true);
    }
}
