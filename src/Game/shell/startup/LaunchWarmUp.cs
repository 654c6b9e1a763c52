using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Framework.Deploy.BuildEnvironment;
using BravikWorld.Framework.Deploy.Plans;
using BravikWorld.Framework.Runtime.Platforms;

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
            JsonWarmUp.Prepare(KezBaseJson.RecordOptions, typeof(KezBaseRuntimeCoreData));
            // The test mode's settings are written as the connection starts, right after the splash is built.
            KezBaseTestModeDataManager.PrepareFormat();
        });
        // The save written at the first start, then the bundled video catalogue, needed later.
        Prepare(static () => JSONSerializer.PrepareTypes(typeof(SavableData)));
        Prepare(static () => JSONSerializer.PrepareTypes(typeof(BravikWorld.Video.TvEpisodes[])));
        // The framework's modules and proxies are found by their interfaces among the game's types.
        Prepare(static () => KezBaseReflectionHelper.PrepareTypes());
        // The build's channel, plan and environment are looked up by class name in the first frames.
        Prepare(static () =>
        {
            MarkerTypes.Prepare<IPlatform>(typeof(IPlatform).Namespace!);
            MarkerTypes.Prepare<IPlan>(typeof(IPlan).Namespace!);
            MarkerTypes.Prepare<IBuildEnvironment>(typeof(IBuildEnvironment).Namespace!);
        });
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
