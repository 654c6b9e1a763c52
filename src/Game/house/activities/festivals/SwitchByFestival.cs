using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Runs its special event during any festival and its normal event otherwise, following every new read.</summary>
public class SwitchByFestival : Behaviour
{
    public readonly EditorEvent _onNormalObjects = new();
    public readonly EditorEvent _onSpecialObjects = new();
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

    public void SwitchState(FestivalType festival)
    {
        if (festival != FestivalType.None) _onSpecialObjects.Invoke();
        else _onNormalObjects.Invoke();
    }
}
