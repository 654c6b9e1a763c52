namespace BravikWorld.Account;

/// <summary>Puts the display name of a channel account provider into a message that names it "[ThirdParty]".</summary>
public static class KezAccountThirdPartyLocalizationHelper
{
    public const string ClassName = nameof(KezAccountThirdPartyLocalizationHelper);

    /// <summary>The localized message with every "[ThirdParty]" replaced by the provider's localized display name.</summary>
    public static string GetLocalizationWithThirdPartyName(string message, string? providerId)
    {
        string localized = KezAccountMessages.GetLocalizedMessage(message);
        string name = KezAccountMessages.GetLocalizedMessage(DisplayName(providerId ?? ""));
        return localized.Replace(KezAccountMessages.ThirdPartyID, name, StringComparison.Ordinal);
    }

    private static string DisplayName(string providerId)
    {
        switch (providerId)
        {
            case KezAccountMessages.Huawei:
                return KezAccountMessages.HuaweiAccount;
            case KezAccountMessages.Xiaomi:
                return KezAccountMessages.XiaomiAccount;
            default:
                KezAccountLogger.LogError(ClassName, "Can not find related ThirdPartyName : " + providerId);
                return providerId;
        }
    }
}
