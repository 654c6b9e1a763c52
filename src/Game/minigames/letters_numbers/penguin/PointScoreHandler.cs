/*
 * Polls the tracked penguins once a frame and collects the goal when none has food left to eat or
 * load. The level generator calls CreateHints, adds each group's penguin, then calls
 * StartChecking. An empty list counts as finished, so the penguins must be added before the first
 * check runs.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>Scores the level's one goal once every penguin has eaten every batch of its group.</summary>
public sealed class PointScoreHandler : Behaviour
{
    public const float StartDelay = 2.2f;

    [SerializeField] private List<Pinguin> _pinguinToTrack = new();
    [SerializeField] private BcUpdateGoal? _goal;
    [SerializeField] private HintSystem.Hint? _hint;

    public IReadOnlyList<Pinguin> Pinguins => _pinguinToTrack;

    public void AddPinguin(Pinguin pinguin) => _pinguinToTrack.Add(pinguin);

    /// <summary>The level's own hint system, in place of the last level's.</summary>
    public void CreateHints()
    {
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint);
    }

    public void StartChecking() => StartCoroutine(CheckCompletion());

    private IEnumerator CheckCompletion()
    {
        yield return new WaitForSeconds(StartDelay);
        while (true)
        {
            if (!Enabled || IsFinished())
            {
                // The coroutine ends right after this call, so one StartChecking collects the goal
                // at most once.
                if (_goal != null) _goal.OnCollectItem();
                yield break;
            }
            yield return null;
        }
    }

    public bool IsFinished()
    {
        foreach (var pinguin in _pinguinToTrack)
            if (pinguin.HasPointsLeft() || pinguin.HasNextBatch() || pinguin.LoadingBatch) return false;
        return true;
    }
}
