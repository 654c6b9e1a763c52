namespace BravikWorld.Device;

/// <summary>The platform side of the permission module: queries, the system dialog and the settings page.</summary>
public interface IKezPermissionHelper
{
    void AddAuthorizedHandler(Action<string> handler);

    void RemoveAuthorizedHandler(Action<string> handler);

    void AddDeniedHandler(Action<string> handler);

    void RemoveDeniedHandler(Action<string> handler);

    void ShowAppSettings();

    bool HasPermission(KezPermissionData data);

    void RequestPermission(KezPermissionData data);

    bool CanRequestPermission(KezPermissionData data);
}
