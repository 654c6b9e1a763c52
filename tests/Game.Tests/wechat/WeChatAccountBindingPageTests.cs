/*
 * Follows WeChat binding from the account's side, with the real WeChat module answering and a
 * local backend behind it. One test walks through the account screens: it asks for a code, waits
 * while the status is polled, sees the account bound and then unbinds it. The other sends a code
 * request that fails and checks that the account is told and keeps no code. The backend's replies
 * must be mapped before the step that asks for them, and the engine must be stepped for answers to
 * arrive.
 */
using BravikWorld.Account;
using BravikWorld.Game.Tests.Account.Flows;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

/// <summary>The account's binding steps and binding manager against the real WeChat module and the loopback backend.</summary>
[Collection("Engine")]
public sealed class WeChatAccountBindingPageTests
{
    [Fact]
    public void The_binding_steps_show_the_modules_code_poll_until_the_backend_says_bound_and_the_account_then_unbinds()
    {
        using var rig = new AccountBindingScreens();
        var scope = rig.WeChat;
        var account = rig.Account;
        var binding = account.BindingManager;
        WeChatBindingTests.ServeQRCode(scope);
        // The first two questions from here on are answered "not bound" and the third "bound",
        // which fixes the order of answers checked below.
        WeChatBindingTests.ServeStatus(scope, boundOnRequest: 3);
        // Questions asked while the screens were being set up are counted here, so that they can
        // be left out later.
        int statusBefore = rig.StatusRequests;
        var order = new List<string>();
        var answers = new List<bool>();
        binding.OnScanQRCodeTimeLimitationDataLoaded += (_, _) => order.Add("limits");
        binding.OnQRCodeDataLoaded += (_, _) => order.Add("code");
        binding.OnQRCodeDataRequestFailed += () => order.Add("failed");
        binding.OnAccountBindingStatusUpdated += answers.Add;

        // The edit-account page's WeChat control, unbound: the desktop has no WeChat, so the request fetches a code.
        rig.TapWeChat();
        Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountBindingQRCodePage_AccountSettings), "no code page: " + string.Join(",", order));
        var page = rig.QRCodePopup();
        Assert.True(rig.StepUntil(() => page.QRCodeTexture != null), "the code never reached the page");
        // The limits have to arrive before the code, so that the number and spacing of the checks
        // are known when the code appears; "failed" must not occur.
        Assert.Equal(["limits", "code"], order);
        Assert.Equal((6, 2), (binding.BoundCheckTimes, binding.BoundCheckInterval));
        // The code was served with 120 seconds to live; the lower bound allows for up to 20
        // seconds spent on the way.
        Assert.InRange(binding.QRCodeExpireTime, 100, 120);
        var qr = scope.Requests(KezWeChatAPICalls.GetTempQRCodeAPICall).Single();
        Assert.Equal(WeChatScope.Token, qr.Headers["Authorization"]);
        var layout = page.Layout!;
        Assert.True(page.IsShowing());
        // The page must show the very texture it reports, not a copy. The served picture is 360
        // pixels on each side.
        Assert.Same(page.QRCodeTexture, layout.rawImageQRCode!.Texture);
        Assert.Equal((8 * 45, 8 * 45), (page.QRCodeTexture!.Width, page.QRCodeTexture.Height));
        Assert.True(layout.rawImageQRCode.GameObject.ActiveSelf && layout.rawImageQRCode.Enabled);
        Assert.Equal("绑定微信", layout.textTitle!.Text);
        Assert.Equal("为确保账户安全，请家长使用本人微信扫码绑定", layout.textQRCodeScanFlow!.Text);
        Assert.True(layout.textQRCodeScanFlow.GameObject.ActiveSelf);
        Assert.False(layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf);
        Assert.True(page.IsTimerRunning);

        Assert.True(rig.StepUntil(() => answers.Contains(true), 30), "the scan was never noticed: " + string.Join(",", answers));
        // Only the first three answers are compared, since one more question may already be on its
        // way when the third answer arrives.
        Assert.Equal([false, false, true], answers.Take(3));
        Assert.True(binding.IsBinding);
        Assert.IsType<KezAccountFlowStepAccountBindingSucceed_AccountSettings>(rig.Flow.CurrentStep);
        Assert.False(page.IsTimerRunning);
        var status = scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Last();
        Assert.Equal(WeChatScope.Token, status.Headers["Authorization"]);
        // Bound stops the polling and the countdown: no further question, and the code does not run out on the page.
        int afterBound = rig.StatusRequests;
        // Three questions are needed to reach "bound", and one more is tolerated. The count is
        // then frozen, and the five seconds that follow cover two polling intervals of two
        // seconds, so polling that went on would show.
        Assert.InRange(afterBound, statusBefore + 3, statusBefore + 4);
        scope.Engine.StepFor(5);
        Assert.Equal(afterBound, rig.StatusRequests);
        // The countdown was stopped by the binding, so the code must not be offered for refresh
        // even though the page is still open.
        Assert.False(page.CanRefreshQrCode);
        Assert.True(layout.textQRCodeScanFlow.GameObject.ActiveSelf);
        rig.Tap(layout.btnClose!);
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);

        // The unbinding reply is needed only from here on; the tap below opens a question, and the
        // request goes out after it is confirmed.
        scope.Server.Map(KezWeChatAPICalls.WeChatAccountUnbindingAPICall, 200, "{\"code\":0,\"message\":\"\"}");
        rig.TapWeChat(bound: true);
        // The question's layout also carries the binding popup's view of its widgets; the child answers through it.
        var question = rig.Popup("确定解绑微信吗?").Layout!;
        var asked = question.GetComponent<KezAccountUIPanelBindingPopupOrientationComponent>()!;
        Assert.Equal("确定解绑微信吗?", asked.textMessage!.Text);
        Assert.Same(question.ButtonOne.Button, asked.btnOk);
        Assert.Same(question.ButtonOne.ButtonText, asked.textOk);
        Assert.Same(question.ButtonTwo.Button, asked.btnCancel);
        Assert.True(asked.popupContainer!.ActiveInHierarchy && asked.imageHeader != null);
        rig.Tap(asked.btnOk!);
        rig.Popup("解绑成功!");
        // Single also proves that confirming once sent just one request.
        var unbind = scope.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall).Single();
        Assert.Equal(("POST", WeChatScope.Token), (unbind.Method, unbind.Headers["Authorization"]));
        Assert.False(binding.IsBinding);
        rig.AssertNoTokenLogged();
    }

    [Fact]
    public void A_failed_code_request_reaches_the_account_and_leaves_it_no_code()
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section());
        var binding = scope.Account.Account!.BindingManager;
        // The server error decides the outcome here, although the body carries code 0.
        scope.Server.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 500, "{\"code\":0}");
        int failed = 0, loaded = 0;
        binding.OnQRCodeDataRequestFailed += () => failed++;
        binding.OnQRCodeDataLoaded += (_, _) => loaded++;

        binding.RequestQRCodeFromSDK(scope.Account.Account.AccountManager.GetAccountToken());
        Assert.True(scope.StepUntil(() => failed > 0));
        // Steps on after the failure so that a second report or a late code would still be
        // counted.
        scope.Engine.StepFor(0.3);
        Assert.Equal((1, 0), (failed, loaded));
        Assert.Empty(binding.QRCodeByes);
    }
}
