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

    /// <summary>Makes the special things' draw counts now, as the first draw would; draws no number.</summary>
    public void PrepareDraws()
    {
        foreach (var special in _specialObstacleData)
            if (special != null) _countDictionary.TryAdd(special, 0);
    }

    /// <summary>The least speed factor a thing of the library can draw; 0 for none.</summary>
    public float SlowestSpeed()
    {
        float slowest = float.MaxValue;
        foreach (var data in _obstacleData) if (data != null) slowest = Math.Min(slowest, Math.Min(data.Speed.start, data.Speed.end));
        foreach (var data in _specialObstacleData) if (data != null) slowest = Math.Min(slowest, Math.Min(data.Speed.start, data.Speed.end));
        return slowest == float.MaxValue ? 0f : slowest;
    }

    /// <summary>Each template of the library once, in list order.</summary>
    public void GetTemplates(List<Template> templates)
    {
        foreach (var data in _obstacleData) AddOnce(templates, data?.Template);
        foreach (var data in _specialObstacleData) AddOnce(templates, data?.Template);
    }

    private static void AddOnce(List<Template> templates, Template? template)
    {
        if (template == null) return;
        foreach (var t in templates) if (ReferenceEquals(t, template)) return;
        templates.Add(template);
    }

    private ObstacleData? RandomOrdinary()
        => _obstacleData.Count == 0 ? null : _obstacleData[Engine.Random.Range(0, _obstacleData.Count)];

    /// <summary>A uniform random number from 0 to 1.</summary>
    public static float GetPercentage() => Engine.Random.Value;
}
