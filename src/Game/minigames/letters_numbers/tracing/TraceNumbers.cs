using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A number stroke: its pointer is a frog that hops along the path while the child traces, facing its way.</summary>
public sealed class TraceNumbers : Trace
{
    public const float TurnThreshold = 0.01f;

    private Frog? _frog;

    public Frog? Frog => _frog;

    protected override void Update()
    {
        CheckProgress();
        if (_tracing) _frog?.PlayJump();
    }

    public override void Restart()
    {
        base.Restart();
        if (_frog == null && LoadedPointer != null)
        {
            _frog = LoadedPointer.GetComponent<Frog>();
            _frog?.Initialize();
        }
    }

    public override void CheckProgress()
    {
        base.CheckProgress();
        if (!_tracing || _frog == null || LoadedPointer == null) return;
        // The pointer still stands where the point was a frame ago.
        float dx = _lastTraceResult.Position.X - LoadedPointer.Position.X;
        if (Math.Abs(dx) > TurnThreshold) _frog.SwitchDirection(dx > 0);
    }
}
