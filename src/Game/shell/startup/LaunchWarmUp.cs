using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Work of the launch's first frame that only fills caches of the whole process (the JSON codecs' type descriptions,
/// the analytics names), begun once on a worker as the window opens, so the frame finds them made. A frame that gets
/// there first makes what it needs itself; nothing waits for the worker.
/// </summary>
public static class LaunchWarmUp
{
    private static int _started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        Task.Run(static () =>
        {
            try
            {
                // The save written at the first start, the framework's settings and the bundled video catalogue.
                JSONSerializer.PrepareTypes(typeof(SavableData), typeof(BravikWorld.Video.TvEpisodes[]));
                KezBaseJson.RecordOptions.GetTypeInfo(typeof(KezBaseRuntimeCoreData));
                _ = Enum.GetNames<AnalEvent>();
                _ = Enum.GetNames<AnalParam>();
            }
            catch (Exception)
            {
                // The launch makes what is missing itself, and reports its own failures.
            }
        });
    }
}
