using BravikWorld.Core;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Puzzle;

/// <summary>
/// The jigsaw's generator pool with a schedule for the end of a session: the last hard-count levels come from the
/// hard list, the middle-count before them from the middle list, the easy-count before those from the easy list.
/// </summary>
public sealed class PuzzleLevelPool : LevelGeneratorPool
{
    public new const string AssetName = "PuzzleLevelGeneratorPool";
    private const string ClassName = nameof(PuzzleLevelPool);

    public int _usedEasyLevel;
    public LevelGenerator[] _easyLevelGenerators = Array.Empty<LevelGenerator>();
    public int _usedMiddleLevel;
    public LevelGenerator[] _middleLevelGenerators = Array.Empty<LevelGenerator>();
    public int _usedHardLevel;
    public LevelGenerator[] _hardLevelGenerators = Array.Empty<LevelGenerator>();

    /// <summary>Levels still to play in the session, the coming one counted; without a running game, none.</summary>
    private static int LevelsLeft => MinigameController.Instance?.LevelsToPlay ?? 0;

    public bool PlayHandLevel => StageFor(LevelsLeft) == PuzzleStage.Hard;

    public bool PlayMiddleLevel => StageFor(LevelsLeft) == PuzzleStage.Middle;

    public bool PlayEasyLevel => StageFor(LevelsLeft) == PuzzleStage.Easy;

    /// <summary>Which list serves a level played with <paramref name="levelsLeft"/> levels still to play, that one counted.</summary>
    public PuzzleStage StageFor(int levelsLeft)
    {
        if (_usedHardLevel >= levelsLeft) return PuzzleStage.Hard;
        if (_usedHardLevel + _usedMiddleLevel >= levelsLeft) return PuzzleStage.Middle;
        if (_usedHardLevel + _usedMiddleLevel + _usedEasyLevel >= levelsLeft) return PuzzleStage.Easy;
        return PuzzleStage.Default;
    }

    /// <summary>The pool's own list, for levels before the schedule starts.</summary>
    public LevelGenerator[] DefaultLevelGenerators => base.LevelGenerators;

    public override LevelGenerator[] LevelGenerators
    {
        get => GeneratorsFor(LevelsLeft);
        set => base.LevelGenerators = value;
    }

    /// <summary>The list serving a level played with <paramref name="levelsLeft"/> levels to play; an empty scheduled list gives the default one.</summary>
    public LevelGenerator[] GeneratorsFor(int levelsLeft)
    {
        LevelGenerator[]? scheduled = null;
        switch (StageFor(levelsLeft))
        {
            case PuzzleStage.Hard:
                KezLogger.Log(ClassName, "_usedHardLevel");
                scheduled = _hardLevelGenerators;
                break;
            case PuzzleStage.Middle:
                KezLogger.Log(ClassName, "_usedMiddleLevel");
                scheduled = _middleLevelGenerators;
                break;
            case PuzzleStage.Easy:
                KezLogger.Log(ClassName, "_usedEasyLevel");
                scheduled = _easyLevelGenerators;
                break;
        }
        return scheduled is { Length: > 0 } ? scheduled : DefaultLevelGenerators;
    }
}
