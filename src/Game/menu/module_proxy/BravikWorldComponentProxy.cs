using BravikWorld.Engine;

namespace BravikWorld.Core.Input;

/// <summary>Marks the game's module on screen while a scene event says so; the marking ends when the component goes.</summary>
public sealed class BravikWorldComponentProxy : Behaviour
{
    public void SetOnScreen() => BravikWorldProxy.Instance.SetProxyOnScreen();

    public void UnsetFromScreen() => BravikWorldProxy.Instance.SetProxyOffScreen();

    protected override void OnDestroy() => UnsetFromScreen();
}
