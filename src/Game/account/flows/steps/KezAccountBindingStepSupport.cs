namespace BravikWorld.Account;

/// <summary>What the social-app binding steps share: the binding manager's texts, the account token and their message popups.</summary>
internal static class KezAccountBindingStepSupport
{
    public static KezAccountBindingManager? Binding => KezAccount.Instance?.BindingManager;

    /// <summary>The social module's text for the key; empty while binding is off or without an account module.</summary>
    public static string Text(string key) => Binding?.GetLocalizedMessage(key) ?? "";

    public static string Token => KezAccount.Instance?.AccountManager.GetAccountToken() ?? "";

    public static string SocialSDK => Binding?.ActiveSocialSDK ?? "";

    /// <summary>A fresh message popup with the configuration, opened; none without the account screens.</summary>
    public static KezAccountUIGenericPopup? OpenPopup(KezAccountUIGenericPopupConfig config)
    {
        var popup = KezAccount.Instance?.UIManager?.GetNewPanelInstance<KezAccountUIGenericPopup>();
        if (popup == null) return null;
        popup.SetGenericPopupConfig(config);
        popup.Open();
        return popup;
    }

    /// <summary>A question in the social module's words: message and two button keys, each button with its action, neither closing by itself.</summary>
    public static KezAccountUIGenericPopup? OpenQuestion(string messageKey, KezAccountUIGenericPopupIconType icon, string buttonOneKey, Action onButtonOne,
        string buttonTwoKey, Action onButtonTwo)
        => OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Message = Text(messageKey),
            GenericPopupIconType = icon,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig { ButtonText = Text(buttonOneKey), OnButtonClick = onButtonOne },
            ButtonTwo = new KezAccountUIGenericPopupButtonConfig { ButtonText = Text(buttonTwoKey), OnButtonClick = onButtonTwo },
        });

    /// <summary>Fills the QR-code popup with the social module's texts for the four keys and opens it.</summary>
    public static void OpenQRCodePopup(KezAccountUIPanelQRCodePopup page, string titleKey, string introductionKey, string descriptionKey, string buttonKey, bool canRefresh)
    {
        page.SetupPanel(new KezAccountUIPanelQRCodePopupTexts(Text(titleKey), Text(introductionKey), Text(descriptionKey), Text(buttonKey)), canRefresh);
        page.Open();
    }

    /// <summary>The account's own "something went wrong" message with a close button.</summary>
    public static KezAccountUIGenericPopup? OpenSomethingWentWrong()
        => OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SomethingWentWrong),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close),
                AutoClose = true,
            },
        });

    /// <summary>Closes the popup if it is still there and forgets it.</summary>
    public static void Close(ref KezAccountUIGenericPopup? popup)
    {
        var open = popup;
        popup = null;
        if (open != null && Engine.EngineObject.IsAlive(open)) open.Close();
    }
}
