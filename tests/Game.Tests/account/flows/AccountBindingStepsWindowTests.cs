/*
 * Runs the account binding and unbinding flow steps directly in a real Raylib window and checks
 * the popups they show by pixel count, text and layout. One test holds the whole walk: offer, QR
 * code, expired code, success, refusal and unbinding run in turn on one account, and each step is
 * stopped before the next starts. A recording social module takes WeChat's place, so binding and
 * unbinding results arrive when the test reports them.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;
using BravikWorld.Tests.WeChat;
using BravikWorld.WeChat;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>What the binding steps put in a real 1280x720 window with WeChat's own texts, on a Chinese device.</summary>
[Collection("Engine")]
public sealed class AccountBindingStepsWindowTests
{
    /// <summary>
    /// Shoot counts pixels of this colour to tell that a page's card was really drawn.
    /// </summary>
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    /// <summary>
    /// Takes two opposite corners of the local rect into world space and rebuilds a rectangle from
    /// them. Min and Max keep its width and height from going negative if the transform flips an
    /// axis, which the overlap check relies on. Assumes an unrotated element.
    /// </summary>
    private static Rect OnScreen(RectTransform rt)
    {
        var a = rt.TransformPoint(new Vector3(rt.Rect.XMin, rt.Rect.YMin, 0f));
        var b = rt.TransformPoint(new Vector3(rt.Rect.XMax, rt.Rect.YMax, 0f));
        return Rect.MinMaxRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    [SkippableFact]
    public void Each_binding_step_fills_its_page_with_the_social_apps_texts()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-binding-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // These are disposed in reverse order: the host first, then the social module, then the
        // device language.
        using (ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN"))
        using (var social = new RecordingSocialModule())
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            var window = new AccountWindow(host, 1280, 720);
            var account = window.StartAccount();
            social.Announce(KezWeChatMessages.GetDictionary());
            var binding = account.BindingManager;
            void Shoot(string page)
            {
                var shot = WindowShots.Shoot(host, 10, "account-binding-" + page);
                // A blank page fails here: the card's colour must cover more than a twentieth of
                // the shot, which is 46,080 pixels at 1280 by 720.
                Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 20, page + ": its card");
            }
            // Loaded panels can include hidden or destroyed popups, so those are filtered out and
            // the last one left is taken. Last throws when none is showing.
            KezAccountUIGenericPopup Popup() => account.UIManager.LoadedPanels.OfType<KezAccountUIGenericPopup>().Last(p => EngineObject.IsAlive(p) && p.IsShowing());

            var offer = new KezAccountFlowStepAccountBindingPage_LoggedIn();
            offer.Start();
            Shoot("offer");
            Assert.Equal("绑定微信号后，可以通过微信查看学习报告和最新内容", Popup().Layout!.Message!.Text);
            offer.Stop();

            // The code and its limits are handed to the manager before the step starts, so the
            // page has them without a server answer.
            binding.ApplyQRCodeData(120, WeChatScope.Fixture("bind_qr.png"));
            binding.ApplyScanQRCodeResultTimeLimitationData(0, 5);
            var code = new KezAccountFlowStepAccountBindingQRCodePage_AccountSettings();
            code.Start();
            Shoot("qr");
            code.Stop();
            // The same step starts again with 0 in place of 120, which brings up the expired-code
            // notice measured below.
            binding.ApplyQRCodeData(0, WeChatScope.Fixture("bind_qr.png"));
            code.Start();
            Shoot("qr-expired");
            // The success checks further down reuse this layout and caption, so they depend on the
            // same QR popup panel staying loaded from step to step.
            var layout = account.UIManager.GetPanel<KezAccountUIPanelQRCodePopup>()!.Layout!;
            var caption = layout.textSaveQRCodeAndOpenAppButton!;
            Assert.True(caption.PreferredWidth <= caption.RectTransform.Rect.Width, "the expired-code notice runs out of its button");
            code.Stop();

            var succeed = new KezAccountFlowStepAccountBindingSucceed_AccountSettings();
            succeed.Start();
            Shoot("succeed");
            // After a binding the scan steps and the save button show together, one above the other.
            Assert.True(layout.textQRCodeScanFlow!.GameObject.ActiveSelf && layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf);
            Assert.False(OnScreen(layout.textQRCodeScanFlow.RectTransform).Overlaps(OnScreen((RectTransform)layout.btnSaveQRCodeAndOpenApp.Transform)));
            Assert.Equal(42f, caption.FontSize);
            succeed.Stop();

            var request = new KezAccountFlowStepAccountBindingRequest_AccountSettings();
            request.Start();
            // Reported after Start, so that the running request step is there to receive the
            // refusal.
            social.ReportBinding(false, KezWeChatDataAccountBindingRequestProcessor.AccountAlreadyBindTextKey);
            Shoot("refused");
            request.Stop();

            var unbind = new KezAccountFlowStepAccountUnbindingRequest();
            unbind.Start();
            Shoot("unbind-ask");
            window.Tap(Popup().Layout!.ButtonOne.Button!);
            Assert.Contains(social.Heard, static h => h.StartsWith("unbind WeChat", StringComparison.Ordinal));
            // The tap has only been recorded so far; the failure popup comes from this report, and
            // Popup() is called again to find it.
            social.ReportUnbinding(false);
            Shoot("unbind-failed");
            Assert.Equal("解绑失败!", Popup().Layout!.Message!.Text);
            unbind.Stop();
        }
        // Clean-up waits until the host is disposed, because the host uses this directory for its
        // data.
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
