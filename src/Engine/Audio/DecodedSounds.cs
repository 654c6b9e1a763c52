namespace BravikWorld.Engine;

/// <summary>
/// The OGG clips read so far, so that a switch can give back the samples a scene left behind decoded: a clip that
/// scene first asked for (played, read or decoded ahead) and nothing has asked for since goes back to its undecoded
/// file, though an asset kept across scenes (a sound database) still holds it; its next play decodes it again.
/// </summary>
public static class DecodedSounds
{
    private static readonly object Gate = new();
    private static readonly List<WeakReference<AudioClip>> Clips = new();

    static DecodedSounds() => EngineRuntime.ResetHooks += static () =>
    {
        lock (Gate) Clips.Clear();
    };

    internal static void Add(AudioClip clip)
    {
        lock (Gate) Clips.Add(new WeakReference<AudioClip>(clip));
    }

    /// <summary>
    /// Gives back the samples of the clips first asked for from frame <paramref name="firstAskedFrom"/> on and not
    /// since <paramref name="unusedSince"/>, decoded in part or whole and played by no voice (a decode under way stops);
    /// what nothing else holds goes at the next full collection. Gives the bytes of samples let go of.
    /// </summary>
    public static long ReleaseAskedOnlyBetween(int firstAskedFrom, int unusedSince)
    {
        EngineRuntime.AssertMainThread();
        long released = 0;
        lock (AudioSystem.Sync)
        {
            AudioSystem.ForgetIdleSamples();
            lock (Gate)
            {
                Clips.RemoveAll(static weak => !weak.TryGetTarget(out _));
                foreach (var weak in Clips)
                    if (weak.TryGetTarget(out var clip) && clip.DecodedOnlyBetween(firstAskedFrom, unusedSince) && !AudioSystem.Plays(clip))
                        released += clip.ReleaseSamples();
            }
        }
        return released;
    }

    /// <summary>The clips read so far that hold decoded samples (tests read it).</summary>
    public static IReadOnlyList<AudioClip> Decoded()
    {
        var decoded = new List<AudioClip>();
        lock (Gate)
            foreach (var weak in Clips)
                if (weak.TryGetTarget(out var clip) && clip.HasSamples) decoded.Add(clip);
        return decoded;
    }
}
