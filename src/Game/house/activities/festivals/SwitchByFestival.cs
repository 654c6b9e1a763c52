using BravikWorld.Core;

namespace BravikWorld.House;

/// <summary>Runs its special event during any festival and its normal event otherwise, following every new read.</summary>
public class SwitchByFestival : FestivalListener
{
    public readonly EditorEvent _onNormalObjects = new();
    public readonly EditorEvent _onSpecialObjects = new();

    public override void SwitchState(FestivalType festival)
    {
        if (festival != FestivalType.None) _onSpecialObjects.Invoke();
        else _onNormalObjects.Invoke();
    }
}
