using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Turns the back key into a scene event, raised every frame the key is held.</summary>
public sealed class UIVirtualBackButton : Behaviour
{
    [SerializeField] private UiEvent _backInvoke = new();

    public UiEvent BackInvoke => _backInvoke;

    protected override void Update()
    {
        if (Input.GetKey(KeyCode.Escape)) _backInvoke.Invoke();
    }
}
