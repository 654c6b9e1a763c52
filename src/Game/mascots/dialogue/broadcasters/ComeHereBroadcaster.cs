/*
 * Posts a request that calls a mascot to a place, with a randomly drawn dialogue when the list has
 * entries. Broadcast uses this object's own position and can fall back on the actor bridge for the
 * receiver, while BroadcastComeCloseToUI needs a dialogue and supplies a method that finds the
 * position. Both give the request OnReached as its callback, which raises _onItemReached.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Calls a mascot to this object, or to the spot behind this interface element, maybe with a dialogue on arrival.</summary>
public class ComeHereBroadcaster : Behaviour
{
    public class OnItemReachedEvent : GameEvent;

    public int[] _randomDialogueList = [];
    public ActorBridgeBase? _actorBridge;
    public float _actorOffset;
    public bool _reachExactPosition;
    public OnItemReachedEvent _onItemReached = new();
    public bool _minor;

    public void Broadcast(bool come)
    {
        DialogueGraph? graph = null;
        int receiver;
        if (_randomDialogueList.Length > 0)
        {
            // An unknown dialogue id ends the call here; the actor bridge is used only when the
            // list is empty.
            if (DrawDialogue() is not { } entry) return;
            graph = entry.Graph;
            receiver = entry.ActorId;
        }
        else if (_actorBridge != null) receiver = _actorBridge.ActorId;
        else return;
        var request = new ItemToReachInfo(Transform.Position, _actorOffset, graph, ItemToReachInfo.UNASSIGNED_BARK_ID, come, OnReached, _reachExactPosition, _minor);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, request, receiver);
    }

    /// <summary>Calls the mascot of a random dialogue of the list to the world spot behind this element; nothing with an empty list.</summary>
    public void BroadcastComeCloseToUI(bool come)
    {
        if (_randomDialogueList.Length == 0 || DrawDialogue() is not { } entry) return;
        // The method itself is passed instead of a position, so the spot can be worked out when it
        // is called, after the element or camera has moved.
        var request = new ItemToReachInfo(GetPositionOfUIElement, _actorOffset, entry.Graph, ItemToReachInfo.UNASSIGNED_BARK_ID, come, OnReached, false, true);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, request, entry.ActorId);
    }

    /// <summary>
    /// Casts a ray from the main camera through the element's screen point and takes where it meets
    /// the plane z = 0. Returns false with a zero position when there is no parent canvas, no main
    /// camera or no hit.
    /// </summary>
    public bool GetPositionOfUIElement(out Vector3 position)
    {
        position = Vector3.Zero;
        var canvas = GetComponentInParent<Canvas>(true);
        if (canvas == null)
        {
            EngineLog.Error("ComeHereCloseToUI received a non UI game object.", this);
            return false;
        }
        var uiCamera = canvas.RootCanvas.WorldCamera;
        var main = Camera.Main;
        if (main == null) return false;
        // Without a canvas camera the element's position is taken as already being in screen
        // coordinates.
        var screen = uiCamera != null ? uiCamera.WorldToScreenPoint(Transform.Position) : Transform.Position;
        var ray = main.ScreenPointToRay(screen);
        var plane = new Plane(Vector3.Forward, Vector3.Zero);
        if (!plane.Raycast(ray, out float enter)) return false;
        position = ray.GetPoint(enter);
        return true;
    }

    /// <summary>
    /// Needs a non-empty list, which both callers check first.
    /// </summary>
    private (DialogueGraph Graph, int ActorId)? DrawDialogue()
    {
        int id = _randomDialogueList[Random.Range(0, _randomDialogueList.Length)];
        var entry = MascotContent.Dialogue(id);
        if (entry == null) EngineLog.Error("ComeHereBroadcaster on " + GameObject.Name + " names the unknown dialogue " + id + ".", this);
        return entry;
    }

    private void OnReached() => _onItemReached.Invoke();
}
