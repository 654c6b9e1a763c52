namespace BravikWorld.Engine;

/// <summary>Something a camera draws. Draw order: sorting layer value, order in layer, then farther first.</summary>
public abstract class Renderer : Behaviour
{
    [SerializeField] private string _sortingLayerName = SortingLayer.DefaultName;
    [SerializeField] private int _sortingOrder;

    internal int RegistrationOrder;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = SortingLayer.GetLayerValueFromName(value) < 0 ? SortingLayer.DefaultName : value;
    }

    public int SortingLayerID
    {
        get => SortingLayer.NameToId(_sortingLayerName);
        set => _sortingLayerName = SortingLayer.IdToName(value);
    }

    /// <summary>Order inside the layer, kept to the 16-bit range.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = Math.Clamp(value, short.MinValue, short.MaxValue);
    }

    public int SortingLayerValue => SortingLayer.GetLayerValueFromName(_sortingLayerName);

    /// <summary>World-space bounds of what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera drew this renderer in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    protected override void OnEnable() => RenderSystem.AddRenderer(this);

    protected override void OnDisable()
    {
        RenderSystem.RemoveRenderer(this);
        IsVisible = false;
    }

    /// <summary>Draws through the device; the context maps world points to device pixels.</summary>
    public abstract void Draw(RenderContext context);
}
