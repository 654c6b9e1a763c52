/*
 * Localises the message first, then maps the provider ID to an account name key, localises that
 * too and replaces the placeholder in the already localised text.
 */
namespace BravikWorld.Account;

/// <summary>Puts the localised display name of a channel provider into a message's "[ThirdParty]" placeholder.</summary>
public static class KezAccountThirdPartyLocalizationHelper
{
    public const string ClassName = "KezAccountThirdPartyLocalizationHelper";

    public static string GetLocalizationWithThirdPartyName(string message, string? providerId)
    {
        string localized = KezAccountMessages.GetLocalizedMessage(message);
        string name = GetThirdPartyName(providerId ?? "");
        return localized.Replace(KezAccountMessages.ThirdPartyID, KezAccountMessages.GetLocalizedMessage(name), StringComparison.Ordinal);
    }

    private static string GetThirdPartyName(string providerId)
    {
        switch (providerId)
        {
            case KezAccountMessages.Huawei:
                return KezAccountMessages.HuaweiAccount;
            case KezAccountMessages.Xiaomi:
                return KezAccountMessages.XiaomiAccount;
            // An unknown provider is logged as an error, and its raw ID goes on to the
            // localisation lookup as if it were a name key, so the message is still built.
            default:
                KezAccountLogger.LogError(ClassName, "Can not find related ThirdPartyName : " + providerId);
                return providerId;
        }
    }
}
