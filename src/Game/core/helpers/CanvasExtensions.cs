using BravikWorld.Engine;

namespace BravikWorld.Core;

public static class CanvasExtensions
{
    /// <summary>The sorting layers a canvas goes on; each member's name is the layer's name.</summary>
    public enum LayerName
    {
        Default = 0,
        UI = 1,
    }

    public static void SetLayer(this Canvas canvas, LayerName layerName) => canvas.SortingLayerName = layerName.ToString();
}
