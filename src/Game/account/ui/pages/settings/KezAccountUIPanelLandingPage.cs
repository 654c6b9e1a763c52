/*
 * Offers a single button that raises OnBtnAccountSettingsClicked once Initialize has hooked it;
 * without a button assigned, that step and the toggle do nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A page with one account-settings button.</summary>
public sealed class KezAccountUIPanelLandingPage : KezAccountUIPanel
{
    [SerializeField] internal KezAccountButton? btnAccountSettings;

    public event Action? OnBtnAccountSettingsClicked;

    public KezAccountButton? AccountSettingsButton => btnAccountSettings;

    public override void Initialize()
    {
        base.Initialize();
        if (btnAccountSettings == null) return;
        btnAccountSettings.Initialize();
        btnAccountSettings.AddOnClickListener(() => OnBtnAccountSettingsClicked?.Invoke());
    }

    public void ToggleAccountSettingsButton(bool shown) => btnAccountSettings?.GameObject.SetActive(shown);

    /// <summary>
    /// Plays no animation of its own; it only calls Close.
    /// </summary>
    public void AnimateOut() => Close();
}
