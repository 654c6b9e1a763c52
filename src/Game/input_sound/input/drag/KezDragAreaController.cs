using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Turns a finger's ray into a drag target on registered colliders, or on a fallback plane.</summary>
[Serializable]
public abstract class KezDragAreaController
{
    public KezPlane? fallbackPlane;
    public bool dragOnPlane;
    public bool preferClosest = true;
    public float rayDistance = float.MaxValue;
    public LayerMask rayMask = new() { Value = -1 };

    public abstract Vector3? Raycast(Ray ray, ref Vector3? normal);

    public abstract int CollidersCount();
}
