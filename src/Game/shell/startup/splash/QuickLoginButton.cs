using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Shell;

/// <summary>
/// The splash's quick-login button: shown only while logged out; it opens the account screens once per
/// <see cref="Initialize"/> behind the parents' gate, and clicks the start button when the account screens close.
/// </summary>
public sealed class QuickLoginButton : Behaviour
{
    public const string AccessPoint = "rapidEnrollment";
    public const string AccountModuleKey = "KezAccount";

    [SerializeField] private SplashScreenButton? _screenButton;
    [SerializeField] private SvgRenderer[] _screenButtonSVG = Array.Empty<SvgRenderer>();
    [SerializeField] private Behaviour? _skipButton;

    private bool _canClick;
    private bool _isLogin;
    private bool _listening;

    public bool CanClick => _canClick;

    public SplashScreenButton? ScreenButton { get => _screenButton; set => _screenButton = value; }

    public void Initialize()
    {
        _isLogin = KezBaseAccountProxyManager.Instance.IsUserLoggedIn();
        foreach (var svg in _screenButtonSVG)
            if (EngineObject.IsAlive(svg)) svg.Enabled = _isLogin;
        GameObject.SetActive(!_isLogin);
        if (EngineObject.IsAlive(_skipButton)) _skipButton!.Enabled = !_isLogin;
        _canClick = true;
        UpdateListening();
    }

    public void Click()
    {
        if (RemoteGameStateManager.Instance.UseNativeUI)
        {
            AnalHelper.Log("EnterButtonClick", AnalParam.ButtonName.ToString(), AccessPoint, AnalyticsType.All);
            // Carrier one-click login needs a phone network; the desktop build never offers it.
            const bool oneClick = false;
            AnalHelper.Log("rapidAccountLogin_Show", AnalParam.LoginType.ToString(), oneClick ? "OneClick" : "Normal", AnalyticsType.All);
        }
        if (!_canClick) return;
        _canClick = false;
        // The account screens open with their own gate switched off, so the adult passes the gate here first.
        KezParentsLockManager.Show(passed =>
        {
            if (passed) KezAccount.OpenAccountModule(AccessPoint, false, false, true, true, false, false);
        }, AccessPoint);
    }

    protected override void OnEnable() => UpdateListening();

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void UpdateListening()
    {
        if (!IsActiveAndEnabled || _isLogin || _listening) return;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleModuleOnScreen);
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening) return;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Unsubscribe(HandleModuleOnScreen);
        _listening = false;
    }

    private void HandleModuleOnScreen(string moduleKey, bool isOnScreen)
    {
        if (moduleKey != AccountModuleKey || isOnScreen) return;
        GameObject.SetActive(false);
        StopListening();
        if (EngineObject.IsAlive(_screenButton)) _screenButton!.DoClick();
        if (KezBaseAccountProxyManager.Instance.IsUserLoggedIn()) AnalHelper.Log("rapidAccountLogin_Success", new Dictionary<string, object?>(), AnalyticsType.All);
    }
}
