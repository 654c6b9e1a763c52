/*
 * Lets a tester switch the simulated camera and microphone permissions in a debug window. Show
 * reads the switches from Preferences and registers Draw with DevGui; Draw only records a tap, and
 * the next Update acts on it. A switch updates two stored entries: one whose presence means
 * granted, and one holding the last answer.
 */
using BravikWorld.Engine;
using BravikWorld.Platform.Dialogs;
using static BravikWorld.Platform.Permissions.KezPermissionEditorConstStrings;

namespace BravikWorld.Platform.Permissions;

/// <summary>The desktop stand-in for the application's page in the system settings: camera and microphone switches.</summary>
public sealed class KezPermissionEditorAppSettingsPopUp : Behaviour
{
    public const string Camera = "CAMERA";
    public const string Microphone = "RECORD_AUDIO";

    public bool go_CameraCheckMark;

    public bool go_MicrophoneCheckMark;

    public bool isCameraOn;

    public bool isMicrophoneOn;

    public bool IsShown { get; private set; }

    public void Initialize() => Hide();

    public void Show()
    {
        isCameraOn = Preferences.HasKey(HasPermissionKeyPrefix + Camera);
        isMicrophoneOn = Preferences.HasKey(HasPermissionKeyPrefix + Microphone);
        go_CameraCheckMark = isCameraOn;
        go_MicrophoneCheckMark = isMicrophoneOn;
        // Showing again rereads the switches but must not register Draw twice, since Hide removes
        // it once.
        if (!IsShown) DevGui.Add(Draw);
        IsShown = true;
    }

    public void OnBtnCloseClick() => Hide();

    public void OnBtnCameraClick()
    {
        isCameraOn = !isCameraOn;
        go_CameraCheckMark = isCameraOn;
        SetHasPermissionValue(isCameraOn, HasPermissionKeyPrefix + Camera);
        SetRequestPermissionValue(isCameraOn, RequestPermissionKeyPrefix + Camera, Authorized, Denied);
    }

    public void OnBtnMicrophoneClick()
    {
        isMicrophoneOn = !isMicrophoneOn;
        go_MicrophoneCheckMark = isMicrophoneOn;
        SetHasPermissionValue(isMicrophoneOn, HasPermissionKeyPrefix + Microphone);
        SetRequestPermissionValue(isMicrophoneOn, RequestPermissionKeyPrefix + Microphone, Authorized, Denied);
    }

    /// <summary>
    /// Show tests only whether the key exists, so switching off deletes it; a stored "false" would
    /// still count as granted.
    /// </summary>
    public static void SetHasPermissionValue(bool isOn, string key)
    {
        if (isOn) Preferences.SetString(key, GrantedValue);
        else Preferences.DeleteKey(key);
    }

    public static void SetRequestPermissionValue(bool isOn, string key, string isOnValue, string isOffValue)
        => Preferences.SetString(key, isOn ? isOnValue : isOffValue);

    private void Hide()
    {
        if (IsShown) DevGui.Remove(Draw);
        IsShown = false;
    }

    /// <summary>
    /// Unregisters Draw, so DevGui does not keep calling a destroyed object.
    /// </summary>
    protected override void OnDestroy() => Hide();

    // Drawn while the frame renders; a tap is acted on in the next update, outside drawing.
    private int _tapped = -1;

    private void Draw()
    {
        string Mark(bool on) => on ? "[on]  " : "[off] ";
        int tapped = DesktopDialog.Draw("BravikWorld - App permissions", "", [Mark(go_CameraCheckMark) + "Camera", Mark(go_MicrophoneCheckMark) + "Microphone", "Close"]);
        // A later draw without a tap must not erase one still waiting for Update.
        if (tapped >= 0) _tapped = tapped;
    }

    protected override void Update()
    {
        int tapped = _tapped;
        // Cleared even while hidden, so an old tap is not applied when the window is shown again.
        _tapped = -1;
        if (!IsShown) return;
        // The numbers follow the button order in Draw: 0 camera, 1 microphone, 2 close.
        switch (tapped)
        {
            case 0: OnBtnCameraClick(); break;
            case 1: OnBtnMicrophoneClick(); break;
            case 2: OnBtnCloseClick(); break;
        }
    }
}
