namespace BravikWorld.Account;

/// <summary>What the account-change steps do alike with their pages: the completion popup and the page's end.</summary>
internal static class KezAccountStepPages
{
    /// <summary>Opens the completion popup with the message in the page's language, an OK button that closes it and the icon.</summary>
    public static bool ShowCompletePopup(KezAccountUIPanelCompletePopup? popup, string message, KezAccountUIPanelCompletePopupIconType icon)
    {
        if (popup == null) return false;
        popup.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig(KezAccountMessages.GetLocalizedMessage(message),
            KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK), true, icon));
        popup.Open();
        return true;
    }

    /// <summary>Closes and destroys a page the step leaves, if it still exists.</summary>
    public static void CloseAndDestroy(KezAccountUIPanel? page)
    {
        if (page == null || !Engine.EngineObject.IsAlive(page)) return;
        page.Close();
        page.DestroyUIPanel();
    }

    /// <summary>Destroys a cached popup the step leaves, if it still exists.</summary>
    public static void Destroy(KezAccountUIPanel? popup)
    {
        if (popup != null && Engine.EngineObject.IsAlive(popup)) popup.DestroyUIPanel();
    }
}
