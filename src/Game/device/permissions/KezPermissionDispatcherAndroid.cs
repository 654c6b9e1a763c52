using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Runs plug-in answers on the main thread, one frame after they arrive.</summary>
public sealed class KezPermissionDispatcherAndroid : Behaviour
{
    public const string ObjectName = "KezPermissionDispatcherAndroid";

    private static KezPermissionDispatcherAndroid? _instance;
    private FrameLoop? _loop;

    /// <summary>Main thread only: creates the persistent dispatcher when none is alive.</summary>
    public static KezPermissionDispatcherAndroid Instance
    {
        get
        {
            if (IsAlive(_instance)) return _instance!;
            KezPersistentReceiver.GetOrCreate(ref _instance, ObjectName)._loop = FrameLoop.Current;
            return _instance!;
        }
    }

    /// <summary>Safe from any thread: the hand-over goes through the frame loop's queue, then waits one frame.</summary>
    public void ExecuteOnMainThread(Action? action)
    {
        if (action == null) return;
        var loop = _loop ?? FrameLoop.Current;
        loop.Post(() =>
        {
            if (IsAlive(this)) StartCoroutine(RunNextFrame(action));
        });
    }

    private static IEnumerator RunNextFrame(Action action)
    {
        yield return null;
        action();
    }
}
