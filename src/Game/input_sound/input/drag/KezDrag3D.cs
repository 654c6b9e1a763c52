using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// A drag over 3D colliders, moved by transform. The engine has no 3D bodies, so the physics modes are refused
/// as for an object without a body.
/// </summary>
public class KezDrag3D : KezDrag
{
    public KezDragAreaController3D dragAreaController = new();

    public override KezDragAreaController DragAreaController => dragAreaController;

    public override bool HasRigidbody() => false;

    public override void SetMode(KezDragModeType newModeType)
    {
        KezDragMode mode;
        switch (newModeType)
        {
            case KezDragModeType.MoveTransform:
                mode = new KezDragModeMoveTransform(this);
                break;
            case KezDragModeType.MovePhysics or KezDragModeType.RotatePhysics:
                EngineLog.Error("To enable DragModePhysics, gameobject " + GameObject.Name + " needs a rigidbody component");
                return;
            case KezDragModeType.RotateTransform:
                mode = new KezDragModeRotate(this);
                break;
            default:
                mode = new KezDragModeIdle(this);
                break;
        }
        dragMode = mode;
        Settings.dragModeType = newModeType;
    }

    public bool PlaneInitialised() => HasPlane();

    public void InstantiatePlane() => InstantiateDragPlane();
}
