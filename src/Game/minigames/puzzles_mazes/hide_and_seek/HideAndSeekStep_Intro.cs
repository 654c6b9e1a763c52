using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>Opens a hiding turn: one more goal for the level, then a short wait.</summary>
public sealed class HideAndSeekStep_Intro(HideAndSeekLevel level) : Step
{
    private readonly HideAndSeekLevel _level = level;

    protected override void StartStepImplementation()
    {
        LevelGoalTracker.Instance?.IncreaseGoal();
        Tween.DelayedCall(_level.Configuration?.IntroTime ?? 0.5f, FinishStep).SetTarget(_level);
    }
}
