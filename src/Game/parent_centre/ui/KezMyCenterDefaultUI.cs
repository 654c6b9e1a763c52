/*
 * Implements the overlay operations of KezMyCenterBaseUI on objects wired in the template.
 * Initialize must run first: it checks the wiring, prepares both rows and connects the entry and
 * close buttons to the base's open and hide methods. Services then go into one of two rows, while
 * a shared dictionary keeps ids unique across both. The entry button and the overlay share one
 * camera object, which is switched on when either appears and off only when neither needs it.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The built-in overlay: the entry button and, behind the gate, a panel with a row of big tiles above a row of
/// small buttons, in a scroll view; each service id is held once.
/// </summary>
public sealed class KezMyCenterDefaultUI : KezMyCenterBaseUI
{
    public const string ClassName = "KezMyCenterDefaultUI";

    [SerializeField] private GameObject? _cameraObject = null;
    [SerializeField] private GameObject? _fullScreenOverlay = null;
    [SerializeField] private KezMyCenterUIButton? _closeButton = null;
    [SerializeField] private ServiceObjectController? _primaryServices = null;
    [SerializeField] private SecondaryServiceObjectController? _secondaryServices = null;

    /// <summary>
    /// Covers both rows, so an id used in the primary row is refused in the secondary one too.
    /// </summary>
    private readonly Dictionary<string, ServiceObject> _services = new();
    private ScrollRect? _scrollRect;
    private OpenCenterButton? _openCenterButton;
    /// <summary>
    /// Remembers the last ToggleSettingsButton request, so a trip to the background can hide the
    /// button without losing it.
    /// </summary>
    private bool _isSettingsButtonWanted;

    public OpenCenterButton? EntryButton => _openCenterButton;

    public KezMyCenterUIButton? CloseButton => _closeButton;

    public ServiceObjectController? PrimaryRow => _primaryServices;

    public SecondaryServiceObjectController? SecondaryRow => _secondaryServices;

    public ScrollRect? ScrollView => _scrollRect;

    public GameObject? CameraObject => _cameraObject;

    public GameObject? Overlay => _fullScreenOverlay;

    /// <summary>The registered service ids.</summary>
    public IReadOnlyCollection<string> ServiceIds => _services.Keys;

    public override void Initialize()
    {
        // The other methods use these fields without null checks, so a badly wired template has to
        // fail here.
        if (_cameraObject == null || _fullScreenOverlay == null || _closeButton == null || _primaryServices == null || _secondaryServices == null)
            throw new InvalidOperationException(GameObject.Name + ": the parent centre's overlay needs its camera, overlay, close button and both rows.");
        base.Initialize();
        _primaryServices.Initialize();
        _secondaryServices.Initialize();
        _services.Clear();
        // Optional, unlike the entry button below: without a scroll view the overlay just skips
        // the scroll reset.
        _scrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        _openCenterButton = GetComponentInChildren<OpenCenterButton>(includeInactive: true)
            ?? throw new InvalidOperationException(GameObject.Name + ": the parent centre's overlay needs an entry button.");
        _openCenterButton.Initialize();
        _openCenterButton.AddOnClickListener(OnOpenCenterButtonPressed);
        _closeButton.Initialize();
        _closeButton.AddOnClickListener(HideFullScreenOverlay);
    }

    public override IReadOnlyList<string>? GetOverridedServices() => null;

    public override void AddPrimaryService(string id, int order, RectTransform? element)
    {
        // A taken id is logged, while a null element is skipped silently and leaves the id free
        // for a later call.
        if (!IsFree(id) || element == null) return;
        _services[id] = _primaryServices!.AddNewServiceObject(id, order, element);
    }

    public override void AddSecondaryServiceButton(string id, int order, RectTransform? content, Action? tapAction)
    {
        // Null content is passed on to the row here, unlike in the two methods that take a
        // finished element.
        if (!IsFree(id)) return;
        _services[id] = _secondaryServices!.AddNewServiceObject(id, order, content, tapAction);
    }

    public override void AddCustomSecondaryServiceButton(string id, int order, RectTransform? element)
    {
        if (!IsFree(id) || element == null) return;
        _services[id] = _secondaryServices!.AddNewServiceObject(id, order, element);
    }

    public override void RemoveServiceObject(string id)
    {
        // An unknown id is ignored, and a removed one can be registered again.
        if (!_services.Remove(id, out var service)) return;
        service.Remove();
    }

    public override void ToggleSettingsButton(bool show, bool instantly)
    {
        _isSettingsButtonWanted = show;
        if (show)
        {
            // The camera has to be on before the button starts to grow, or the animation would not
            // be seen.
            if (!_cameraObject!.ActiveSelf) _cameraObject.SetActive(true);
            _openCenterButton!.Show(instantly);
            return;
        }
        // CheckCamera waits for the end of the shrink, so the camera stays on for the whole
        // animation. If the button is already inactive, the callback does not run and the camera
        // is left as it is.
        _openCenterButton!.ToggleButton(false, instantly, CheckCamera);
    }

    public override bool IsEntryShown => _openCenterButton != null && _openCenterButton.GameObject.ActiveSelf;

    public override void SendToBackground()
    {
        // Hides at once and leaves the wanted flag alone, which is what ReturnToForeground relies
        // on.
        if (_isSettingsButtonWanted) _openCenterButton!.Hide(true);
    }

    public override void ReturnToForeground()
    {
        if (_isSettingsButtonWanted) _openCenterButton!.Show(true);
    }

    protected override void DoShowFullScreenOverlay()
    {
        if (!_cameraObject!.ActiveSelf) _cameraObject.SetActive(true);
        _fullScreenOverlay!.SetActive(true);
        // Each opening starts at the left end of the rows, wherever the last visit stopped.
        if (_scrollRect != null) _scrollRect.HorizontalNormalizedPosition = 0f;
    }

    protected override void DoHideFullScreenOverlay()
    {
        _fullScreenOverlay!.SetActive(false);
        // The base clears IsShowing before it calls this method, so the check already sees the
        // overlay as closed.
        CheckCamera();
    }

    public override void Dispose()
    {
        // The button's tweens are stopped before the base destroys the object they act on.
        _openCenterButton?.Dispose();
        base.Dispose();
    }

    private bool IsFree(string id)
    {
        if (!_services.ContainsKey(id)) return true;
        KezMyCenterLogger.LogError(ClassName, "A service with the ID: " + id + " already exists in My Center.");
        return false;
    }

    private void CheckCamera()
    {
        // IsShowing is also true while the gate is being asked, so the camera survives that phase.
        // Example: if the entry button is hidden while the overlay is open, the camera stays on
        // until the overlay closes.
        if (!IsShowing && !_openCenterButton!.GameObject.ActiveSelf) _cameraObject!.SetActive(false);
    }
}
