namespace BravikWorld.Engine;

/// <summary>A handle that never keeps its object alive and reads as empty once the object is destroyed.</summary>
public readonly struct WeakHandle<T> where T : EngineObject
{
    private readonly WeakReference<T>? _reference;

    public WeakHandle(T? target)
    {
        _reference = target is null ? null : new WeakReference<T>(target);
    }

    public T? Target => _reference != null && _reference.TryGetTarget(out var t) && !t.IsDestroyed ? t : null;

    public bool IsAlive => Target != null;
}
