using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Keeps the listed panels inside the screen's safe area (clear of notches, rounded corners and bars).</summary>
public sealed class KezSafeAreaScaler : UIBehaviour
{
    private static readonly bool _isAndroidPlatform = Application.Platform == RuntimePlatform.Android;

    [SerializeField] private bool _enableOnAndroid;
    public List<RectTransform?> panelList = new();
    private Rect _currentSafeArea;
    private Rect _cachedSafeArea;
    private int _cachedScreenWidth;
    private int _cachedScreenHeight;
    [SerializeField] private bool _enableSafeArea = true;

    /// <summary>Whether the game runs on Android, decided once per process.</summary>
    internal static bool IsAndroidPlatform => _isAndroidPlatform;

    protected override void OnRectTransformDimensionsChange() => Refresh();

    public void ForceUpdate() => Refresh();

    public void ToggleSafeArea(bool on)
    {
        _enableSafeArea = on;
        UpdateRects(on);
    }

    /// <summary>True: the refresh; false: the panels fill the whole screen at once.</summary>
    public void UpdateRects(bool enable)
    {
        if (enable)
        {
            Refresh();
            return;
        }
        _currentSafeArea = new Rect(0, 0, Screen.Width, Screen.Height);
        Apply();
    }

    public void EnableSafeAreaForAndroid()
    {
        if (!_isAndroidPlatform) return;
        _enableOnAndroid = true;
        Refresh();
    }

    public void DisableSafeAreaForAndroid()
    {
        if (!_isAndroidPlatform) return;
        _enableOnAndroid = false;
        UpdateRects(false);
    }

    private void Refresh()
    {
        if (!_enableSafeArea || _isAndroidPlatform && !_enableOnAndroid) return;
        _currentSafeArea = Screen.SafeArea;
        if (_currentSafeArea == _cachedSafeArea && Screen.Width == _cachedScreenWidth && Screen.Height == _cachedScreenHeight) return;
        Apply();
    }

    private void Apply()
    {
        _cachedScreenWidth = Screen.Width;
        _cachedScreenHeight = Screen.Height;
        ApplyToPanels(panelList, _currentSafeArea);
        _cachedSafeArea = _currentSafeArea;
    }

    /// <summary>Anchors each live panel to the area, as fractions of the screen.</summary>
    internal static void ApplyToPanels(IEnumerable<RectTransform?> panels, Rect area)
    {
        float width = Screen.Width, height = Screen.Height;
        foreach (var panel in panels)
        {
            if (panel == null) continue;
            panel.AnchorMin = new Vector2(area.X / width, area.Y / height);
            panel.AnchorMax = new Vector2((area.X + area.Width) / width, (area.Y + area.Height) / height);
        }
    }
}
