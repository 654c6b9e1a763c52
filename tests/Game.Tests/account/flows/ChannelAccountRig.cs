using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The account module on a channel build that offers the Huawei and Xiaomi accounts: both device modules are stand-ins
/// whose sign-in answers the test gives, the backend is the loopback one, and the pages take taps and typing.
/// </summary>
internal sealed class ChannelAccountRig : IDisposable
{
    public const string LoginPath = "/account/mobile-login-register-bind";
    public const string BindPath = "/account/bind";
    public const string UnbindPath = "/account/unbind";
    public const string CodePath = "/code/send";

    private readonly IDisposable? _language;

    /// <summary>The device language is set before the module starts when one is given (with its locale).</summary>
    /// <summary>Providers defaults to both; a channel build offers one, and the edit-account page shows only the first.</summary>
    public ChannelAccountRig(string language = "", string locale = "", Action? beforeStart = null, string[]? providers = null)
    {
        KezAccountMessages.ResetForTests();
        Screens = new AccountScreens(start: false);
        if (language.Length > 0) _language = ShellTestState.DeviceLanguageScope(language, locale);
        string[] offered = providers ?? ["Huawei", "Xiaomi"];
        KezAccountThirdPartyAccountServicesManager.SupportedIdsSource = () => offered;
        KezBaseHuaweiProxyManager.Instance.Initialize([Huawei]);
        Huawei.ReportInitialized(true);
        KezBaseXiaomiProxyManager.Instance.Initialize([Xiaomi]);
        Xiaomi.Report(true, "");
        beforeStart?.Invoke();
        Screens.Scope.StartAccount();
        if (language.Length > 0) Assert.True(Screens.StepUntil(static () => KezAccount.IsLocalizationLoaded));
    }

    public AccountScreens Screens { get; }

    public AccountScope Scope => Screens.Scope;

    public List<string> Journal { get; } = new();

    public FakeHuaweiProxy Huawei => _huawei ??= new FakeHuaweiProxy(Journal);

    public FakeXiaomiProxy Xiaomi => _xiaomi ??= new FakeXiaomiProxy(Journal);

    public KezAccountFlow Flow => Scope.Account!.FlowManager.CurrentFlow!;

    private FakeHuaweiProxy? _huawei;
    private FakeXiaomiProxy? _xiaomi;

    /// <summary>The provider's sign-in ends: with login data, or failed (no data).</summary>
    public void SignIn(string provider, string? loginData)
    {
        if (provider == "Huawei") Huawei.ReportSignIn(loginData ?? "60055", loginData != null);
        else Xiaomi.ReportSignIn(loginData ?? "70003", loginData != null);
        Screens.Step(2);
    }

    /// <summary>The China flow, opened from the parent centre's account tile, on its welcome page.</summary>
    public KezAccountUIPanelWelcome OpenChinaWelcome()
    {
        Scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepWelcome>(Flow.CurrentStep);
        Screens.Step(2);
        return Page<KezAccountUIPanelWelcome>();
    }

    /// <summary>From the welcome page's channel button to the provider's sign-in being asked for.</summary>
    public void TapChannelButton(string provider)
    {
        var welcome = OpenChinaWelcome();
        var group = welcome.AccountWelcomeUiButtons!.MobileButtonGroup!;
        var button = provider == "Huawei" ? group.HuaweiAccountButton! : group.XiaomiAccountButton!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        Journal.Clear();
        Screens.Tap(button);
        Assert.IsType<KezAccountFlowStepThirdPartyAccountLogin>(Flow.CurrentStep);
        Assert.Contains("sign in", Journal);
    }

    /// <summary>A signed-in phone parent with the account settings open from the parent centre.</summary>
    public void OpenSignedInSettings(string bound = "")
    {
        AccountSignIn.Phone(Scope.Server, Scope.Engine, Scope.Account!, "p1", "Bearer parent-7", 1);
        Scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("p1", phone: "13800000000", kids: [1], bound: bound));
        Scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        Screens.Step(2);
    }

    /// <summary>From the account settings to the edit-account page, then a tap on the provider's bind or unbind button.</summary>
    public T StartFromEditAccount<T>(string provider) where T : KezAccountFlowStep
    {
        var settings = Page<KezAccountUIPanelAccountSettings>();
        Screens.Tap(settings.Layout!.BtnEditAccount!);
        Assert.True(Screens.StepUntil(() => Flow.CurrentStep is KezAccountFlowStepEditAccount));
        var edit = Page<KezAccountUIPanelEditAccount>();
        Assert.True(Screens.StepUntil(edit.IsShowing));
        Screens.Step(3);
        var layout = (KezAccountUIPanelEditAccountOrientationComponent)edit.OrientationUiComponent!;
        var button = (provider == "Huawei" ? layout.BtnHuawei : layout.BtnXiaomi)!.Button!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        Journal.Clear();
        // The step the tap starts: with a kept connection its request may be answered, and the step over, before the
        // tap's last frame ends, so its end counts as well as its being the current step.
        var expected = Assert.IsType<T>(Flow.GetStep<T>());
        bool over = false;
        Action<int> onOver = _ => over = true;
        expected.OnComplete += onOver;
        Screens.Tap(button);
        expected.OnComplete -= onOver;
        Assert.True(over || ReferenceEquals(Flow.CurrentStep, expected), $"the tap did not start {typeof(T).Name}: {Flow.CurrentStep?.GetType().Name}");
        Screens.Step(2);
        return expected;
    }

    public T Page<T>() where T : KezAccountUIPanel
    {
        var root = KezAccountUIManager.Instance!;
        Assert.True(root.IsLoadedPanel<T>());
        return root.GetPanel<T>()!;
    }

    /// <summary>The generic popup on screen now, laid out.</summary>
    public KezAccountUIGenericPopup Popup()
    {
        KezAccountUIGenericPopup? popup = null;
        Assert.True(Screens.StepUntil(() => (popup = KezAccountUIManager.Instance!.GetComponentsInChildren<KezAccountUIGenericPopup>().LastOrDefault(p => p.IsShowing())) != null));
        Screens.Step(2);
        return popup!;
    }

    public void Type(InputField field, string text)
    {
        Screens.Tap(field);
        Screens.Step(2);
        InputSimulator.Type(text);
        Screens.Step();
        InputSimulator.PressKey(KeyCode.Return);
        Screens.Step();
        InputSimulator.ReleaseKey(KeyCode.Return);
        Screens.Step(2);
    }

    /// <summary>No log line carries any of these secrets.</summary>
    public void AssertNotLogged(params string[] secrets)
    {
        foreach (string secret in secrets)
            Assert.DoesNotContain(Scope.Lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _language?.Dispose();
        Screens.Dispose();
        KezParentsLockManager.ResetForTests();
        KezAccountMessages.ResetForTests();
    }
}
