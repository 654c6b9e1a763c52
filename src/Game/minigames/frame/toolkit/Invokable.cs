using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The toolkit's unit of work: a component with one action, run by its owner's events.</summary>
public class Invokable : Behaviour, IInitializable
{
    [SerializeField] protected bool _invokeOnAwake;

    public virtual bool IsInitialized { get; protected set; }

    public virtual void Initialize()
    {
        if (!IsInitialized) IsInitialized = true;
    }

    public virtual void InvokeAction()
    {
    }

    /// <summary>Runs the action by hand while testing a scene.</summary>
    public void TestInvoke() => InvokeAction();

    protected override void Awake()
    {
        if (_invokeOnAwake) InvokeAction();
    }
}
