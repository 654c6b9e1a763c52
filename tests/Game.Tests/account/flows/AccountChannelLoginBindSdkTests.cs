/*
 * Runs the login-and-bind page with the phone-login SDK switched on and a scripted plug-in in its
 * place. The constructor sets the channel name, the plug-in factory and the account data before
 * the account module starts, and Dispose puts back the static state it replaced. A tap on the page
 * calls the plug-in, which notes the call and answers through a message to the listener object.
 * After a successful check, the flow sends the plug-in's login code to the backend together with
 * the held channel login; after a refusal the page shows the plug-in's error and the backend is
 * not asked.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Platform.PhoneLogin;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The login-and-bind page where the phone-login SDK is switched on: the SDK sends the SMS code and checks it, and its
/// login code goes to the backend with the held channel login; the SDK's refusals show its own text and bare code.
/// The SDK is a scripted plug-in answering through the listener object as the real one does.
/// </summary>
public sealed class AccountChannelLoginBindSdkTests : IDisposable
{
    private const string YaxoLoginPath = "/account/yaxo-login-register-bind";
    private const string LoginData = "hw-sdk-3Lm";
    /// <summary>
    /// The factory hands out this same instance, so a test can set Refuse on it and read its Calls.
    /// </summary>
    private readonly ScriptedPlugin _plugin = new();
    private readonly ChannelAccountRig _rig;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the source that was in
    /// place before the constructor replaces it, ready for Dispose.
    /// </summary>
    private readonly Func<string> _channel = KezBaseRuntimePlatformHelper.PlatformNameSource;

    public AccountChannelLoginBindSdkTests()
    {
        _rig = new ChannelAccountRig(beforeStart: () =>
        {
            // A China channel build, where the SDK is used.
            KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Xiaomi";
            PhoneLoginPlugin.Factory = () => _plugin;
            // Has to come before the next line, which reads KezBase.Instance and needs it to
            // exist.
            KezBase.Initialize();
            var section = KezBase.Instance!.RuntimeCoreData.AccountInformationData;
            section.Enabled = true;
            section.YaxoClientId = "20481024";
        });
    }

    public void Dispose()
    {
        // The rig goes first, while the KezBase data and the plug-in factory that it was started
        // with are still in place.
        _rig.Dispose();
        KezBase.Dispose();
        KezBaseRuntimePlatformHelper.PlatformNameSource = _channel;
        PhoneLoginPlugin.Factory = static () => new UnavailablePhoneLoginPlugin();
    }

    private AccountScope Scope => _rig.Scope;

    private KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent OpenBindPage()
    {
        // Fails at once if the set-up did not switch the SDK on. Otherwise the login would take
        // the other path, and the waits below would run out without telling why.
        Assert.True(KezAccount.IsYaxoEnabled);
        // With the SDK on, the opening channel login uses this path too, so both the 4029 and the
        // later bind answer are set here.
        Scope.Backend.Answer(YaxoLoginPath, 4029);
        // The build's channel is Xiaomi while the tapped button is Huawei: the platformName in the
        // request follows the button.
        _rig.TapChannelButton("Huawei");
        _rig.SignIn("Huawei", LoginData);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepThirdPartyLoginBind));
        var page = _rig.Page<KezAccountUIPanelMobileThirdPartyLoginBind>();
        Assert.True(Scope.StepUntil(page.IsShowing));
        _rig.Screens.Step(2);
        var layout = (KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)page.OrientationComponent!;
        _rig.Type(layout.MobileNumberInputField!, "13800138000");
        _rig.Screens.Tap(layout.ToggleAgreement!);
        return layout;
    }

    [Fact]
    public void The_sdk_sends_the_code_and_its_login_code_binds_the_held_channel_login()
    {
        var layout = OpenBindPage();
        Scope.Backend.Answer(YaxoLoginPath, 0, AccountBackend.UserData("y1", phone: "13800138000", kids: [2]), "Bearer sdk-tok");

        _rig.Screens.Tap(layout.BtnSMSCode!);
        // The plug-in gets the region and the number as two arguments, 86 and 13800138000, not
        // joined with a plus sign as in the backend's own code request.
        Assert.Equal(["code 86 13800138000"], _plugin.Calls);
        _rig.Type(layout.SMSCodeInputField!, "864200");
        _rig.Screens.Tap(layout.BtnLoginSignUp!);

        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        Assert.Equal(["code 86 13800138000", "login 86 13800138000 864200"], _plugin.Calls);
        var sent = Scope.Backend.Last(YaxoLoginPath).Body;
        // This is the login code the plug-in returned for the typed SMS code 864200; the backend
        // is given the plug-in's result as proof of the check.
        Assert.Contains("\"loginCode\":\"lc-5521\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"platformName\":\"Huawei\"", sent, StringComparison.Ordinal);
        Assert.Contains(LoginData, sent, StringComparison.Ordinal);
        // Neither of the paths used without the SDK may be called, or the code would be sent or
        // checked twice.
        Assert.Empty(Scope.Backend.Requests(ChannelAccountRig.LoginPath));
        Assert.Empty(Scope.Backend.Requests(ChannelAccountRig.CodePath));
        _rig.AssertNotLogged("864200", "lc-5521", LoginData, "sdk-tok");
    }

    [Fact]
    public void The_sdks_refusals_show_its_text_and_bare_code_on_the_page()
    {
        // Refuse affects only the two validation-code calls, so the page still opens as usual.
        _plugin.Refuse = true;
        var layout = OpenBindPage();
        var error = layout.ErrorPopupComponent!;

        _rig.Screens.Tap(layout.BtnSMSCode!);
        Assert.True(Scope.StepUntil(() => error.ErrorCodeText!.GameObject.ActiveInHierarchy));
        Assert.Equal("10086", error.ErrorCodeText!.Text);
        Assert.Equal("Too many code requests", error.MessageText!.Text);

        // Waits until the first error has gone. If it were still showing, the next wait would be
        // met by the old popup and the check would read 10086 instead of 10087.
        _rig.Screens.Seconds(KezAccountUIErrorPopupComponent.ShowDuration + 0.5f);
        _rig.Type(layout.SMSCodeInputField!, "864200");
        _rig.Screens.Tap(layout.BtnLoginSignUp!);
        Assert.True(Scope.StepUntil(() => error.ErrorCodeText.GameObject.ActiveInHierarchy));
        Assert.Equal("10087", error.ErrorCodeText.Text);
        Assert.Equal("Wrong code", error.MessageText.Text);
        Assert.IsType<KezAccountFlowStepThirdPartyLoginBind>(_rig.Flow.CurrentStep);
        // The one request is the channel login from the opening: a code that the plug-in refuses
        // never gets as far as the backend.
        Assert.Single(Scope.Backend.Requests(YaxoLoginPath));
        _rig.AssertNotLogged("864200");
    }

    // Answers as the SDK does: the code is sent, and checking it gives a login code.
    private sealed class ScriptedPlugin : IPhoneLoginPlugin
    {
        /// <summary>
        /// One entry per call in the order made, as "code region number" or "login region number
        /// smsCode".
        /// </summary>
        public List<string> Calls { get; } = new();

        public bool Refuse { get; set; }

        /// <summary>
        /// Joins the JSON by hand without escaping, so the message must not contain quotes or
        /// backslashes.
        /// </summary>
        private static void Fail(string callback, int code, string message)
            => EngineMsgHandler.SendMessage(KezYaxoWrapper.ListenerObjectName, callback,
                "{\"IsBusinessError\":true,\"ErrorCode\":" + code + ",\"ErrorMessage\":\"" + message + "\"}");

        public void Initialize(string listenerCallbackConfigJson, string initializeConfigJson) { }

        public void SendValidationCodeRequest(string phoneNumber, string regionCode)
        {
            Calls.Add("code " + regionCode + " " + phoneNumber);
            if (Refuse) Fail("OnFailedToGetValidationCode", 10086, "Too many code requests");
            else EngineMsgHandler.SendMessage(KezYaxoWrapper.ListenerObjectName, "OnSucceedToGetValidationCode", "");
        }

        /// <summary>
        /// Notes the call before answering, so a refused check is recorded too. The notice fields
        /// stay empty and zero, and only LoginCode carries a value that the tests look for.
        /// </summary>
        public void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode)
        {
            Calls.Add("login " + regionCode + " " + phoneNumber + " " + smsCode);
            if (Refuse) Fail("OnFailedToLoginWithValidationCode", 10087, "Wrong code");
            else EngineMsgHandler.SendMessage(KezYaxoWrapper.ListenerObjectName, "OnSucceedToLoginWithValidationCode",
                "{\"NoticeMessage\":\"\",\"NoticeCode\":0,\"LoginCode\":\"lc-5521\"}");
        }

        /// <summary>
        /// Fixed replies for the rest of the interface: no user is logged in, the token is empty,
        /// and SetToken reports success while keeping nothing.
        /// </summary>
        public bool IsUserLoggedIn() => false;
        public string GetToken() => "";
        public bool SetToken(string token) => true;
        public void LogOut() { }
        public void SendGetMaskPhoneInfoRequest() { }
        public void SendComAuthLogInRequest() { }
    }
}
