namespace BravikWorld.Account;

/// <summary>The data-storage notice shown before an e-mail sign-up: agree, cancel, and links to the terms, privacy and child protection.</summary>
public sealed class KezAccountUIPanelDataStorageNotice : KezAccountUIPanel
{
    public const string TOSTextID = "tos";
    public const string PrivacyPolicyTextID = "pp";
    public const string ChildProtectionTextID = "childrenprotection";

    private KezAccountUIPanelDataStorageNoticeOrientationComponent? _layout;

    public event Action? OnBtnAgreeClicked;

    public event Action? OnBtnCancelClicked;

    public event Action? OnTermsOfServiceClicked;

    public event Action? OnPrivacyPolicyClicked;

    public event Action? OnChildProtectionClicked;

    public KezAccountUIPanelDataStorageNoticeOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelDataStorageNoticeOrientationComponent;
        _layout?.BtnCancel?.OnClick.AddListener(() =>
        {
            Close();
            OnBtnCancelClicked?.Invoke();
        });
        _layout?.BtnAgree?.OnClick.AddListener(() => OnBtnAgreeClicked?.Invoke());
        if (_layout?.BtnAgreement != null) _layout.BtnAgreement.OnLinkClicked += HandleLinkClicked;
    }

    /// <summary>Terms and privacy ids match written with or without quotes; the child-protection id only as it stands.</summary>
    public void HandleLinkClicked(string linkId)
    {
        if (linkId.Contains(TOSTextID, StringComparison.Ordinal)) OnTermsOfServiceClicked?.Invoke();
        else if (linkId.Contains(PrivacyPolicyTextID, StringComparison.Ordinal)) OnPrivacyPolicyClicked?.Invoke();
        else if (linkId == ChildProtectionTextID) OnChildProtectionClicked?.Invoke();
    }
}
