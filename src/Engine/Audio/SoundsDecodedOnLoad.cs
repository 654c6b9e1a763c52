namespace BravikWorld.Engine;

/// <summary>
/// Sounds read from their files once a switch has started (<see cref="SceneManager.Prepare"/>), most of them under its
/// cover, start decoding on the decoder worker at once, in the turns played sounds leave, so a first play in the new
/// scene opens no decoder (whose buffers would be garbage in the frames a child plays). Bounded: a clip longer than
/// <see cref="MaxSeconds"/> (music) decodes as it plays, the clips read from one switch to the next decode ahead at
/// most <see cref="BudgetBytes"/> of samples, and those read before the first switch (the start) decode as they play.
/// Those read while a thread holds the decodes back (<see cref="Hold"/>) decode as they play, or when their owner asks.
/// </summary>
internal static class SoundsDecodedOnLoad
{
    public const float MaxSeconds = 12f;
    public const long BudgetBytes = 12L << 20;

    // Bytes the scene switched to may still decode ahead; none before the first switch.
    private static long _left;

    // Holds of the reading thread: while above 0, what it reads starts no decode.
    [ThreadStatic] private static int t_held;

    static SoundsDecodedOnLoad() => EngineRuntime.ResetHooks += static () => Interlocked.Exchange(ref _left, 0);

    /// <summary>Starts decoding a clip just read from its file, when the switch's budget allows.</summary>
    public static void Offer(AudioClip clip)
    {
        if (t_held > 0 || !clip.DecodesAsPlayed || clip.Length > MaxSeconds) return;
        long bytes = (long)clip.Samples * clip.Channels * sizeof(float);
        if (Interlocked.Add(ref _left, -bytes) < 0)
        {
            Interlocked.Add(ref _left, bytes);
            return;
        }
        clip.DecodeWhenIdle();
    }

    /// <summary>Until the hold is disposed, the clips this thread reads (or takes back from the cache) start no decode ahead.</summary>
    public static HeldSoundDecodes Hold()
    {
        t_held++;
        return new HeldSoundDecodes(true);
    }

    internal static void Release() => t_held--;

    /// <summary>A switch to a new scene starts: the sounds read from now to the next switch get a budget of their own.</summary>
    public static void SwitchStarts() => Interlocked.Exchange(ref _left, BudgetBytes);
}
