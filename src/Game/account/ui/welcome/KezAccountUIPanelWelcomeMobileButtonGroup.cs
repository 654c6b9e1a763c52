/*
 * Raises an event for log in or sign up, and passes channel clicks to the base class with a
 * provider id. Initialize hides the group and runs SetupButtons, which also hides both channel
 * buttons; Enable later shows the group and the channel buttons whose ids are listed.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The phone region's welcome buttons: log in or sign up, and the channel accounts the device supports.</summary>
public sealed class KezAccountUIPanelWelcomeMobileButtonGroup : KezAccountUIPanelWelcomeButtonGroup
{
    public const string HuaweiProviderId = "Huawei";
    public const string XiaomiProviderId = "Xiaomi";

    [SerializeField] private KezAccountButton? _huaweiAccountButton;
    [SerializeField] private KezAccountButton? _xiaomiAccountButton;
    [SerializeField] private KezAccountButton? _loginSignUpButton;

    public event Action? OnBtnLoginSignUpClicked;

    public KezAccountButton? HuaweiAccountButton => _huaweiAccountButton;

    public KezAccountButton? XiaomiAccountButton => _xiaomiAccountButton;

    public KezAccountButton? LoginSignUpButton => _loginSignUpButton;

    protected override void SetupButtons()
    {
        // Hidden until Show: the click listeners are attached during setup, but the buttons' own
        // Initialize waits until their provider is known to be supported.
        _huaweiAccountButton?.GameObject.SetActive(false);
        _xiaomiAccountButton?.GameObject.SetActive(false);
        _huaweiAccountButton?.AddOnClickListener(() => BtnThirdPartyClicked(HuaweiProviderId));
        _xiaomiAccountButton?.AddOnClickListener(() => BtnThirdPartyClicked(XiaomiProviderId));
        _loginSignUpButton?.AddOnClickListener(() => OnBtnLoginSignUpClicked?.Invoke());
        _loginSignUpButton?.Initialize();
    }

    protected override void EnableThirdPartyButtonForPlatform(IReadOnlyList<string> providerIds)
    {
        foreach (string id in providerIds)
        {
            // A list holding just "Xiaomi" shows that button alone beside log in or sign up; an
            // empty list shows neither channel, and unknown ids are ignored.
            if (id == HuaweiProviderId) Show(_huaweiAccountButton);
            else if (id == XiaomiProviderId) Show(_xiaomiAccountButton);
        }
    }

    private static void Show(KezAccountButton? button)
    {
        if (button == null) return;
        button.GameObject.SetActive(true);
        button.Initialize();
    }
}
