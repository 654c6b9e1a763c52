/*
 * Tests the two permission helpers behind the handler. The desktop one asks in its own dialog and
 * keeps grants and last answers in Preferences, under the prefixes HasPermission and
 * RequestPermission; its settings page can switch a grant off again. The Android one passes
 * requests to a plugin made by the static PluginFactory, gets the answer back through a receiver,
 * possibly on another thread, and has the handler raise its event in a later frame. Tests that
 * replace PluginFactory do so before starting the permissions and restore it in a finally block.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Platform.Permissions;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices.Permissions;

/// <summary>
/// PluginFactory, Preferences and the simulated mouse are static, so these tests must not overlap
/// with others that use the engine.
/// </summary>
[Collection("Engine")]
public sealed class KezPermissionHelperTests
{
    [Theory]
    [InlineData("CAMERA")]
    [InlineData("RECORD_AUDIO")]
    [InlineData("WRITE_EXTERNAL_STORAGE")]
    public void On_the_desktop_a_permission_is_asked_once_in_the_dialog_and_switched_in_the_settings_page(string type)
    {
        using var scope = new DeviceTestScope();
        var handler = scope.StartPermissions();
        var helper = Assert.IsType<KezPermissionHelperEditor>(handler.PermissionHelper);
        var outcomes = new List<string>();
        handler.OnPermissionRequestAuthorized += t => outcomes.Add("yes " + t);
        handler.OnPermissionRequestDenied += t => outcomes.Add("no " + t);
        var data = Data(type);

        // Nothing is stored yet: asking is possible, but the permission is not held.
        Assert.Equal((true, false), (handler.CanRequestPermission(data), handler.HasPermission(data)));
        // The data set in the initializer replaces the camera data from the constructor, so the
        // tested type is the one requested. Never skips the rationale popup and goes straight to
        // the dialog.
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never) { permissionData = data });
        Assert.True(helper.editorRequestPopUp.IsShown);
        Assert.Equal(type, helper.editorRequestPopUp.permission);
        helper.editorRequestPopUp.OnBtnAllowClick();

        Assert.False(helper.editorRequestPopUp.IsShown);
        Assert.Equal(("true", "Authorized"), (Preferences.GetString("HasPermission" + type), Preferences.GetString("RequestPermission" + type)));
        // Requesting a permission that is already granted opens no dialog but still raises the
        // authorized event, so callers can wait for that event either way.
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never) { permissionData = data });
        Assert.False(helper.editorRequestPopUp.IsShown);
        Assert.Equal(["yes " + type, "yes " + type], outcomes);
        // The settings page is driven through its camera and microphone buttons, so the storage
        // case ends here.
        if (type == "WRITE_EXTERNAL_STORAGE") return;

        handler.ShowAppSettings();
        Assert.True(helper.editorAppSettingsPopUp.IsShown);
        // The permission is on at this point, so one click switches it off.
        if (type == "CAMERA") helper.editorAppSettingsPopUp.OnBtnCameraClick();
        else helper.editorAppSettingsPopUp.OnBtnMicrophoneClick();
        helper.editorAppSettingsPopUp.OnBtnCloseClick();

        // Switching off removes the grant key and stores Denied as the last answer. That answer
        // blocks further asking, so the next request is denied without a dialog.
        Assert.False(Preferences.HasKey("HasPermission" + type));
        Assert.Equal("Denied", Preferences.GetString("RequestPermission" + type));
        Assert.False(handler.CanRequestPermission(data));
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never) { permissionData = data });
        Assert.False(helper.editorRequestPopUp.IsShown);
        Assert.Equal("no " + type, outcomes.Last());
    }

    [Fact]
    public void A_click_on_the_desktop_dialogs_allow_button_grants_the_permission_in_a_later_update()
    {
        using var scope = new DeviceTestScope();
        var handler = scope.StartPermissions();
        var granted = new List<string>();
        handler.OnPermissionRequestAuthorized += granted.Add;
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never));
        scope.Engine.Step();

        // The dialog's Allow button: the right half of its button row, in GUI pixels from the top left.
        float width = Screen.Width / DevGui.Scale, height = Screen.Height / DevGui.Scale;
        // The panel is 760 by 350 GUI pixels and centred. On a 1920 by 1080 screen at scale 1 its
        // corner is (580, 365), which puts the click point computed below at (1138, 647).
        float panelX = (width - 760f) / 2f, panelY = (height - 350f) / 2f;
        var allow = new Vector2(panelX + 388f + 170f, panelY + 64f + 150f + 32f + 36f) * DevGui.Scale;
        // Mouse coordinates count from the bottom and GUI ones from the top, so y is flipped: 1080
        // - 647 = 433 in the same example.
        InputSimulator.MoveMouse(new Vector2(allow.X, Screen.Height - allow.Y));
        // Press and release get a frame each, so the dialog can see the button go down and then
        // up.
        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();
        Assert.True(scope.Engine.StepUntil(() => granted.Count > 0, 2));

        Assert.Equal(["CAMERA"], granted);
        Assert.False(((KezPermissionHelperEditor)handler.PermissionHelper!).editorRequestPopUp.IsShown);
        // Resets the simulated input so that no mouse state reaches the next test.
        InputSimulator.ReleaseAll();
    }

    [Fact]
    public void An_answer_tapped_in_the_desktop_dialog_is_on_disk_before_any_save_or_quit_so_a_kill_keeps_it()
    {
        using var scope = new DeviceTestScope();
        var handler = scope.StartPermissions();
        var granted = new List<string>();
        handler.OnPermissionRequestAuthorized += granted.Add;
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never));
        scope.Engine.Step();
        float width = Screen.Width / DevGui.Scale, height = Screen.Height / DevGui.Scale;
        float panelX = (width - 760f) / 2f, panelY = (height - 350f) / 2f;
        var allow = new Vector2(panelX + 388f + 170f, panelY + 64f + 150f + 32f + 36f) * DevGui.Scale;
        InputSimulator.MoveMouse(new Vector2(allow.X, Screen.Height - allow.Y));
        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();
        Assert.True(scope.Engine.StepUntil(() => granted.Count > 0, 2));
        InputSimulator.ReleaseAll();

        // What a kill leaves once the writes under way are through.
        Preferences.WaitForWrites();
        // Save is not called in this test; waiting for the writes already under way must be enough
        // to find the answer in the file.
        string prefs = File.ReadAllText(Preferences.FilePath);
        Assert.Contains("\"RequestPermissionCAMERA\"", prefs);
        Assert.Contains("Authorized", prefs);
    }

    [Fact]
    public void The_desktop_request_dialog_refuses_with_its_other_button_and_remembers_it_across_a_restart()
    {
        // Declared outside the scope, because the file is read while the scope lives and checked
        // after it has ended.
        string prefs;
        using (var scope = new DeviceTestScope())
        {
            var handler = scope.StartPermissions();
            var helper = (KezPermissionHelperEditor)handler.PermissionHelper!;
            handler.RequestPermission(new KezPermissionRequestMicrophoneData(showRationale: KezPermissionHandler.ShowRationaleType.Never));
            helper.editorRequestPopUp.OnBtnNotAllowClick();
            Preferences.Save();
            prefs = File.ReadAllText(Preferences.FilePath);
        }
        Assert.Contains("\"RequestPermissionRECORD_AUDIO\"", prefs);
        Assert.Contains("Denied", prefs);
    }

    [Fact]
    public void The_android_helper_hands_answers_to_the_main_thread_a_frame_later_and_only_once()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var plugin = new ScriptedPlugin();
        KezPermissionHelperAndroid.PluginFactory = () => plugin;
        try
        {
            var handler = scope.StartPermissions();
            int mainThread = Environment.CurrentManagedThreadId;
            var outcomes = new List<(string Type, bool MainThread)>();
            handler.OnPermissionRequestAuthorized += t => outcomes.Add((t, Environment.CurrentManagedThreadId == mainThread));

            handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never));
            var (name, receiver) = Assert.Single(plugin.Requests);
            Assert.Equal("android.permission.CAMERA", name);
            // Both answers arrive on a foreign thread, and Join makes sure they are in before the
            // next frame. The first one decides, and its event must still be raised on the main
            // thread.
            var answer = new Thread(() => { receiver.OnRequestPermissionResult("Authorized"); receiver.OnRequestPermissionResult("Denied"); });
            answer.Start();
            answer.Join();
            scope.Engine.Step();
            // One step is not enough: the answer is picked up first and its event raised in a
            // following frame.
            Assert.Empty(outcomes);
            scope.Engine.Step(3);

            Assert.Equal([("CAMERA", true)], outcomes);
        }
        finally
        {
            // The factory is static, so without this restore later Android tests would get the
            // scripted plugin.
            KezPermissionHelperAndroid.PluginFactory = static () => new PermissionHelperPlugin();
        }
    }

    /// <summary>
    /// Matching is exact, so "denied" in lower case is as unknown as "Restricted": neither event is
    /// raised.
    /// </summary>
    [Theory]
    [InlineData("Restricted")]
    [InlineData("NotDetermined")]
    [InlineData("denied")]
    public void An_android_answer_that_is_neither_granted_nor_denied_raises_nothing(string result)
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var plugin = new ScriptedPlugin();
        KezPermissionHelperAndroid.PluginFactory = () => plugin;
        try
        {
            var handler = scope.StartPermissions();
            int outcomes = 0;
            handler.OnPermissionRequestAuthorized += _ => outcomes++;
            handler.OnPermissionRequestDenied += _ => outcomes++;
            handler.RequestPermission(new KezPermissionRequestMicrophoneData(showRationale: KezPermissionHandler.ShowRationaleType.Never));
            plugin.Requests[0].Receiver.OnRequestPermissionResult(result);
            // Several frames must pass first, or the count would be 0 merely because the answer
            // had not been handed over yet.
            scope.Engine.Step(3);
            Assert.Equal(0, outcomes);
        }
        finally
        {
            KezPermissionHelperAndroid.PluginFactory = static () => new PermissionHelperPlugin();
        }
    }

    [Fact]
    public void Android_types_outside_its_list_never_reach_the_plugin_but_can_request_still_asks_it()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var plugin = new ScriptedPlugin();
        KezPermissionHelperAndroid.PluginFactory = () => plugin;
        try
        {
            var handler = scope.StartPermissions();
            var photos = new KezPermissionPhotoLibraryDataIOS(KezPermissionPhotoLibraryAccessLevel.AddOnly);

            Assert.False(handler.HasPermission(photos));
            handler.RequestPermission(new KezPermissionRequestPhotoLibraryDataIOS(photos, KezPermissionHandler.ShowRationaleType.Never));
            // Unlike a request, this question is not filtered by type: the plugin gets it with the
            // usual prefix, here as android.permission.PhotoLibrary. The result is ignored, since
            // only the asking is checked.
            handler.CanRequestPermission(photos);

            Assert.Empty(plugin.Requests);
            Assert.Equal(["android.permission.PhotoLibrary"], plugin.CanRequestAsked);
            Assert.Contains(scope.Lines, l => l.Contains(KezPermissionHelperAndroid.Error_NotHavePermission));
        }
        finally
        {
            KezPermissionHelperAndroid.PluginFactory = static () => new PermissionHelperPlugin();
        }
    }

    /// <summary>
    /// The default arm yields the storage permission, so a new type needs its own arm or its test
    /// would silently run against storage.
    /// </summary>
    private static KezPermissionData Data(string type) => type switch
    {
        "CAMERA" => new KezPermissionCameraData(),
        "RECORD_AUDIO" => new KezPermissionMicrophoneData(),
        _ => new KezPermissionWriteExternalStorageDataAndroid(),
    };

    /// <summary>
    /// Takes the plugin's place and records calls without answering them. A test picks the receiver
    /// out of Requests and sends the result itself, at the moment and on the thread it wants to
    /// try.
    /// </summary>
    private sealed class ScriptedPlugin : PermissionHelperPlugin
    {
        public List<(string Name, IPermissionReceiver Receiver)> Requests { get; } = new();

        public List<string> CanRequestAsked { get; } = new();

        public override bool hasPermission(string permission) => false;

        public override bool canRequestPermission(string permission)
        {
            CanRequestAsked.Add(permission);
            return true;
        }

        public override void requestPermission(string permission, IPermissionReceiver receiver) => Requests.Add((permission, receiver));
    }
}
