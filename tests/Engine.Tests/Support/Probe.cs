/*
 * Records the order in which the engine calls a behaviour's hooks, in one static journal, so that
 * calls on different objects can be compared. Nothing here empties it, so entries stay until a
 * test clears them.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>A behaviour that writes each hook it receives to a shared journal, as "name:Hook".</summary>
public class Probe : Behaviour
{
    public static List<string> Journal { get; } = new();

    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    private void Note(string hook) => Journal.Add($"{Name}:{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start()
    {
        // Noted before the callback runs, so entries the callback causes come after this one.
        Note("Start");
        OnStart?.Invoke(this);
    }
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
