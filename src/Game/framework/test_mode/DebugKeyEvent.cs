using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Invokes its event every frame while the configured key is held.</summary>
public sealed class DebugKeyEvent : Behaviour
{
    public KeyCode keyCode;
    public UiEvent onKeyPressed = new();

    protected override void Update()
    {
        if (Input.GetKey(keyCode)) onKeyPressed.Invoke();
    }
}
