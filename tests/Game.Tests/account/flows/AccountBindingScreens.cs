using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Platform.WeChat;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.WeChat;
using BravikWorld.WeChat;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A parent signed in by phone with the real WeChat module announcing binding, the China flow running, and the
/// account settings opened from the parent centre; pages take taps.
/// </summary>
internal sealed class AccountBindingScreens : IDisposable
{
    public const string DefaultLimits = "\"boundCheckTimes\":6,\"boundCheckInterval\":2";

    public AccountBindingScreens(IKezWeChatPluginClass? plugin = null, string sectionFields = DefaultLimits, Action? beforeAccountStarts = null)
    {
        WeChat = new WeChatScope(plugin, signIn: false, beforeAccountStarts: beforeAccountStarts);
        Screens = new AccountScreens(WeChat.Account, ownsScope: false);
        AccountSignIn.Phone(WeChat.Server, WeChat.Engine, Account, "p1", WeChatScope.Token, 1);
        AnswerRefresh();
        WeChat.ReceiveSection(WeChat.Section(sectionFields));
        Assert.Equal(KezWeChatAccountBindingManager.SocialSDKKey, Account.BindingManager.ActiveSocialSDK);
        // The announcement asks for the status once; that question is answered before the test serves its own.
        Assert.True(WeChat.StepUntil(() => StatusRequests > 0), "the announcement asked for no status");
        WeChat.Engine.StepFor(0.3);
        WeChat.Account.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(WeChat.StepUntil(() => Account.FlowManager.CurrentFlow is KezAccountFlowChina));
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        Screens.Step(3);
    }

    public WeChatScope WeChat { get; }

    public AccountScreens Screens { get; }

    public KezAccount Account => WeChat.Account.Account!;

    public KezAccountFlowBase Flow => (KezAccountFlowBase)Account.FlowManager.CurrentFlow!;

    public KezAccountUIManager Root => Account.UIManager;

    public int StatusRequests => WeChat.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Count();

    public int CodeRequests => WeChat.Requests(KezWeChatAPICalls.GetTempQRCodeAPICall).Count();

    /// <summary>
    /// The settings' edit-account button, then the edit page's WeChat control. The page leaves the control in its
    /// template's unbound state; a bound control is set so here.
    /// </summary>
    public void TapWeChat(bool bound = false)
    {
        var settings = Root.GetPanel<KezAccountUIPanelAccountSettings>()!;
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        Screens.Step(2);
        Tap(settings.Layout!.BtnEditAccount!);
        Assert.IsType<KezAccountFlowStepEditAccount>(Flow.CurrentStep);
        var edit = Root.GetPanel<KezAccountUIPanelEditAccount>()!;
        Screens.Step(2);
        var control = edit.Layout!.BtnWechat!;
        if (bound) control.ShowAbleToUnbindVisuals();
        Tap(control.Button!);
    }

    public void AnswerRefresh() => WeChat.Account.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1]));

    public bool StepUntil(Func<bool> condition, double seconds = 20) => WeChat.StepUntil(condition, seconds);

    public void Tap(Engine.Component target) => Screens.Tap(target);

    /// <summary>The message popup on screen with this message (any, when none is given), waited for and laid out.</summary>
    public KezAccountUIGenericPopup Popup(string? message = null)
    {
        KezAccountUIGenericPopup? popup = null;
        Assert.True(StepUntil(() => (popup = ShowingPopups().FirstOrDefault(p => message == null || p.Layout!.Message!.Text == message)) != null),
            "no popup saying " + message + " came up in " + Flow.CurrentStep?.GetType().Name + ": "
            + string.Join(" | ", ShowingPopups().Select(static p => p.Layout!.Message!.Text)) + "\n" + string.Join("\n", WeChat.Lines.TakeLast(6)));
        // Laid out before a finger looks for its buttons.
        Screens.Step(2);
        return popup!;
    }

    public IEnumerable<KezAccountUIGenericPopup> ShowingPopups()
        => Root.LoadedPanels.OfType<KezAccountUIGenericPopup>().Where(static p => Engine.EngineObject.IsAlive(p) && p.IsShowing()).ToList();

    /// <summary>The QR-code popup, loaded by the binding steps.</summary>
    public KezAccountUIPanelQRCodePopup QRCodePopup()
    {
        Assert.True(Root.IsLoadedPanel<KezAccountUIPanelQRCodePopup>());
        return Root.GetPanel<KezAccountUIPanelQRCodePopup>()!;
    }

    /// <summary>Fails when the parent's token shows in any log line.</summary>
    public void AssertNoTokenLogged()
    {
        string secret = WeChatScope.Token["Bearer ".Length..];
        Assert.DoesNotContain(WeChat.Lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Screens.Dispose();
        WeChat.Dispose();
    }
}
