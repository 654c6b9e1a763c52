/*
 * Scrolls and zooms a stack of layers by way of two helper nodes. The target node holds where the
 * view should go, and SetTargetNodeLocalPosition clamps it to the hard limits. Update eases the
 * follow node after it, and RefreshNodePos lays out the layers and glued objects from the follow
 * node and _curScale, so a moved target shows up over the next frames. Update also steps the
 * fade-in, the position focus and the zoom focus; starting a focus replaces a running one of the
 * same kind. With no focus holding the view, Update ends with the spring-back.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// Depth without 3D: a map built from layers, each with a factor. Dragging moves the target node, the follow node
/// eases after it, and every layer is placed and scaled in proportion to its factor, so near layers move and zoom
/// more than far ones. The view is kept inside a limit rectangle (optionally springing back into a softer middle
/// range), can be focused on a world position, and outside objects can be glued to a layer.
/// </summary>
public class Fake3DControl : Behaviour
{
    private const float DefaultFocusSeconds = 0.3f;
    private const float ZoomCallbackLead = 0.1f;

    /// <summary>
    /// The position in this array is the layer index that the focus and follower methods take.
    /// </summary>
    [SerializeField] private Fake3DNode[] _childNodes = Array.Empty<Fake3DNode>();
    [SerializeField] private Transform? _targetNode;
    [SerializeField] private Transform? _followNode;
    [SerializeField] private Rect _limitRect;
    [SerializeField] private float _maxScale = 1.5f;
    [SerializeField] private float _minScale = 0.9f;
    [SerializeField] private float _originScale = 1f;
    [SerializeField] private float _curScale = 1f;
    [SerializeField] private AnimationCurve _fadeInCurve = AnimationCurve.EaseInOut(0f, 0f, 0.6f, 1f);
    /// <summary>
    /// Spring-back speed in units per second, read at the overshoot ratio: 0 at the soft limit, 1
    /// at the hard one.
    /// </summary>
    [SerializeField] private AnimationCurve _scrollBackCurve = AnimationCurve.Linear(0f, 400f, 1f, 3000f);
    /// <summary>
    /// Share of the hard range that is free of spring-back: 0.6 of a range 200 wide leaves a soft
    /// range of 120 in its middle.
    /// </summary>
    [SerializeField] private float _scrollBackRate = 0.6f;
    [SerializeField] private AnimationCurve _focusInCurve = AnimationCurve.EaseInOut(0f, 0f, 0.3f, 1f);
    [SerializeField] private AnimationCurve _focusOutCurve = AnimationCurve.EaseInOut(0f, 0f, 0.3f, 1f);
    /// <summary>
    /// Smoothing time handed to SmoothDamp; a larger value makes the view trail further behind the
    /// target.
    /// </summary>
    [SerializeField] private float _followFactor = 0.1f;
    [SerializeField] private Transform? _cameraCenterPoint;
    [SerializeField] private List<ExtendFollowNodeData> _externalFollowDatas = new();
    [SerializeField] private bool _canUseLimit;
    [SerializeField] private bool _isEnable = true;

    public Vector3 FollowNodeFollowSpeed;
    private Vector2 _limitAreaRate;

    // Zoom focus.
    private bool _isInFocus;
    /// <summary>
    /// True while a zoom is being stepped. _isInFocus is wider: it suspends the spring-back, and
    /// stays set after zooming in on a follower until the zoom back out ends.
    /// </summary>
    private bool _isNeedFocus;
    private ExtendFollowNodeData? _curFocusFollowNodeData;
    private float _focusTotalTime;
    private float _curFocusTime;
    private Vector3 _focusTargetPos;
    /// <summary>
    /// Start of the current zoom, and after a zoom in also the place the zoom out returns to.
    /// </summary>
    private Vector3 _startFocusPos;
    private float _targetFocusScale;
    private float _startFocusScale;
    private AnimationCurve? _focusCurve;
    private Action? _focusFinishCallback;

    // Position focus.
    private bool _isInPosFocus;
    private Vector3 _posFocusStart;
    private Vector3 _posFocusDestination;
    private AnimationCurve? _posFocusCurve;
    private float _posFocusTime;
    private Action? _focusToNodeFinishCallback;
    private Transform? _posFocusNode;

    // Fade-in zoom.
    private bool _isInFadeIn;
    private float _fadeInTime;

    /// <summary>
    /// Created on first use as a child of this object when none was assigned, so callers need no
    /// null check.
    /// </summary>
    public Transform TargetNode => _targetNode ??= MakeNode("Target");

    public Transform FollowNode => _followNode ??= MakeNode("Follow");

    public IReadOnlyList<Fake3DNode> ChildNodes => _childNodes;

    public IReadOnlyList<ExtendFollowNodeData> ExternalFollowDatas => _externalFollowDatas;

    public float CurScale => _curScale;

    public bool IsInFocus => _isInFocus;

    /// <summary>A position or zoom focus is running.</summary>
    public bool IsFocusing => _isInPosFocus || _isNeedFocus;

    public bool IsInFadeIn => _isInFadeIn;

    /// <summary>The follow node's local x: the layer with factor 1 sits there.</summary>
    public float FollowX => FollowNode.LocalPosition.X;

    /// <summary>The hard minimum corner of the target's local position at the current zoom.</summary>
    public Vector3 LimitMinPos { get { GetScrollBackLimitLocalPos(out _, out _, out var min, out _); return min; } }

    public Vector3 LimitMaxPos { get { GetScrollBackLimitLocalPos(out _, out _, out _, out var max); return max; } }

    /// <summary>
    /// Stores the values without moving anything; the layers take their places at the next
    /// RefreshNodePos.
    /// </summary>
    public void Configure(Fake3DNode[] layers, Rect limitRect, bool canUseLimit)
    {
        _childNodes = layers;
        _limitRect = limitRect;
        _canUseLimit = canUseLimit;
    }

    private Transform MakeNode(string name)
    {
        var node = new GameObject(name).Transform;
        // Passing false keeps the local pose rather than the world one, so the new node starts at
        // this object's origin.
        node.SetParent(Transform, false);
        return node;
    }

    /// <summary>
    /// Works out the range for the target at the current zoom. Take a rectangle from -100 to 100
    /// and a base zoom of 1. At zoom 1 the hard range is -100 to 100 and, with a rate of 0.6, the
    /// soft one is -60 to 60. At zoom 1.25, d is 0.8 and c is -20, so the hard range widens to -120
    /// to 120 and the soft one to -72 to 72.
    /// </summary>
    public void GetScrollBackLimitLocalPos(out Vector3 softMin, out Vector3 softMax, out Vector3 hardMin, out Vector3 hardMax)
    {
        var m = _limitRect.Min;
        var big = _limitRect.Max;
        var size = _limitRect.Size;
        var centre = _limitRect.Center;
        // The hard range is size * (2 - d) wide, so the zoom must not drop below half the base
        // zoom: the minimum would pass the maximum and Math.Clamp would throw. A zoom of 0 counts
        // as the base zoom.
        float d = _curScale == 0f ? 1f : _originScale / _curScale;
        var c = size * ((d - 1f) / 2f);
        hardMin = new Vector3(m.X + c.X + centre.X, m.Y + c.Y + centre.Y, 0f);
        hardMax = new Vector3(big.X - c.X + centre.X, big.Y - c.Y + centre.Y, 0f);
        var l = (hardMax - hardMin) * ((1f - _scrollBackRate) / 2f);
        softMin = new Vector3(hardMin.X + l.X, hardMin.Y + l.Y, 0f);
        softMax = new Vector3(hardMax.X - l.X, hardMax.Y - l.Y, 0f);
    }

    /// <summary>
    /// The comparisons include the limit itself, so a position resting exactly on it is flagged. An
    /// axis with no extent sets both of its flags there.
    /// </summary>
    public Fake3DLimitType GetNodeLimitType(Vector3 position)
    {
        GetScrollBackLimitLocalPos(out _, out _, out var min, out var max);
        var flags = Fake3DLimitType.None;
        if (position.X <= min.X) flags |= Fake3DLimitType.MinX;
        if (position.X >= max.X) flags |= Fake3DLimitType.MaxX;
        if (position.Y >= max.Y) flags |= Fake3DLimitType.MaxY;
        if (position.Y <= min.Y) flags |= Fake3DLimitType.MinY;
        return flags;
    }

    /// <summary>
    /// Tests the follow node, meaning what is on view now, not where the target is heading.
    /// </summary>
    public Fake3DLimitType GetCurNodeLimitType() => GetNodeLimitType(FollowNode.LocalPosition);

    /// <summary>Clamps the position into the hard limits, moves the target there and places the layers; the flags are the unclamped position's.</summary>
    public Fake3DLimitType SetTargetNodeLocalPosition(Vector3 position)
    {
        // Taken before the clamp, so the caller learns that the move tried to reach or pass a
        // limit.
        var flags = GetNodeLimitType(position);
        GetScrollBackLimitLocalPos(out _, out _, out var min, out var max);
        // Both z limits are 0, so the target's z ends up 0 whatever was passed in.
        TargetNode.LocalPosition = new Vector3(Math.Clamp(position.X, min.X, max.X), Math.Clamp(position.Y, min.Y, max.Y), Math.Clamp(position.Z, min.Z, max.Z));
        RefreshNodePos();
        return flags;
    }

    /// <summary>
    /// The entry for a user's drag: it ends a running fade-in first, which CheckTargetNodeDelta
    /// does not.
    /// </summary>
    public Fake3DLimitType SetTargetNodeDelta(Vector3 delta)
    {
        StopFadeIn();
        return CheckTargetNodeDelta(delta);
    }

    public Fake3DLimitType SetTargetNodeDeltaForLua(float x, float y, float z) => SetTargetNodeDelta(new Vector3(x, y, z));

    public Fake3DLimitType SetTargetNodeDeltaVector2(float x, float y) => SetTargetNodeDelta(new Vector3(x, y, 0f));

    public Fake3DLimitType CheckTargetNodeDelta(Vector3 delta) => SetTargetNodeLocalPosition(TargetNode.LocalPosition + delta);

    /// <summary>Puts the target on the named hard limits: x at the minimum (1) or maximum (2, wins), y at the maximum (4, wins) or minimum (8).</summary>
    public void SetTargetNodeToLimit(Fake3DLimitType flags)
    {
        GetScrollBackLimitLocalPos(out _, out _, out var min, out var max);
        var position = TargetNode.LocalPosition;
        if ((flags & Fake3DLimitType.MinX) != 0) position.X = min.X;
        if ((flags & Fake3DLimitType.MaxX) != 0) position.X = max.X;
        if ((flags & Fake3DLimitType.MinY) != 0) position.Y = min.Y;
        if ((flags & Fake3DLimitType.MaxY) != 0) position.Y = max.Y;
        // Neither clamps nor lays out the layers; the follow node eases to the new place in later
        // updates.
        TargetNode.LocalPosition = position;
    }

    /// <summary>One smoothing step of the follow node towards the target, or a jump there.</summary>
    public void UpdateFollowNodePos(bool immediately)
    {
        if (immediately)
        {
            FollowNode.LocalPosition = TargetNode.LocalPosition;
            // SmoothDamp carries its velocity in this field from step to step; left over after a
            // jump, it would push the view off the target again.
            FollowNodeFollowSpeed = Vector3.Zero;
        }
        else
        {
            FollowNode.LocalPosition = Vector3.SmoothDamp(FollowNode.LocalPosition, TargetNode.LocalPosition, ref FollowNodeFollowSpeed, _followFactor, float.PositiveInfinity, Time.DeltaTime);
        }
        RefreshNodePos();
    }

    /// <summary>
    /// Used as a divisor, so a factor of 0 becomes 1 here, whereas FactorOfLayer returns the 0.
    /// </summary>
    private float LayerFactor(int index) => index >= 0 && index < _childNodes.Length && _childNodes[index].Factor != 0f ? _childNodes[index].Factor : 1f;

    /// <summary>The factor of a layer counted from 0; 1 out of range.</summary>
    public float FactorOfLayer(int index) => index >= 0 && index < _childNodes.Length ? _childNodes[index].Factor : 1f;

    private Vector3 CameraCentre => (_cameraCenterPoint ?? Transform).Position;

    /// <summary>
    /// A layer moves by its factor times the follow node's move, so the gap to the centre is
    /// divided by that factor. A point 100 to the right on a layer with factor 0.5 moves the target
    /// by -200, which shifts the layer by -100.
    /// </summary>
    private void MoveTargetToBringToCentre(Vector3 worldPosition, int layerIndex)
        => TargetNode.Position += (CameraCentre - worldPosition) / LayerFactor(layerIndex);

    /// <summary>Glides so that a point of the given layer at the world position comes to the camera centre.</summary>
    public void FocusToWorldPosition(Vector3 worldPosition, int layerIndex, Action? callback, float seconds)
    {
        MoveTargetToBringToCentre(worldPosition, layerIndex);
        var destination = TargetNode.LocalPosition;
        RefreshNodePos();
        // The target is already at its destination, so start and end are the same and the curve
        // moves nothing. The glide comes from the follow node's easing, and the seconds set when
        // the callback runs.
        StartPositionFocus(destination, destination, AnimationCurve.Linear(0f, 0f, seconds, 1f), callback, null);
    }

    public void FocusToWorldPositionimmediately(Vector3 worldPosition, int layerIndex, Action? callback)
    {
        StopPositionFocus();
        MoveTargetToBringToCentre(worldPosition, layerIndex);
        // Clamps the target before the follow node copies it; the other way round the view would
        // jump outside the limits and then ease back.
        SetTargetNodeLocalPosition(TargetNode.LocalPosition);
        FollowNode.Position = TargetNode.Position;
        FollowNodeFollowSpeed = Vector3.Zero;
        // The layout inside SetTargetNodeLocalPosition still used the old follow position, so the
        // layers are placed again.
        RefreshNodePos();
        callback?.Invoke();
    }

    public void SetFocus(Vector3 localPosition, Action? callback, float seconds)
        => StartPositionFocus(TargetNode.LocalPosition, localPosition, AnimationCurve.Linear(0f, 0f, seconds, 1f), callback, null);

    public void SetFocus(Transform? node, Action? callback, float seconds)
    {
        if (node == null)
        {
            // With no node there is nothing to wait for, so the callback runs at once, and a focus
            // already running goes on.
            callback?.Invoke();
            return;
        }
        // Starts from a world position, unlike the overload above, which works in local ones. The
        // destination is not read for a node, whose position is read afresh in each step.
        StartPositionFocus(TargetNode.Position, Vector3.Zero, AnimationCurve.Linear(0f, 0f, seconds, 1f), callback, node);
    }

    private void StartPositionFocus(Vector3 start, Vector3 destination, AnimationCurve curve, Action? callback, Transform? node)
    {
        // Drops a focus already running together with its callback, which is then not called.
        StopPositionFocus();
        _isInPosFocus = true;
        _posFocusStart = start;
        _posFocusDestination = destination;
        _posFocusCurve = curve;
        _posFocusTime = 0f;
        _posFocusNode = node;
        _focusToNodeFinishCallback = callback;
    }

    /// <summary>Stops a running position focus without calling its callback.</summary>
    public void StopPositionFocus()
    {
        _isInPosFocus = false;
        _focusToNodeFinishCallback = null;
        _posFocusNode = null;
    }

    private void StepPositionFocus()
    {
        _posFocusTime += Time.DeltaTime;
        var curve = _posFocusCurve!;
        float k = curve.Evaluate(_posFocusTime);
        // A curve with fewer than two keys has no span to read, so the focus lasts one second.
        float total = curve.Length < 2 ? 1f : curve.LastKeyTime;
        if (_posFocusNode != null)
        {
            // From P at the start the target goes towards P - node: the node's world point comes to the origin.
            var p = _posFocusStart;
            var node = _posFocusNode.IsDestroyed ? p : _posFocusNode.Position;
            TargetNode.Position = new Vector3(p.X - node.X * k, p.Y - node.Y * k, p.Z);
            SetTargetNodeLocalPosition(TargetNode.LocalPosition);
        }
        else
        {
            var d = _posFocusDestination - _posFocusStart;
            SetTargetNodeLocalPosition(new Vector3(_posFocusStart.X + d.X * k, _posFocusStart.Y + d.Y * k, _posFocusStart.Z));
            // Adds a second smoothing step to the one Update has made this frame, so the view
            // closes in faster during this kind of focus.
            UpdateFollowNodePos(false);
        }
        if (_posFocusTime <= total) return;
        _isInPosFocus = false;
        // Lands on the destination, within the hard limits, whatever the curve gave for the last
        // frame.
        if (_posFocusNode == null) SetTargetNodeLocalPosition(_posFocusDestination);
        _posFocusNode = null;
        var callback = _focusToNodeFinishCallback;
        // The flag, node and callback are cleared before the call, so a callback may start another
        // focus without having it wiped here.
        _focusToNodeFinishCallback = null;
        callback?.Invoke();
    }

    /// <summary>Zooms in on a follower node (to the largest zoom), or back out to the base zoom with none.</summary>
    public void SetScaleFocus(Transform? node, Action? callback)
    {
        if (node != null)
        {
            // The node should already be a follower: _focusTargetPos is set just for a registered
            // one and otherwise keeps its earlier value.
            _curFocusFollowNodeData = _externalFollowDatas.Find(data => data.Node == node);
            if (_curFocusFollowNodeData != null)
            {
                var parent = TargetNode.Parent;
                var local = parent != null ? parent.InverseTransformPoint(node.Position) : node.Position;
                // Target position that cancels the node's offset in the parent's space: with the
                // target at 0 and the node at 100 it is -100.
                _focusTargetPos = TargetNode.LocalPosition - local;
            }
            _isInFocus = true;
            _targetFocusScale = _maxScale;
            _focusCurve = _focusInCurve;
        }
        else
        {
            _focusCurve = _focusOutCurve;
            _curFocusFollowNodeData = null;
            // Must be read before _startFocusPos is overwritten below, as it still holds the place
            // where the zoom in began.
            _focusTargetPos = _startFocusPos;
            _targetFocusScale = _originScale;
        }
        _focusFinishCallback = callback;
        _startFocusScale = _curScale;
        _isNeedFocus = true;
        _startFocusPos = TargetNode.LocalPosition;
        // A curve without a span falls back to DefaultFocusSeconds.
        _focusTotalTime = _focusCurve.Length < 2 ? DefaultFocusSeconds : _focusCurve.LastKeyTime;
        _curFocusTime = 0f;
        UpdateFocus(_focusCurve.Evaluate(0f));
    }

    private void UpdateFocus(float k)
    {
        float z = _startFocusScale + (_targetFocusScale - _startFocusScale) * k;
        _curScale = Math.Clamp(z, _minScale, _maxScale);
        RefreshNodePos();
        var d = _focusTargetPos - _startFocusPos;
        // Uses the unclamped zoom z. Going from zoom 1 to 1.5, k = 0.5 gives z = 1.25 and a shift
        // of 0.75 d; at k = 1 the last term is 0 and the shift is exactly d.
        var position = _startFocusPos + d * k + d * (_targetFocusScale - z);
        // Set directly, without easing, and before the target call, whose layout reads the follow
        // node.
        FollowNode.LocalPosition = position;
        SetTargetNodeLocalPosition(position);
    }

    private void StepZoomFocus()
    {
        _curFocusTime += Time.DeltaTime;
        UpdateFocus(_focusCurve!.Evaluate(_curFocusTime));
        // The callback runs ZoomCallbackLead before the end: a zoom of 0.3 seconds calls it once
        // 0.2 have passed. It is cleared first so that later frames do not call it again.
        if (_curFocusTime > _focusTotalTime - ZoomCallbackLead && _focusFinishCallback != null)
        {
            var callback = _focusFinishCallback;
            _focusFinishCallback = null;
            callback();
        }
        // Also covers a callback that has started a new zoom: its time is back at 0, so the new
        // zoom is not ended here.
        if (_curFocusTime <= _focusTotalTime) return;
        _isNeedFocus = false;
        _curScale = Math.Clamp(_targetFocusScale, _minScale, _maxScale);
        RefreshNodePos();
        // After zooming in on a follower the focus is kept, so the spring-back does not pull the
        // view away from it.
        if (_curFocusFollowNodeData == null) _isInFocus = false;
    }

    /// <summary>Zooms in from the smallest zoom to the base one; a drag stops it.</summary>
    public void PlayFadeInAnimation()
    {
        StopFadeIn();
        // Holds off the spring-back in Update while the fade-in runs; StepFadeIn keeps the target
        // in the soft range itself.
        _isInFocus = true;
        _isInFadeIn = true;
        _fadeInTime = 0f;
    }

    // A stopped fade-in leaves focus too, or the limits would never apply again.
    private void StopFadeIn()
    {
        // Drags come through here too, so without this check a drag would end a zoom focus that
        // the fade-in did not start.
        if (!_isInFadeIn) return;
        _isInFadeIn = false;
        _isInFocus = false;
    }

    private void StepFadeIn()
    {
        _fadeInTime += Time.DeltaTime;
        float total = _fadeInCurve.LastKeyTime;
        if (_fadeInTime >= total)
        {
            _isInFadeIn = false;
            _isInFocus = false;
            SetCurScale(_originScale);
            return;
        }
        // The curve value is the share of the way from the smallest zoom to the base one: 0.5
        // between 0.9 and 1 gives 0.95.
        _curScale = Math.Clamp(_minScale + _fadeInCurve.Evaluate(_fadeInTime) * (_originScale - _minScale), _minScale, _maxScale);
        RefreshNodePos();
        // The limits depend on _curScale, so they are read after the zoom of this frame is set.
        GetScrollBackLimitLocalPos(out var softMin, out var softMax, out _, out _);
        var p = TargetNode.LocalPosition;
        SetTargetNodeLocalPosition(new Vector3(Math.Clamp(p.X, softMin.X, softMax.X), Math.Clamp(p.Y, softMin.Y, softMax.Y), p.Z));
    }

    public void SetCurScale(float scale)
    {
        _curScale = Math.Clamp(scale, _minScale, _maxScale);
        RefreshNodePos();
    }

    /// <summary>
    /// The offset is measured from this object, not from the layer, and divided by the base zoom
    /// because RefreshNodePos multiplies it by the layer's zoom again. Place the node before adding
    /// it. Adding it twice keeps two entries.
    /// </summary>
    public void AddExternalFollowNode(Transform node, int layerIndex, bool allowScale)
        => _externalFollowDatas.Add(new ExtendFollowNodeData
        {
            Node = node,
            Offset = (node.Position - Transform.Position) / _originScale,
            FollowIndex = layerIndex,
            AllowScale = allowScale,
        });

    /// <summary>
    /// Removes all entries of the node and leaves it where it stands, at its last scale.
    /// </summary>
    public void RemoveExternalFollowNode(Transform node) => _externalFollowDatas.RemoveAll(data => data.Node == node);

    public void ClearExternalFollowNodes() => _externalFollowDatas.Clear();

    public Transform? GetLayerNode(int index) => index >= 0 && index < _childNodes.Length ? _childNodes[index].Trans : null;

    public void SetLimitLocalPosition(Rect rect) => _limitRect = rect;

    /// <summary>
    /// Disabling freezes the easing, the fade-in and the focuses with their timers; they go on from
    /// the same point once enabled.
    /// </summary>
    public void SetControlEnable(bool enable) => _isEnable = enable;

    public void SetCanUseLimit(bool canUseLimit) => _canUseLimit = canUseLimit;

    public Vector3 GetTargetNodePosition() => TargetNode.Position;

    public Vector3 GetFollowNodePosition() => FollowNode.Position;

    /// <summary>
    /// The overshoot ratio per axis. It is written while the target is outside the soft range, so
    /// it keeps its last value once the target is back inside.
    /// </summary>
    public Vector2 GetLimitAreaRate() => _limitAreaRate;

    /// <summary>
    /// Takes away the distance still to be eased by bringing the target back to what is on view.
    /// </summary>
    public void SetTargetToFollow() => TargetNode.Position = FollowNode.Position;

    /// <summary>
    /// Puts the target back inside the limits, which matters after the zoom or the rectangle has
    /// changed; the follow node does not move.
    /// </summary>
    public void ExecuteFollow() => SetTargetNodeLocalPosition(TargetNode.LocalPosition);

    // The sideways-only calls of the island scroll, in map units of the play layer.
    public const int LimitLeft = (int)Fake3DLimitType.MinX;
    public const int LimitRight = (int)Fake3DLimitType.MaxX;

    /// <summary>Sets the sideways range of the target at the base zoom; the view does not move up or down.</summary>
    public void SetLimits(float min, float max) => SetLimitLocalPosition(new Rect(min, 0f, max - min, 0f));

    public void Drag(float deltaX)
    {
        // Ignored during a position or zoom focus. A fade-in does not count as one, so a drag gets
        // through and stops it.
        if (!IsFocusing) SetTargetNodeDeltaVector2(deltaX, 0f);
    }

    public void SetTargetToLimit(int limitType) => SetTargetNodeToLimit((Fake3DLimitType)limitType);

    /// <summary>
    /// Unlike Drag, this moves the target during a focus as well and leaves a fade-in running.
    /// </summary>
    public void MoveTarget(float deltaX) => CheckTargetNodeDelta(new Vector3(deltaX, 0f, 0f));

    public void UpdateFollow(bool immediately) => UpdateFollowNodePos(immediately);

    /// <summary>Glides so that the play-layer point <paramref name="x"/> comes to the middle; at once for no duration.</summary>
    public void FocusOn(float x, float duration, Action? onComplete)
    {
        // The layer has to move the opposite way: point 300 reaches the middle when the target is
        // at -300, unless the limits stop it sooner.
        var destination = new Vector3(-x, 0f, 0f);
        if (duration > 0f)
        {
            SetFocus(destination, onComplete, duration);
            return;
        }
        // A focus left running would move the target away again at the next update.
        StopPositionFocus();
        SetTargetNodeLocalPosition(destination);
        UpdateFollowNodePos(true);
        onComplete?.Invoke();
    }

    /// <summary>Places every layer by the follow position and zoom, then glues the followers to their layers.</summary>
    public void RefreshNodePos()
    {
        var follow = FollowNode.LocalPosition;
        foreach (var layer in _childNodes)
        {
            if (layer.Trans == null || layer.Trans.IsDestroyed) continue;
            // With a follow x of -200 and a zoom of 1.5 over a base of 1, a layer with factor 0.5
            // sits at -100 with scale 1.25. A factor of 0 keeps a layer still at the base zoom.
            layer.Trans.LocalPosition = follow * layer.Factor;
            layer.Trans.LocalScale = Vector3.One * (_originScale + (_curScale - _originScale) * layer.Factor);
        }
        // Runs after the layers because it reads the positions they have just been given.
        foreach (var data in _externalFollowDatas)
        {
            var layerNode = GetLayerNode(data.FollowIndex);
            if (data.Node == null || data.Node.IsDestroyed || layerNode == null || layerNode.IsDestroyed) continue;
            // A layer node was found, so the index is known to be in range here.
            float s = _originScale + (_curScale - _originScale) * _childNodes[data.FollowIndex].Factor;
            if (data.AllowScale) data.Node.LocalScale = Vector3.One * s;
            data.Node.Position = layerNode.Position + data.Offset * s;
        }
    }

    protected override void Update()
    {
        if (!_isEnable) return;
        UpdateFollowNodePos(false);
        if (_isInFadeIn) StepFadeIn();
        if (_isInPosFocus)
        {
            // A position focus comes before a zoom focus, whose timer stands still until the
            // position focus is over.
            StepPositionFocus();
            return;
        }
        if (_isNeedFocus)
        {
            StepZoomFocus();
            return;
        }
        if (_isInFocus) return;
        SetTargetNodeLocalPosition(ScrollBack(TargetNode.LocalPosition));
    }

    private Vector3 ScrollBack(Vector3 p)
    {
        GetScrollBackLimitLocalPos(out var softMin, out var softMax, out var hardMin, out var hardMax);
        float dt = Time.DeltaTime;
        p.X = ScrollBackAxis(p.X, softMin.X, softMax.X, hardMin.X, hardMax.X, dt, ref _limitAreaRate.X);
        p.Y = ScrollBackAxis(p.Y, softMin.Y, softMax.Y, hardMin.Y, hardMax.Y, dt, ref _limitAreaRate.Y);
        // With the soft limit on, the target may rest between the soft and hard limits while it
        // springs back; the caller still clamps it to the hard ones.
        if (_canUseLimit) return p;
        return new Vector3(Math.Clamp(p.X, hardMin.X, hardMax.X), Math.Clamp(p.Y, hardMin.Y, hardMax.Y), Math.Clamp(p.Z, hardMin.Z, hardMax.Z));
    }

    // Stores how far past the soft range a coordinate is; with the soft limit on it also springs back towards it.
    private float ScrollBackAxis(float v, float softMin, float softMax, float hardMin, float hardMax, float dt, ref float rate)
    {
        if (v < softMin)
        {
            rate = OvershootRatio(v, softMin, hardMin);
            // MathF.Min stops the move at the soft limit. With soft -60, hard -100 and the default
            // curve, -80 has a ratio of 0.5 and a speed of 1700, so 0.01 seconds bring it to -63
            // and the next step to -60.
            if (_canUseLimit) v = MathF.Min(softMin, v + _scrollBackCurve.Evaluate(rate) * dt);
        }
        else if (v > softMax)
        {
            rate = OvershootRatio(v, softMax, hardMax);
            if (_canUseLimit) v = MathF.Max(softMax, v - _scrollBackCurve.Evaluate(rate) * dt);
        }
        return v;
    }

    /// <summary>
    /// Equal limits leave no span to divide by, so the ratio is 0.
    /// </summary>
    private static float OvershootRatio(float v, float soft, float hard) => hard == soft ? 0f : MathF.Abs((v - soft) / (hard - soft));
}
