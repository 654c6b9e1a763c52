/*
 * Runs the customisation view as a small state machine driven by messages. Snap picks a room,
 * sends both mascots away with a deadline each and announces the room; the class hears its own
 * announcement, which marks the view as enabled. Arrivals and the deadlines checked in Update both
 * lead to OnActorOut, which reports the room as reached once both mascots are gone. Exit announces
 * the empty area, and the same listener then closes the view and brings the mascots back. The
 * enabled flag, the opening room and the set of mascots out decide whether a late callback still
 * counts.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Mascots;
using BravikWorld.Menu;

namespace BravikWorld.House;

/// <summary>
/// Opens and closes the customisation view: the camera zooms out and glides to the nearest room, both mascots walk
/// out of it, and the room becomes ready once both are gone; leaving brings them back in from the side they left by.
/// </summary>
public class IsolateHouseArea : Behaviour
{
    /// <summary>Seconds a mascot may take beyond its walk out of the room; past them it leaves at once.</summary>
    public const float WALK_OUT_GRACE = 2f;

    [SerializeField] private int _bravikActorID;
    [SerializeField] private int _moboActorID = 1;
    [SerializeField] private List<HouseArea> _areas = new();
    /// <summary>
    /// Set by the "reached" message and kept after closing, so it can still tell which side the
    /// mascots return from.
    /// </summary>
    private HouseArea? _currentArea;
    private ActorBridge? _bravik;
    private ActorBridge? _mobo;
    /// <summary>
    /// Flags of the mascots already gone during the current opening; back to NONE once the room is
    /// ready or the view closes.
    /// </summary>
    private Actors _actorsOut;
    /// <summary>
    /// Non-null from Snap until the room is ready or the view closes; null makes arrivals and
    /// deadlines count for nothing.
    /// </summary>
    private HouseArea? _openingArea;
    /// <summary>
    /// Deadline on the Time.TimeSinceStart clock, in seconds, renewed by each SendOut.
    /// </summary>
    private float _bravikOutBy;
    private float _moboOutBy;
    /// <summary>
    /// Follows the type of the last announced area in OnGoingToHouseArea; Snap and Exit change it
    /// through that message, not directly.
    /// </summary>
    private bool _houseCustomizationEnabled;
    private bool _draggingThrowables;
    private bool _draggingActor;
    private CameraController? _cameraController;
    /// <summary>
    /// The instance subscribed to in Awake, kept so that OnDestroy unsubscribes from that same
    /// object whatever KezBase.Instance returns by then.
    /// </summary>
    private KezBase? _subscribedBase;

    public int BravikActorID { get => _bravikActorID; set => _bravikActorID = value; }

    public int MoboActorID { get => _moboActorID; set => _moboActorID = value; }

    public List<HouseArea> Areas { get => _areas; set => _areas = value; }

    public HouseArea? CurrentArea => _currentArea;

    public Actors ActorsOut => _actorsOut;

    public bool IsCustomizationEnabled => _houseCustomizationEnabled;

    protected override void Awake()
    {
        _cameraController = FindFirstObjectByType<CameraController>();
        var messages = MessageCenter.Instance;
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToHouseArea);
        messages.AddUniqueEventListener<Directions>(MessageID.House_CameraToHouseAreaDirection, OnCameraRequiredToMove);
        messages.AddUniqueEventListener(MessageID.House_ShowGameMenu, Exit);
        messages.AddUniqueEventListener<bool>(MessageID.House_OnDraggingThrowables, OnDraggingThrowables);
        messages.AddUniqueEventListener<bool>(MessageID.House_OnDraggingActor, OnDraggingActor);
        var root = KezBase.Instance;
        if (EngineObject.IsAlive(root))
        {
            root!.OnIsOnScreen += OnIsOnScreen;
            _subscribedBase = root;
        }
    }

    protected override void Start()
    {
        _bravik = ActorBridge.GetActor(_bravikActorID);
        _mobo = ActorBridge.GetActor(_moboActorID);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) Exit();
        // A mascot busy elsewhere ignores the call, and a lost one never arrives: the room does not wait for them.
        if (!_houseCustomizationEnabled || _openingArea == null) return;
        float now = Time.TimeSinceStart;
        // OnActorOut ignores a mascot already out, so an expired deadline may be reported each
        // frame. Bravik goes first: his exit can send an idle Mobo out again with a later
        // deadline, and the next line then leaves Mobo walking.
        if (now >= _bravikOutBy) OnActorOut(Actors.BRAVIK);
        if (now >= _moboOutBy) OnActorOut(Actors.MOBO);
    }

    protected override void OnDestroy()
    {
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
        messages.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToHouseArea);
        messages.RemoveEventListener<Directions>(MessageID.House_CameraToHouseAreaDirection, OnCameraRequiredToMove);
        messages.RemoveEventListener(MessageID.House_ShowGameMenu, Exit);
        messages.RemoveEventListener<bool>(MessageID.House_OnDraggingThrowables, OnDraggingThrowables);
        messages.RemoveEventListener<bool>(MessageID.House_OnDraggingActor, OnDraggingActor);
        if (EngineObject.IsAlive(_subscribedBase)) _subscribedBase!.OnIsOnScreen -= OnIsOnScreen;
        _subscribedBase = null;
    }

    private void OnIsOnScreen(string moduleKey, bool isOnScreen)
    {
        // Another module coming on screen closes the view; one leaving the screen changes nothing.
        if (isOnScreen) Exit();
    }

    private void OnDraggingThrowables(bool dragging) => _draggingThrowables = dragging;

    private void OnDraggingActor(bool dragging) => _draggingActor = dragging;

    private void OnReachHouseArea(HouseArea area) => _currentArea = area;

    /// <summary>Opens the view on the room nearest to the camera.</summary>
    public void Snap()
    {
        // Refuses to open during a drag or while the camera is still busy, so the nearest room is
        // measured from a camera at rest.
        if (_draggingThrowables || _draggingActor || _cameraController == null || !_cameraController.IsIdle) return;
        var messages = MessageCenter.Instance;
        messages.TriggerEvent(MessageID.Gameplay_GoToItemCancelled, MessageReceiverID.UNLINKED);
        messages.TriggerEvent(MessageID.House_CameraZoomOut, MessageReceiverID.UNLINKED);
        var area = NearestArea();
        if (area == null)
        {
            EngineLog.Error("No valid positions were provided for the house areas on " + GameObject.Name + ".", this);
            return;
        }
        area.IsReadyForCustomize = false;
        // The opening state is set before the mascots are called, because their arrival callbacks
        // read it.
        _openingArea = area;
        _actorsOut = Actors.NONE;
        // The mascots head for the neighbouring room if there is one, otherwise for the position
        // of the room itself.
        var goal = area.ContiguosArea != null ? area.ContiguosArea.Transform.Position : area.Transform.Position;
        SendOut(Actors.MOBO, goal);
        SendOut(Actors.BRAVIK, goal);
        // Comes last because it enables the view through OnGoingToHouseArea. When the view was
        // closed, an arrival reported before this point is ignored, and the deadline in Update
        // takes that mascot out instead.
        messages.TriggerEvent(MessageID.House_CameraToHouseArea, area, MessageReceiverID.UNLINKED);
    }

    private HouseArea? NearestArea()
    {
        var camera = Camera.Main;
        // Without a main camera, distances are measured from the world origin.
        var from = camera != null ? camera.Transform.Position : Vector3.Zero;
        HouseArea? best = null;
        float bestDistance = float.MaxValue;
        foreach (var area in _areas)
        {
            if (area == null) continue;
            // Squared distance gives the same order without a square root: offsets of 3 and 4 give
            // 25, which loses to 16. On a tie the earlier room in the list stays, and an empty
            // list yields null.
            float distance = (area.Transform.Position - from).SqrMagnitude;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = area;
        }
        return best;
    }

    private ActorBridge? Bridge(Actors mascot) => mascot == Actors.MOBO ? _mobo : _bravik;

    /// <summary>Calls the mascot to the goal and gives it the time of that walk, and a little more, to get there.</summary>
    private void SendOut(Actors mascot, Vector3 goal)
    {
        var bridge = Bridge(mascot);
        // Walking time is horizontal distance over speed: 6 units at speed 2 take 3 seconds, so
        // with the grace the deadline is 5 seconds away. A lost mascot or a speed of zero counts
        // as no walk, which avoids dividing by zero and leaves just the grace.
        float walk = EngineObject.IsAlive(bridge) && bridge!.WalkingSpeed > 0f ? MathF.Abs(bridge.Actor.Transform.Position.X - goal.X) / bridge.WalkingSpeed : 0f;
        float outBy = Time.TimeSinceStart + walk + WALK_OUT_GRACE;
        if (mascot == Actors.MOBO) _moboOutBy = outBy;
        else _bravikOutBy = outBy;
        int actorId = mascot == Actors.MOBO ? _moboActorID : _bravikActorID;
        // The callback carries the mascot, so each arrival is credited to the right one.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked,
            new ItemToReachInfo(goal, 0f, null, ItemToReachInfo.UNASSIGNED_BARK_ID, true, () => OnActorOut(mascot), true, false), actorId);
    }

    /// <summary>A mascot has walked out, or is taken out; the room is ready once both are.</summary>
    private void OnActorOut(Actors mascot)
    {
        // Only once each: taking a walking mascot out ends its walk, which reports its arrival again.
        if (!_houseCustomizationEnabled || _openingArea == null || (_actorsOut & mascot) != 0) return;
        // Marked before the actor is disabled below, so that the repeated arrival is caught by the
        // check above.
        _actorsOut |= mascot;
        var bridge = Bridge(mascot);
        // Once Bravik is out, an idle Mobo is called again, now to the spot where Bravik left, and
        // gets a fresh deadline. The position is read before Bravik's object is switched off.
        if (mascot == Actors.BRAVIK && EngineObject.IsAlive(bridge) && _mobo != null && _mobo.IsIdleState)
            SendOut(Actors.MOBO, bridge!.Transform.Position);
        if (EngineObject.IsAlive(bridge))
        {
            bridge!.Actor.DisableActor();
            bridge.GameObject.SetActive(false);
        }
        if (_actorsOut != Actors.ALL) return;
        // The room the view opened on, even when the camera's glide there ends after the mascots have gone.
        var area = _openingArea;
        // Cleared before the message goes out, so listeners that react to it find the opening
        // finished.
        _openingArea = null;
        _actorsOut = Actors.NONE;
        area.IsReadyForCustomize = true;
        // This class listens too: OnReachHouseArea makes the room the current one.
        MessageCenter.Instance.TriggerEvent(MessageID.House_OnCameraReachHouseArea, area, MessageReceiverID.UNLINKED);
    }

    private void OnCameraRequiredToMove(Directions direction)
    {
        // All requested directions must be open in the current room. The zero test also drops an
        // empty direction, which the equality test alone would let through.
        if (_currentArea == null || (_currentArea.HouseDirections & direction) == 0 || (_currentArea.HouseDirections & direction) != direction) return;
        // A horizontal part wins: a request with both a horizontal and a vertical part goes to the
        // contiguous room.
        var next = (direction & Directions.HORIZONTAL) != 0 ? _currentArea.ContiguosArea : _currentArea.VerticalArea;
        if (next == null) return;
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseArea, next, MessageReceiverID.UNLINKED);
    }

    private void OnGoingToHouseArea(HouseArea area)
    {
        // Updated before the mascots return, so a walk that ends while they are being re-enabled
        // no longer counts as leaving.
        _houseCustomizationEnabled = area.Type != HouseAreaType.NONE;
        if (area.Type == HouseAreaType.NONE) _openingArea = null;
        if (area.Type != HouseAreaType.NONE || _currentArea == null) return;
        // A room with a way to the left gets its mascots back from the left edge, the others from
        // the right edge.
        bool right = (_currentArea.HouseDirections & Directions.LEFT) == 0;
        BringBack(_bravik, right);
        BringBack(_mobo, right);
        _actorsOut = Actors.NONE;
    }

    private static void BringBack(ActorBridge? bridge, bool right)
    {
        if (bridge == null) return;
        // A mascot that is enabled, active and in view stays where it is, for example when the
        // view closes before it has walked out.
        if (!bridge.IsDisabled && bridge.GameObject.ActiveInHierarchy && bridge.IsIn(VisibilityZone.CAMERA)) return;
        var camera = Camera.Main;
        var p = bridge.Transform.Position;
        if (camera != null)
        {
            float fraction = -bridge.PercentageOffScreenToEnter;
            var edge = right ? camera.GetWorldRightEdge(p.Z, fraction) : camera.GetWorldLeftEdge(p.Z, fraction);
            // Moved to the edge while possibly still inactive, so it does not show at its old
            // place first; height and depth are kept.
            bridge.Transform.Position = new Vector3(edge.X, p.Y, p.Z);
        }
        // The object is activated before its actor is enabled, the reverse of the order in
        // OnActorOut.
        bridge.GameObject.SetActive(true);
        bridge.Actor.EnableActor();
    }

    /// <summary>Closes the view: the camera leaves the room and zooms back in.</summary>
    public void Exit()
    {
        // Makes Escape, the game menu and other modules free to call this when the view is already
        // closed.
        if (!_houseCustomizationEnabled) return;
        var messages = MessageCenter.Instance;
        // The listener in this class clears the enabled flag during this call, so a nested Exit
        // returns at once.
        messages.TriggerEvent(MessageID.House_CameraToHouseArea, HouseArea.None(), MessageReceiverID.UNLINKED);
        messages.TriggerEvent(MessageID.House_CameraZoomIn, MessageReceiverID.UNLINKED);
    }
}
