namespace BravikWorld.Account;

/// <summary>
/// The popup a new phone account gets: "Hooray! Your account is complete." with one Close button; a sign-in whose
/// login this device could not keep gets the same popup saying so instead.
/// </summary>
public static class KezAccountSignUpCompletePopup
{
    /// <summary>Opens a fresh popup whose button closes it and then calls <paramref name="onClosed"/>; none when the root has no popup to load.</summary>
    public static KezAccountUIGenericPopup? Show(KezAccountUIManager? uiManager, Action onClosed, string message = KezAccountMessages.SignUpComplete)
    {
        var popup = uiManager?.GetNewPanelInstance<KezAccountUIGenericPopup>();
        if (popup == null) return null;
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(message),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close),
                AutoClose = true,
                OnButtonClick = onClosed,
            },
        });
        popup.Open();
        return popup;
    }
}
