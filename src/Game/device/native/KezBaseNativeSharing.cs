using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Platform.Sharing;

namespace BravikWorld.Device;

/// <summary>Hands a text (or files) to the system's share sheet; the shell answers by message, and only the outcome is logged.</summary>
public sealed class KezBaseNativeSharing : Behaviour
{
    public const string ClassName = "KezBaseNativeSharing";
    public const string KezBaseNativeSharingAndroid_Initialize = nameof(KezBaseNativeSharingAndroid_Initialize);
    public const string KezBaseNativeSharingAndroid_Share = nameof(KezBaseNativeSharingAndroid_Share);
    public const string KezBaseNativeSharingAndroid_ShareFiles = nameof(KezBaseNativeSharingAndroid_ShareFiles);
    public const string AndroidJavaClassName = KezBaseNativeSharingAndroid.JavaClassName;

    private static KezBaseNativeSharing? _instance;

    public static KezBaseNativeSharing Instance
    {
        get
        {
            if (IsAlive(_instance)) return _instance!;
            KezPersistentReceiver.GetOrCreate(ref _instance, ClassName).Initialize();
            return _instance!;
        }
    }

    public void Share(string text) => KezBaseNativeSharingAndroid.KezBaseNativeSharingAndroid_Share(text);

    public void ShareFiles(string[] paths) => KezBaseNativeSharingAndroid.KezBaseNativeSharingAndroid_ShareFiles(paths);

    public void OnSharingComplete(string text) => KezLogger.Log(ClassName, "Sharing Complete " + text);

    public void OnSharingFailed(string text) => KezLogger.Log(ClassName, "Sharing Failed " + text);

    private void Initialize()
    {
        KezBaseNativeSharingAndroid.KezBaseNativeSharingAndroid_Initialize(ClassName, nameof(OnSharingComplete), nameof(OnSharingFailed));
    }
}
