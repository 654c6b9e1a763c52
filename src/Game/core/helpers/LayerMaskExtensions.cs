namespace BravikWorld.Core;

/// <summary>The physics layers by index, and the layer masks callers pass around.</summary>
public static class LayerMaskExtensions
{
    /// <summary>
    /// Layer indexes; the member's name is the layer's name except for index 2, whose layer is
    /// <see cref="IGNORE_RAYCAST_LAYER_NAME"/>.
    /// </summary>
    public enum LayerName
    {
        Default = 0,
        TransparentFX = 1,
        IgnoreRaycast_DONT_USE_AS_STRING = 2,
        Water = 4,
        UI = 5,
        Loading = 8,
        PaintingCanvas = 9,
        IceCube = 10,
        Grid = 11,
        Area = 12,
        Lego = 13,
        Ball = 14,
        Bravik = 15,
        Balloon = 16,
        Wall = 17,
        KitchenContainer = 18,
        Background = 19,
        Mobo = 20,
    }

    public const string IGNORE_RAYCAST_LAYER_NAME = "Ignore Raycast";

    // Bit masks, despite the names.
    public static readonly int LAYER_MASK_INDEX_UI = 1 << (int)LayerName.UI;
    public static readonly int LAYER_MASK_INDEX_BRAVIK = 1 << (int)LayerName.Bravik;
    public static readonly int LAYER_MASK_INDEX_IGNORE_RAYCAST = 1 << (int)LayerName.IgnoreRaycast_DONT_USE_AS_STRING;
}
