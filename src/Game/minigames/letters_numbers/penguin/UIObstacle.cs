using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>A guard over a button: a penguin left lying on it glides back to where the child can reach it.</summary>
public sealed class UIObstacle : Behaviour, ITriggerHandler2D
{
    [SerializeField] private Transform? _repositionTransform;

    public void OnTriggerStay2D(Collider2D other)
    {
        if (_repositionTransform == null) return;
        var pinguin = other.GetComponent<Pinguin>();
        if (pinguin == null || pinguin.IsBeingDragged) return;
        pinguin.RepositionPinguin(_repositionTransform.Position);
    }
}
