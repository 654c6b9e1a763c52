/*
 * Chooses at most one popup for the main UI and sends it as a message to the popup host. The
 * choice is made in Initialize, from the update manager's flags first and the serialized feature
 * settings second.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Puts the update-app popup, or else the new-feature popup, on the main UI through the message-driven popup host.</summary>
public class MainUiController : Behaviour, IInitializable
{
    public const bool DISABLE_FEATURE_POPUP = false;

    [SerializeField] private bool _isFirstFeaturePopUp;
    [SerializeField] private UpdateFeaturePopUp? _featurePopUp;
    [SerializeField] private GameObject? _updateAppPopUp;

    public bool IsInitialized { get; set; }
    public bool IsFirstFeaturePopUp { get => _isFirstFeaturePopUp; set => _isFirstFeaturePopUp = value; }
    public UpdateFeaturePopUp? FeaturePopUp { get => _featurePopUp; set => _featurePopUp = value; }
    public GameObject? UpdateAppPopUp { get => _updateAppPopUp; set => _updateAppPopUp = value; }

    public void Initialize()
    {
        if (IsInitialized) return;
        // A due update tip claims the turn even when it cannot be shown: offline, or with no popup
        // object set, nothing appears and the feature popup is not used instead.
        if (UpdateAppTipsManager.CanShowUpdateAppTips && !UpdateAppTipsManager.ShowUpdateAppTips)
        {
            if (Application.InternetReachability != NetworkReachability.NotReachable && _updateAppPopUp != null)
                MessageCenter.Instance.TriggerEvent<EngineObject>(MessageID.DES_PopUp, _updateAppPopUp, MessageReceiverID.DES_MESSAGE);
        }
        else if (_isFirstFeaturePopUp && _featurePopUp != null)
        {
            MessageCenter.Instance.TriggerEvent<EngineObject>(MessageID.DES_PopUp, _featurePopUp.GameObject, MessageReceiverID.DES_MESSAGE);
        }
    }
}
