/*
 * Covers builds that skip the consent, first at the check alone and then in a whole app start. The
 * theory changes the switch and the build channel in the runtime data of a ConsentScreen and
 * compares the popup, the outcome and the stored keys. The second test writes its own runtime data
 * into a temporary assets folder, starts the app headless, taps through the splash screen to the
 * menu and then looks for analytics events on disk. Its static hooks and folders are cleaned up in
 * a finally block, even when an assert fails.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Framework;
using static BravikWorld.FrameworkUI.KezPrivacyPolicyDataHelper;
using Step = BravikWorld.FrameworkUI.KezPrivacyPolicyPopupUI.Type;

namespace BravikWorld.Tests.Consent;

/// <summary>Android channel builds with the China personal-information switch on ask for no consent at all.</summary>
[Collection("Engine")]
public sealed class ConsentNotNeededTests
{
    // Switch, build channel, stored status -> the step shown, or the outcome reported at once.
    public static TheoryData<bool, string, int?, Step?, KezBaseLegalAgreementStatus?> Cases => new()
    {
        { true, "Google", null, null, KezBaseLegalAgreementStatus.NoNeeded },
        { true, "Huawei", 2, null, KezBaseLegalAgreementStatus.NoNeeded },
        { true, "Google", 1, null, KezBaseLegalAgreementStatus.NoNeeded },
        { true, "IOS", null, Step.FirstStep, null },
        { false, "Google", null, Step.FirstStep, null },
        { false, "Google", 2, Step.FirstStep, null },
    };

    /// <summary>
    /// With the switch on, "Google" and "Huawei" report NoNeeded whatever is stored; even status 1
    /// gives NoNeeded and not Accepted. "IOS" still asks, and so does "Google" with the switch off,
    /// also after a stored refusal (2).
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_reports_no_consent_needed_at_once_and_stores_nothing_only_on_an_android_channel_with_the_switch_on(
        bool piplSwitch, string channel, int? storedStatus, Step? shownStep, KezBaseLegalAgreementStatus? outcome)
    {
        using var screen = new ConsentScreen(r =>
        {
            r["baseInformationData"]!["kezChinaPIPLEnabled"] = piplSwitch;
            r["buildInformationData"]!["platform"] = channel;
        });
        // Written before the check and only when the row has a status; null stands for a first
        // start.
        if (storedStatus is int status) Preferences.SetInt(StatusOfPrivacyPolicyKey, status);

        screen.Check();

        Assert.Equal(shownStep, ConsentScreen.Popup?.CurrentStep);
        Assert.Equal(outcome is { } o ? [o] : [], screen.Outcomes);
        // The status must be exactly what the row stored, or -1, and the other two keys must stay
        // unwritten.
        Assert.Equal((storedStatus ?? -1, -1, -1), (ConsentScreen.Stored(StatusOfPrivacyPolicyKey), ConsentScreen.Stored(HasAgreedPrivacyPolicyKey),
            ConsentScreen.Stored(AgreedPrivacyPolicyVersionKey)));
    }

    [Fact]
    public void Such_a_build_starts_to_the_menu_without_the_popup_keeps_its_analytics_and_stores_no_answer()
    {
        string assets = Directory.CreateTempSubdirectory("bw-consent-assets-").FullName;
        string data = Directory.CreateTempSubdirectory("bw-consent-none-").FullName;
        BravikWorld.Tests.Analytics.AnalyticsTestScope.LinkAssets(assets);
        // Reads the shared runtime data from the test output and writes the changed copy into this
        // test's folder, so that other tests keep the switch as it was.
        var runtime = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "KezBaseRuntimeData.json")))!;
        runtime["baseInformationData"]!["kezChinaPIPLEnabled"] = true;
        File.WriteAllText(Path.Combine(assets, "KezBaseRuntimeData.json"), runtime.ToJsonString());
        // This copy doesn't overwrite, so it throws if LinkAssets has already put a file of that
        // name there.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "KezAssemblyData.json"), Path.Combine(assets, "KezAssemblyData.json"));
        FrameworkTestState.Reset();
        // Connections fail at once, so the start can't depend on a server's answer.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        try
        {
            var options = new EngineOptions { Headless = true, DataDirectory = data, AssetsDirectory = assets };
            using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
            bool popupSeen = false;
            // The condition does the tapping as well as the waiting: it is evaluated again and
            // again until the menu takes input or the limit of 900 is reached.
            Assert.True(host.StepUntil(() =>
            {
                // Collected on each pass, because a popup that came and went would be missed by
                // one look at the end.
                popupSeen |= ConsentScreen.Popup != null;
                var start = EngineObject.FindFirstObjectByType<BravikWorld.Shell.SplashScreenButton>();
                // Taps only while the button is visible, input is enabled and no scene switch has
                // happened yet, so the start isn't triggered again once the app has moved on.
                if (start != null && start.GameObject.ActiveInHierarchy && !BravikWorld.Shell.SceneSwitcher.SwitchedBefore && BravikWorld.Menu.ZunInputManager.Instance!.IsEnableInput())
                    start.OnPointerClickByOutside();
                // False as long as there is no menu stage, since comparing null with true gives
                // false.
                return EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true;
            }, 900), "the menu never took taps");

            Assert.False(popupSeen, "the consent popup was shown");
            // Asks for the keys themselves, so even a stored 0 would count as an answer.
            Assert.False(Preferences.HasKey(StatusOfPrivacyPolicyKey) || Preferences.HasKey(HasAgreedPrivacyPolicyKey), "an answer was stored");
            // The analytics module was not dropped as after a refusal: its events reach the event file.
            Assert.True(host.StepUntil(() => File.Exists(EventsFile(data)) && File.ReadAllText(EventsFile(data)).Contains("\"KezFrameworkLaunched\""), 30),
                "the analytics module recorded nothing");
            // Quits through the app's own path and gives it two steps to react before the host is
            // disposed.
            Application.Quit();
            host.Step(2);
        }
        finally
        {
            // The host is already disposed here, as it was declared inside the try. What remains
            // is static state that would otherwise reach later tests: the web request manager, the
            // assets root, the connection hook and the forced region.
            KezWebRequestManager.Dispose();
            DataPaths.SetAssetsRoot(null);
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            FrameworkTestState.Reset();
            foreach (string dir in new[] { assets, data })
            {
                // A folder that can't be removed because of an I/O error is left in place, so that
                // cleaning up doesn't fail a test that passed.
                try { Directory.Delete(dir, true); }
                catch (IOException) { }
            }
        }
    }

    private static string EventsFile(string data) => Path.Combine(data, "analytics", "events.jsonl");
}
