using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>One difficulty level: its level generators and what correct, wrong, hinted and aborted play are worth in skill points.</summary>
[Serializable]
public class DifficultySettings
{
    public LevelGeneratorPool? _levelGeneratorPool;
    public int _addWhenCorrect;
    public int _removeWhenWrong;
    public int _removePerHint;
    public int _removeWhenAbort;
    public int _maxToAdd;
    public int _maxToRemove;

    public LevelGeneratorPool? LevelGeneratorPool => _levelGeneratorPool;
    public int AddWhenCorrect => _addWhenCorrect;
    public int RemoveWhenWrong => _removeWhenWrong;
    public int RemovedWhenHint => _removePerHint;
    public int RemoveWhenAbort => _removeWhenAbort;
    public int MaxToAdd => _maxToAdd;
    public int MaxToRemove => _maxToRemove;

    public LevelGenerator? GetRandomLevelGenerator() => _levelGeneratorPool?.GetRandomLevelGenerator();

    public LevelGenerator[] GetLevelGenerators() => _levelGeneratorPool?.LevelGenerators ?? Array.Empty<LevelGenerator>();
}

/// <summary>Marks difficulty settings for display while scenes are authored.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DifficultySettingsAttribute : Attribute
{
}
