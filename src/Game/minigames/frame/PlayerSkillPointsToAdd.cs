/*
 * Keeps a running skill total for one level, using the amounts in the DifficultySettings passed to
 * Load. Actions and hints change the total freely, and only ClampSkillByBounds applies the limits.
 * Without settings the total stays put, though sounds and invokables still run.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>The current level's skill change: correct and wrong actions and hints move it, the level end applies it.</summary>
public sealed class PlayerSkillPointsToAdd : Behaviour
{
    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private Invokable?[] _onCorrectAction = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onWrongAction = Array.Empty<Invokable?>();
    private int _skillChange;
    private DifficultySettings? _currentDifficultySettings;

    public static PlayerSkillPointsToAdd? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public int SkillChange => _skillChange;

    public void Load(DifficultySettings? difficulty)
    {
        if (Instance == null) _holder.Value.Instance = this;
        _currentDifficultySettings = difficulty;
        _skillChange = 0;
    }

    public void OnCorrectAction()
    {
        SoundManagerFeedBack.PlayFeedbackPositive();
        if (_currentDifficultySettings != null) _skillChange += _currentDifficultySettings.AddWhenCorrect;
        _onCorrectAction.InvokeArray();
    }

    public void OnWrongAction()
    {
        SoundManagerFeedBack.PlayFeedbackNegative();
        if (_currentDifficultySettings != null) _skillChange -= _currentDifficultySettings.RemoveWhenWrong;
        _onWrongAction.InvokeArray();
    }

    /// <summary>
    /// A hint costs points only; unlike a wrong action it plays no sound and runs no invokables.
    /// </summary>
    public void OnPlayedHint()
    {
        if (_currentDifficultySettings != null) _skillChange -= _currentDifficultySettings.RemovedWhenHint;
    }

    /// <summary>The change bounded by the settings' limits, stored back; 0 without settings.</summary>
    public int ClampSkillByBounds()
    {
        if (_currentDifficultySettings == null) return 0;
        // With a total of 15, MaxToAdd 12 and MaxToRemove 8, the result is 12; a total of -20
        // gives -8. Math.Clamp throws if the lower bound exceeds the upper one.
        _skillChange = Math.Clamp(_skillChange, -_currentDifficultySettings.MaxToRemove, _currentDifficultySettings.MaxToAdd);
        return _skillChange;
    }

    /// <summary>
    /// Returns the setting as it is, without touching the running total.
    /// </summary>
    public int OnAbortValue() => _currentDifficultySettings?.RemoveWhenAbort ?? 0;

    /// <summary>
    /// Keeps the loaded settings, unlike Load, which replaces them.
    /// </summary>
    public void ResetBetweenLevel() => _skillChange = 0;

    protected override void OnEnable()
    {
        if (Instance == null) _holder.Value.Instance = this;
    }

    protected override void OnDisable()
    {
        // Only the registered copy clears the slot, so disabling another one leaves Instance
        // intact.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private sealed class Holder
    {
        public PlayerSkillPointsToAdd? Instance;
    }
}
