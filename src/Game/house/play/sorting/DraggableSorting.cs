/*
 * Turns a Depth into something visible in one of two ways, chosen once by InitializeSorting, which
 * must run first. With a sorting group, the depth picks a fixed order; without one, it picks a
 * material for the vector renderer, which also takes the layer and order passed in. The getters
 * read from whichever of the two is in use, and the group comes first everywhere.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// The base of house draggables: its depth moves a sorting group between fixed orders (group mode) or swaps the
/// depth material of its vector renderer (renderer mode).
/// </summary>
public class DraggableSorting : SortedObject
{
    public const int SORTING_GROUP_ORDER_BACK = -100;
    public const int SORTING_GROUP_ORDER_MIDDLE = 0;
    public const int SORTING_GROUP_ORDER_FRONT = 100;
    public const int SORTING_GROUP_ORDER_DRAGGABLE = 200;
    public const string MIDDLE_MATERIAL_PATH = "Materials/SpriteMiddle";
    public const string FRONT_MATERIAL_PATH = "Materials/SpriteFront";
    public const string DRAGGABLE_MATERIAL_PATH = "Materials/SpriteDraggable";

    public SvgRenderer? _svgRenderer;
    public SortingGroup? _sortingGroup;
    public Depth _materialDepth;
    /// <summary>
    /// The layer last read, not always the current one. In renderer mode it is read before the new
    /// layer is written, so after a move to FrontObject it still names the layer before that, until
    /// the next call.
    /// </summary>
    public SortingExtensions.LayerName _cachedLayer;
    /// <summary>
    /// The depth before the latest change, while _originalMaterialDepth keeps the one from
    /// initialization.
    /// </summary>
    public Depth _cachedMaterialDepth;
    public Depth _originalMaterialDepth;
    public int _originalSortingOrder;
    /// <summary>
    /// The renderer's own material from initialization; the other three come from DepthMaterials.
    /// All four stay null in group mode.
    /// </summary>
    public Material? _backMaterial;
    public Material? _middleMaterial;
    public Material? _frontMaterial;
    public Material? _draggableMaterial;

    public Depth MaterialDepth => _materialDepth;

    public Depth GetCachedMaterialDepth() => _cachedMaterialDepth;

    public override void InitializeSorting()
    {
        if (_sortingGroup == null) _sortingGroup = GetComponent<SortingGroup>();
        string? layerName;
        // The renderer is looked up only when there is no group. An object with neither cannot be
        // sorted, so this throws.
        if (_sortingGroup == null)
        {
            if (_svgRenderer == null) _svgRenderer = GetComponent<SvgRenderer>() ?? GetComponentInChildren<SvgRenderer>();
            if (_svgRenderer == null)
                throw new InvalidOperationException(GameObject.Name + " has neither a sorting group nor a vector-graphics renderer to sort.");
            _backMaterial = _svgRenderer.SharedMaterial;
            _middleMaterial = DepthMaterials.Load(MIDDLE_MATERIAL_PATH);
            _frontMaterial = DepthMaterials.Load(FRONT_MATERIAL_PATH);
            _draggableMaterial = DepthMaterials.Load(DRAGGABLE_MATERIAL_PATH);
            layerName = _svgRenderer.SortingLayerName;
        }
        else layerName = _sortingGroup.SortingLayerName;
        ReadLayer(layerName);
        _originalMaterialDepth = _materialDepth;
        _originalSortingOrder = GetSortingOrder();
    }

    public override void SetSortingLayerValueAndOrder(int materialDepth, int sortingLayer, int sortingOrder)
    {
        _cachedMaterialDepth = _materialDepth;
        _materialDepth = (Depth)materialDepth;
        if (_sortingGroup != null)
        {
            // Group mode ignores the layer and order passed in: FRONT with order 7 still gives
            // order 100, on the group's present layer.
            _sortingGroup.SortingOrder = GroupOrder(_materialDepth);
            ReadLayer(_sortingGroup.SortingLayerName);
            return;
        }
        if (_svgRenderer == null) return;
        var material = _materialDepth switch
        {
            Depth.MIDDLE => _middleMaterial,
            Depth.FRONT => _frontMaterial,
            Depth.DRAGGABLE => _draggableMaterial,
            _ => _backMaterial,
        };
        // A missing material leaves the current one, and an equal one is not assigned again.
        if (material != null && _svgRenderer.SharedMaterial != material) _svgRenderer.SharedMaterial = material;
        // The layer is read before the new one is applied, so a drag end can return to it.
        ReadLayer(_svgRenderer.SortingLayerName);
        SetSorting(sortingLayer, sortingOrder);
    }

    /// <summary>
    /// Writes the layer and order only; the depth and _cachedLayer stay as they are.
    /// </summary>
    public override void SetSorting(int sortingLayer, int sortingOrder)
    {
        var layer = (SortingExtensions.LayerName)sortingLayer;
        if (_sortingGroup != null) _sortingGroup.SetSortingGroupOrder(layer, sortingOrder);
        else if (_svgRenderer != null)
        {
            _svgRenderer.SortingOrder = sortingOrder;
            // The enum member's name is used as the layer name, so the two must match.
            _svgRenderer.SortingLayerName = layer.ToString();
            _svgRenderer.SortingLayerID = layer.GetLayerID();
        }
        else EngineLog.Error(GameObject.Name + " has neither a sorting group nor a vector-graphics renderer.", this);
    }

    public override int GetLayerValue()
    {
        // Reads the live layer, unlike GetSortingLayer, which returns the cached one.
        if (_sortingGroup != null) return SortingLayer.GetLayerValueFromName(_sortingGroup.SortingLayerName);
        if (_svgRenderer != null) return SortingLayer.GetLayerValueFromName(_svgRenderer.SortingLayerName);
        return 0;
    }

    public override SortingExtensions.LayerName GetSortingLayer() => _cachedLayer;

    public override int GetSortingOrder() => _sortingGroup?.SortingOrder ?? _svgRenderer?.SortingOrder ?? 0;

    /// <summary>
    /// The last arm takes DRAGGABLE and also undefined values, so (Depth)7 gives 200, whereas the
    /// material choice above falls back to the back material.
    /// </summary>
    public static int GroupOrder(Depth depth) => depth switch
    {
        Depth.BACK => SORTING_GROUP_ORDER_BACK,
        Depth.MIDDLE => SORTING_GROUP_ORDER_MIDDLE,
        Depth.FRONT => SORTING_GROUP_ORDER_FRONT,
        _ => SORTING_GROUP_ORDER_DRAGGABLE,
    };

    private void ReadLayer(string? layerName)
    {
        // Enum.TryParse also accepts numbers as text, so IsDefined rejects those that match no
        // layer. A null or unknown name keeps the previous layer.
        if (Enum.TryParse<SortingExtensions.LayerName>(layerName, true, out var layer) && Enum.IsDefined(layer)) _cachedLayer = layer;
    }
}
