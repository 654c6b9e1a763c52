using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The platform the device bridges choose their implementation by; tests may stand in another one.</summary>
public static class KezDevicePlatform
{
    internal static Func<RuntimePlatform>? Override { get; set; }

    public static RuntimePlatform Current => Override?.Invoke() ?? Application.Platform;

    public static bool IsAndroid => Current == RuntimePlatform.Android;

    public static bool IsIOS => Current == RuntimePlatform.IPhonePlayer;

    /// <summary>The desktop build takes the Android road with the shell's plug-ins replaced by their desktop stand-ins.</summary>
    public static bool UsesAndroidPlugins => Current is RuntimePlatform.Android or RuntimePlatform.LinuxPlayer
        or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer;
}
