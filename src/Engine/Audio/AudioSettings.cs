namespace BravikWorld.Engine;

/// <summary>Output format of the mixer and the audio clock.</summary>
public static class AudioSettings
{
    public const int DefaultSampleRate = 44_100;
    public const int DefaultBlockFrames = 512;
    public const int MinimumBlockFrames = 128;

    /// <summary>Output sample frames per second.</summary>
    public static int OutputSampleRate => AudioSystem.SampleRate;

    /// <summary>Output channels (stereo).</summary>
    public static int SpeakerChannels => AudioSystem.Channels;

    /// <summary>Frames per audio-thread block; each filter callback sees exactly one block.</summary>
    public static int DspBufferSize
    {
        get => AudioSystem.BlockFrames;
        set => AudioSystem.SetBlockFrames(value);
    }

    /// <summary>Seconds of audio mixed since the device opened.</summary>
    public static double DspTime => AudioSystem.DspTime;

    /// <summary>The device the mixer plays through ("Null" headless or when no sound card opened).</summary>
    public static string DeviceName => AudioSystem.DeviceName;
}
