using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>Ends a hiding turn: the characters cheer, then the level reports it is complete.</summary>
public sealed class HideAndSeekStep_Complete(HideAndSeekLevel level) : Step
{
    private readonly HideAndSeekLevel _level = level;

    protected override void StartStepImplementation()
    {
        foreach (var role in _level.Roles) role.Cheer();
        Tween.DelayedCall(1f, _level.FinishLevel).SetTarget(_level);
    }
}
