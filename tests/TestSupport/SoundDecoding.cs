using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>What the sound decoder's worker has done, for tests that check when clips are decoded.</summary>
public static class SoundDecoding
{
    /// <summary>Decoders opened so far in the process, one a clip decoded.</summary>
    public static int DecodersOpened => OggStream.DecodersOpened;

    /// <summary>Waits until the worker has nothing queued; false if it still had after <paramref name="limit"/>.</summary>
    public static bool WaitUntilIdle(TimeSpan limit) => SpinWait.SpinUntil(static () => OggDecodeWorker.IsIdle, limit);
}
