using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A scene component that applies the festival at its creation and again after every new read, until destroyed.</summary>
public abstract class FestivalListener : Behaviour
{
    private bool _subscribed;

    protected override void Awake()
    {
        var manager = FestivalManager.Instance;
        if (!_subscribed)
        {
            manager.OnCompleteLoad += OnCompleteLoad;
            _subscribed = true;
        }
        SwitchState(manager.FestivalType);
    }

    protected override void OnDestroy()
    {
        if (_subscribed && FestivalManager.HasInstance) FestivalManager.Instance.OnCompleteLoad -= OnCompleteLoad;
        _subscribed = false;
    }

    public void OnCompleteLoad(FestivalType festival) => SwitchState(festival);

    public abstract void SwitchState(FestivalType festival);
}
