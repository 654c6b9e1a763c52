namespace BravikWorld.Minigames.GetHome;

/// <summary>The weathers of the way home; also the index of each weather's particles and visual.</summary>
public enum GetHomeWeatherTypeEnum
{
    Sun = 0,
    Rain = 1,
    Snow = 2,
}
