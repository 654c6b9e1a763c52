using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The loading overlay's root: a landscape and a portrait layout, each with a backdrop and a turning circle.</summary>
public sealed class KezLoadingPopupController : Behaviour
{
    [SerializeField] private GameObject? landscapeCanvas;
    [SerializeField] private GameObject? portraitCanvas;
    [SerializeField] private List<GameObject> _popupBackground = new();
    [SerializeField] private List<GameObject> _popupCircle = new();
    [SerializeField] private bool _isBackgroundEnabled;

    internal GameObject? LandscapeCanvas => landscapeCanvas;

    internal GameObject? PortraitCanvas => portraitCanvas;

    internal IReadOnlyList<GameObject> PopupBackground => _popupBackground;

    internal IReadOnlyList<GameObject> PopupCircle => _popupCircle;

    internal bool IsBackgroundEnabled => _isBackgroundEnabled;

    /// <summary>Hides everything, then shows the layout of the orientation now; later turns do not switch it.</summary>
    public void ConfigurePopup(bool backgroundEnabled)
    {
        _isBackgroundEnabled = backgroundEnabled;
        landscapeCanvas?.SetActive(false);
        portraitCanvas?.SetActive(false);
        TogglePopupUI(false);
        var layout = KezBaseOrientationController.Instance.IsLandscape ? landscapeCanvas : portraitCanvas;
        layout?.SetActive(true);
    }

    /// <summary>Shows or hides the circles, and the backdrops when the background is enabled.</summary>
    public void TogglePopupUI(bool enable)
    {
        if (_isBackgroundEnabled)
            foreach (var background in _popupBackground) background?.SetActive(enable);
        foreach (var circle in _popupCircle) circle?.SetActive(enable);
    }
}
