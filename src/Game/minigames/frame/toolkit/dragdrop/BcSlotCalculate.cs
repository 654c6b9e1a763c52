/*
 * Builds a sum from dropped plates. Every plate is let in while fewer than two lie here, and
 * PositionItem judges it afterwards: a match plays the success reactions and starts completion, a
 * hopeful first plate stays, and a hopeless drop is shown briefly before all plates fly home. A
 * plate is moved between _attachedDraggables and _platesOutside as it comes and goes; the order of
 * the first list picks the attach position, and the second tells whether a missing number can
 * still be found.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.DumplingDash;

namespace BravikWorld.Playables;

/// <summary>
/// A target for numbered plates: it takes at most two, adds the numbers their object names carry and compares the
/// sum with its values. A right sum completes the level; a hopeless drop sends every plate on it home.
/// </summary>
public class BcSlotCalculate : BcSlot
{
    public const float SHORT_DELAY = 0.1f;
    // The number voices are named VO_Numbers_1, VO_Numbers_2, ...
    public const string NUMBBER_VO = "VO_Numbers_";
    public const float FailedShowSeconds = 0.5f;
    public const float FailedRestSeconds = 0.75f;

    private readonly List<BcDraggable> _attachedDraggables = new();
    [SerializeField] private SoundInfo? _successSound;
    [SerializeField] private Transform?[] _attachPositions = Array.Empty<Transform?>();
    [SerializeField] private DumplingDashCompleteEvent? _completeEvent;
    [SerializeField] private Invokable?[] _onItemDroppedInside = Array.Empty<Invokable?>();
    [SerializeField] private BcDraggable?[] _plates = Array.Empty<BcDraggable?>();
    /// <summary>
    /// Plates still available as a partner. One that is missing from this list can make a good
    /// first drop look hopeless.
    /// </summary>
    private readonly List<BcDraggable> _platesOutside = new();
    [SerializeField] private int[] _slotValues = Array.Empty<int>();
    private Sequence? _sequence;

    public IReadOnlyList<BcDraggable> AttachedDraggables => _attachedDraggables;

    public IReadOnlyList<BcDraggable> PlatesOutside => _platesOutside;

    /// <summary>
    /// Sum throws on integer overflow instead of wrapping round, here as well as in
    /// ItemsTotalCount.
    /// </summary>
    public int SlotCountValue => _slotValues.Sum();

    public int ItemsTotalCount => _attachedDraggables.Sum(static p => PlateValue(p) ?? 0);

    /// <summary>
    /// A plate without a number counts as 0 in the total, so the second test is needed: with a
    /// target of 7, plates "7" and "x" add up to 7 but are no match.
    /// </summary>
    public bool IsMatch => SlotCountValue == ItemsTotalCount && _attachedDraggables.All(static p => PlateValue(p) != null);

    public int GetSlotValuesCount() => _slotValues.Length;

    public void CacheSlotValues(int[] values) => _slotValues = values ?? Array.Empty<int>();

    /// <summary>The number a plate's object name carries; none for a name that is not an integer.</summary>
    public static int? PlateValue(BcDraggable plate)
        => int.TryParse(plate.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    protected override void Start() => StartCoroutine(CollectPlates());

    private IEnumerator CollectPlates()
    {
        // The active state of the plates is read a frame after Start, so what other components
        // switch on or off during that frame is taken into account.
        yield return null;
        foreach (var plate in _plates)
            if (plate != null && plate.GameObject.ActiveInHierarchy && !_platesOutside.Contains(plate)) _platesOutside.Add(plate);
    }

    /// <summary>
    /// Looks at the number of plates only. Neither the fit check nor the slot's messages for right
    /// and wrong are used, because the value is judged in PositionItem.
    /// </summary>
    public override bool CanItemTriggerArea(BcDraggable item, bool ignoreActiveStatus) => _attachedDraggables.Count < 2;

    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        if (_attachedDraggables.Contains(item))
        {
            // A plate already here starts no new flight, so no arrival would release the lock.
            // Adding it again would count its number twice.
            Locked = false;
            return;
        }
        _onItemDroppedInside.InvokeArray();
        item.SetColliderState(false);
        _attachedDraggables.Add(item);
        // Must come before the search for a partner, or a plate could be its own: with a target of
        // 8, plate "4" leaves 4 missing and would find itself.
        _platesOutside.Remove(item);

        if (IsMatch)
        {
            _actionSlotReceivedObjectCorrect.InvokeArray();
            SoundManagerGame.PlaySfx(_successSound, Transform);
            SoundManagerGame.PlaySfx(NUMBBER_VO + SlotCountValue.ToString(CultureInfo.InvariantCulture), Transform);
            SetColliderState(false);
            if (_completeEvent != null) _completeEvent.StartCoroutine(_completeEvent.DelayedComplete());
            // The zero vector is a filler: the override ignores it and picks the place from the
            // plate's index.
            StartPositionItemSequence(item, Vector2.Zero);
            return;
        }
        // A plate without a number can never make the sum: it is a wrong drop.
        bool hopeless = _attachedDraggables.Count >= 2 || PlateValue(item) == null || ItemsTotalCount > SlotCountValue;
        // With a target of 7, plate "8" is already too much and a second plate that misses the sum
        // is final. A first plate "5" leaves 2 missing, so it may stay only while a plate "2" lies
        // outside.
        if (!hopeless)
        {
            int missing = SlotCountValue - ItemsTotalCount;
            hopeless = !_platesOutside.Any(p => PlateValue(p) == missing);
        }
        if (hopeless)
        {
            _actionSlotReceivedObjectWrong.InvokeArray();
            StartCoroutine(FailedPlaceOnSubSlot(item));
            return;
        }
        StartPositionItemSequence(item, Vector2.Zero);
    }

    public override void StartPositionItemSequence(BcDraggable item, Vector2 targetPosition) => StartCoroutine(PlaceOnSubSlot(item));

    public IEnumerator PlaceOnSubSlot(BcDraggable item)
    {
        yield return null;
        SnapToAttachPoint(item);
    }

    /// <summary>
    /// Closes the slot for about 1.25 seconds: the plate snaps in and is shown for 0.5 seconds,
    /// then all plates go home and the slot rests for 0.75 seconds before it takes drops again.
    /// </summary>
    public IEnumerator FailedPlaceOnSubSlot(BcDraggable item)
    {
        SetColliderState(false);
        yield return null;
        SnapToAttachPoint(item);
        yield return new WaitForSeconds(FailedShowSeconds);
        MoveDraggableToOrigin();
        yield return new WaitForSeconds(FailedRestSeconds);
        SetColliderState(true);
    }

    private void SnapToAttachPoint(BcDraggable item)
    {
        // Read a frame after the drop. The first plate takes position 0 and the second position 1;
        // a plate no longer in the list, or one without a position of its own, goes to the slot
        // itself.
        int index = _attachedDraggables.IndexOf(item);
        var point = index >= 0 && index < _attachPositions.Length ? _attachPositions[index] : null;
        MovingSequence?.Kill();
        MovingSequence = TweenerHelper.SnapObjectToSlot(item, point ?? Transform, IsItemTransitionSmooth, OnItemPositioned);
    }

    public void MoveDraggableToOrigin()
    {
        foreach (var plate in _attachedDraggables)
        {
            plate.TryResetToOrigin();
            // PositionItem switched the collider off, and a plate without a recorded home gets no
            // return flight to switch it on again.
            plate.SetColliderState(true);
            if (!_platesOutside.Contains(plate)) _platesOutside.Add(plate);
        }
        // Cleared after the loop, because changing a list while it is being enumerated throws.
        _attachedDraggables.Clear();
        Locked = false;
    }

    /// <summary>
    /// Does not call the base version: the actions for a correct drop already ran in PositionItem
    /// on a match, so the arrival of a first, unfinished plate does not set them off.
    /// </summary>
    protected override void OnItemPositioned(BcDraggable item)
    {
        Locked = false;
        TryKillItemDraggableSequence(item);
        // Once in place, picking the plate up again no longer interrupts the slot.
        item.OnItemDragStart -= InterruptAction;
        item.OnItemReachedDestinationSlot();
        if (_disableColliderOnAttached) SetColliderState(false);
        SlotEvent?.OnItemPositioned(item);
    }

    public void ScaleDownTheAttachedDraggables()
    {
        if (_attachedDraggables.Count == 0) return;
        // Works on the plate added last, not on all of them.
        var updater = _attachedDraggables[^1].GetComponentInChildren<ChildUpdater>(true);
        var active = updater?.GetActiveChild();
        if (active == null) return;
        _sequence.SafeKill();
        _sequence = Tween.Sequence();
        // Appended steps run one after another, so three children take 0.3 seconds in all.
        foreach (Transform child in active.Transform)
            _sequence.Append(child.TweenScale(Vector3.Zero, SHORT_DELAY).SetEase(Ease.Linear));
    }

    public void MakeTheAttachedDraggablesDirty()
    {
        foreach (var plate in _attachedDraggables)
        {
            // A plate without a stain component is passed over.
            plate.GetComponentInChildren<PlateStain>(true)?.MakeDirty();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _sequence.SafeKill();
    }
}
