/*
 * Runs the binding and unbinding steps end to end: the rig opens the account settings of a
 * signed-in parent, TapWeChat starts the flow, and the tests tap the real panels while a loopback
 * server plays the backend. Server answers are mapped before the tap that triggers the request,
 * since they are consumed while the engine steps. Tests without a plugin take the QR code path;
 * those passing a RecordingWeChatPlugin marked as installed take the in-app path and deliver the
 * app's callback by hand. Most checks pair the flow's current step with what is visible on screen
 * and with the requests the server received.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.ShellData;
using BravikWorld.Tests.WeChat;
using BravikWorld.WeChat;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The social-app binding steps from the account settings a signed-in parent opened in the parent centre, against
/// the loopback backend and the real WeChat module: binding by QR code or in the app, the backend's refusals, an
/// expired code, and unbinding; the parent's token reaches no log line.
/// </summary>
[Collection("Engine")]
public sealed class AccountBindingFlowTests
{
    /// <summary>
    /// Means "binding succeeded"; the QR code path and the in-app path end on the same title.
    /// </summary>
    private const string SucceedTitle = "绑定成功";

    // Bound after the code was shown, then the succeeded page with the app's own code to keep.
    private static KezAccountUIPanelQRCodePopup BindByCode(AccountBindingScreens rig)
    {
        WeChatBindingTests.ServeQRCode(rig.WeChat);
        // With 1 the first status request already reports the account as bound; the expiry test
        // passes int.MaxValue to keep it unbound.
        WeChatBindingTests.ServeStatus(rig.WeChat, boundOnRequest: 1);
        rig.TapWeChat();
        // The code page has to be seen before success is awaited, which proves that the flow went
        // through it. The second wait gets a longer limit because success depends on status
        // polling, and it prints the last log lines if it runs out.
        Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountBindingQRCodePage_AccountSettings));
        Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountBindingSucceed_AccountSettings, 30), "never bound: " + string.Join("\n", rig.WeChat.Lines.TakeLast(6)));
        rig.Screens.Step(2);
        return rig.QRCodePopup();
    }

    /// <summary>
    /// The two cases differ in whether a picture already lies at the save path when the page opens.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_code_scanned_ends_on_the_succeeded_page_which_keeps_its_picture_once_and_closes_back_to_the_settings(bool pictureKept)
    {
        using var rig = new AccountBindingScreens();
        string path = KezAccountFlowStepAccountBindingSucceed.SavedImagePath;
        // Three bytes that no real picture would consist of, so an overwrite would show at once
        // when the file is read back.
        if (pictureKept) File.WriteAllBytes(path, [1, 2, 3]);

        var page = BindByCode(rig);

        var layout = page.Layout!;
        Assert.True(page.IsShowing());
        Assert.False(page.CanRefreshQrCode);
        Assert.Equal(SucceedTitle, layout.textTitle!.Text);
        Assert.Equal("保存二维码并启动微信", layout.textSaveQRCodeAndOpenAppButton!.Text);
        Assert.True(layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf);
        // The succeeded page shows the app's own picture in the one image and turns off the raw
        // image that belongs to the scanned code.
        Assert.True(layout.imageQRCode!.Enabled);
        Assert.False(layout.rawImageQRCode!.Enabled);
        byte[] saved = File.ReadAllBytes(path);
        // An existing file is left as it was; otherwise the file holds exactly the bytes that the
        // page offers for saving.
        if (pictureKept) Assert.Equal([1, 2, 3], saved);
        else Assert.Equal(page.GetSavingQRCodeBytes(), saved);
        // These are the first four bytes of the PNG signature, so the picture is kept in encoded
        // form and not as raw pixels.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], page.GetSavingQRCodeBytes().Take(4));

        // No storage permission here and none to ask for: the parent is told, the page stays and WeChat stays shut.
        var opened = new List<string>();
        // Listens before the tap, so a request to open the app published during it would be
        // caught.
        KezBaseEventAggregator.GetEvent<OnAccountOpenSocialAppRequested>().Subscribe(opened.Add);
        rig.Tap(layout.btnSaveQRCodeAndOpenApp);
        var denied = rig.Popup("This action requires permission to access photo");
        Assert.Equal("OK", denied.Layout!.ButtonOne.ButtonText!.Text);
        Assert.IsType<KezAccountFlowStepAccountBindingSucceed_AccountSettings>(rig.Flow.CurrentStep);
        rig.Tap(denied.Layout.ButtonOne.Button!);
        Assert.True(rig.StepUntil(() => !rig.ShowingPopups().Any()));
        Assert.True(page.IsShowing());
        Assert.Empty(opened);

        rig.Tap(layout.btnClose!);
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
        Assert.False(page.IsShowing());
        Assert.True(rig.Root.GetPanel<KezAccountUIPanelAccountSettings>()!.IsShowing());
        rig.AssertNoTokenLogged();
    }

    /// <summary>
    /// The message and its button follow the device language: the same failure is expected in
    /// English and in Chinese.
    /// </summary>
    [Theory]
    [InlineData("English", "en_US", "Something went wrong, please try again.", "Close")]
    [InlineData("ChineseSimplified", "zh_CN", "出了点问题，请重试。", "关闭")]
    public void A_failing_code_request_returns_to_the_settings_under_a_message_that_closes(string language, string locale, string message, string close)
    {
        IDisposable? device = null;
        // The language has to be set before the account starts loading its texts, so it is done in
        // the rig's callback. The variable carries the restoring object out of the lambda.
        using var rig = new AccountBindingScreens(beforeAccountStarts: () => device = ShellTestState.DeviceLanguageScope(language, locale));
        // Declared after the rig and therefore disposed first, which puts the language back before
        // the rig is torn down.
        using var restore = device;
        Assert.True(rig.StepUntil(() => KezAccount.IsLocalizationLoaded));
        // The body says code 0, yet the HTTP status 500 alone must make the request count as
        // failed.
        rig.WeChat.Server.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 500, "{\"code\":0}");

        rig.TapWeChat();

        var popup = rig.Popup(message);
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
        Assert.True(rig.Root.GetPanel<KezAccountUIPanelAccountSettings>()!.IsShowing());
        Assert.Equal(close, popup.Layout!.ButtonOne.ButtonText!.Text);
        Assert.False(popup.Layout.ButtonTwo.Button!.GameObject.ActiveSelf);
        Assert.False(FrameworkUI.KezLoadingPopup.IsShowing);
        // Checks the token on each request made, without fixing how many attempts the client
        // makes.
        Assert.All(rig.WeChat.Requests(KezWeChatAPICalls.GetTempQRCodeAPICall), static r => Assert.Equal(WeChatScope.Token, r.Headers["Authorization"]));
        rig.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(rig.StepUntil(() => !rig.ShowingPopups().Any()));
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
        rig.AssertNoTokenLogged();
    }

    /// <summary>
    /// Uses the plain account screens instead of the rig, so no module has announced binding. A
    /// published request would find nobody to answer it, and the loading popup would have nothing
    /// to end it.
    /// </summary>
    [Fact]
    public void Without_a_social_module_the_WeChat_control_says_something_went_wrong_instead_of_waiting()
    {
        using var screens = new UI.AccountScreens();
        var scope = screens.Scope;
        AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", WeChatScope.Token, 1);
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1]));
        // The phone number section brings up KezAccountFlowChina, whose edit page is used below.
        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        screens.Step(3);
        screens.Tap(screens.Root.GetPanel<KezAccountUIPanelAccountSettings>()!.Layout!.BtnEditAccount!);
        screens.Step(2);
        var heard = new List<string>();
        // Only the sdk name is recorded; the token argument is discarded.
        KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Subscribe((sdk, _) => heard.Add(sdk));

        screens.Tap(screens.Root.GetPanel<KezAccountUIPanelEditAccount>()!.Layout!.BtnWechat!.Button!);

        Assert.IsType<KezAccountFlowStepAccountSettings>(flow.CurrentStep);
        Assert.False(FrameworkUI.KezLoadingPopup.IsShowing);
        // The failure is decided before anything is published, so no binding request goes out at
        // all.
        Assert.Empty(heard);
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        Assert.True(popup.IsShowing());
        Assert.Equal("Something went wrong, please try again.", popup.Layout!.Message!.Text);
    }

    [Fact]
    public void An_expired_code_is_replaced_from_its_button_without_leaving_the_page_and_a_failed_replacement_says_so()
    {
        using var rig = new AccountBindingScreens();
        // A life of 2 seconds lets the code run out during the test, and a status that never turns
        // to bound keeps the flow on the page meanwhile.
        WeChatBindingTests.ServeQRCode(rig.WeChat, lifeSeconds: 2);
        WeChatBindingTests.ServeStatus(rig.WeChat, boundOnRequest: int.MaxValue);
        rig.TapWeChat();
        Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountBindingQRCodePage_AccountSettings));
        var page = rig.QRCodePopup();
        var layout = page.Layout!;
        // Kept to compare by reference: a refresh must leave this very step current, not lead to
        // another one.
        var step = rig.Flow.CurrentStep;

        // The button is hidden while the code is valid and appears on expiry, here as the refresh
        // button. The succeeded page uses the same button for saving the picture.
        Assert.True(rig.StepUntil(() => layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf), "the code never ran out");
        Assert.Equal("二维码已过期，\n您可以刷新二维码重新扫描，或关闭窗口", layout.textSaveQRCodeAndOpenAppButton!.Text);
        Assert.False(layout.textQRCodeScanFlow!.GameObject.ActiveSelf);
        Assert.False(page.IsTimerRunning);
        var firstTexture = page.QRCodeTexture;

        // The backend fails the first new code: a message over the page, which stays as it was.
        rig.WeChat.Server.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 500, "{\"code\":0}");
        rig.Screens.Step(2);
        rig.Tap(layout.btnSaveQRCodeAndOpenApp!);
        var popup = rig.Popup("Something went wrong, please try again.");
        Assert.Same(step, rig.Flow.CurrentStep);
        Assert.True(page.IsShowing());
        // The first code accounts for one request, so more than one proves that the failed refresh
        // did reach the backend.
        Assert.True(rig.CodeRequests > 1);
        rig.Tap(popup.Layout!.ButtonOne.Button!);
        Assert.True(rig.StepUntil(() => !rig.ShowingPopups().Any()));

        WeChatBindingTests.ServeQRCode(rig.WeChat);
        // Both counters are read after the failed refresh, so the differences below belong to the
        // successful one alone.
        int statusBefore = rig.StatusRequests;
        int codesBefore = rig.CodeRequests;
        rig.Tap(layout.btnSaveQRCodeAndOpenApp!);
        // Waits for both signs of a new code: another texture and the button hidden again.
        Assert.True(rig.StepUntil(() => page.QRCodeTexture != firstTexture && !layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf));
        Assert.Equal(codesBefore + 1, rig.CodeRequests);
        Assert.Same(step, rig.Flow.CurrentStep);
        Assert.True(layout.textQRCodeScanFlow.GameObject.ActiveSelf);
        Assert.True(page.IsTimerRunning);
        // A range is used because the remaining time is already counting down when it is read.
        Assert.InRange(rig.Account.BindingManager.QRCodeExpireTime, 100, 120);
        // Polling starts again on the new code.
        Assert.True(rig.StepUntil(() => rig.StatusRequests > statusBefore, 30));

        rig.Tap(layout.btnClose!);
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
        // Closing the page has to stop its countdown as well, not just hide it.
        Assert.False(page.IsTimerRunning);
        rig.AssertNoTokenLogged();
    }

    /// <summary>
    /// Columns are the backend's reply, the refusal shown (null when bound) and the step reached.
    /// Code 4033 has a text of its own, telling the parent that this WeChat is bound to another
    /// account; code 1 gets the general "binding failed" text.
    /// </summary>
    public static TheoryData<string, string?, Type> AppReplies => new()
    {
        // Bound in the app: the common succeeded step, which is the sign-up chain's and closes to the landing step.
        { "{\"code\":0,\"message\":\"\"}", null, typeof(KezAccountFlowStepAccountBindingSucceed_SignUp) },
        { "{\"code\":4033,\"message\":\"bound elsewhere\"}", "您的微信已绑定其他账号，\n请先解绑后重试。", typeof(KezAccountFlowStepAccountSettings) },
        { "{\"code\":1,\"message\":\"no\"}", "绑定失败!", typeof(KezAccountFlowStepAccountSettings) },
    };

    [Theory]
    [MemberData(nameof(AppReplies))]
    public void Binding_in_the_installed_app_shows_the_backends_answer(string reply, string? refusal, Type next)
    {
        // An installed app makes the flow ask the plugin for a login instead of showing a QR code.
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var rig = new AccountBindingScreens(plugin);
        rig.WeChat.Server.Map(KezWeChatAPICalls.WeChatAccountBindingAPICall, 200, reply);

        rig.TapWeChat();
        Assert.Equal("AuthLogin", plugin.Actions.Last());
        Assert.True(FrameworkUI.KezLoadingPopup.IsShowing);
        // Plays the app's answer. The module then sends its binding request, and the mapped reply
        // decides which branch below applies.
        rig.WeChat.PluginCallback("OnAuthLoginAcceptedCallback", "code-from-wechat");

        if (refusal != null)
        {
            var popup = rig.Popup(refusal);
            // A refusal holds the flow on the request step until its message is confirmed; only
            // the tap below leads back to the settings.
            Assert.IsType<KezAccountFlowStepAccountBindingRequest_AccountSettings>(rig.Flow.CurrentStep);
            Assert.Equal("确定", popup.Layout!.ButtonOne.ButtonText!.Text);
            Assert.False(rig.Account.BindingManager.IsBinding);
            rig.Tap(popup.Layout.ButtonOne.Button!);
            // A popup that is hidden and one that is destroyed both count as closed.
            Assert.False(popup.IsShowing() && EngineObject.IsAlive(popup));
        }
        else
        {
            Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountBindingSucceed));
            Assert.True(rig.Account.BindingManager.IsBinding);
            var page = rig.QRCodePopup();
            Assert.Equal(SucceedTitle, page.Layout!.textTitle!.Text);
            rig.Screens.Step(2);
            rig.Tap(page.Layout.btnClose!);
            // Closing the sign-up chain's succeeded page leads to the landing step, and the
            // account module leaves the screen with it.
            Assert.IsType<KezAccountFlowStepLandingPage>(rig.Flow.CurrentStep);
            Assert.False(KezAccount.IsOnScreen);
        }
        // In the bound case the succeeded page has already been closed, so the landing step is
        // expected here and the row's own type does not apply.
        Assert.IsType(refusal == null ? typeof(KezAccountFlowStepLandingPage) : next, rig.Flow.CurrentStep);
        Assert.False(FrameworkUI.KezLoadingPopup.IsShowing);
        // Single also proves that one acceptance in the app sends exactly one binding request.
        Assert.Equal(WeChatScope.Token, rig.WeChat.Requests(KezWeChatAPICalls.WeChatAccountBindingAPICall).Single().Headers["Authorization"]);
        rig.AssertNoTokenLogged();
    }

    [Fact]
    public void Binding_cancelled_in_the_app_returns_to_the_settings_without_asking_the_backend()
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var rig = new AccountBindingScreens(plugin);

        rig.TapWeChat();
        rig.WeChat.PluginCallback("OnAuthLoginCancelledCallback");

        Assert.True(rig.StepUntil(() => rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        Assert.False(FrameworkUI.KezLoadingPopup.IsShowing);
        // Gives a request that was wrongly sent time to reach the server; checking at once could
        // miss it.
        rig.WeChat.Engine.StepFor(0.3);
        Assert.Empty(rig.WeChat.Requests(KezWeChatAPICalls.WeChatAccountBindingAPICall));
    }

    /// <summary>
    /// Taps one button of the offer per case: the first binds, the second skips.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_binding_offer_to_a_signed_in_parent_binds_or_skips_back_to_the_settings(bool bind)
    {
        using var rig = new AccountBindingScreens();
        // Remembers how many events came before the offer, so the last check looks only at those
        // raised since.
        var analytics = rig.WeChat.Account.AnalyticsEvents.Count();
        // The offer is entered directly, without playing the steps that would lead to it.
        rig.Flow.MoveToStep(rig.Flow.GetStep<KezAccountFlowStepAccountBindingPage_LoggedIn>()!);
        var offer = rig.Popup("绑定微信号后，可以通过微信查看学习报告和最新内容");
        Assert.Equal(("绑定微信", "跳过"), (offer.Layout!.ButtonOne.ButtonText!.Text, offer.Layout.ButtonTwo.ButtonText!.Text));

        rig.Tap((bind ? offer.Layout.ButtonOne : offer.Layout.ButtonTwo).Button!);

        // Checked right after the tap with no engine step between, so when binding the request
        // step is still current.
        Assert.IsType(bind ? typeof(KezAccountFlowStepAccountBindingRequest_LoggedIn) : typeof(KezAccountFlowStepAccountSettings), rig.Flow.CurrentStep);
        Assert.False(EngineObject.IsAlive(offer) && offer.IsShowing());
        Assert.Contains(bind ? "Account_Binding_Button_Tap" : KezAccountFlowStepAccountBindingPage.SkippedEvent, rig.WeChat.Account.AnalyticsEvents.Skip(analytics));
    }

    /// <summary>
    /// Only a reply with code 0 unbinds. A refusal and a body that is not JSON end in the same
    /// failure message and leave the account bound; cancelling sends nothing and shows no result.
    /// </summary>
    [Theory]
    [InlineData("ok", "{\"code\":0,\"message\":\"\"}", "解绑成功!", false)]
    [InlineData("ok", "{\"code\":1,\"message\":\"no\"}", "解绑失败!", true)]
    [InlineData("ok", "not json", "解绑失败!", true)]
    [InlineData("cancel", null, null, true)]
    public void Unbinding_asks_first_sends_the_token_and_tells_how_it_went(string answer, string? reply, string? told, bool stillBound)
    {
        using var rig = new AccountBindingScreens();
        // Marks the account as bound on the client, so that the WeChat control leads to unbinding
        // instead of binding.
        rig.Account.BindingManager.UpdateAccountBindingStatus(true);
        var settings = rig.Flow.CurrentStep;
        if (reply != null) rig.WeChat.Server.Map(KezWeChatAPICalls.WeChatAccountUnbindingAPICall, 200, reply);

        rig.TapWeChat(bound: true);
        var ask = rig.Popup("确定解绑微信吗?");
        Assert.Equal(("确定", "取消"), (ask.Layout!.ButtonOne.ButtonText!.Text, ask.Layout.ButtonTwo.ButtonText!.Text));
        Assert.False(ask.Layout.Title!.GameObject.ActiveSelf);
        rig.WeChat.Engine.StepFor(0.3);
        // Nothing may be sent while the question is still open; the request has to wait for the
        // confirming button.
        Assert.Empty(rig.WeChat.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall));

        rig.Tap((answer == "ok" ? ask.Layout.ButtonOne : ask.Layout.ButtonTwo).Button!);
        if (told != null)
        {
            var result = rig.Popup(told);
            Assert.False(EngineObject.IsAlive(ask) && ask.IsShowing());
            // The flow stays on the unbinding step until the result is acknowledged, whether it
            // succeeded or failed.
            Assert.IsType<KezAccountFlowStepAccountUnbindingRequest>(rig.Flow.CurrentStep);
            Assert.Equal("知道了", result.Layout!.ButtonOne.ButtonText!.Text);
            var sent = rig.WeChat.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall).Single();
            Assert.Equal(("POST", WeChatScope.Token), (sent.Method, sent.Headers["Authorization"]));
            rig.Tap(result.Layout.ButtonOne.Button!);
        }
        else
        {
            // Leaves time for a stray request before checking that cancelling sent none.
            rig.WeChat.Engine.StepFor(0.3);
            Assert.Empty(rig.WeChat.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall));
        }

        // Back on the settings by type: the edit-account step that led to the unbinding stays the previous one.
        Assert.Same(settings, rig.Flow.CurrentStep);
        Assert.IsType<KezAccountFlowStepEditAccount>(rig.Flow.PreviousStep);
        Assert.False(rig.ShowingPopups().Any());
        Assert.False(FrameworkUI.KezLoadingPopup.IsShowing);
        // The local flag changes only after the backend has agreed, so it is still set after a
        // failure or a cancel.
        Assert.Equal(stillBound, rig.Account.BindingManager.IsBinding);
        rig.AssertNoTokenLogged();
    }
}
