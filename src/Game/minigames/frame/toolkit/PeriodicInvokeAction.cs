using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Runs its invokables once every period of game time while started: whenever the period count of
/// (time + correction) changes from one frame to the next.
/// </summary>
public class PeriodicInvokeAction : Behaviour
{
    [SerializeField] private bool _runOnAwake;
    [SerializeField] private float _periodicCorrection;
    [SerializeField] private float _periodicInSecond = 1f;
    [SerializeField] private Invokable?[] _targets = Array.Empty<Invokable?>();
    [SerializeField] private bool _isStarted;
    [SerializeField] private float _lastUpdateTime;

    public bool IsStarted => _isStarted;

    protected override void Awake()
    {
        if (_runOnAwake) Begin();
    }

    protected override void Start() => Begin();

    public void Stop() => _isStarted = false;

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        float previous = _lastUpdateTime;
        _lastUpdateTime = now;
        if (!_isStarted || _periodicInSecond <= 0f) return;
        if (PeriodOf(now) != PeriodOf(previous)) _targets.InvokeArray();
    }

    private double PeriodOf(float time) => Math.Floor((time + _periodicCorrection) / (double)_periodicInSecond);

    private void Begin()
    {
        _isStarted = true;
        _lastUpdateTime = 0f;
    }
}
