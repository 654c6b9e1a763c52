using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The phone region's welcome buttons: log in or sign up, and the channel accounts the device supports.</summary>
public sealed class KezAccountUIPanelWelcomeMobileButtonGroup : KezAccountUIPanelWelcomeButtonGroup
{
    public const string HuaweiProviderId = "Huawei";
    public const string XiaomiProviderId = "Xiaomi";

    [SerializeField] private Button? _huaweiAccountButton;
    [SerializeField] private Button? _xiaomiAccountButton;
    [SerializeField] private Button? _loginSignUpButton;

    public event Action? OnBtnLoginSignUpClicked;

    public Button? HuaweiAccountButton => _huaweiAccountButton;

    public Button? XiaomiAccountButton => _xiaomiAccountButton;

    public Button? LoginSignUpButton => _loginSignUpButton;

    protected override void SetupButtons()
    {
        _huaweiAccountButton?.GameObject.SetActive(false);
        _xiaomiAccountButton?.GameObject.SetActive(false);
        _huaweiAccountButton?.OnClick.AddListener(() => BtnThirdPartyClicked(HuaweiProviderId));
        _xiaomiAccountButton?.OnClick.AddListener(() => BtnThirdPartyClicked(XiaomiProviderId));
        _loginSignUpButton?.OnClick.AddListener(() => OnBtnLoginSignUpClicked?.Invoke());
    }

    protected override void EnableThirdPartyButtonForPlatform(IReadOnlyList<string> providerIds)
    {
        foreach (string id in providerIds)
        {
            if (id == HuaweiProviderId) _huaweiAccountButton?.GameObject.SetActive(true);
            else if (id == XiaomiProviderId) _xiaomiAccountButton?.GameObject.SetActive(true);
        }
    }
}
