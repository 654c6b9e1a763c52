using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>Gives the drag component beside it the plane of the provider above it.</summary>
public class KezDrag2DOnProvidedPlane : Behaviour
{
    protected override void Start()
    {
        var provider = DragPlaneProvider.FindAmongParents(Transform);
        var drag = GetComponent<KezDrag2D>();
        if (provider != null && drag != null) drag.DragAreaController.fallbackPlane = provider.DragPlane;
    }
}
