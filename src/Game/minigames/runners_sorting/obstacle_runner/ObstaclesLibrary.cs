using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The ordinary and the rare special things of a runner, and the draw of the next one.</summary>
[Serializable]
public sealed class ObstaclesLibrary
{
    [SerializeField] private List<ObstacleData> _obstacleData = new();
    [SerializeField] private List<ObstacleData> _specialObstacleData = new();
    // Draws since each special thing last came; lives as long as the loaded asset.
    private readonly Dictionary<ObstacleData, int> _countDictionary = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<ObstacleData> ObstacleDatas => _obstacleData;

    public IReadOnlyList<ObstacleData> SpecialObstacleDatas => _specialObstacleData;

    public ObstaclesLibrary()
    {
    }

    public ObstaclesLibrary(List<ObstacleData> ordinary, List<ObstacleData> special)
    {
        _obstacleData = ordinary;
        _specialObstacleData = special;
    }

    public ObstacleData? GetDataByRandom()
    {
        _specialObstacleData.Shuffle();
        foreach (var special in _specialObstacleData)
            if (special != null) _countDictionary.TryAdd(special, 0);
        ObstacleData? picked = null;
        bool specialPicked = false;
        foreach (var special in _specialObstacleData)
        {
            if (special == null || _countDictionary[special] < special.IntervalCount || GetPercentage() >= special.Change) continue;
            _countDictionary[special] = 0;
            picked = special;
            specialPicked = true;
            break;
        }
        if (!specialPicked || picked == null) picked = RandomOrdinary();
        foreach (var special in _specialObstacleData)
            if (special != null) _countDictionary[special]++;
        return picked;
    }

    private ObstacleData? RandomOrdinary()
        => _obstacleData.Count == 0 ? null : _obstacleData[Engine.Random.Range(0, _obstacleData.Count)];

    /// <summary>A uniform random number from 0 to 1.</summary>
    public static float GetPercentage() => Engine.Random.Value;
}
