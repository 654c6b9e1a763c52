using System.Runtime.CompilerServices;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Static state that belongs to one running engine: a new engine host (a new frame loop) starts with a fresh
/// value, just as the engine's own statics are reset. Readable from any thread.
/// </summary>
internal sealed class PerEngineState<T> where T : class, new()
{
    private readonly ConditionalWeakTable<FrameLoop, T> _values = new();

    public T Value => _values.GetValue(FrameLoop.Current, static _ => new T());
}
