/*
 * Folds and unfolds a row of option buttons from one selector button and tracks the chosen region.
 * Setup hands over the buttons and Initialize wires their clicks, so both must run, in that order,
 * before taps work. A selector tap flips the visibility flag and RunRow animates the row to match.
 * An option tap folds the row, updates the selector's colour and the flag, and gives the animator
 * the change event as its callback. All row animations share one coroutine field, so a new one
 * replaces the one in progress.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The forced-region selector: a button that unfolds one option per region and shows the chosen region's flag.</summary>
public sealed class KezBaseTestModeForcedRegionSelector : Behaviour
{
    public const string SelectorText = "Forced\nRegion";

    private readonly List<KezBaseTestModeButton> _buttons = new();
    private List<KezBaseTestModeForcedRegionOption> _forcedRegionOptions = new();
    private KezBaseTestModeButton? _forcedRegionSelectorButton;
    private bool _areForcedRegionOptionsVisible;
    private Coroutine? _buttonsAnimationRoutine;
    private KezBaseTestModeForcedRegion _selectedForcedRegion;
    private KezBaseTestModeForcedRegionOption? _selectedForcedRegionOption;
    private KezBaseTestModeAnimator? _animator;

    public event Action<KezBaseTestModeForcedRegion>? OnForcedRegionSelected;

    public IReadOnlyList<KezBaseTestModeButton> Buttons => _buttons;

    public KezBaseTestModeButton? SelectorButton => _forcedRegionSelectorButton;

    public IReadOnlyList<KezBaseTestModeForcedRegionOption> Options => _forcedRegionOptions;

    public bool AreOptionsVisible => _areForcedRegionOptionsVisible;

    public KezBaseTestModeForcedRegion SelectedForcedRegion => _selectedForcedRegion;

    public void Setup(KezBaseTestModeButton selectorButton, List<KezBaseTestModeForcedRegionOption> options)
    {
        _forcedRegionSelectorButton = selectorButton;
        _forcedRegionOptions = options;
    }

    /// <summary>
    /// Needs Setup first, since the selector button is used without a null check. Call it once: the
    /// list is rebuilt on each call, but the click listeners are added again.
    /// </summary>
    public void Initialize()
    {
        _animator = new KezBaseTestModeAnimator();
        _buttons.Clear();
        _buttons.Add(_forcedRegionSelectorButton!);
        foreach (var option in _forcedRegionOptions)
        {
            var chosen = option;
            _buttons.Add(option.Button);
            option.Button.Button.OnClick.AddListener(() => HandleOption(chosen));
            option.Button.Initialize();
            option.Button.ToggleButtonInstantly(false);
            option.CountryFlag?.SetActive(false);
        }
        _forcedRegionSelectorButton!.Button.OnClick.AddListener(HandleSelectorTapped);
        _forcedRegionSelectorButton.ToggleButtonInstantly(false);
        _forcedRegionSelectorButton.Initialize();
    }

    /// <summary>
    /// Updates the display without raising the event, so a stored choice can be shown silently. A
    /// region without an option changes nothing. The previous flag is not hidden here; HandleOption
    /// does that before calling.
    /// </summary>
    public void ShowSelectedForcedRegion(KezBaseTestModeForcedRegion region)
    {
        var option = _forcedRegionOptions.FirstOrDefault(o => o.ForcedRegion == region);
        if (option == null) return;
        _selectedForcedRegionOption = option;
        _forcedRegionSelectorButton!.ApplyConfig(new KezBaseTestModeButtonConfig(SelectorText, option.Button.GetConfig().ButtonColor));
        option.CountryFlag?.SetActive(true);
        _selectedForcedRegion = region;
    }

    public void AnimateSelector(bool animateIn, float duration) => _forcedRegionSelectorButton?.AnimateButton(animateIn, duration, null);

    public void TryStopOptionsAnimation()
    {
        if (_buttonsAnimationRoutine != null) StopCoroutine(_buttonsAnimationRoutine);
        _buttonsAnimationRoutine = null;
    }

    public void TryStopAllButtonTweens()
    {
        foreach (var button in _buttons) if (button) button.TryStopButtonTweens();
    }

    protected override void OnDestroy()
    {
        TryStopOptionsAnimation();
        TryStopAllButtonTweens();
    }

    private void HandleSelectorTapped()
    {
        if (_forcedRegionSelectorButton!.IsTapDenied) return;
        _areForcedRegionOptionsVisible = !_areForcedRegionOptionsVisible;
        RunRow(_areForcedRegionOptionsVisible, null);
    }

    private void HandleOption(KezBaseTestModeForcedRegionOption option)
    {
        // The visibility flag drops as soon as an option is accepted, so further option taps are
        // ignored while the row is still folding.
        if (!_areForcedRegionOptionsVisible || option.Button.IsTapDenied) return;
        _areForcedRegionOptionsVisible = false;
        _selectedForcedRegionOption?.CountryFlag?.SetActive(false);
        // Compared before ShowSelectedForcedRegion overwrites the field. With US selected, tapping
        // DE gives true and passes the event on; tapping US again gives false, and the row only
        // folds.
        bool changed = option.ForcedRegion != _selectedForcedRegion;
        var region = option.ForcedRegion;
        RunRow(false, changed ? () => OnForcedRegionSelected?.Invoke(region) : null);
        ShowSelectedForcedRegion(region);
    }

    private void RunRow(bool shown, Action? callback)
    {
        // Stops the running animation first, so two routines never move the same buttons in
        // opposite directions.
        TryStopOptionsAnimation();
        _buttonsAnimationRoutine = StartCoroutine(_animator!.StartButtonAnimation(_forcedRegionOptions.Select(static o => o.Button).ToList(), shown, callback));
    }
}
