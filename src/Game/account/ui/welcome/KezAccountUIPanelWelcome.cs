/*
 * Builds the first account screen from an object already assigned or from the configured template,
 * and exposes its buttons for others to subscribe to. Initialize comes first, since it finds the
 * standard buttons and, in an instantiated template, the custom ones. ConfigureForLoginType then
 * shows the matching standard group and picks the custom buttons for that login type.
 * SetupCustomButtons repeats the collection and the picking with the login type and provider ids
 * remembered from the last pick.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// The first account screen: its body is the welcome template of the configuration, holding the standard buttons, an
/// application's own custom buttons, or both. It only raises events; the welcome step handles them.
/// </summary>
public sealed class KezAccountUIPanelWelcome : KezAccountUIPanel
{
    public static readonly string className = "KezAccountUIPanelWelcome";

    private const string NotFoundSuffix = " was not find or implemented in custom welcome page UI";

    [SerializeField] private GameObject? _welcomeUIObject;
    private KezAccountWelcomeUIConfig? _welcomeUiConfig;
    /// <summary>
    /// True only after this panel has instantiated the configured template; a body assigned
    /// beforehand leaves it false, and CollectCustomButtons then skips that body.
    /// </summary>
    private bool _instantiatedFromConfig;
    private LoginTypes _loginType;
    private List<string> _supportedThirdPartyLoginProviders = new();

    public event Action? OnInitialized;

    public event Action? OnCustomButtonSetup;

    /// <summary>
    /// Set just before OnInitialized is raised, so a late subscriber can check this instead of
    /// waiting for an event that has passed.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public GameObject? WelcomeUIObject => _welcomeUIObject;

    public KezAccountWelcomeUIButtons? AccountWelcomeUiButtons { get; private set; }

    public KezAccountWelcomePageCustomButton[]? CustomAccountButtons { get; private set; }

    public KezAccountWelcomePageCustomSkipButton? CustomSkipButton { get; private set; }

    public KezAccountWelcomePageCustomLoginButton? CustomLoginButton { get; private set; }

    public KezAccountWelcomePageCustomSignUpButton? CustomSignUpButton { get; private set; }

    public KezAccountWelcomePageCustomLoginSignUpButton? CustomLoginSignUpButton { get; private set; }

    public KezAccountWelcomePageCustomHuaweiButton? CustomHuaweiButton { get; private set; }

    public KezAccountWelcomePageCustomXiaomiButton? CustomXiaomiButton { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        _welcomeUiConfig = KezAccountWelcomeUIConfig.LoadConfigSetup();
        // An object already assigned wins over the template, which also keeps a second call from
        // instantiating it again.
        if (_welcomeUiConfig?.WelcomeUITemplate != null && _welcomeUIObject == null) InstantiateWelcomeTemplate(_welcomeUiConfig.WelcomeUITemplate);
        AccountWelcomeUiButtons = _welcomeUIObject?.GetComponentInChildren<KezAccountWelcomeUIButtons>(includeInactive: true);
        AccountWelcomeUiButtons?.Initialize(_welcomeUiConfig?.btnSkipDefaultColor ?? new Color32(255, 255, 255, 255),
            _welcomeUiConfig?.btnSkipPressedColor ?? new Color32(255, 255, 255, 255));
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    public void ConfigureForLoginType(LoginTypes loginType, IReadOnlyList<string> supportedProviderIds)
    {
        AccountWelcomeUiButtons?.ConfigureButtonsBaseOnLoginType(loginType, supportedProviderIds);
        // With no custom buttons the picking is skipped, which avoids a not-found log line for
        // each role; the login type is then not remembered either.
        if (CustomAccountButtons is { Length: > 0 }) ConfigureCustomButtonsBaseOnLoginType(loginType, supportedProviderIds);
    }

    public void SetupCustomButtons()
    {
        CollectCustomButtons();
        ConfigureCustomButtonsBaseOnLoginType(_loginType, _supportedThirdPartyLoginProviders);
        OnCustomButtonSetup?.Invoke();
    }

    public T? GetCustomButton<T>() where T : KezAccountWelcomePageCustomButton
        => CustomAccountButtons?.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Destroys the body even when it was assigned rather than instantiated here.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_welcomeUIObject != null) Destroy(_welcomeUIObject);
    }

    private void InstantiateWelcomeTemplate(Template template)
    {
        var welcome = template.Instantiate(Transform);
        var camera = KezAccountUIManager.Instance?.UICamera;
        foreach (var canvas in welcome.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
            // Puts the canvas one unit inside the far clip plane, for example at 999 for a far
            // plane of 1000, so it lies behind nearer content without being clipped.
            if (camera != null) canvas.PlaneDistance = camera.FarClipPlane - 1f;
        }
        // This field and the flag must be set before CollectCustomButtons runs, as it returns
        // early without them.
        _welcomeUIObject = welcome;
        _instantiatedFromConfig = true;
        TrackAccountButtons(welcome);
        CollectCustomButtons();
        welcome.SetActive(true);
    }

    private void CollectCustomButtons()
    {
        if (!_instantiatedFromConfig || _welcomeUIObject == null) return;
        CustomAccountButtons = _welcomeUIObject.GetComponentsInChildren<KezAccountWelcomePageCustomButton>(includeInactive: true);
    }

    private void ConfigureCustomButtonsBaseOnLoginType(LoginTypes loginType, IReadOnlyList<string> providerIds)
    {
        _loginType = loginType;
        _supportedThirdPartyLoginProviders = providerIds.ToList();
        CustomSkipButton = Pick<KezAccountWelcomePageCustomSkipButton>();
        // Cleared first so that a change of login type leaves no button of the previous type
        // exposed; going from phone to e-mail, for example, ends with CustomLoginSignUpButton
        // null.
        CustomLoginButton = null;
        CustomSignUpButton = null;
        CustomLoginSignUpButton = null;
        CustomHuaweiButton = null;
        CustomXiaomiButton = null;
        if (loginType == LoginTypes.Email)
        {
            CustomLoginButton = Pick<KezAccountWelcomePageCustomLoginButton>();
            CustomSignUpButton = Pick<KezAccountWelcomePageCustomSignUpButton>();
            return;
        }
        CustomLoginSignUpButton = Pick<KezAccountWelcomePageCustomLoginSignUpButton>();
        foreach (string id in _supportedThirdPartyLoginProviders)
        {
            // Ids match by exact text and unknown ones are ignored: a list holding just "Huawei"
            // leaves CustomXiaomiButton null.
            if (id == KezAccountUIPanelWelcomeMobileButtonGroup.HuaweiProviderId) CustomHuaweiButton = Pick<KezAccountWelcomePageCustomHuaweiButton>();
            else if (id == KezAccountUIPanelWelcomeMobileButtonGroup.XiaomiProviderId) CustomXiaomiButton = Pick<KezAccountWelcomePageCustomXiaomiButton>();
        }
    }

    /// <summary>
    /// Takes the first button of the role and initializes it, which marks it ShouldBeVisible if it
    /// has a Button component; the sample template hides the unmarked ones. A missing role is
    /// logged and gives null, so a template may leave roles out.
    /// </summary>
    private T? Pick<T>() where T : KezAccountWelcomePageCustomButton
    {
        var button = GetCustomButton<T>();
        if (button == null)
        {
            KezAccountLogger.Log(className, typeof(T).Name + NotFoundSuffix);
            return null;
        }
        button.Initialize();
        return button;
    }
}
