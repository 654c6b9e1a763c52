using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Called again and again, it fires now and then: past its interval, when a draw beats its threshold.</summary>
public class RandomTrigger : Invokable
{
    [SerializeField] private float _triggerChanger = 0.5f;
    [SerializeField] private float _intervalTime;
    [SerializeField] private GameEvent _onInvoke = new();
    private float _currentTime;

    public GameEvent OnInvoke => _onInvoke;

    public float TriggerChanger { get => _triggerChanger; set => _triggerChanger = value; }

    public float IntervalTime { get => _intervalTime; set => _intervalTime = value; }

    protected override void Start() => _currentTime = 0f;

    public override void InvokeAction()
    {
        float r = Engine.Random.Value;
        _currentTime += Time.DeltaTime;
        if (!(_triggerChanger < r) || !(_currentTime > _intervalTime)) return;
        _currentTime = 0f;
        _onInvoke.Invoke();
    }
}
