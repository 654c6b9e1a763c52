namespace BravikWorld.Engine;

/// <summary>
/// Clips its children to the shape of its graphic: they show only where the graphic's picture is at least half
/// opaque (a stencil the graphic writes), inside the masks around it too. With <see cref="ShowMaskGraphic"/> off
/// the graphic is not seen but still clips. Without an enabled graphic on its object, and for pointer hits, the
/// clip is its rectangle.
/// </summary>
public sealed class Mask : UIBehaviour
{
    [SerializeField] private bool _showMaskGraphic = true;

    public bool ShowMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }
}
