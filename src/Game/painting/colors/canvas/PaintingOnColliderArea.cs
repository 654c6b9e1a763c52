using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A painting whose starting picture is rendered from a vector picture when it is created.</summary>
public sealed class PaintingOnColliderArea : Behaviour
{
    [SerializeField] private SVGToCanvas? _rendererSVG;
    [SerializeField] private Painting? _painting;

    protected override void Awake()
    {
        if (_rendererSVG != null) _rendererSVG.RenderSVGToCanvas();
        _painting?.InitializeWithInspectorSettings();
    }
}
