using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Defers editor events to the owning object's next per-frame update.</summary>
public sealed class RaiseEvent : Behaviour
{
    private readonly List<EditorEvent> _events = new();

    public static void Raise(Behaviour behaviour, EditorEvent evt)
    {
        var raiser = behaviour.GetComponent<RaiseEvent>() ?? behaviour.GameObject.AddComponent<RaiseEvent>();
        raiser._events.Add(evt);
    }

    protected override void Update()
    {
        if (_events.Count == 0) return;
        // The batch is taken first: events queued while it runs wait for the next frame, and a failure never repeats it.
        var batch = _events.ToArray();
        _events.Clear();
        foreach (var evt in batch)
        {
            try { evt?.Invoke(); }
            catch (Exception e) { EngineLog.Exception(e, this); }
        }
    }
}
