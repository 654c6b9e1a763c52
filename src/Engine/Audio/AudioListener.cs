namespace BravikWorld.Engine;

/// <summary>The ear of the scene: a global volume and a global pause for every source.</summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;

    static AudioListener()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            _volume = 1f;
            Pause = false;
        };
    }

    /// <summary>0 to 1, applied to all sources.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>While true nothing sounds and no play position advances.</summary>
    public static bool Pause { get; set; }

    /// <summary>The newest mixed output of <paramref name="channel"/> (0 left, 1 right), oldest sample first.</summary>
    public static void GetOutputData(float[] samples, int channel) => AudioSystem.GetOutputData(samples, channel);
}
