using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The persistent native-audio component; the audio session it sets up exists only on iOS.</summary>
public sealed class KezBaseNativeAudioHelper : Behaviour
{
    private static KezBaseNativeAudioHelper? _instance;

    public static void Initialize()
    {
        if (EngineObject.IsAlive(_instance)) return;
        var holder = new GameObject(nameof(KezBaseNativeAudioHelper));
        EngineObject.DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<KezBaseNativeAudioHelper>();
    }
}
