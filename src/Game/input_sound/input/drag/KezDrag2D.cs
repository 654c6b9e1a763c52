/*
 * Supplies KezDrag with a 2D drag area and body, and builds the drag mode that Awake first asks
 * for through SetMode.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A drag over 2D colliders, moved by transform or by its 2D body.</summary>
public class KezDrag2D : KezDrag
{
    public KezDragAreaController2D dragAreaController = new();
    private Rigidbody2D? myRigidbody;

    public override KezDragAreaController DragAreaController => dragAreaController;

    /// <summary>
    /// The lookup repeats until it finds a body, so one added later is still picked up.
    /// </summary>
    public Rigidbody2D? MyRigidbody => myRigidbody != null ? myRigidbody : myRigidbody = GetComponent<Rigidbody2D>();

    public override bool HasRigidbody() => MyRigidbody != null;

    public override void SetMode(KezDragModeType newModeType)
    {
        KezDragMode mode;
        switch (newModeType)
        {
            // The guard covers both physics types and has to stand before their plain cases, since
            // the first match wins. Returning here keeps the previous mode and setting; during
            // Awake there is no previous mode, so dragMode stays null.
            case KezDragModeType.MovePhysics or KezDragModeType.RotatePhysics when !HasRigidbody():
                EngineLog.Error("To enable DragModePhysics, gameobject " + GameObject.Name + " needs a rigidbody2D component");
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
            case KezDragModeType.Idle:
                mode = new KezDragModeIdle(this);
                break;
            default:
                mode = new KezDragModeMoveTransform(this);
                break;
        }
        mode.FixedZ = Settings.fixedZ;
        dragMode = mode;
        // Written only after a mode was built, so a refused type does not reach the settings from
        // here.
        Settings.dragModeType = newModeType;
    }

    /// <summary>Starts over with a default area controller and no colliders.</summary>
    public void InitializeAreaController() => dragAreaController = new KezDragAreaController2D();
}
