/*
 * Alternates an animal between hidden and shown, beginning hidden. One timer serves both phases:
 * Step adds the frame time and, once the current phase's duration is exceeded, raises the matching
 * event, switches the visual, clears the timer and flips the flag.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>An animal that pops in and out at its place on its timers.</summary>
public sealed class StayAnimalStateMachine : AnimalStateMachine
{
    [SerializeField] private float _appearDuration = 5f;
    [SerializeField] private float _disappearDuration = 5f;
    [SerializeField] private GameEvent _appearEvent = new();
    [SerializeField] private GameEvent _disappearEvent = new();
    [SerializeField] private GameObject? _visual;
    private float _currentTime;
    private bool _isAppear;

    public bool IsAppear => _isAppear;

    public override void Initialize(bool showIcon)
    {
        base.Initialize(showIcon);
        _isAppear = false;
        _currentTime = 0f;
        _visual?.SetActive(false);
    }

    protected override void Step(float deltaTime)
    {
        // Barking has its own timer in the base and runs whether the animal is shown or hidden.
        base.Step(deltaTime);
        _currentTime += deltaTime;
        if (!_isAppear && _currentTime > _disappearDuration)
        {
            _appearEvent.Invoke();
            _visual?.SetActive(true);
            // Must restart here, or the time spent hidden would count towards the shown phase.
            _currentTime = 0f;
            _isAppear = true;
        }
        else if (_isAppear && _currentTime > _appearDuration)
        {
            _disappearEvent.Invoke();
            _visual?.SetActive(false);
            _currentTime = 0f;
            _isAppear = false;
        }
    }
}
