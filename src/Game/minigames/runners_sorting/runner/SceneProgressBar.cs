/*
 * Slides a handle along the straight line between two marks, in local space. Setting the value,
 * Awake and, with the keep-update flag on, each Update lead to the same refresh, which clamps the
 * stored value before it moves the handle.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>Places a handle between a start and an end mark by a value from 0 to 1.</summary>
public sealed class SceneProgressBar : Behaviour
{
    [SerializeField] private Transform? _handle;
    [SerializeField] private Transform? _start;
    [SerializeField] private Transform? _end;
    [SerializeField] private float _value;
    [SerializeField] private bool _keepUpdate;

    public float value
    {
        get => _value;
        set
        {
            _value = value;
            Refresh();
        }
    }

    /// <summary>
    /// Stores the references without moving anything; the handle follows at the next refresh.
    /// </summary>
    public void Configure(Transform? handle, Transform? start, Transform? end, bool keepUpdate = false)
    {
        _handle = handle;
        _start = start;
        _end = end;
        _keepUpdate = keepUpdate;
    }

    protected override void Awake() => Refresh();

    protected override void Update()
    {
        if (_keepUpdate) Refresh();
    }

    private void Refresh()
    {
        _value = Math.Clamp(_value, 0f, 1f);
        if (_handle == null || _start == null || _end == null) return;
        var from = _start.LocalPosition;
        // With the start at x 2, the end at x 10 and a value of 0.25, the handle lands at x 4.
        _handle.LocalPosition = from + (_end.LocalPosition - from) * _value;
    }
}
