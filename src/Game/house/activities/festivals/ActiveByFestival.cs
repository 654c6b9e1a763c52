using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Shows its object only during one festival, following every new read of the festival.</summary>
public class ActiveByFestival : Behaviour
{
    public FestivalType _festival;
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

    public void SwitchState(FestivalType festival) => GameObject.SetActive(festival == _festival);
}
