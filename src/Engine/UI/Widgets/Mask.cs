namespace BravikWorld.Engine;

/// <summary>
/// Clips its children to its graphic's rectangle (the device has no stencil, so the clip is the rectangle,
/// not the picture's shape); the mask graphic itself can be hidden.
/// </summary>
public sealed class Mask : UIBehaviour
{
    [SerializeField] private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }
}
