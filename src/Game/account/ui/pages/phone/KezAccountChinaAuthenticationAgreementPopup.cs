namespace BravikWorld.Account;

/// <summary>
/// Asks the parent to agree to the terms before phone sign-in or one-click login, in the account's generic popup;
/// the callback learns whether the parent agreed. A plain agree-or-cancel question until the full agreement text
/// with its links takes its place.
/// </summary>
public static class KezAccountChinaAuthenticationAgreementPopup
{
    public const string MobileAgreementMessage = "Please read and agree to the Terms of Service, the Privacy Policy and the Children's Privacy Rules before you continue.";
    public const string OneClickAgreementMessage = "Please read and agree to the Terms of Service, the Privacy Policy, the Children's Privacy Rules and the carrier's terms before you continue.";
    public const string AgreeText = "Agree";

    public static void ShowMobileAgreement(Action<bool> onClosed) => Show(MobileAgreementMessage, onClosed);

    public static void ShowOneClickAgreement(Action<bool> onClosed) => Show(OneClickAgreementMessage, onClosed);

    private static void Show(string message, Action<bool> onClosed)
    {
        var popup = KezAccountUIManager.Instance?.GetPanel<KezAccountUIGenericPopup>();
        if (popup == null)
        {
            onClosed(false);
            return;
        }
        popup.ClearButtonAction();
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetCustomMessageLocalization(message, false),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetCustomMessageLocalization(AgreeText, false), AutoClose = true, OnButtonClick = () => onClosed(true),
            },
            ButtonTwo = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Cancel), AutoClose = true, OnButtonClick = () => onClosed(false),
            },
        });
        popup.Open();
    }
}
