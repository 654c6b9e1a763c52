using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>An alert is valid when it has a store address; missing texts only warn.</summary>
public static class KezUpdaterDataValidator
{
    public static bool ValidateCoreData(KezUpdaterData.AlertData data)
    {
        KezLogger.Log(KezUpdater.KezUpdaterLogTag, "Validating core data.");
        return ValidateAlertData(data);
    }

    public static bool ValidateGameCustomisableData(KezUpdaterData.AlertData data)
    {
        KezLogger.Log(KezUpdater.KezUpdaterLogTag, "Validating game customisable data.");
        return ValidateAlertData(data);
    }

    public static bool ValidateAlertData(KezUpdaterData.AlertData data)
    {
        bool valid = ValidateAlertContent(data);
        KezLogger.Log(KezUpdater.KezUpdaterLogTag, "Validation complete.");
        return valid;
    }

    private static bool ValidateAlertContent(KezUpdaterData.AlertData data)
    {
        WarnIfNotSet(data.title, "Title is not set.");
        WarnIfNotSet(data.message, "Message text is not set.");
        WarnIfNotSet(data.buttonOkay, "Okay button text is not set.");
        WarnIfNotSet(data.buttonCancel, "Cancel button text is not set.");
        return !WarnIfNotSet(data.appStoreUrl, "App Store URL is missing.");
    }

    private static bool WarnIfNotSet(string? text, string warning)
    {
        if (!string.IsNullOrWhiteSpace(text)) return false;
        KezLogger.LogWarning(KezUpdater.KezUpdaterLogTag, warning);
        return true;
    }
}
