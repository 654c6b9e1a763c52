using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The floating test-mode panel as test mode drives it: shown or hidden, the saved choices displayed, and the
/// five user actions raised as events. It has no drawing of its own yet; the actions are raised through the
/// Click methods.
/// </summary>
public sealed class KezBaseTestModeControls : Behaviour
{
    public const string ObjectName = "KezBaseTestModeControls";

    private readonly List<(string Name, Color Color, Action Callback)> _customButtons = new();

    public event Action? OnToggleClicked;

    public event Action<KezLogLevel>? OnLogLevelSelected;

    public event Action? OnCloseClicked;

    public event Action<KezBaseTestModeTierType>? OnTierSelected;

    public event Action<KezBaseTestModeForcedRegion>? OnForcedRegionSelected;

    public bool IsShown { get; private set; }

    public bool ShowsRedBar { get; private set; }

    /// <summary>The choices on display.</summary>
    public KezBaseTestModeData? DisplayedData { get; private set; }

    public IReadOnlyList<(string Name, Color Color, Action Callback)> CustomButtons => _customButtons;

    public void Initialize() => IsShown = false;

    public void EnableControls(bool showRedBar)
    {
        IsShown = true;
        ShowsRedBar = showRedBar;
    }

    public void DisplayTestMode(KezBaseTestModeData data) => DisplayedData = data;

    public void HideControls() => IsShown = false;

    public void RegisterCustomButton(string name, Color color, Action callback) => _customButtons.Add((name, color, callback));

    public void ClickToggle() => OnToggleClicked?.Invoke();

    public void SelectLogLevel(KezLogLevel level) => OnLogLevelSelected?.Invoke(level);

    public void ClickClose() => OnCloseClicked?.Invoke();

    public void SelectTier(KezBaseTestModeTierType tier) => OnTierSelected?.Invoke(tier);

    public void SelectForcedRegion(KezBaseTestModeForcedRegion region) => OnForcedRegionSelected?.Invoke(region);
}
