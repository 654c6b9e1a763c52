using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Per mini-game: the levels of one session and one settings record per difficulty level, easiest first.</summary>
public class DifficultyPool : DataAsset
{
    public const string AssetName = "DifficultyPool";

    [SerializeField] private int _levelsPerSession = 3;
    [SerializeField] private DifficultySettings[] _difficultySettings = Array.Empty<DifficultySettings>();

    public int LevelsPerSession { get => _levelsPerSession; set => _levelsPerSession = value; }

    public int DifficultyCount => _difficultySettings.Length;

    public DifficultySettings[] Settings { get => _difficultySettings; set => _difficultySettings = value ?? Array.Empty<DifficultySettings>(); }

    /// <summary>The settings of the level; a level at or past the count takes the last.</summary>
    public DifficultySettings? GetDifficultySettings(int difficultyLevel)
        => _difficultySettings.Length == 0 ? null : _difficultySettings[Math.Clamp(difficultyLevel, 0, _difficultySettings.Length - 1)];

    public LevelGenerator? GetRandomLevel(int difficultyLevel) => GetDifficultySettings(difficultyLevel)?.GetRandomLevelGenerator();
}
