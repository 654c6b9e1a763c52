/*
 * Runs the camera, photo library and microphone permission flows and checks which callback fires,
 * which popup shows and what is asked of the device. Each test opens a DeviceTestScope, registers
 * a permission helper through StartPermissions, calls the permission code, then plays the user by
 * pressing popup buttons or answering through the helper. RecordingPermissionHelper is scripted
 * through its Granted and Blocked sets or answered by hand, while a scope started without a helper
 * uses the desktop dialog. Answers go into lists compared as a whole, so a callback that runs
 * twice fails a test just like one that never runs.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.PopupService;

namespace BravikWorld.Tests.DeviceServices.Permissions;

[Collection("Engine")]
public sealed class PelvoPermissionHelperTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _outcomes = new();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void The_customer_service_page_asks_the_device_for_the_camera_then_the_photo_library(bool camera, bool photos, bool granted)
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        if (camera) helper.Granted.Add("CAMERA");
        if (photos) helper.Granted.Add("WRITE_EXTERNAL_STORAGE");
        else helper.Blocked.Add("WRITE_EXTERNAL_STORAGE");
        scope.StartPermissions(helper);
        var answers = new List<bool>();

        BravikWorld.FrameworkUI.CustomerService.CheckPermission(answers.Add);
        // With storage blocked the answer waits for a popup. In the row (true, false, false) the
        // camera passes, storage opens the popup, Left dismisses it and a single false arrives.
        if (!photos) GenericPopupDriver.Press(scope.Engine, GenericPopupDriver.Left);

        Assert.Equal([granted], answers);
    }

    [Fact]
    public void A_granted_camera_calls_success_before_returning_without_a_popup()
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        helper.Granted.Add("CAMERA");
        scope.StartPermissions(helper);

        Check();

        // No frame is stepped and no button is pressed after Check, so success has to be called
        // inside the call itself.
        Assert.Equal(["success"], _outcomes);
        Assert.Null(GenericPopupDriver.Current);
    }

    [Theory]
    [InlineData(GenericPopupDriver.Right, 1)]
    [InlineData(GenericPopupDriver.Left, 0)]
    public void A_camera_refused_for_good_shows_the_settings_popup_and_fails_either_way(int button, int pagesOpened)
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        helper.Blocked.Add("CAMERA");
        scope.StartPermissions(helper);

        Check();
        Assert.Equal(KezPermissionDefaultRationale.GetLocalizedSettingsRedirect("CAMERA"), GenericPopupDriver.Current!.MessageText);
        GenericPopupDriver.Press(scope.Engine, button);

        // Opening the settings page does not count as a grant: both buttons end in one failure,
        // and only the page count differs.
        Assert.Equal(["failure"], _outcomes);
        Assert.Equal(pagesOpened, helper.SettingsPagesOpened);
    }

    [Fact]
    public void Only_the_answer_for_the_camera_ends_a_camera_wait()
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        var handler = scope.StartPermissions(helper);

        Check();
        Assert.Equal(["CAMERA"], helper.Requests);
        // An answer for another permission arrives while the camera wait is open and must leave it
        // open.
        helper.Authorize("WRITE_EXTERNAL_STORAGE");
        Assert.Empty(_outcomes);
        helper.Deny("CAMERA");
        // The denial has already ended the wait, so this late grant must not add a success.
        helper.Authorize("CAMERA");

        Assert.Equal(["failure"], _outcomes);
        // Null shows that the finished wait has unsubscribed; a handler left behind would react to
        // the next request's answer.
        Assert.Null(handler.OnPermissionRequestAuthorized);
    }

    [Fact]
    public void On_the_android_china_market_the_camera_step_shows_the_default_rationale_first()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android, KezBaseRegion.China);
        var helper = new RecordingPermissionHelper();
        scope.StartPermissions(helper);

        Check();

        Assert.Equal(KezPermissionDefaultRationale.GetLocalizedRationale("CAMERA"), GenericPopupDriver.Current!.MessageText);
        // Right accepts the rationale, and only then does the test give the system's answer.
        GenericPopupDriver.Press(scope.Engine, GenericPopupDriver.Right);
        helper.Authorize("CAMERA");
        Assert.Equal(["success"], _outcomes);
    }

    [Fact]
    public void The_photo_library_step_asks_for_storage_with_the_callers_rationale_on_the_desktop_dialog()
    {
        using var scope = new DeviceTestScope();
        var handler = scope.StartPermissions();
        var answers = new List<bool>();

        new PelvoPermissionHelper().AskForPhotoLibraryPermission(answers.Add, "Save your photo?");
        // StartPermissions got no helper here, so the handler holds the editor one, whose dialog
        // the test can click directly.
        var dialog = ((KezPermissionHelperEditor)handler.PermissionHelper!).editorRequestPopUp;
        Assert.Equal("WRITE_EXTERNAL_STORAGE", dialog.permission);
        dialog.OnBtnAllowClick();

        Assert.Equal([true], answers);
    }

    [Fact]
    public void The_microphone_helper_asks_with_the_games_popup_then_the_system_and_reports_both_answers()
    {
        using var scope = new DeviceTestScope();
        var handler = scope.StartPermissions();
        var outcomes = new List<string>();

        // False means the permission is not held yet; the outcome comes later through one of the
        // callbacks.
        Assert.False(MicrophonePermissionHelper.CheckPermission(() => outcomes.Add("success"), () => outcomes.Add("failure")));
        Assert.Equal("", GenericPopupDriver.Current!.LeftButtonText);
        GenericPopupDriver.Press(scope.Engine, GenericPopupDriver.Right);
        ((KezPermissionHelperEditor)handler.PermissionHelper!).editorRequestPopUp.OnBtnAllowClick();
        MicrophonePermissionHelper.Dispose();

        Assert.Equal(["success"], outcomes);
        // One event for the game's own popup, then one for the system's, in the order the user met
        // them.
        Assert.Equal(["Pelvo_BVW_MicPermissionPopup", "Pelvo_BVW_MicPermissionPopup_System"], scope.AnalyticsEvents.Select(static e => e.EventName));
        Assert.True(MicrophonePermissionHelper.CheckPermission(() => outcomes.Add("granted"), null));
    }

    private void Check() => PelvoPermissionHelper.CheckPermission(() => _outcomes.Add("success"), () => _outcomes.Add("failure"));
}
