using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A letter stroke: its pointer is a snowball that grows at the start, rolls along and shrinks when done.</summary>
public sealed class TraceLetters : Trace
{
    private Snowball? _snowball;
    private double _lastTracePercentage;

    public Snowball? Snowball => _snowball;

    public override void Restart()
    {
        bool first = LoadedPointer == null;
        base.Restart();
        if (first && LoadedPointer != null)
        {
            LoadedPointer.LocalScale = Vector3.Zero;
            _snowball = LoadedPointer.GetComponent<Snowball>();
            _snowball?.Initialize();
            _snowball?.Setup(Spline);
        }
        _snowball?.DoExpand();
        _lastTracePercentage = 0;
    }

    public override void CheckProgress()
    {
        if (IsDone) return;
        if (_tracing) _lastTracePercentage = _lastTraceResult.Percent;
        base.CheckProgress();
        if (_tracing && _snowball != null && !IsDone) _snowball.DoRolling(_lastTracePercentage, _lastTraceResult.Percent);
    }

    public override void Done()
    {
        base.Done();
        if (_snowball == null) return;
        // The stroke's children are hidden when it is done; the snowball stays to shrink away, or, on the last
        // stroke, until the word animation takes its place.
        _snowball.GameObject.SetActive(true);
        if (IsLastTrace) return;
        _snowball.DoShrink(() => { if (!_snowball.IsDestroyed) _snowball.GameObject.SetActive(false); });
    }
}
