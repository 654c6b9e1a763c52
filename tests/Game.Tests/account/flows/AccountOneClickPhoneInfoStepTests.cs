using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The China flow's masked-number fetch on an open request from the parent centre: it runs once per permission,
/// records how the fetch ended and chooses the one-click or the SMS sign-in; the SMS page is not in this build, so
/// after a failed fetch the flow rests on the landing step.
/// </summary>
public sealed class AccountOneClickPhoneInfoStepTests
{
    [Theory]
    [InlineData(true, "OneClick", 0)]
    [InlineData(false, "Mobile", KezYaxoErrorCode.OneClickLogin_NoSimCard)]
    public void The_fetch_result_decides_the_sign_in_page_and_is_recorded_twice(bool simCard, string funnel, int code)
    {
        using var screens = new UI.AccountScreens(start: false);
        var scope = screens.Scope;
        var channel = KezBaseRuntimePlatformHelper.PlatformNameSource;
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Xiaomi";
        // The editor's SDK, whose masked number comes from the simulated SIM card.
        KezYaxo.PlatformSource = static () => RuntimePlatform.WindowsEditor;
        try
        {
            KezBase.Initialize();
            var section = KezBase.Instance!.RuntimeCoreData.AccountInformationData;
            section.Enabled = true;
            section.YaxoClientId = "20481024";
            section.EnableYaxoOneClickLogin = true;
            KezYaxoEditorSimulatorHelper.ToggleValidSimCardStatus(simCard);
            scope.StartAccount();
            scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
            Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
            var flow = scope.Account!.FlowManager.CurrentFlow!;
            var fetch = flow.GetStep<KezAccountFlowStepGetOneClickLoginPhoneInfo>();
            Assert.NotNull(fetch);

            KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, true, false, true, false, false, false);

            Assert.Same(fetch, flow.PreviousStep);
            Assert.IsType(simCard ? typeof(KezAccountFlowStepOneClickLogin) : typeof(KezAccountFlowStepLandingPage), flow.CurrentStep);
            Assert.Equal(simCard, KezYaxo.Instance.HasOneClickLoginPhoneInfo);
            var start = Assert.Single(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "KezAccount_Login_SignUp_Start");
            Assert.Contains("_" + funnel + "_", "_" + (string)start.EventParameters!["Layout"]!, StringComparison.Ordinal);
            var records = KezAnalyticsEventsCacher.CachedEvents
                .Where(static e => e.EventName.StartsWith("KezAccount_Oneclick_Initialize_", StringComparison.Ordinal)).ToList();
            Assert.Equal(["KezAccount_Oneclick_Initialize_Request", "KezAccount_Oneclick_Initialize_Result"], records.Select(static e => e.EventName));
            foreach (var record in records)
            {
                Assert.Equal(simCard, (bool)record.EventParameters!["Result"]!);
                Assert.Equal(code, Convert.ToInt32(record.EventParameters["WrongCode"]));
                Assert.Equal(KezBaseModuleKeys.KezMyCenter, record.EventParameters["From"]);
            }
            Assert.Equal(1, Convert.ToInt32(records[1].EventParameters!["Times"]));

            if (simCard)
            {
                // The one-click page shows the simulated number masked; closing it returns to the landing step.
                screens.Step(2);
                var page = scope.Account.UIManager.GetPanel<KezAccountUIPanelOneClickLogin>()!;
                Assert.Equal("188****8888", page.OrientationComponent!.MobileNumberText!.Text);
                screens.Tap(page.OrientationComponent.BtnClose!);
                Assert.IsType<KezAccountFlowStepLandingPage>(flow.CurrentStep);
            }

            // A second opening does not fetch again: the number is held, or the one permission is spent.
            KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, true, false, true, false, false, false);
            Assert.Equal(2, KezAnalyticsEventsCacher.CachedEvents.Count(static e => e.EventName.StartsWith("KezAccount_Oneclick_Initialize_", StringComparison.Ordinal)));
            Assert.IsType(simCard ? typeof(KezAccountFlowStepOneClickLogin) : typeof(KezAccountFlowStepLandingPage), flow.CurrentStep);
        }
        finally
        {
            KezBase.Dispose();
            KezYaxo.PlatformSource = static () => Application.Platform;
            KezBaseRuntimePlatformHelper.PlatformNameSource = channel;
        }
    }
}
