namespace BravikWorld.Device;

/// <summary>A permission's state as a platform reports it; the names are the texts the plug-ins answer with.</summary>
public enum KezPermissionStatus
{
    Authorized = 0,
    Denied = 1,
    NotDetermined = 2,
    Restricted = 3,
    Provisional = 4,
}
