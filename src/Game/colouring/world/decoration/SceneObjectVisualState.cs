using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Colouring;

/// <summary>Relays when its object comes into any camera's view and when it leaves every camera's view.</summary>
public sealed class SceneObjectVisualState : Behaviour
{
    private const string LogTag = "SceneObjectVisualState";

    [SerializeField] private GameEvent? _onVisible;
    [SerializeField] private GameEvent? _onInvisible;
    private bool _visible;

    public GameEvent? OnVisible { get => _onVisible; set => _onVisible = value; }

    public GameEvent? OnInvisible { get => _onInvisible; set => _onInvisible = value; }

    // The cameras draw after the late updates: this frame's look is known in the next one.
    protected override void Update()
    {
        bool visible = Array.Exists(GameObject.GetComponentsInChildren<Renderer>(), static r => r.IsVisible);
        if (visible == _visible) return;
        _visible = visible;
        if (visible)
        {
            _onVisible?.Invoke();
            KezLogger.Log(LogTag, "OnBecameVisible");
        }
        else
        {
            _onInvisible?.Invoke();
            KezLogger.Log(LogTag, "OnBecameInvisible");
        }
    }
}
