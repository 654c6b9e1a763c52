/*
 * Finds the localized texts for the permission popups by permission type. Each look-up table leads
 * from a type to a text key, and Text fetches that key from the language data of the permission
 * module, which KezPermissionHandler loads in Initialize. A type without an entry gives a plain
 * English "Missing" text instead of an exception.
 */
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>The text keys of the permission module's popups and their look-up in the current language.</summary>
public static class KezPermissionDefaultRationale
{
    public const string PermissionAccept = "OK";
    public const string PermissionDecline = "Cancel";
    public const string PermissionSettings = "SettingsRedirect";
    /// <summary>
    /// The placeholder inside the general redirect text, replaced by the permission's localized
    /// name.
    /// </summary>
    public const string PermissionSettingsKey = "[permission]";

    public static readonly IReadOnlyDictionary<string, string> PermissionRationaleLookup = new Dictionary<string, string>
    {
        [KezPermissionType.Camera] = "PermissionCamera",
        [KezPermissionType.Microphone] = "PermissionMicrophone",
        [KezPermissionType.AndroidWriteExternalStorage] = "PermissionStorageWrite",
        [KezPermissionType.AndroidReadExternalStorage] = "PermissionStorageRead",
    };

    /// <summary>
    /// Types with a whole redirect sentence of their own; the others use the general text.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> PermissionSettingsRedirectLookup = new Dictionary<string, string>
    {
        [KezPermissionType.Camera] = "CameraSettingsRedirect",
        [KezPermissionType.IOSPhotoLibrary] = "PhotosSettingsRedirect",
    };

    /// <summary>
    /// A type must be listed here to get any redirect text, even when it has its own sentence
    /// above, because GetLocalizedSettingsRedirect checks this table first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> PermissionKeyLookup = new Dictionary<string, string>
    {
        [KezPermissionType.Camera] = "Camera",
        [KezPermissionType.Microphone] = "Microphone",
        [KezPermissionType.AndroidWriteExternalStorage] = "ExternalStorage",
        [KezPermissionType.AndroidReadExternalStorage] = "ExternalStorage",
        [KezPermissionType.IOSPhotoLibrary] = "PhotoLibrary",
        [KezPermissionType.IOSNotification] = "Notifications",
    };

    public static string GetLocalizedRationale(string type)
        => PermissionRationaleLookup.TryGetValue(type, out var key) ? Text(key) : "Missing rationale for permission " + type;

    public static string GetLocalizedSettingsRedirect(string type)
    {
        if (!PermissionKeyLookup.TryGetValue(type, out var permissionKey)) return "Missing key for permission " + type;
        if (PermissionSettingsRedirectLookup.TryGetValue(type, out var redirectKey) && !string.IsNullOrWhiteSpace(redirectKey)) return Text(redirectKey);
        // For the microphone, which has no sentence of its own, the "SettingsRedirect" text is
        // fetched and its "[permission]" is replaced by the text for "Microphone".
        return Text(PermissionSettings).Replace(PermissionSettingsKey, Text(permissionKey), StringComparison.Ordinal);
    }

    public static string GetLocalizedAccept() => Text(PermissionAccept);

    public static string GetLocalizedDecline() => Text(PermissionDecline);

    private static string Text(string key) => KezBaseLanguageManager.Instance.GetModuleLocalizedText(KezPermissionHandler.ModuleKey, key);
}
