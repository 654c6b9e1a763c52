/*
 * Covers the permission handler's decisions around a platform request: whether to explain first,
 * what a declined explanation leads to, and how the settings popup behaves. A request goes through
 * an optional rationale popup and, if that is accepted, on to the permission helper, which in most
 * tests is a recording one that lists the requested types. The popup driver presses buttons in the
 * popup that is open, and the scope's analytics events show what was reported. The handler has to
 * be initialised, by the scope or by the module manager, before it acts on requests.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.PopupService;
using static BravikWorld.Device.KezPermissionHandler;

namespace BravikWorld.Tests.DeviceServices.Permissions;

[Collection("Engine")]
public sealed class KezPermissionHandlerTests
{
    /// <summary>
    /// Columns are platform, region, language, mode, permission type and whether a rationale is
    /// expected. IfRequired needs Android, a type other than PhotoLibrary and Notification, and
    /// either the China region or Simplified Chinese: row two passes by its language alone, while
    /// row four has both region and language but fails on the platform. Never and Always override
    /// all of this.
    /// </summary>
    public static TheoryData<RuntimePlatform, KezBaseRegion, string, ShowRationaleType, string, bool> RationaleRules => new()
    {
        { RuntimePlatform.Android, KezBaseRegion.China, "English", ShowRationaleType.IfRequired, "CAMERA", true },
        { RuntimePlatform.Android, KezBaseRegion.Global, "ChineseSimplified", ShowRationaleType.IfRequired, "RECORD_AUDIO", true },
        { RuntimePlatform.Android, KezBaseRegion.Global, "English", ShowRationaleType.IfRequired, "CAMERA", false },
        { RuntimePlatform.LinuxPlayer, KezBaseRegion.China, "ChineseSimplified", ShowRationaleType.IfRequired, "CAMERA", false },
        { RuntimePlatform.Android, KezBaseRegion.China, "English", ShowRationaleType.IfRequired, "PhotoLibrary", false },
        { RuntimePlatform.Android, KezBaseRegion.China, "English", ShowRationaleType.IfRequired, "Notification", false },
        { RuntimePlatform.Android, KezBaseRegion.China, "English", ShowRationaleType.Never, "CAMERA", false },
        { RuntimePlatform.LinuxPlayer, KezBaseRegion.Global, "English", ShowRationaleType.Always, "Notification", true },
    };

    [Theory]
    [MemberData(nameof(RationaleRules))]
    public void A_request_shows_the_rationale_only_where_its_mode_and_the_market_ask_for_it(RuntimePlatform platform, KezBaseRegion region,
        string language, ShowRationaleType mode, string type, bool rationale)
    {
        using var scope = new DeviceTestScope(platform, region, language);
        var helper = new RecordingPermissionHelper();
        var handler = scope.StartPermissions(helper);

        // The initializer runs after the constructor and swaps the permission data, so the camera
        // request can carry any of the tested types.
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: mode) { permissionData = Data(type) });

        Assert.Equal(rationale, GenericPopupDriver.Current != null);
        // While the rationale is open the helper has received nothing; the type reaches it only
        // after the right button is pressed below.
        Assert.Equal(rationale ? [] : new[] { type }, helper.Requests);
        Assert.Equal(rationale ? ["KezPermission_Popup_Show"] : Array.Empty<string>(), scope.AnalyticsEvents.Select(static e => e.EventName));
        if (!rationale) return;
        var popup = GenericPopupDriver.Current!;
        Assert.Equal((KezPermissionDefaultRationale.GetLocalizedAccept(), KezPermissionDefaultRationale.GetLocalizedDecline(), HeaderIcons.Bravik_PointAt, false), (popup.RightButtonText, popup.LeftButtonText, popup.HeaderIcon, popup.EnableCloseButton));
        GenericPopupDriver.Press(scope.Engine, GenericPopupDriver.Right);
        Assert.Equal([type], helper.Requests);
    }

    [Theory]
    [InlineData(GenericPopupDriver.Left)]
    [InlineData(GenericPopupDriver.Back)]
    public void Declining_the_rationale_reports_a_denial_without_asking_the_platform(int button)
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        var handler = scope.StartPermissions(helper);
        var denied = new List<string>();
        handler.OnPermissionRequestDenied += denied.Add;

        handler.RequestPermission(new KezPermissionRequestMicrophoneData(showRationale: ShowRationaleType.Always));
        GenericPopupDriver.Press(scope.Engine, button);

        // The denial comes from the handler itself, so callers get an answer although the platform
        // was never asked.
        Assert.Equal(["RECORD_AUDIO"], denied);
        Assert.Empty(helper.Requests);
        // Showing the popup reports an event too, so the click is the last entry and not the only
        // one.
        var click = scope.AnalyticsEvents.Last();
        Assert.Equal(("KezPermission_Popup_Click", "RECORD_AUDIO", "Cancel"), (click.EventName, click.EventParameters!["PermissionType"], click.EventParameters["PermissionResult"]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_native_rationale_accepts_only_option_one(bool yes, int expectedOption)
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        var handler = scope.StartPermissions(helper);
        var options = new List<int>();

        // A plain popup first pins down the numbers: right answers 1 and left answers 0. The same
        // buttons then drive the native rationale, where 1 lets the request through and 0 stops
        // it.
        KezNativePopup.ShowPopup("", "m", "y", "n", options.Add);
        GenericPopupDriver.Press(scope.Engine, yes ? GenericPopupDriver.Right : GenericPopupDriver.Left);
        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: ShowRationaleType.Always, nativePopup: true));
        GenericPopupDriver.Press(scope.Engine, yes ? GenericPopupDriver.Right : GenericPopupDriver.Left);

        Assert.Equal([expectedOption], options);
        Assert.Equal(yes ? ["CAMERA"] : Array.Empty<string>(), helper.Requests);
    }

    [Fact]
    public void A_blank_rationale_becomes_the_default_text_of_its_type_in_the_current_language()
    {
        using var scope = new DeviceTestScope(language: "ChineseSimplified");
        scope.StartPermissions(new RecordingPermissionHelper());

        // Whitespace counts as blank, so the camera falls back to its default in the current
        // language. Notification has no default text and gets a placeholder naming the type.
        var camera = new KezPermissionRequestCameraData(rationale: "   ");
        var notification = new KezPermissionRequestNotificationDataIOS(rationale: "");
        var photos = new KezPermissionRequestPhotoLibraryDataIOS();

        Assert.Equal("为了给你的作品拍照，布拉维克世界需要使用相机。", camera.rationale);
        Assert.Equal("Missing rationale for permission Notification", notification.rationale);
        Assert.Equal((KezPermissionPhotoLibraryAccessLevel.AddOnly, "AddOnly"), (((KezPermissionPhotoLibraryDataIOS)photos.permissionData).accessLevel, ((KezPermissionPhotoLibraryDataIOS)photos.permissionData).accessLevelString));
    }

    /// <summary>
    /// The last row is a type without a text of its own: the popup still opens, with a message that
    /// names the missing type.
    /// </summary>
    [Theory]
    [InlineData("RECORD_AUDIO", "Access to the microphone is switched off for BravikWorld. Please switch it on in the settings.")]
    [InlineData("CAMERA", "The camera is switched off for BravikWorld. Please switch it on in the settings.")]
    [InlineData("ACCESS_FINE_LOCATION", "Missing key for permission ACCESS_FINE_LOCATION")]
    public void The_settings_popup_explains_where_to_switch_the_permission_on(string type, string text)
    {
        using var scope = new DeviceTestScope();
        var handler = scope.StartPermissions(new RecordingPermissionHelper());

        handler.ShowSettingsPopup(type, null, false);

        Assert.Equal(text, GenericPopupDriver.Current!.MessageText);
    }

    [Theory]
    [InlineData(GenericPopupDriver.Right, true, 1)]
    [InlineData(GenericPopupDriver.Left, false, 0)]
    public void Accepting_the_settings_popup_opens_the_settings_page_before_the_callback(int button, bool answer, int pagesOpened)
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        var handler = scope.StartPermissions(helper);
        var calls = new List<(bool, int)>();

        // The page count is captured inside the callback, so (true, 1) can only come out if the
        // settings page was opened before the callback ran.
        handler.ShowSettingsPopup("CAMERA", accepted => calls.Add((accepted, helper.SettingsPagesOpened)), false);
        GenericPopupDriver.Press(scope.Engine, button);

        Assert.Equal([(answer, pagesOpened)], calls);
        Assert.Equal(["KezPermission_Popup_Show", "KezPermission_Popup_Click"], scope.AnalyticsEvents.Select(static e => e.EventName));
    }

    [Fact]
    public void Before_initialisation_a_request_is_dropped_and_queries_answer_false()
    {
        using var scope = new DeviceTestScope();
        // Built directly and never initialised, so the static Instance stays null as well.
        var handler = new KezPermissionHandler();
        var denied = new List<string>();
        handler.OnPermissionRequestDenied += denied.Add;

        handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: ShowRationaleType.Always));

        Assert.Null(GenericPopupDriver.Current);
        // A dropped request is silent: a caller waiting for a denial gets none, even with the mode
        // set to Always.
        Assert.Empty(denied);
        Assert.False(handler.HasPermission(new KezPermissionCameraData()));
        Assert.Null(KezPermissionHandler.Instance);
    }

    [Fact]
    public void The_framework_discovers_and_initialises_the_module_by_its_key()
    {
        using var scope = new DeviceTestScope();
        var launched = new List<string>();
        // Subscribed before the launch, since the event is raised during it.
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Subscribe(launched.Add);
        var manager = new KezBaseModuleProxyManager(KezBase.Instance!.RuntimeCoreData, [new KezPermissionHandler()]);

        // Launching initialises the handler, which makes it available as the static Instance with
        // a helper that fits the platform, and announces the module by its key.
        manager.LaunchEnabledModules();

        Assert.IsType<KezPermissionHelperEditor>(KezPermissionHandler.Instance!.PermissionHelper);
        Assert.Contains("KezPermissions", launched);
        Assert.Equal(ModuleProxyManagerState.ModulesInitialized, manager.State);
    }

    /// <summary>
    /// Unknown types throw, so a new type in the rules table needs an arm here too.
    /// </summary>
    private static KezPermissionData Data(string type) => type switch
    {
        "CAMERA" => new KezPermissionCameraData(),
        "RECORD_AUDIO" => new KezPermissionMicrophoneData(),
        "PhotoLibrary" => new KezPermissionPhotoLibraryDataIOS(KezPermissionPhotoLibraryAccessLevel.AddOnly),
        "Notification" => new KezPermissionNotificationDataIOS(),
        _ => throw new ArgumentException(type),
    };
}
