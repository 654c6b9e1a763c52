/*
 * Adds up frame time until the quiet spell has passed, then measures the gap to the target each
 * frame until the event has been raised.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>Raises its event once when a target comes horizontally near, after a first quiet spell.</summary>
public sealed class CheckDistance : Behaviour
{
    [SerializeField] private Transform? _target;
    [SerializeField] private float _distance = 10f;
    [SerializeField] private Invokable?[] _triggerOnceWhenNearEvent = Array.Empty<Invokable?>();
    [SerializeField] private float _ignoreSoundDuration = 5f;
    /// <summary>
    /// Latches once the event is raised; if already set in the scene, the event is not raised at
    /// all.
    /// </summary>
    [SerializeField] private bool _isTrigger;
    [SerializeField] private bool _canPlaySound = true;
    private float _currentTime;

    public bool IsTrigger => _isTrigger;

    public void SetPlaySoundState(bool state) => _canPlaySound = state;

    protected override void Update()
    {
        if (_currentTime < _ignoreSoundDuration)
        {
            _currentTime += Time.DeltaTime;
            return;
        }
        if (_isTrigger || !_canPlaySound || _target == null) return;
        // Height is ignored, and a gap of exactly the set distance is still too far.
        if (MathF.Abs(_target.Position.X - Transform.Position.X) >= _distance) return;
        _isTrigger = true;
        _triggerOnceWhenNearEvent.InvokeArray();
    }
}
