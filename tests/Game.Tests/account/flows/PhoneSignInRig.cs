using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Platform.PhoneLogin;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The account screens against the loopback backend for the phone sign-in flows, optionally with the phone-login SDK
/// enabled through a scripted plug-in; opened as the parent centre's account tile does, then tapped and typed into.
/// </summary>
internal sealed class PhoneSignInRig : IDisposable
{
    private readonly Func<string> _channel = KezBaseRuntimePlatformHelper.PlatformNameSource;
    private bool _usesBase;

    public PhoneSignInRig() => Screens = new AccountScreens(start: false);

    public AccountScreens Screens { get; }

    public AccountScope Scope => Screens.Scope;

    public IEnumerable<string> Lines => Scope.Lines;

    public KezAccountFlow Flow => Scope.Account!.FlowManager.CurrentFlow!;

    /// <summary>Enables the phone-login SDK (and carrier one-click login) with this plug-in, before the module starts.</summary>
    public void UseSdk(ScriptedPhoneLoginPlugin plugin)
    {
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Xiaomi";
        PhoneLoginPlugin.Factory = () => plugin;
        KezBase.Initialize();
        _usesBase = true;
        var section = KezBase.Instance!.RuntimeCoreData.AccountInformationData;
        section.Enabled = true;
        section.YaxoClientId = "20481024";
        section.EnableYaxoOneClickLogin = true;
    }

    /// <summary>Starts the module and lets the backend's account section arrive with this login type and these extra fields.</summary>
    public void Start(LoginTypes loginType, string extraFields = "", string terms = "https://terms.example.test/tos")
    {
        Scope.StartAccount();
        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(
            "{\"loginType\":" + (int)loginType + ",\"urlTermsOfService\":\"" + terms + "\"" + extraFields + "}");
        Type expected = loginType == LoginTypes.PhoneNumber ? typeof(KezAccountFlowChina) : typeof(KezAccountFlowGlobal);
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow?.GetType() == expected));
    }

    /// <summary>The parent centre's account tile: it asks for the module behind its own gate, so without a second one.</summary>
    public void OpenFromParentCentre(bool skipWelcomeChina = false, bool micro = false, bool oneClickMicro = false)
    {
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, skipWelcomeChina, false, micro, oneClickMicro);
        Step(2);
    }

    public T Page<T>() where T : KezAccountUIPanel
    {
        var root = KezAccountUIManager.Instance!;
        Assert.True(root.IsLoadedPanel<T>(), typeof(T).Name + " is not loaded");
        return root.GetPanel<T>()!;
    }

    public void Tap(Component target) => Screens.Tap(target);

    public void Step(int frames = 1) => Screens.Step(frames);

    public void Seconds(float seconds) => Screens.Seconds(seconds);

    public bool StepUntil(Func<bool> condition, double seconds = 20) => Screens.StepUntil(condition, seconds);

    /// <summary>Taps a text field, deletes what it holds, types the text and ends the edit with Enter.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        Step(2);
        Press(KeyCode.End);
        for (int i = field.Text.Length; i > 0; i--) Press(KeyCode.Backspace);
        InputSimulator.Type(text);
        Step();
        Press(KeyCode.Return);
        Step();
    }

    public void Press(KeyCode key)
    {
        InputSimulator.PressKey(key);
        Step();
        InputSimulator.ReleaseKey(key);
        Step();
    }

    /// <summary>A tap on one of a link text's links.</summary>
    public void TapLink(FrameworkUI.UIClickableText text, string name)
    {
        Assert.True(StepUntil(() => text.HrefInfos.Count > 0, 2));
        var link = text.HrefInfos.First(l => l.name == name);
        var centre = link.boxes[0].Center;
        InputSimulator.SetTouch(0, RectTransformUtility.LocalToScreenPoint((RectTransform)text.Transform, centre));
        Step();
        InputSimulator.LiftTouch(0);
        Step();
    }

    /// <summary>A tap on the agreement popup's agree (right) or cancel (left) button.</summary>
    public void TapPopupButton(bool agree)
    {
        Assert.True(StepUntil(static () => FrameworkUI.KezGenericPopupManager.CurrentView is { } view && view.GameObject.ActiveInHierarchy));
        Step(2);
        var view = FrameworkUI.KezGenericPopupManager.CurrentView!;
        Tap((agree ? view.RightButton : view.LeftButton)!);
        Step(2);
    }

    /// <summary>No log line carries any of these texts.</summary>
    public void AssertNotLogged(params string[] secrets)
    {
        foreach (string secret in secrets)
            Assert.DoesNotContain(Lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Screens.Dispose();
        PhoneLoginPlugin.Factory = static () => new UnavailablePhoneLoginPlugin();
        KezBaseRuntimePlatformHelper.PlatformNameSource = _channel;
        if (_usesBase) KezBase.Dispose();
    }
}
