using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Names the plane the items below it are dragged on: its own, else the scene's default plane.</summary>
public class DragPlaneProvider : Behaviour
{
    public KezPlane? _dragPlane;

    public KezPlane? DragPlane => _dragPlane ?? FindFirstObjectByType<DefaultKezPlane>();

    /// <summary>The nearest provider: on the object itself, then on each parent upwards.</summary>
    public static DragPlaneProvider? FindAmongParents(Transform? transform)
    {
        for (var current = transform; current != null; current = current.Parent)
            if (current.GetComponent<DragPlaneProvider>() is { } provider) return provider;
        return null;
    }
}
