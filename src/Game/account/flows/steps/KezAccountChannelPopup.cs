namespace BravikWorld.Account;

/// <summary>The one-button generic popup the channel-account steps show: a message, an icon, an error code.</summary>
internal static class KezAccountChannelPopup
{
    /// <summary>Opens a fresh popup with localised texts; the button closes it and then runs onClick. None when the account screens are not up.</summary>
    public static KezAccountUIGenericPopup? Show(string message, KezAccountUIGenericPopupIconType icon, string errorCode, string buttonText, Action? onClick)
    {
        var popup = KezAccount.Instance?.UIManager.GetNewPanelInstance<KezAccountUIGenericPopup>();
        if (popup == null) return null;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = message,
            GenericPopupIconType = icon,
            ErrorCode = errorCode,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(buttonText),
                AutoClose = true,
                OnButtonClick = onClick,
            },
        });
        popup.Open();
        return popup;
    }

    /// <summary>The backend's refusal code as the popups show it.</summary>
    public static string BackendCode(int code) => "AccB" + code.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
