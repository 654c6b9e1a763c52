/*
 * Counts the units a level needs and the units done, and tells MinigameController when the second
 * count reaches the first. Components call IncreaseGoal while the level is set up and
 * IncreaseScore during play; the controller's reset event zeroes both counts. The controller must
 * exist before Initialize, since a later call does not subscribe again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>The current level's goal: components each declare a unit and score it; reaching the goal ends the level.</summary>
public sealed class LevelGoalTracker : Behaviour, IInitializable
{
    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// With a goal of 3, DecreaseScore takes a score of 3 to 2, but a score of 4 to 0.
    /// </summary>
    private int _score;
    private int _goal;

    public static LevelGoalTracker? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public bool IsInitialized { get; private set; }

    public int Goal => _goal;

    public int Score => _score;

    public int ScoreLeft => _goal - _score;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _holder.Value.Instance = this;
        var controller = MinigameController.Instance;
        if (controller == null) return;
        controller.OnResetLevelAction += DoResetLevel;
        controller.OnEndLevelAction += OnEndLevel;
    }

    public void IncreaseGoal() => _goal++;

    public void IncreaseScore()
    {
        _score++;
        // Declare all units before the first score: one scored while the goal is still 1 reports
        // the goal as reached.
        if (_score >= _goal) MinigameController.Instance?.ReachedLevelGoal();
    }

    /// <summary>One unit back, never below 0; a score at or past the goal drops to 0.</summary>
    public void DecreaseScore() => _score = _score - 1 < _goal ? Math.Max(0, _score - 1) : 0;

    public void DoResetLevel() => ResetCounts();

    public void ResetCounts() => _score = _goal = 0;

    private void OnEndLevel() => MinigameController.Instance?.OnLevelEnds();

    public void ClearListeners()
    {
        var controller = MinigameController.Instance;
        if (controller != null)
        {
            controller.OnResetLevelAction -= DoResetLevel;
            controller.OnEndLevelAction -= OnEndLevel;
        }
        // Leaves the registration alone if a newer tracker has taken it over.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    protected override void OnDestroy() => ClearListeners();

    private sealed class Holder
    {
        public LevelGoalTracker? Instance;
    }
}
