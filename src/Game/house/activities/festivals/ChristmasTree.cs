using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Stands in the house only when the festival read at its creation is Christmas.</summary>
public class ChristmasTree : Behaviour
{
    protected override void Awake() => GameObject.SetActive(FestivalManager.Instance.FestivalType == FestivalType.Christmas);
}
