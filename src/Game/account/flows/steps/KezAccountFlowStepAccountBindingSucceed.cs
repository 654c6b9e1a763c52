/*
 * Shows the confirmation panel after a binding and offers its QR code for saving. Start writes the
 * picture to a file, the save button hands that file to the photo saver, and the saver's answer
 * decides what follows: the social app opens, a popup explains the denied permission, or a log
 * line records the failure. None of these ends the step; that takes the close button.
 */
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Confirms the binding with the social app's fixed QR code, which the parent can save to the gallery and then scan
/// in the opened app. The picture is written once to the data folder and reused by later bindings.
/// </summary>
public class KezAccountFlowStepAccountBindingSucceed : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepAccountBindingSucceed";
    public const string AccountBindingQSucceedQRCodeSavingName = "AccountBindingSucceedQRCode.png";

    public enum Status
    {
        BtnCloseClicked = 0,
    }

    private KezAccountUIPanelQRCodePopup? _page;
    private KezAccountPhotoSaver? _photoSaver;
    private KezAccountUIGenericPopup? _genericPopup;
    /// <summary>
    /// Set by Start before the panel opens, so the save button passes on the file just prepared;
    /// with a data folder of /data/app it is /data/app/AccountBindingSucceedQRCode.png.
    /// </summary>
    private string _savedImagePath = "";

    /// <summary>Where the saved picture lives: the application's persistent data folder.</summary>
    public static string SavedImagePath => DataPaths.PersistentDataPath + "/" + AccountBindingQSucceedQRCodeSavingName;

    public override void Start()
    {
        RaiseOnScreen(true);
        _page = KezAccount.Instance?.UIManager?.GetPanel<KezAccountUIPanelQRCodePopup>();
        // The saver is reached through a static instance that can outlive this step, so Stop has
        // to detach; a leftover HandleSaved would open the social app on later saves too.
        _photoSaver = KezAccountPhotoSaver.Instance;
        _photoSaver.OnDenied += HandlePermissionDenied;
        _photoSaver.OnSavedPhotoSucceed += HandleSaved;
        _photoSaver.OnSavedPhotoFailed += HandleSaveFailed;
        if (_page == null) return;
        _page.OnBtnCloseClicked += HandleClose;
        _page.OnBtnSaveQRCodeAndOpenAppClicked += HandleSaveAndOpen;
        _savedImagePath = SavedImagePath;
        KezAccountFileUtils.TryWriteAllBytes(_savedImagePath, _page.GetSavingQRCodeBytes(), false);
        KezAccountBindingStepSupport.OpenQRCodePopup(_page, KezAccountBindingMessages.BindingSuccessfulTextKey,
            KezAccountBindingMessages.BindingSuccessfulQRCodeIntroductionTextKey, KezAccountBindingMessages.BindingSuccessfulQRCodeScanFlowTextKey,
            KezAccountBindingMessages.BindingSuccessfulSaveQRCodeOpenAppButtonTextKey, false);
    }

    public override void Stop()
    {
        var page = _page;
        _page = null;
        if (page != null)
        {
            // The handlers come off before Close, so nothing the panel raises while closing can
            // report a status from a step that is already stopping.
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnSaveQRCodeAndOpenAppClicked -= HandleSaveAndOpen;
            if (EngineObject.IsAlive(page)) page.Close();
        }
        var saver = _photoSaver;
        _photoSaver = null;
        if (saver != null)
        {
            saver.OnDenied -= HandlePermissionDenied;
            saver.OnSavedPhotoSucceed -= HandleSaved;
            saver.OnSavedPhotoFailed -= HandleSaveFailed;
        }
        KezAccountBindingStepSupport.Close(ref _genericPopup);
    }

    private void HandleClose() => RaiseOnComplete((int)Status.BtnCloseClicked);

    private void HandleSaveAndOpen() => _photoSaver?.TrySavePhoto(_savedImagePath);

    /// <summary>
    /// Opening the app waits for the saver's success, since the parent scans the picture from the
    /// gallery there.
    /// </summary>
    private static void HandleSaved() => KezAccountBindingStepSupport.Binding?.OpenSocialApp();

    /// <summary>
    /// The popup's button closes only the popup; the panel stays open, so the parent can try to
    /// save again.
    /// </summary>
    private void HandlePermissionDenied()
    {
        KezAccountLogger.Log(ClassName, "Save photo permission denied!");
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        _genericPopup = KezAccountBindingStepSupport.OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SavingQRCodePermissionDenied),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                AutoClose = true,
            },
        });
    }

    private static void HandleSaveFailed() => KezAccountLogger.Log(ClassName, "Save photo failed!");
}
