namespace BravikWorld.Engine;

/// <summary>
/// Sorts every renderer below it as one unit, placed among the others by the group's own layer and order; inside,
/// the renderers sort among themselves. Groups nest.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    [SerializeField] private string _sortingLayerName = SortingLayer.DefaultName;
    [SerializeField] private int _sortingOrder;

    internal int RegistrationOrder;
    internal float SortDistance;
    internal int SortLayer;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = SortingLayer.Normalize(value);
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
        set => _sortingOrder = SortingLayer.ClampOrder(value);
    }

    public int SortingLayerValue => SortingLayer.GetLayerValueFromName(_sortingLayerName);

    protected override void OnEnable() => RenderSystem.AddSortingGroup(this);

    protected override void OnDisable() => RenderSystem.RemoveSortingGroup(this);
}
