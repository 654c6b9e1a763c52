using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Puts a sorting group and renderers on the project's sorting layer at a position of its list, with an order.</summary>
public class SetLayer : Invokable
{
    [SerializeField] private SortingGroup? _sorting;
    [SerializeField] private Renderer?[] _rendererers = Array.Empty<Renderer?>();
    [SerializeField] private int _layerID;
    [SerializeField] private int _order;

    public SortingGroup? Sorting { get => _sorting; set => _sorting = value; }

    public Renderer?[] Renderers { get => _rendererers; set => _rendererers = value ?? Array.Empty<Renderer?>(); }

    public int LayerID { get => _layerID; set => _layerID = value; }

    public int Order { get => _order; set => _order = value; }

    public override void InvokeAction()
    {
        var layers = SortingLayer.LayerNames;
        // A position past the project's layers falls back to the default layer.
        string layer = _layerID >= 0 && _layerID < layers.Count ? layers[_layerID] : SortingLayer.DefaultName;
        if (_sorting != null)
        {
            _sorting.SortingLayerName = layer;
            _sorting.SortingOrder = _order;
        }
        foreach (var renderer in _rendererers)
        {
            if (renderer == null) continue;
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = _order;
        }
    }
}
