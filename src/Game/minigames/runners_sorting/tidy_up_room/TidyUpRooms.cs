/*
 * Takes the items dropped on a room and decides by type whether they stay. The slot calls FitIn: a
 * matching item flies to the spot with its PositionId, and HanldeAttachMoveComplete then plays the
 * voice, tells the owner and counts a correct action. A wrong item runs through its start and end
 * steps within the same call and is sent back. _controlTrash, _isInAttach and _isCorrectAttach
 * describe the one drop in hand, and ForceStopAttach clears them before a new one. Initialize has
 * to come before the first drop, since it registers the fit check and prepares the spots.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// A furnished room with one spot empty: an item of its own type flies to its spot (voice, point); any other item
/// goes straight back. A new drop stops the one still flying without finishing it.
/// </summary>
public sealed class TidyUpRooms : Behaviour
{
    public delegate void RoomHandler(TidyUpRooms room);

    public const float ATTACH_TO_EATNODE_SPEED = 5f;

    [SerializeField] private TidyUpRoomItemPosition?[] _postionNode = Array.Empty<TidyUpRoomItemPosition?>();
    [SerializeField] private Invokable?[] _onStartCorrectAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEndCorrectAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onStartWrongAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEndWrongAttach = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onComeIn = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onGetOut = Array.Empty<Invokable?>();
    [SerializeField] private TextMesh? _roomName;
    public bool NeedCheckChange;
    public int TrashType;
    private RoomHandler? _onAttachTrashFinish;
    private RoomHandler? _onSpitoutTrashFinish;
    private Tween? _moveTweener;
    private TrashSortingTrash? _controlTrash;
    private bool _isInAttach;
    private bool _isCorrectAttach;
    private SoundInfo? _typeVoice;
    private string? _nameKey;

    public bool IsInForceStopAttach { get; private set; }

    public bool IsInAttach => _isInAttach;

    public SoundInfo? TypeVoice => _typeVoice;

    public TextMesh? RoomName => _roomName;

    public IReadOnlyList<TidyUpRoomItemPosition?> ItemPositions => _postionNode;

    public Collider2D? Collider => GetComponent<Collider2D>();

    /// <summary>A random spot of the room, drawn anew each time (where hints point).</summary>
    public Transform EatNode
    {
        get
        {
            // Empty entries are filtered out first; a room with no spots answers with its own
            // transform, so callers get a target either way.
            var places = _postionNode.Where(static p => p != null).ToList();
            return places.Count == 0 ? Transform : places[Engine.Random.Range(0, places.Count)]!.Transform;
        }
    }

    public void Initialize(int type, SoundInfo? typeVoice, RoomHandler? onAttachFinish, RoomHandler? onSpitOutFinish)
    {
        TrashType = type;
        _typeVoice = typeVoice;
        _onAttachTrashFinish = onAttachFinish;
        _onSpitoutTrashFinish = onSpitOutFinish;
        if (_roomName != null)
        {
            // The label's text is its translation key.
            _nameKey ??= _roomName.Text;
            // Overwrites the key in the label, which is why it was saved once beforehand: a second
            // Initialize translates the saved key again and not the finished translation.
            _roomName.Text = LocalizeStringManager.Translate(_nameKey);
        }
        GetComponent<BcSlot>()?.RegisterFitInMethod(FitIn);
        foreach (var place in _postionNode) place?.Initialize();
    }

    public void AppearRoomName(bool appear) => _roomName?.GameObject.SetActive(appear);

    /// <summary>
    /// Spots are matched by their id, not by their index in the array; the first match wins, and
    /// null means the room has no such spot.
    /// </summary>
    public TidyUpRoomItemPosition? GetItemPosition(int positionId) => _postionNode.FirstOrDefault(p => p != null && p.PositionId == positionId);

    /// <summary>The slot's fit check: an item of this room's type is taken, any other is sent back.</summary>
    public bool FitIn(BcDraggable draggable)
    {
        var trash = draggable.GetComponent<TrashSortingTrash>();
        // Something that is no trash item is refused without the spit-out steps, so no callback
        // runs and no wrong action is counted.
        if (trash == null) return false;
        if (trash.TrashType == TrashType)
        {
            StartCorrectAttach(trash);
            return true;
        }
        StartWrongAttach(trash);
        return false;
    }

    public void ComeInScreen(Vector3 localPosition, float duration, float delay, Action? callback)
    {
        KillMove();
        StartMove(Transform.TweenLocalMove(localPosition, duration), delay, callback, _onComeIn);
    }

    /// <summary>
    /// Takes a world position, unlike ComeInScreen, whose target is local to the room's parent.
    /// </summary>
    public void GetOutScreen(Vector3 worldPosition, float duration, float delay, Action? callback)
    {
        KillMove();
        StartMove(Transform.TweenMove(worldPosition, duration), delay, callback, _onGetOut);
    }

    private void StartMove(Tween tween, float delay, Action? callback, Invokable?[] onStart)
    {
        if (delay > 0f) tween.SetDelay(delay);
        // The start invokables are hooked up together with the callback; a move given a null
        // callback runs neither.
        if (callback != null)
        {
            tween.OnStart(onStart.InvokeArray);
            tween.OnComplete(callback);
        }
        _moveTweener = tween;
    }

    /// <summary>
    /// The previous move is ended before another begins, so two tweens do not pull the room in
    /// different directions.
    /// </summary>
    private void KillMove()
    {
        _moveTweener?.Kill(true);
        _moveTweener = null;
    }

    private void StartCorrectAttach(TrashSortingTrash trash)
    {
        // Must come before the fields are set, because it clears the same three fields.
        ForceStopAttach();
        _controlTrash = trash;
        _isCorrectAttach = true;
        _isInAttach = true;
        _onStartCorrectAttach.InvokeArray();
        trash.SetBeenAttach();
        // An item without a spot here leaves the room busy until its next drop.
        GetItemPosition(trash.PositionId)?.AttachItem(trash, HanldeAttachMoveComplete);
    }

    private void HanldeAttachMoveComplete(TrashSortingTrash trash)
    {
        if (_typeVoice != null) SoundManagerGame.PlaySfx(_typeVoice, Transform);
        // If ForceStopAttach has cleared the flags by now, the voice is still heard but nothing is
        // reported or scored.
        if (!_isInAttach || !_isCorrectAttach) return;
        // The room is marked free before the callbacks run, so an owner that reads IsInAttach in
        // its handler sees false.
        _isInAttach = false;
        if (_controlTrash != null)
        {
            _controlTrash.SafeKillAttachSequence();
            _controlTrash = null;
        }
        _onEndCorrectAttach.InvokeArray();
        _onAttachTrashFinish?.Invoke(this);
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
    }

    private void StartWrongAttach(TrashSortingTrash trash)
    {
        ForceStopAttach();
        _controlTrash = trash;
        _isCorrectAttach = false;
        _isInAttach = true;
        _onStartWrongAttach.InvokeArray();
        trash.SetIsPlayingSpitout(true);
        // A wrong item has no flight into the room: its end steps follow at once, so the room is
        // free again when FitIn returns.
        HanldeSpitoutMoveComplete(trash);
    }

    private void HanldeSpitoutMoveComplete(TrashSortingTrash trash)
    {
        _isInAttach = false;
        trash.SafeKillAttachSequence();
        // The spit-out mark is lowered before the item is sent back, because
        // TrashSortingDraggable.TryResetToOrigin does nothing while a spit-out is playing.
        trash.SetIsPlayingSpitout(false);
        trash.Transform.SetParent(trash.OriginParent, true);
        trash.BackToOriginPoint();
        _controlTrash = null;
        _onEndWrongAttach.InvokeArray();
        _onSpitoutTrashFinish?.Invoke(this);
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
    }

    /// <summary>Lets go of the item in hand without finishing its drop: no callback, no record.</summary>
    public void ForceStopAttach()
    {
        // The mark is up just for the length of this method, so code that runs while the sequence
        // is being killed can tell a forced stop from a normal end.
        IsInForceStopAttach = true;
        if (_isInAttach) _controlTrash?.SafeKillAttachSequence();
        _controlTrash = null;
        _isInAttach = false;
        _isCorrectAttach = false;
        IsInForceStopAttach = false;
    }

    protected override void OnDestroy()
    {
        _typeVoice = null;
        KillMove();
        foreach (var place in _postionNode) place?.Dispose();
    }
}
