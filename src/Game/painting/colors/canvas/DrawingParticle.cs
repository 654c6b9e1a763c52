/*
 * Plays a particle trail according to how fast its own transform moves. The owner moves the object
 * and brackets a stroke with Activate and Deactivate; Update compares positions between frames,
 * starting the particles on fast movement and scheduling a delayed Stop on slow movement.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The ink trail under the finger: it plays while the finger moves fast enough and stops half a second after it rests.</summary>
public sealed class DrawingParticle : Behaviour
{
    private const float StopDelay = 0.5f;

    [SerializeField] private ParticleSystem? _particle;
    [SerializeField] private float _minimalSpeed = 1f;
    private Vector3 _lastPosition;
    private bool _willStop;
    private Tween? _pendingStop;

    public bool Activated { get; private set; }
    public ParticleSystem? Particle { get => _particle; set => _particle = value; }
    public bool WillStop => _willStop;

    public void SetColor(Color color)
    {
        if (_particle != null) _particle.StartColor = new MinMaxGradient(color);
    }

    public void Activate()
    {
        Activated = true;
        _lastPosition = Transform.Position;
    }

    public void Deactivate()
    {
        CancelStop();
        _particle?.Stop();
        Activated = false;
    }

    public void Stop()
    {
        _willStop = false;
        _pendingStop = null;
        _particle?.Stop();
    }

    protected override void Update()
    {
        if (!Activated) return;
        var position = Transform.Position;
        float frame = Time.DeltaTime;
        // This is squared distance over frame time, and _minimalSpeed is compared in that measure:
        // at 0.02 seconds a frame, moving 0.2 units gives 2 and moving 0.1 gives 0.5. A
        // zero-length frame counts as rest and avoids dividing by zero.
        float speed = frame > 0f ? (position - _lastPosition).SqrMagnitude / frame : 0f;
        if (speed > _minimalSpeed)
        {
            if (_particle != null && !_particle.IsEmitting) _particle.Play();
            CancelStop();
        }
        else if (!_willStop)
        {
            // Marks the stop as pending so that further slow frames do not restart the delay.
            _willStop = true;
            _pendingStop = Tween.DelayedCall(StopDelay, Stop);
        }
        _lastPosition = position;
    }

    private void CancelStop()
    {
        _pendingStop?.Kill();
        _pendingStop = null;
        _willStop = false;
    }

    protected override void OnDestroy() => _pendingStop?.Kill();
}
