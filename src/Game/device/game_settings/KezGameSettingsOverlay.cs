/*
 * Wires the page's fixed controls once, builds custom entries from templates on request, and turns
 * taps into analytics calls followed by events. Initialize must come first, since it checks the
 * serialized references that CreateEntry relies on and starts a fresh id dictionary. Entries of
 * all three custom kinds share that dictionary, so an id taken by a plain button can't be reused
 * for a toggle. The SetCustom methods find an entry by id, check its type and repaint it without
 * raising the tap events. Closing is only requested through OnCloseButtonTapped; a subscriber has
 * to call Hide.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// The settings page: the sound-effect and music toggles, a close button and the custom entries game code adds.
/// It shows state and reports taps (analytics first, then its own event); it stores nothing.
/// </summary>
public sealed class KezGameSettingsOverlay : Behaviour
{
    public const string CLASS_NAME = "KezGameSettingsOverlay";
    public const string NormalButtonTemplateName = "KezGameSettingsButton";
    public const string ToggleButtonTemplateName = "KezGameSettingsToggleButton";
    public const string MultiOptionToggleTemplateName = "KezGameSettingsMultiOptionButton";

    [SerializeField] private RectTransform? _buttonParent = null;
    [SerializeField] private KezGameSettingsUIButton? _closeButton = null;
    [SerializeField] private KezGameSettingsToggleButton? _sfxButton = null;
    [SerializeField] private KezGameSettingsToggleButton? _musicButton = null;

    private KezGameSettingsButton[] _buttons = [];
    private ScrollRect? _scrollRect;
    private Dictionary<string, KezGameSettingsButton> _customButtonsDict = new();

    public event Action<KezCoreGameSettingType, bool>? OnCoreSettingToggled;

    public event Action<string, bool>? OnCustomSettingToggled;

    public event Action<string, int>? OnCustomMultiOptionToggleToggled;

    public event Action<string>? OnCustomSettingButtonTapped;

    public event Action? OnCloseButtonTapped;

    public bool IsShowing => GameObject.ActiveSelf;

    public KezGameSettingsToggleButton? SfxButton => _sfxButton;

    public KezGameSettingsToggleButton? MusicButton => _musicButton;

    public KezGameSettingsUIButton? CloseButton => _closeButton;

    public ScrollRect? ScrollView => _scrollRect;

    /// <summary>The custom entries by id.</summary>
    public IReadOnlyDictionary<string, KezGameSettingsButton> CustomButtons => _customButtonsDict;

    public void Initialize()
    {
        if (_buttonParent == null || _closeButton == null || _sfxButton == null || _musicButton == null)
            throw new InvalidOperationException(GameObject.Name + ": the settings page needs its entry parent, close button and the two core toggles.");
        // Keeps the page alive across scene loads, so its listeners and custom entries last as
        // long as the object.
        DontDestroyOnLoad(GameObject);
        // Inactive children are included because entries may be switched off at this point. Only
        // entries already under the page are found here; custom ones are initialised in
        // CreateEntry.
        _buttons = GetComponentsInChildren<KezGameSettingsButton>(includeInactive: true);
        foreach (var button in _buttons) button.Initialize();
        _scrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        // Fills in the scrolled content only where the scroll view has none assigned.
        if (_scrollRect != null) _scrollRect.Content ??= _buttonParent;
        _closeButton.Initialize();
        _closeButton.AddOnClickListener(() => OnCloseButtonTapped?.Invoke());
        var sfx = _sfxButton;
        // Added after the loop above has initialised the entries, so the toggle's own flip is
        // registered first and IsToggledOn already holds the new state when it is reported.
        sfx.AddOnClickListener(() =>
        {
            KezGameSettingsAnalytics.SendGameSettingsSFXToggleEvent(sfx.IsToggledOn);
            OnCoreSettingToggled?.Invoke(KezCoreGameSettingType.SFX, sfx.IsToggledOn);
        });
        var music = _musicButton;
        music.AddOnClickListener(() =>
        {
            KezGameSettingsAnalytics.SendGameSettingsBGMToggleEvent(music.IsToggledOn);
            OnCoreSettingToggled?.Invoke(KezCoreGameSettingType.Music, music.IsToggledOn);
        });
        _customButtonsDict = new Dictionary<string, KezGameSettingsButton>();
        // Starts the page hidden; Show has to be called to bring it up.
        Hide();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide()
    {
        GameObject.SetActive(false);
        // A vertical position of 1 is the top of the list, so the next Show starts there rather
        // than where the player last scrolled.
        if (_scrollRect != null) _scrollRect.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// Brings the two core toggles in line with stored values. It goes through SetToggledState,
    /// which only repaints, so neither analytics nor OnCoreSettingToggled fires and a caller can't
    /// set off its own change handler.
    /// </summary>
    public void SetSFXAndMusicButtonState(bool sfxEnabled, bool musicEnabled)
    {
        _sfxButton?.SetToggledState(sfxEnabled);
        _musicButton?.SetToggledState(musicEnabled);
    }

    public void AddCustomButton(string id, string title, string pathInResources)
    {
        // A duplicate id is refused and the first entry stays. The check comes before CreateEntry
        // so that a refused call leaves no stray entry on the page.
        if (_customButtonsDict.ContainsKey(id))
        {
            LogError("A custom button with the id: " + id + " already exists.");
            return;
        }
        var entry = CreateEntry(NormalButtonTemplateName, title, pathInResources);
        entry.AddOnClickListener(() =>
        {
            KezGameSettingsAnalytics.SendCustomNormalButtonTapEvent(id);
            OnCustomSettingButtonTapped?.Invoke(id);
        });
        // Registered last, so an id is only taken once its entry has been built; if a template is
        // missing, the exception leaves the id free.
        _customButtonsDict[id] = entry;
    }

    public void AddCustomToggleButton(string id, string title, string pathInResources, bool isOn)
    {
        if (_customButtonsDict.ContainsKey(id))
        {
            LogError("A custom toggle button with the id: " + id + " already exists.");
            return;
        }
        // CreateEntry returns the base type, so the cast confirms that the template really carries
        // a toggle. A wrong template fails here instead of at the first tap.
        var entry = CreateEntry(ToggleButtonTemplateName, title, pathInResources) as KezGameSettingsToggleButton
            ?? throw new InvalidOperationException(ToggleButtonTemplateName + " has no KezGameSettingsToggleButton.");
        // Sets the starting state before the listener is attached, overriding the state saved in
        // the template.
        entry.SetToggledState(isOn);
        entry.AddOnClickListener(() =>
        {
            KezGameSettingsAnalytics.SendCustomToggleButtonToggleEvent(id, entry.IsToggledOn);
            OnCustomSettingToggled?.Invoke(id, entry.IsToggledOn);
        });
        _customButtonsDict[id] = entry;
    }

    /// <summary>
    /// Refuses a missing config, or one with no labels, with a logged error, as a row needs at
    /// least one option to choose from. A default index past the end is not refused here;
    /// SetToggleData replaces it with 0.
    /// </summary>
    public void AddCustomMultiOptionToggle(KezGameSettingsMutiOptionConfig? config)
    {
        if (config?.Settings == null || config.Settings.Length == 0)
        {
            LogError("A custom multi-option toggle doesn't have any data!");
            return;
        }
        // Copied out of the config so that the listener below keeps reporting the id the entry was
        // registered under, even if the config object is changed later.
        string id = config.Id;
        if (_customButtonsDict.ContainsKey(id))
        {
            LogError("A custom multi-option toggle with the id: " + id + " already exists.");
            return;
        }
        var entry = CreateEntry(MultiOptionToggleTemplateName, config.Title, config.IconPathInResources) as KezGameSettingsMultiOptionButton
            ?? throw new InvalidOperationException(MultiOptionToggleTemplateName + " has no KezGameSettingsMultiOptionButton.");
        // Must precede AddOnClickListener, which attaches to the option instances created here.
        entry.SetToggleData(config.Settings, config.DefaultSelectedSettingIndex);
        entry.AddOnClickListener(() =>
        {
            // Analytics gets the chosen label while the event carries its index: tapping the
            // second of "Low", "High" sends "High" and raises the event with 1.
            KezGameSettingsAnalytics.SendCustomMultiOptionToggleButtonToggleEvent(id, entry.CurrentSetting ?? "");
            OnCustomMultiOptionToggleToggled?.Invoke(id, entry.CurrentButtonIndex);
        });
        _customButtonsDict[id] = entry;
    }

    public void SetCustomToggleButtonState(string id, bool targetState)
    {
        if (!_customButtonsDict.TryGetValue(id, out var entry))
        {
            LogError("No custom button with the id: " + id + " found.");
            return;
        }
        // The id exists but may belong to a plain button or a multi-option row, so the type is
        // checked and a mismatch is logged instead of throwing.
        if (entry is not KezGameSettingsToggleButton toggle)
        {
            LogError("Button with the id: " + id + " is not a toggle button.");
            return;
        }
        toggle.SetToggledState(targetState);
    }

    public void SetCustomMultiOptionToggleState(string id, int buttonIndex)
    {
        if (!_customButtonsDict.TryGetValue(id, out var entry))
        {
            LogError("No custom multi-option toggle with the id: " + id + " found.");
            return;
        }
        if (entry is not KezGameSettingsMultiOptionButton multiOption)
        {
            LogError("Button with the id: " + id + " is not a multi-option toggle.");
            return;
        }
        // The upper bound is checked in SetState, which logs an index past the last option and
        // leaves the current choice alone.
        multiOption.SetState(buttonIndex);
    }

    protected override void Update()
    {
        // The back key acts like the close button while the page is showing: it raises the same
        // event and hides nothing itself.
        if (Input.BackPressed && IsShowing) OnCloseButtonTapped?.Invoke();
    }

    /// <summary>
    /// Loads a template, places a copy under the entry parent and prepares it for use. Initialize
    /// runs before the caller can add listeners, which a toggle needs so that its flip comes first.
    /// A missing template or component is a set-up error and throws, unlike bad ids, which are only
    /// logged.
    /// </summary>
    private KezGameSettingsButton CreateEntry(string templateName, string title, string pathInResources)
    {
        var template = Resources.Load<Template>(templateName) ?? throw new InvalidOperationException("The entry template " + templateName + " is missing.");
        var entry = template.Instantiate(_buttonParent!.Transform).GetComponent<KezGameSettingsButton>()
            ?? throw new InvalidOperationException(templateName + " has no KezGameSettingsButton.");
        entry.Initialize();
        entry.SetVisuals(title, pathInResources);
        return entry;
    }

    private static void LogError(string message) => KezGameSettingsLogger.LogError(CLASS_NAME, message);
}
