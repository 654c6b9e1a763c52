using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// The engine's process-wide state: objects, scenes, routines, time and the frame loop.
/// <see cref="EngineHost"/> creates it; a new host replaces it, which is how tests start from a clean slate.
/// </summary>
internal static class EngineRuntime
{
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    public static ObjectRegistry Objects { get; private set; } = new();
    public static SceneRegistry Scenes { get; private set; } = new();
    public static RoutineScheduler Routines { get; private set; } = new();
    public static TimeState Time { get; private set; } = new();
    public static FrameLoop Loop { get; private set; } = new();

    public static int MainThreadId => _mainThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Throws when called off the main thread; one compare of thread ids, cheap enough for every setter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void AssertMainThread()
    {
        if (Environment.CurrentManagedThreadId != _mainThreadId) ThrowNotMainThread();
    }

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowNotMainThread()
        => throw new InvalidOperationException("Engine objects may only be used on the main thread.");

    /// <summary>Drops all state and makes the calling thread the main thread.</summary>
    public static void Reset()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        Objects = new ObjectRegistry();
        Scenes = new SceneRegistry();
        Routines = new RoutineScheduler();
        Time = new TimeState();
        Loop = new FrameLoop();
        ResetHooks?.Invoke();
    }

    /// <summary>Engine features with static state of their own clear it here.</summary>
    public static event Action? ResetHooks;
}
