using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>An obstacle that makes the child let go of whatever drag runs into it.</summary>
public class DragCanceller : Behaviour, ICollisionHandler2D
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        var drag = collision.Collider.GetComponent<KezDrag2D>();
        if (drag != null) drag.ForceStopDragging();
    }
}
