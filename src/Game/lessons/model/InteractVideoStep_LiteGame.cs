/*
 * Pairs the lite game's template with its configuration for one lesson step; either is null when
 * the asset leaves it unset, so a reader has to test both.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson step that opens the lite painting game.</summary>
public sealed class InteractVideoStep_LiteGame : InteractVideoStep
{
    [SerializeField] private LiteGame? _gameTemplate;
    [SerializeField] private LiteGameConfig? _gameConfig;

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.LiteGame;
    public LiteGame? GameTemplate => _gameTemplate;
    public LiteGameConfig? GameConfig => _gameConfig;
}
