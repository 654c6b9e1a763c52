/*
 * Gives KezDrag its 3D drag area and body, and turns a mode type into the KezDragMode that carries
 * out the movement.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A drag over 3D colliders, moved by transform or by its 3D body.</summary>
public class KezDrag3D : KezDrag
{
    public KezDragAreaController3D dragAreaController = new();
    private Rigidbody? myRigidbody;

    public override KezDragAreaController DragAreaController => dragAreaController;

    public Rigidbody? MyRigidbody => myRigidbody != null ? myRigidbody : myRigidbody = GetComponent<Rigidbody>();

    public override bool HasRigidbody() => MyRigidbody != null;

    public override void SetMode(KezDragModeType newModeType)
    {
        KezDragMode mode;
        switch (newModeType)
        {
            case KezDragModeType.MoveTransform:
                mode = new KezDragModeMoveTransform(this);
                break;
            // Without a body both physics types stop here, and the current dragMode and setting
            // stay as they were; this case must precede the two below, which match the same
            // values.
            case KezDragModeType.MovePhysics or KezDragModeType.RotatePhysics when !HasRigidbody():
                EngineLog.Error("To enable DragModePhysics, gameobject " + GameObject.Name + " needs a rigidbody component");
                return;
            case KezDragModeType.MovePhysics:
                mode = new KezDragModeMovePhysics(this);
                break;
            case KezDragModeType.RotatePhysics:
                mode = new KezDragModeRotatePhysics(this);
                break;
            case KezDragModeType.RotateTransform:
                mode = new KezDragModeRotate(this);
                break;
            // Idle and unlisted values get the idle mode, unlike in KezDrag2D, where unlisted ones
            // move the transform.
            default:
                mode = new KezDragModeIdle(this);
                break;
        }
        dragMode = mode;
        Settings.dragModeType = newModeType;
    }
}
