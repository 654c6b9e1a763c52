using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One of the welcome page's two button sets (e-mail or phone); hidden until the login type picks it.</summary>
public abstract class KezAccountUIPanelWelcomeButtonGroup : Behaviour
{
    public event Action<string>? OnBtnThirdPartyClicked;

    public void Initialize()
    {
        GameObject.SetActive(false);
        SetupButtons();
    }

    public void Enable(IReadOnlyList<string> providerIds)
    {
        GameObject.SetActive(true);
        EnableThirdPartyButtonForPlatform(providerIds);
    }

    public void BtnThirdPartyClicked(string providerId) => OnBtnThirdPartyClicked?.Invoke(providerId);

    protected abstract void SetupButtons();

    protected virtual void EnableThirdPartyButtonForPlatform(IReadOnlyList<string> providerIds)
    {
    }
}
