using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>A lesson step that plays one of the mini-games, optionally with a special level.</summary>
public sealed class InteractVideoStep_Game : InteractVideoStep
{
    [SerializeField] private string _minigamePath = "";
    [SerializeField] private MinigameType _minigameType;
    [SerializeField] private LevelGenerator? _levelGenerator;

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.Game;
    public string MinigamePath => _minigamePath;
    public MinigameType MinigameType => _minigameType;
    public LevelGenerator? LevelGenerator => _levelGenerator;
}
