using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The white-screen clip: time 0 is a clear screen, the clip's end fully white. Plays from a time at a speed
/// (negative plays backwards) and stops at either end.
/// </summary>
public class ColorWorldTransitionAnimation : Behaviour
{
    [SerializeField] private Graphic? _white;
    [SerializeField] private float _length = 0.5f;
    private float _time;
    private float _speed;
    private bool _playing;

    public float Length => _length;

    public float Time01 => _length <= 0f ? 1f : _time / _length;

    public bool IsPlaying => _playing;

    public void Play(float fromTime, float speed)
    {
        _time = Math.Clamp(fromTime, 0f, _length);
        _speed = speed;
        _playing = true;
        Apply();
    }

    public void Stop() => _playing = false;

    protected override void Update()
    {
        if (!_playing) return;
        _time += _speed * Engine.Time.DeltaTime;
        if (_time >= _length || _time <= 0f)
        {
            _time = Math.Clamp(_time, 0f, _length);
            _playing = false;
        }
        Apply();
    }

    private void Apply()
    {
        if (_white == null) return;
        var colour = _white.Color;
        colour.A = Time01;
        _white.Color = colour;
        // A clear screen lets taps through to the map.
        _white.RaycastTarget = Time01 > 0.05f;
    }
}
