/*
 * Shows a drag gesture by moving a finger from the object's collider to the slot while a dashed
 * line marks the way. PlayHint places both visuals and starts a looping tween; its completion,
 * HideHint or the level ceasing to run hides them again. The tween's delegates are made once and
 * read the finger and its start from fields, so those fields have to be filled before a tween
 * starts.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A finger that drags from an object to its target along a dashed line, three times.</summary>
public class HintDrag : HintEntry
{
    public static readonly Vector3 HINT_FINGER_Z_OFFSET = new(0f, 0f, -3f);
    private const float LineZOffset = -2f;
    private const float MoveTime = 1f;
    private const int Repeats = 3;

    [SerializeField] private Transform? _slotTransform;
    [SerializeField] private Collider2D? _objectCollider;
    [SerializeField] private HintDragVisual? _hintDragVisual;
    /// <summary>
    /// Zero means no fixed depth: the smaller z of object and slot is used instead.
    /// </summary>
    [SerializeField] private float _zOffset;
    private TweenHandle _hintSequence;
    private Transform? _fingerTransform;
    private Vector3 _fingerStart;
    private Func<Vector3>? _readStart;
    private Action<Vector3>? _moveFinger;
    private Action? _hideVisual;

    public Transform? Target => _slotTransform;

    public Collider2D? ObjectCollider => _objectCollider;

    public void Setup(Transform? slotTransform, Collider2D? objectCollider, HintDragVisual visual, float zOffset)
    {
        _slotTransform = slotTransform;
        _objectCollider = objectCollider;
        _hintDragVisual = visual;
        _zOffset = zOffset;
        MakeMoveDelegates();
    }

    // The move's delegates are made with the entry (woken ahead for a prepared system), not at its first showing.
    private void MakeMoveDelegates()
    {
        // Setup and Awake may run in either order; whichever comes first makes the delegates and
        // the other keeps them.
        _readStart ??= ReadStart;
        _moveFinger ??= MoveFinger;
        _hideVisual ??= HideVisual;
    }

    protected override void Awake()
    {
        // Held until OnDestroy, which removes the same listener.
        MessageCenter.Instance.AddEventListener<bool>(MessageID.GamePlay_MinigameLevelOnGoing, OnLevelOnGoing);
        MakeMoveDelegates();
    }

    private void OnLevelOnGoing(bool onGoing)
    {
        if (!onGoing) HideHint();
    }

    /// <summary>
    /// The slot must be active in the scene as well as alive, so no finger points at a hidden
    /// target.
    /// </summary>
    public override bool IsValid()
        => IsUsable(_objectCollider) && _slotTransform != null && EngineObject.IsAlive(_slotTransform) && _slotTransform.GameObject.ActiveInHierarchy;

    public override void PlayHint()
    {
        BuildSequence();
        TryRemoveHintPoints();
    }

    private void BuildSequence()
    {
        // Ends the previous showing first, so two tweens never move the finger at once. If a
        // needed part is missing, the method stops here and starts no new tween.
        _hintSequence.Kill();
        var finger = _hintDragVisual?.Finger;
        if (_objectCollider == null || _slotTransform == null || finger == null) return;
        var start = _objectCollider.Transform.Position;
        var end = _slotTransform.Position;
        // With no offset, start z 0 and end z -1 give -1, which puts the line at -3 and the finger
        // at -4, one unit apart.
        float z = _zOffset != 0f ? _zOffset : Math.Min(start.Z, end.Z);
        var fingerStart = new Vector3(start.X, start.Y, z + HINT_FINGER_Z_OFFSET.Z);
        finger.Transform.Position = fingerStart;
        finger.SetActive(true);
        var direction = new Vector2(end.X - start.X, end.Y - start.Y);
        // This comes to the direction's own angle minus 45 degrees: dragging right (1, 0) gives 90
        // - 135 = -45, dragging up (0, 1) gives 90 - 45 = 45.
        finger.Transform.EulerAngles = new Vector3(0f, 0f, 90f + Vector2.SignedAngle(new Vector2(-1f, 1f), direction));
        var line = _hintDragVisual!.DashedLine;
        if (line != null)
        {
            line.GameObject.SetActive(true);
            line.DrawLine(new Vector3(start.X, start.Y, z + LineZOffset), new Vector3(end.X, end.Y, z + LineZOffset));
        }
        var fingerEnd = new Vector3(end.X, end.Y, z + HINT_FINGER_Z_OFFSET.Z);
        // Shown every few idle seconds: one linear move played three times over, each time from the start, with its
        // delegates made once; the finger is put on the start when the move begins, as the hint's first step.
        _fingerTransform = finger.Transform;
        // Must be stored before the tween is made, because ReadStart takes it from the field.
        _fingerStart = fingerStart;
        _hintSequence = Tween.To(_readStart ??= ReadStart, _moveFinger ??= MoveFinger, fingerEnd, MoveTime)
            .SetTarget(finger.Transform).SetEase(Ease.Linear).SetLoops(Repeats, LoopType.Restart)
            .OnComplete(_hideVisual ??= HideVisual).SetRecyclable().Handle();
    }

    /// <summary>
    /// The tween's getter, which also acts: it puts the finger on the start before reporting the
    /// position, so the move begins there wherever the finger was left.
    /// </summary>
    private Vector3 ReadStart()
    {
        _fingerTransform!.Position = _fingerStart;
        return _fingerTransform.Position;
    }

    private void MoveFinger(Vector3 position) => _fingerTransform!.Position = position;

    public override void HideHint()
    {
        _hintSequence.Kill();
        // Clearing the handle drops the reference to a tween marked recyclable.
        _hintSequence = default;
        HideVisual();
    }

    private void HideVisual()
    {
        // The visual is a separate object that may be destroyed before this entry, so it is
        // checked for being alive before its parts are touched.
        if (_hintDragVisual == null || !EngineObject.IsAlive(_hintDragVisual)) return;
        if (_hintDragVisual.Finger != null) _hintDragVisual.Finger.SetActive(false);
        if (_hintDragVisual.DashedLine != null) _hintDragVisual.DashedLine.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_MinigameLevelOnGoing, OnLevelOnGoing);
    }

    public bool IsPlaying => _hintSequence.IsActive;
}
