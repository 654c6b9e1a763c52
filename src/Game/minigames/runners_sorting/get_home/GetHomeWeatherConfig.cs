using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.GetHome;

/// <summary>One weather the way home may draw, and for how many seconds it lasts.</summary>
[Serializable]
public sealed class GetHomeWeatherConfig
{
    [SerializeField] private GetHomeWeatherTypeEnum _weatherType;
    [SerializeField] private MinMaxIntRange _duration = new(5, 5);

    public GetHomeWeatherTypeEnum WeatherType { get => _weatherType; set => _weatherType = value; }

    public MinMaxIntRange Duration { get => _duration; set => _duration = value; }
}
