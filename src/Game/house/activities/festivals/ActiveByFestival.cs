namespace BravikWorld.House;

/// <summary>Shows its object only during one festival, following every new read of the festival.</summary>
public class ActiveByFestival : FestivalListener
{
    public FestivalType _festival;

    public override void SwitchState(FestivalType festival) => GameObject.SetActive(festival == _festival);
}
