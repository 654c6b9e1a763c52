using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The game's sorting layers by name, and placing renderers and sorting groups on them.</summary>
public static class SortingExtensions
{
    /// <summary>The sorting layers; each member's name is the layer's name.</summary>
    public enum LayerName
    {
        Background = 0,
        Default = 1,
        FrontObject = 2,
        UI = 3,
        LevelTransition = 4,
        FadeLayer = 5,
    }

    /// <summary>The engine's id of the sorting layer named like the member.</summary>
    public static int GetLayerID(this LayerName layer) => SortingLayer.NameToId(layer.ToString());

    /// <summary>The draw rank of the sorting layer named like the member (higher draws on top).</summary>
    public static int GetSortingLayerValue(this LayerName layer) => SortingLayer.GetLayerValueFromName(layer.ToString());

    public static void SetSortingGroupOrder(this SortingGroup group, LayerName layer, int order)
    {
        group.SortingLayerName = layer.ToString();
        group.SortingLayerID = layer.GetLayerID();
        group.SortingOrder = order;
    }

    public static void SetRendererOrder(this Renderer group, LayerName layer, int order)
    {
        group.SortingLayerName = layer.ToString();
        group.SortingLayerID = layer.GetLayerID();
        group.SortingOrder = order;
    }
}
