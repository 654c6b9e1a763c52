using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Work of the launch's first frame that only fills caches of the whole process (the JSON codecs' type descriptions,
/// the analytics names), begun once on workers as the window opens, so the frame finds them made. A frame that gets
/// there first makes what it needs itself; nothing waits for the worker.
/// </summary>
public static class LaunchWarmUp
{
    private static int _started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        // Each on its own worker: the framework's settings are read while the splash is built, well before the save
        // and the catalogue, whose type descriptions take longest.
        Prepare(static () =>
        {
            // Options take the default resolver at their first use; asked for a type before that they know none and throw.
            KezBaseJson.RecordOptions.MakeReadOnly(populateMissingResolver: true);
            KezBaseJson.RecordOptions.GetTypeInfo(typeof(KezBaseRuntimeCoreData));
        });
        // The save written at the first start and the bundled video catalogue.
        Prepare(static () => JSONSerializer.PrepareTypes(typeof(SavableData), typeof(BravikWorld.Video.TvEpisodes[])));
        Prepare(static () =>
        {
            _ = Enum.GetNames<AnalEvent>();
            _ = Enum.GetNames<AnalParam>();
        });
    }

    private static void Prepare(Action work)
        => Task.Run(() =>
        {
            try
            {
                work();
            }
            catch (Exception)
            {
                // The launch makes what is missing itself, and reports its own failures.
            }
        });
}
