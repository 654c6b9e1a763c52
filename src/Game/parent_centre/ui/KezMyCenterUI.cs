/*
 * Runs a complete parent-centre overlay without the shared base class, so gate, multi-touch and
 * back-key handling are all in here. After Initialize, a tap on the entry button asks the parents'
 * gate, and passing it opens the overlay; the close button hides it again. Services sit in two
 * rows under ids that are unique across both. IsShowing and the entry button's active state
 * together decide whether the camera object may be switched off. The owner follows the changes
 * through the four events.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// A stand-alone overlay with the default overlay's fields, events and operations, not derived from
/// <see cref="KezMyCenterBaseUI"/>: the module never takes it as its UI; a scene may drive it itself.
/// </summary>
public sealed class KezMyCenterUI : Behaviour
{
    public const string ClassName = "KezMyCenterUI";

    [SerializeField] private GameObject? _cameraObject = null;
    [SerializeField] private GameObject? _fullScreenOverlay = null;
    [SerializeField] private KezMyCenterUIButton? _closeButton = null;
    [SerializeField] private ServiceObjectController? _primaryServices = null;
    [SerializeField] private SecondaryServiceObjectController? _secondaryServices = null;

    /// <summary>
    /// One map for both rows, so that RemoveServiceObject needs only the id and not the row.
    /// </summary>
    private readonly Dictionary<string, ServiceObject> _services = new();
    private ScrollRect? _scrollRect;
    private OpenCenterButton? _openCenterButton;
    /// <summary>
    /// Holds the wish of the last ToggleSettingsButton call, not whether the button is visible
    /// right now.
    /// </summary>
    private bool _isSettingsButtonWanted;
    /// <summary>
    /// Starts as true, so a hide without an earlier show leaves multi-touch switched on.
    /// </summary>
    private bool _multiTouchStateWhenShown = true;

    /// <summary>True from the moment the gate is asked until the overlay is hidden or the gate fails.</summary>
    public bool IsShowing { get; private set; }

    public event Action? OnAndroidBackButtonPressed;

    public event Action? OnParentsLockToggled;

    public event Action? OnShowFullScreenOverlay;

    public event Action? OnHideFullScreenOverlay;

    public OpenCenterButton? EntryButton => _openCenterButton;

    public KezMyCenterUIButton? CloseButton => _closeButton;

    public ServiceObjectController? PrimaryRow => _primaryServices;

    public SecondaryServiceObjectController? SecondaryRow => _secondaryServices;

    public GameObject? CameraObject => _cameraObject;

    public GameObject? Overlay => _fullScreenOverlay;

    public void Initialize()
    {
        // Later methods dereference these fields unchecked, so missing wiring is reported here,
        // with the object's name.
        if (_cameraObject == null || _fullScreenOverlay == null || _closeButton == null || _primaryServices == null || _secondaryServices == null)
            throw new InvalidOperationException(GameObject.Name + ": the parent centre's overlay needs its camera, overlay, close button and both rows.");
        DontDestroyOnLoad(GameObject);
        _primaryServices.Initialize();
        _secondaryServices.Initialize();
        _services.Clear();
        _scrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        _openCenterButton = GetComponentInChildren<OpenCenterButton>(includeInactive: true)
            ?? throw new InvalidOperationException(GameObject.Name + ": the parent centre's overlay needs an entry button.");
        _openCenterButton.Initialize();
        _openCenterButton.AddOnClickListener(OnOpenCenterButtonPressed);
        _closeButton.Initialize();
        _closeButton.AddOnClickListener(HideFullScreenOverlay);
    }

    protected override void Update()
    {
        if (Input.BackPressed) OnAndroidBackButtonPressed?.Invoke();
    }

    public IReadOnlyList<string>? GetOverridedServices() => null;

    public void AddPrimaryService(string id, int order, RectTransform? element)
    {
        // The id is checked first, so a duplicate is logged even when the element is null; a null
        // element alone is dropped without a log.
        if (!IsFree(id) || element == null) return;
        _services[id] = _primaryServices!.AddNewServiceObject(id, order, element);
    }

    public void AddSecondaryServiceButton(string id, int order, RectTransform? content, Action? tapAction)
    {
        // Content may be null here: the row still gets the call, and the id is taken.
        if (!IsFree(id)) return;
        _services[id] = _secondaryServices!.AddNewServiceObject(id, order, content, tapAction);
    }

    public void AddCustomSecondaryServiceButton(string id, int order, RectTransform? element)
    {
        if (!IsFree(id) || element == null) return;
        _services[id] = _secondaryServices!.AddNewServiceObject(id, order, element);
    }

    public void RemoveServiceObject(string id)
    {
        // Taking the entry out of the map frees the id, so the same service can be added again
        // later.
        if (!_services.Remove(id, out var service)) return;
        service.Remove();
    }

    public void ToggleSettingsButton(bool show, bool instantly)
    {
        _isSettingsButtonWanted = show;
        if (show)
        {
            // Switched on before Show, so that the growing button is rendered from its first
            // frame.
            if (!_cameraObject!.ActiveSelf) _cameraObject.SetActive(true);
            _openCenterButton!.Show(instantly);
            return;
        }
        // The camera is checked only once the button is inactive. A button that was inactive from
        // the start skips the callback, and the camera keeps its state.
        _openCenterButton!.ToggleButton(false, instantly, CheckCamera);
    }

    public void SendToBackground()
    {
        // The wanted flag stays true, so ReturnToForeground brings the button back; a button that
        // was not wanted stays hidden.
        if (_isSettingsButtonWanted) _openCenterButton!.Hide(true);
    }

    public void ReturnToForeground()
    {
        if (_isSettingsButtonWanted) _openCenterButton!.Show(true);
    }

    /// <summary>The entry button's tap: the parents' gate first, the overlay once it is passed.</summary>
    public void OnOpenCenterButtonPressed()
    {
        // Stops before any event or state change, so an ignored tap leaves no trace.
        if (KezBase.IsOnScreen) return;
        KezMyCenterAnalytics.SendEntryTapEvent();
        // Set before the gate answers, so CheckCamera cannot switch the camera off while the gate
        // is open.
        IsShowing = true;
        // Raised here when the gate opens and again when it fails, but not when it is passed;
        // OnShowFullScreenOverlay marks that case.
        OnParentsLockToggled?.Invoke();
        KezParentsLockManager.Show(passed =>
        {
            if (passed)
            {
                KezMyCenterAnalytics.SendEnterEvent();
                ShowFullScreenOverlay();
                return;
            }
            KezMyCenterAnalytics.SendEnterFailEvent();
            // Cleared before the event, so its listeners already read the final state.
            IsShowing = false;
            OnParentsLockToggled?.Invoke();
        }, KezMyCenterAccessPoints.OpenMyCenterButton);
    }

    public void ShowFullScreenOverlay()
    {
        IsShowing = true;
        // The camera may be off when the overlay is opened directly, without the entry button
        // having been shown.
        if (!_cameraObject!.ActiveSelf) _cameraObject.SetActive(true);
        _fullScreenOverlay!.SetActive(true);
        if (_scrollRect != null) _scrollRect.HorizontalNormalizedPosition = 0f;
        // Saved before it is overwritten, so hiding restores what the scene had: if multi-touch
        // was off before, it stays off afterwards.
        _multiTouchStateWhenShown = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        OnShowFullScreenOverlay?.Invoke();
    }

    public void HideFullScreenOverlay()
    {
        // Has to come before CheckCamera, which keeps the camera on as long as this is true.
        IsShowing = false;
        _fullScreenOverlay!.SetActive(false);
        CheckCamera();
        Input.MultiTouchEnabled = _multiTouchStateWhenShown;
        // Raised last, when the overlay is gone and multi-touch is restored, so a listener may
        // open something else at once.
        OnHideFullScreenOverlay?.Invoke();
    }

    public void Dispose()
    {
        // Tweens on the button are stopped while its transform still exists; the alive check then
        // lets a repeated Dispose pass.
        _openCenterButton?.Dispose();
        if (EngineObject.IsAlive(GameObject)) DestroyImmediate(GameObject);
    }

    private bool IsFree(string id)
    {
        if (!_services.ContainsKey(id)) return true;
        KezMyCenterLogger.LogError(ClassName, "A service with the ID: " + id + " already exists in My Center.");
        return false;
    }

    private void CheckCamera()
    {
        // Both users must be gone. With the entry button still active behind a closed overlay, the
        // camera stays on to draw it.
        if (!IsShowing && !_openCenterButton!.GameObject.ActiveSelf) _cameraObject!.SetActive(false);
    }
}
