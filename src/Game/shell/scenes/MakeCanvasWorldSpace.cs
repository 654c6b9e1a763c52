using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>Switches its canvas to world-space rendering when it wakes.</summary>
public sealed class MakeCanvasWorldSpace : Behaviour
{
    [SerializeField] private Canvas? _canvas;

    protected override void Awake()
    {
        if (EngineObject.IsAlive(_canvas)) _canvas!.RenderMode = RenderMode.WorldSpace;
    }
}
