using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>An action component that scenes wire to events and timelines; each kind overrides <see cref="InvokeAction"/>.</summary>
public class Invokable : Behaviour, IInitializable
{
    public bool _invokeOnAwake;

    public virtual bool IsInitialized { get; protected set; }

    /// <summary>Prepares the action before use.</summary>
    public virtual void Initialize() => IsInitialized = true;

    public virtual void InvokeAction() { }

    /// <summary>The creation step: runs the action at once when asked to on awake.</summary>
    protected override void Awake()
    {
        if (_invokeOnAwake) InvokeAction();
    }

    /// <summary>The destruction step; derived actions call it first.</summary>
    protected override void OnDestroy() { }
}
