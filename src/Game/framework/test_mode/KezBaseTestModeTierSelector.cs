/*
 * Keeps a selected index in step with a button whose label is built from a template. Setup
 * supplies the buttons; Initialize then wires the clicks and captures the template, which
 * ShowSelectedTier needs to build the label. Taps change the visibility flag and go through
 * RunRow, which replaces any row animation in progress. Options are known only by their position
 * in the list, so its order must match what the event's subscribers expect.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// One button showing the current choice that unfolds a row of options; choosing another option raises
/// <see cref="OnTierSelected"/> with its index once the row has folded. Serves tiers and log levels.
/// </summary>
public sealed class KezBaseTestModeTierSelector : Behaviour
{
    public const string SelectedSymbol = "[selected]";

    private readonly List<KezBaseTestModeButton> _buttons = new();
    private List<KezBaseTestModeButton> _tierButtonConfigs = new();
    private KezBaseTestModeButton? _tierSelectedButton;
    private Coroutine? buttonsAnimationRoutine;
    private bool _areTiersVisible;
    /// <summary>
    /// -1 matches no option, so until ShowSelectedTier has run, a tap on any option counts as a
    /// change.
    /// </summary>
    private int _selectedIndex = -1;
    private KezBaseTestModeAnimator? _animator;
    private string _originalButtonText = "";

    public event Action<int>? OnTierSelected;

    /// <summary>The selected button first, then the options in order.</summary>
    public IReadOnlyList<KezBaseTestModeButton> Buttons => _buttons;

    public KezBaseTestModeButton? SelectedButton => _tierSelectedButton;

    public bool AreOptionsVisible => _areTiersVisible;

    public int SelectedIndex => _selectedIndex;

    public void Setup(KezBaseTestModeButton selectedButton, List<KezBaseTestModeButton> options)
    {
        _tierSelectedButton = selectedButton;
        _tierButtonConfigs = options;
    }

    public void Initialize()
    {
        _animator = new KezBaseTestModeAnimator();
        _buttons.Clear();
        _buttons.Add(_tierSelectedButton!);
        for (int i = 0; i < _tierButtonConfigs.Count; i++)
        {
            // A for loop has one variable for all its passes. Without this copy, with three
            // options every handler would receive 3, which is out of range.
            int index = i;
            var option = _tierButtonConfigs[i];
            _buttons.Add(option);
            option.Button.OnClick.AddListener(() => HandleOption(index));
            option.Initialize();
            option.ToggleButtonInstantly(false);
        }
        _tierSelectedButton!.Button.OnClick.AddListener(HandleSelectedTapped);
        _tierSelectedButton.ToggleButtonInstantly(false);
        _tierSelectedButton.Initialize();
        // Kept because the first ShowSelectedTier replaces the placeholder on the button; later
        // labels must start from this text again.
        _originalButtonText = _tierSelectedButton.GetConfig().ButtonText;
    }

    /// <summary>
    /// An index outside the list is ignored, and no event is raised. For example, the template
    /// "Tier [selected]" and an option labelled "Production" give "Tier Production" in that
    /// option's colour. A template without the placeholder keeps its text and only the colour
    /// changes.
    /// </summary>
    public void ShowSelectedTier(int index)
    {
        if (index < 0 || index >= _tierButtonConfigs.Count) return;
        var config = _tierButtonConfigs[index].GetConfig();
        _tierSelectedButton!.ApplyConfig(new KezBaseTestModeButtonConfig(_originalButtonText.Replace(SelectedSymbol, config.ButtonText, StringComparison.Ordinal), config.ButtonColor));
        _selectedIndex = index;
    }

    public void AnimateSelector(bool animateIn, float duration) => _tierSelectedButton?.AnimateButton(animateIn, duration, null);

    public void TryStopAnimationRoutine()
    {
        if (buttonsAnimationRoutine != null) StopCoroutine(buttonsAnimationRoutine);
        buttonsAnimationRoutine = null;
    }

    public void TryStopAllButtonTweens()
    {
        foreach (var button in _buttons) if (button) button.TryStopButtonTweens();
    }

    protected override void OnDestroy()
    {
        // Stops the row routine before the tweens, so it cannot start new ones on the buttons
        // afterwards.
        TryStopAnimationRoutine();
        TryStopAllButtonTweens();
    }

    private void HandleSelectedTapped()
    {
        if (_tierSelectedButton!.IsTapDenied) return;
        _areTiersVisible = !_areTiersVisible;
        RunRow(_areTiersVisible, null);
    }

    private void HandleOption(int index)
    {
        // Options answer only while the row is unfolded; clearing the flag at once makes a second
        // tap during folding do nothing.
        if (!_areTiersVisible || _tierButtonConfigs[index].IsTapDenied) return;
        _areTiersVisible = false;
        if (index == _selectedIndex)
        {
            RunRow(false, null);
            return;
        }
        // The label and index change right away, while subscribers hear of the choice through the
        // animator's callback.
        RunRow(false, () => OnTierSelected?.Invoke(index));
        ShowSelectedTier(index);
    }

    private void RunRow(bool shown, Action? callback)
    {
        TryStopAnimationRoutine();
        buttonsAnimationRoutine = StartCoroutine(_animator!.StartButtonAnimation(_tierButtonConfigs, shown, callback));
    }
}
