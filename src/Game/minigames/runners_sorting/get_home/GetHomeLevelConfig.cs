/*
 * Carries one level's serialized settings from the level generator to the game controller, which
 * keeps the object and reads the wind, weather and toy values again at each draw.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.GetHome;

/// <summary>One way home: its road tiles and length, the wind, the weathers, the toys on the road and where it ends.</summary>
[Serializable]
public sealed class GetHomeLevelConfig
{
    [SerializeField] private Template? _firstTileTemplate;
    [SerializeField] private Template?[] _middleTileTemplate = Array.Empty<Template?>();
    [SerializeField] private Template? _lastTileTemplate;
    /// <summary>
    /// Counts the first and last tile too: with 5, index 0 is the first, index 4 the last, and 3
    /// middle tiles add to the road's length.
    /// </summary>
    [SerializeField] private int _tileCount;
    [SerializeField] private GetHomeWindConfig _windConfig = new();
    [SerializeField] private GetHomeWeatherConfig[] _weatherConfigs = Array.Empty<GetHomeWeatherConfig>();
    /// <summary>
    /// Upper limit on the toys handed out in a level; tiles ask as they are laid, so fewer may
    /// appear.
    /// </summary>
    [SerializeField] private int _toyCount;
    [SerializeField] private Template?[] _toys = Array.Empty<Template?>();
    /// <summary>
    /// The walk ends once the last tile's end displacement drops below this, and the progress bar's
    /// walk length is shortened by it.
    /// </summary>
    [SerializeField] private float _endLevelDisp;

    public Template? FirstTileTemplate { get => _firstTileTemplate; set => _firstTileTemplate = value; }

    public Template?[] MiddleTileTemplate { get => _middleTileTemplate; set => _middleTileTemplate = value ?? Array.Empty<Template?>(); }

    public Template? LastTileTemplate { get => _lastTileTemplate; set => _lastTileTemplate = value; }

    public int TileCount { get => _tileCount; set => _tileCount = value; }

    public GetHomeWindConfig WindConfig { get => _windConfig; set => _windConfig = value ?? new GetHomeWindConfig(); }

    public GetHomeWeatherConfig[] WeatherConfigs { get => _weatherConfigs; set => _weatherConfigs = value ?? Array.Empty<GetHomeWeatherConfig>(); }

    public int ToyCount { get => _toyCount; set => _toyCount = value; }

    public Template?[] Toys { get => _toys; set => _toys = value ?? Array.Empty<Template?>(); }

    public float EndLevelDisp { get => _endLevelDisp; set => _endLevelDisp = value; }
}
