using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A renderer with its offset from a shared sorting order.</summary>
[Serializable]
public sealed class RendererLayerValue
{
    public Renderer? _renderer;
    public int _offset;

    /// <summary>Puts the renderer on the named sorting layer at <paramref name="order"/> plus its offset.</summary>
    public void ApplyConfig(string layer, int order)
    {
        if (!_renderer) return;
        _renderer!.SortingLayerName = layer;
        _renderer.SortingOrder = order + _offset;
    }
}
