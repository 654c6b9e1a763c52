/*
 * Lets sorting code read and change the draw order of an SvgRenderer through the SortedObject
 * overrides; no order is stored here, so each call goes straight to the renderer.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A sorted object drawn by one vector-graphics renderer.</summary>
public class SortedSvg : SortedObject
{
    public SvgRenderer? _svgRenderer;

    private SvgRenderer Renderer => _svgRenderer ?? throw new InvalidOperationException(GameObject.Name + " has no vector-graphics renderer set.");

    public override int GetLayerValue() => Renderer.SortingLayerID;

    public override int GetSortingOrder() => Renderer.SortingOrder;

    /// <summary>
    /// A layer name that LayerName lacks, or spells in another case, makes Enum.Parse throw.
    /// </summary>
    public override SortingExtensions.LayerName GetSortingLayer() => Enum.Parse<SortingExtensions.LayerName>(Renderer.SortingLayerName);

    public override void SetSorting(int sortingLayer, int sortingOrder) => Renderer.SetRendererOrder((SortingExtensions.LayerName)sortingLayer, sortingOrder);
}
