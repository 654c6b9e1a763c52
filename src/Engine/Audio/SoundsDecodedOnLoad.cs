namespace BravikWorld.Engine;

/// <summary>
/// Sounds read from their files start decoding on the decoder worker at once, in the turns played sounds leave, so
/// a scene's clips are decoded while its loader's cover is up and a first play opens no decoder (whose tables and
/// buffers would be garbage in the frames a child plays). Bounded: a clip longer than <see cref="MaxSeconds"/>
/// (music) decodes as it plays, and each switch's clips decoded this way hold at most <see cref="BudgetBytes"/> of
/// samples; those loaded beyond that decode as they play.
/// </summary>
internal static class SoundsDecodedOnLoad
{
    public const float MaxSeconds = 12f;
    public const long BudgetBytes = 16L << 20;

    private static long _left = BudgetBytes;
    // A switch that prepared its scene has begun its window already; its own load does not begin another.
    private static bool _prepared;

    static SoundsDecodedOnLoad() => EngineRuntime.ResetHooks += static () =>
    {
        Interlocked.Exchange(ref _left, BudgetBytes);
        _prepared = false;
    };

    /// <summary>Starts decoding a clip just read from its file, when it is short enough and the switch's budget allows.</summary>
    public static void Offer(AudioClip clip)
    {
        if (!clip.DecodesAsPlayed || clip.Length > MaxSeconds) return;
        long bytes = (long)clip.Samples * clip.Channels * sizeof(float);
        if (Interlocked.Add(ref _left, -bytes) < 0)
        {
            Interlocked.Add(ref _left, bytes);
            return;
        }
        clip.DecodeWhenIdle();
    }

    /// <summary>A switch to a new scene starts: its sounds get a budget of their own.</summary>
    public static void SceneSwitchStarts()
    {
        _prepared = true;
        Interlocked.Exchange(ref _left, BudgetBytes);
    }

    /// <summary>A scene is loaded in place of the others: a fresh budget unless its switch began one.</summary>
    public static void SingleSceneLoads()
    {
        if (!_prepared) Interlocked.Exchange(ref _left, BudgetBytes);
        _prepared = false;
    }

    /// <summary>The budget left (tests read it).</summary>
    internal static long BytesLeft => Interlocked.Read(ref _left);
}
