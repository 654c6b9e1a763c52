using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A point in the object's rotation frame that follows the finger instead of the object's origin.</summary>
[Serializable]
public class KezDragCustomPivot
{
    public bool enabled;
    public Vector3 pivot;
    public float pivotGizmoSize = 0.1f;
    public Color pivotGizmoColor = new(1f, 0f, 1f, 1f);
}
