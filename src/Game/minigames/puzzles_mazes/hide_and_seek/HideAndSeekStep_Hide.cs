/*
 * Plays one round of hide and seek as a step of the level. Starting it sends the runners across as
 * decoys, and after a delay, or at once without runners, every role and Mobo are sent to shelters.
 * Two lists then carry the state: figures still on their way, and figures not yet found. Shelters
 * accept taps only once the first list has emptied, and the step finishes when the second has.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The hiding and the search: runners cross as decoys, everyone hides, and the child taps places until all are found.</summary>
public sealed class HideAndSeekStep_Hide : Step
{
    private readonly HideAndSeekLevel _level;
    private readonly List<HideAndSeekRole> _hidingRoles = new();
    private readonly List<HideAndSeekRole> _hiddenRoles = new();
    // Each turn's lists and callbacks, made once.
    private readonly List<HideAndSeekRole> _hiders = new();
    private readonly List<HideAndSeekShelter?> _places = new();
    private readonly Action _hideEveryone;
    private readonly Action<HideAndSeekRole> _onHidden;
    private readonly Action<HideAndSeekRole> _onFound;

    public HideAndSeekStep_Hide(HideAndSeekLevel level)
    {
        _level = level;
        // Made with the level, not as the hiding starts.
        _hideEveryone = HideEveryone;
        _onHidden = OnHidden;
        _onFound = OnFound;
        // The comparer the figure lists find a figure with, made by the runtime at its first use: here, not at the first hide.
        _ = EqualityComparer<HideAndSeekRole>.Default;
    }

    public IReadOnlyList<HideAndSeekRole> HidingRoles => _hidingRoles;

    public IReadOnlyList<HideAndSeekRole> HiddenRoles => _hiddenRoles;

    /// <summary>
    /// Each runner goes from a random start past a shelter's jump-out point to its end; with no
    /// shelter to pick, the middle point is Vector3.Zero. Shelters are closed to taps before anyone
    /// hides, and OnHidden opens them again.
    /// </summary>
    protected override void StartStepImplementation()
    {
        foreach (var runner in _level.Runners)
        {
            var (start, end) = _level.GetRunnerRandomStartEndPoint();
            runner.Transform.Position = start;
            var path = runner.EmptyPath();
            path.Enqueue(_level.GetRandomShelter()?.GetRandomJumpoutPoint() ?? Vector3.Zero);
            path.Enqueue(end);
            runner.Show();
            runner.RunByPath(path, runner.HideCallback);
        }
        _level.SetSheltersTouchable(false);
        if (_level.Runners.Count > 0)
            Tween.DelayedCall(_level.Configuration?.WaitRunnerTime ?? 1f, _hideEveryone).SetTarget(_level).SetRecyclable();
        else HideEveryone();
    }

    private void HideEveryone()
    {
        _hidingRoles.Clear();
        _hiddenRoles.Clear();
        _level.ResetShelterList();
        var hiders = _hiders;
        hiders.Clear();
        for (int i = 0; i < _level.Roles.Count; i++) hiders.Add(_level.Roles[i]);
        if (_level.Mobo != null) hiders.Add(_level.Mobo);
        // Places run parallel to the hiders by index, so both lists must be filled in the same
        // order. An entry is null when the level has no shelter to give.
        _places.Clear();
        for (int i = 0; i < hiders.Count; i++) _places.Add(_level.GetRandomShelter());
        var parameter = _level.LevelParameter;
        for (int i = 0; i < hiders.Count; i++)
        {
            var hider = hiders[i];
            var path = hider.EmptyPath();
            _level.GetRandomPath(parameter?.AdditionPathChance ?? 0, parameter?.MaxAdditionPathNum ?? 0, path);
            _hidingRoles.Add(hider);
            _hiddenRoles.Add(hider);
            hider.HideToShelter(_places[i], path, _onHidden);
            hider.SetBeenFindAction(_onFound);
        }
    }

    /// <summary>
    /// Remove is false for a figure already reported, so a repeated call changes nothing. With
    /// three roles and Mobo, the first three arrivals return here and the fourth sets the hint and
    /// opens the shelters.
    /// </summary>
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
        // The hint is reset before this check, so it moves on after each find and the old one is
        // cleared after the last.
        if (_hiddenRoles.Count > 0) return;
        _level.SetSheltersTouchable(false);
        FinishStep();
    }

    /// <summary>
    /// Clearing comes first so that at most one shelter is hinted; if the level returns none, the
    /// hints stay empty.
    /// </summary>
    private void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        if (_level.GetHiddenRoleShelter() is { } shelter) hints.AddHintTap(shelter.CacheCollider);
    }
}
