namespace BravikWorld.Platform.Permissions;

/// <summary>Key prefixes of the simulated permission state in the preference store; the permission type follows.</summary>
public static class KezPermissionEditorConstStrings
{
    public const string HasPermissionKeyPrefix = "HasPermission";
    public const string RequestPermissionKeyPrefix = "RequestPermission";
    public const string Authorized = "Authorized";
    public const string Denied = "Denied";
    public const string NotDetermined = "NotDetermined";
    public const string GrantedValue = "true";
}
