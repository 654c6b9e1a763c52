using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.Device;

public static class AndroidConstant
{
    public const string UnityPlayerClassName = AndroidSystem.PlayerClassName;
    public const string PERMISSION_READ_PHONE_STATE = "android.permission.READ_PHONE_STATE";
}
