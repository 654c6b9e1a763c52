/*
 * Keeps a single slot for a popup template and a single slot for its live copy. PopUp fills the
 * first and, unless paused, instantiates it under popUpRoot; OnPause and OnResume flip the pause
 * flag, and resuming shows whatever was stored. DestroyPopUp empties both slots and stops
 * listening to the pause messages until OnEnable adds the listeners again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>
/// Hosts one popup template at a time under a root, driven by messages; a pause holds a waiting popup back until
/// the resume.
/// </summary>
public class UIPopUpController : Behaviour
{
    [SerializeField] private Transform? popUpRoot;

    private GameObject? _userData;
    private GameObject? _contentObject;
    private bool _isPaused;

    public Transform? PopUpRoot { get => popUpRoot; set => popUpRoot = value; }
    public GameObject? Content => EngineObject.IsAlive(_contentObject) ? _contentObject : null;
    public bool IsPaused => _isPaused;

    protected override void OnEnable()
    {
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_PausePopUp, OnPause);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_ResumePopUp, OnResume);
    }

    protected override void OnDisable() => StopListening();

    /// <summary>Shows <paramref name="userData"/> (a template object), or keeps it waiting while paused.</summary>
    public void PopUp(EngineObject? userData)
    {
        if (EngineObject.IsAlive(_contentObject))
        {
            EngineLog.Error("Already had a popup... Do want more?");
            return;
        }
        // While paused the first request wins: after PopUp(A) and PopUp(B), the resume shows A.
        if (_isPaused && _userData != null)
        {
            EngineLog.Error("There is already a popup waiting to be shown... Do want more?");
            return;
        }
        // Anything that is not a GameObject becomes null here and shows nothing.
        _userData = userData as GameObject;
        if (_isPaused || _userData == null) return;
        _contentObject = EngineObject.Instantiate(_userData, popUpRoot, false);
        _contentObject.SetActive(true);
    }

    public void OnPause() => _isPaused = true;

    public void OnResume()
    {
        // Cleared before PopUp, whose paused check would otherwise reject the waiting template.
        _isPaused = false;
        if (_userData != null) PopUp(_userData);
    }

    public void DestroyPopUp()
    {
        // Forgotten too, so a later resume does not bring the closed popup back.
        _userData = null;
        StopListening();
        if (EngineObject.IsAlive(_contentObject)) Destroy(_contentObject!);
        _contentObject = null;
    }

    private void StopListening()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_PausePopUp, OnPause);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_ResumePopUp, OnResume);
    }
}
