/*
 * Owns the one component whose coroutines carry the tasks, created on first need and kept across
 * scene loads. CreateTask reads Instance so that this component exists before the state is
 * returned, and KezBaseTaskState.Start later runs its wrapper routine on it. The component is
 * stored per engine host, so a new host builds its own.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The persistent component that steps every task's routine once per frame.</summary>
public sealed class KezBaseTaskManager : Behaviour
{
    public const string ObjectName = "KezBaseTaskManager";

    private static readonly PerEngineState<Holder> _holder = new();

    internal static KezBaseTaskManager Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance == null)
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                holder.Instance = go.AddComponent<KezBaseTaskManager>();
            }
            return holder.Instance!;
        }
    }

    public static KezBaseTaskState CreateTask(IEnumerator? routine)
    {
        _ = Instance;
        return new KezBaseTaskState(routine);
    }

    private sealed class Holder
    {
        public KezBaseTaskManager? Instance;
    }
}
