using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The hiding and the search: runners cross as decoys, everyone hides, and the child taps places until all are found.</summary>
public sealed class HideAndSeekStep_Hide(HideAndSeekLevel level) : Step
{
    private readonly HideAndSeekLevel _level = level;
    private readonly List<HideAndSeekRole> _hidingRoles = new();
    private readonly List<HideAndSeekRole> _hiddenRoles = new();

    public IReadOnlyList<HideAndSeekRole> HidingRoles => _hidingRoles;

    public IReadOnlyList<HideAndSeekRole> HiddenRoles => _hiddenRoles;

    protected override void StartStepImplementation()
    {
        foreach (var runner in _level.Runners)
        {
            var (start, end) = _level.GetRunnerRandomStartEndPoint();
            runner.Transform.Position = start;
            var path = new Queue<Vector3>();
            path.Enqueue(_level.GetRandomShelter()?.GetRandomJumpoutPoint() ?? Vector3.Zero);
            path.Enqueue(end);
            runner.Show();
            runner.RunByPath(path, runner.Hide);
        }
        _level.SetSheltersTouchable(false);
        if (_level.Runners.Count > 0) Tween.DelayedCall(_level.Configuration?.WaitRunnerTime ?? 1f, HideEveryone).SetTarget(_level);
        else HideEveryone();
    }

    private void HideEveryone()
    {
        _hidingRoles.Clear();
        _hiddenRoles.Clear();
        _level.ResetShelterList();
        var hiders = _level.Roles.ToList();
        if (_level.Mobo != null) hiders.Add(_level.Mobo);
        var places = hiders.Select(_ => _level.GetRandomShelter()).ToList();
        var parameter = _level.LevelParameter;
        for (int i = 0; i < hiders.Count; i++)
        {
            var path = _level.GetRandomPath(parameter?.AdditionPathChance ?? 0, parameter?.MaxAdditionPathNum ?? 0);
            var hider = hiders[i];
            _hidingRoles.Add(hider);
            _hiddenRoles.Add(hider);
            hider.HideToShelter(places[i], path, OnHidden);
            hider.SetBeenFindAction(OnFound);
        }
    }

    private void OnHidden(HideAndSeekRole role)
    {
        if (!_hidingRoles.Remove(role) || _hidingRoles.Count > 0) return;
        ResetHint();
        _level.SetSheltersTouchable(true);
    }

    private void OnFound(HideAndSeekRole role)
    {
        if (!_hiddenRoles.Remove(role)) return;
        ResetHint();
        if (_hiddenRoles.Count > 0) return;
        _level.SetSheltersTouchable(false);
        FinishStep();
    }

    private void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        if (_level.GetHiddenRoleShelter() is { } shelter) hints.AddHintTap(shelter.CacheCollider);
    }
}
