using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>
/// The pan flute's play: shows the worms shuffling out of order, then lets the child pick one up, carry it along
/// the row and drop it in another place, the others moving aside, until every worm stands where it belongs;
/// then they sing one after another and vanish, and the level is scored.
/// </summary>
public class OrderedItemHandler : Behaviour, IUserInputListener
{
    public const float RaycastRange = 500f;
    public const float DistanceFromCamera = 5f;
    public const float TweenMoveSpeed = 12f;
    public const float IntroSecondsPerWorm = 0.9f;
    public const float IntroStepSeconds = 0.35f;
    public const float InputDelaySeconds = 1f;
    public const float EndingDelaySeconds = 0.5f;

    [SerializeField] private float _delayBetweenWormsAppear = 0.5f;
    [SerializeField] private float _delayBetweenWormsSing = 0.5f;
    [SerializeField] private LayerMask _itemLayer = new() { Value = -1 };
    [SerializeField] private Invokable?[] _onCorrect = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onWrong = Array.Empty<Invokable?>();
    [SerializeField] private Transform[] _cachedSlots = Array.Empty<Transform>();
    // The level's own hint system, made once the shuffle has been shown.
    [SerializeField] private HintSystem.Hint? _hint;
    private HintSystem? _preparedHint;
    // Where the hint's hand ends: the drop point that puts the hinted worm in its slot.
    private Transform? _hintTarget;
    private readonly List<KeyValuePair<OrderedItem, int>> _itemSlotMap = new();
    private readonly List<int> _expectedOrder = new();
    private OrderedItem? _selectedItem;
    // The worms' moves to their slots, all begun together.
    private const int ReservedOtherTweens = 4;
    private readonly List<TweenHandle> _itemMoves = new();
    private UserInput? _input;
    private UserInput? _preparedInput;
    private Vector2 _currentTouchPosition;
    private BcUpdateGoal? _goal;
    private SlotPositioner? _slotPositioner;
    private MinigameController? _controller;
    // Reused so the intro and the drops make nothing new: the waits, the slots read by the rules, the slots' places.
    private WaitForSeconds? _introWait;
    private WaitForSeconds? _stepWait;
    private WaitForSeconds? _inputDelayWait;
    private readonly List<int> _slotsNow = new();
    private readonly List<Vector2> _slotPlaces = new();

    public IReadOnlyList<Transform> CachedSlots => _cachedSlots;

    public LayerMask ItemLayer => _itemLayer;

    public IReadOnlyList<int> ExpectedOrder => _expectedOrder;

    /// <summary>The worms in the order they were added (solved order), with the slot each stands in now.</summary>
    public IReadOnlyList<KeyValuePair<OrderedItem, int>> ItemSlotMap => _itemSlotMap;

    public OrderedItem? SelectedItem => _selectedItem;

    public bool IsMoving
    {
        get
        {
            for (int i = 0; i < _itemMoves.Count; i++)
                if (_itemMoves[i].Tween is { IsActive: true, IsComplete: false }) return true;
            return false;
        }
    }

    private void KillMoves()
    {
        for (int i = 0; i < _itemMoves.Count; i++) _itemMoves[i].Kill();
        _itemMoves.Clear();
    }

    public bool IsPlaying => _input != null;

    public bool IsEnding { get; private set; }

    public bool IsSolved => Solved(SlotsNow(), _expectedOrder);

    public event Action<bool>? Released;

    // ---- rules ------------------------------------------------------------------------------------------------

    /// <summary>Solved when every worm k stands in slot <paramref name="expected"/>[k].</summary>
    public static bool Solved(IReadOnlyList<int> slots, IReadOnlyList<int> expected)
    {
        if (slots.Count != expected.Count) return false;
        for (int k = 0; k < slots.Count; k++)
            if (slots[k] != expected[k]) return false;
        return true;
    }

    /// <summary>
    /// The slot a worm dropped at <paramref name="worm"/> goes to: the nearest slot on the side it was moved to
    /// (the leftmost on a tie), which is its own slot while it has passed none.
    /// </summary>
    public static int FindClosestSlot(Vector2 worm, IReadOnlyList<Vector2> slots, int ownSlot)
    {
        bool movedLeft = worm.X < slots[ownSlot].X;
        int best = ownSlot;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < slots.Count; i++)
        {
            if (worm.X < slots[i].X != movedLeft) continue;
            float distance = Vector2.Distance(worm, slots[i]);
            if (distance < bestDistance || (distance == bestDistance && slots[i].X < slots[best].X))
            {
                best = i;
                bestDistance = distance;
            }
        }
        return bestDistance == float.MaxValue ? ownSlot : best;
    }

    /// <summary>The slots after worm <paramref name="worm"/> moves to <paramref name="target"/>: the worms between shift one slot toward its old place.</summary>
    public static int[] Insert(IReadOnlyList<int> slots, int worm, int target)
    {
        var result = slots.ToArray();
        int own = slots[worm];
        for (int k = 0; k < result.Length; k++)
        {
            if (k == worm) continue;
            if (target < own && slots[k] >= target && slots[k] < own) result[k] = slots[k] + 1;
            else if (target > own && slots[k] > own && slots[k] <= target) result[k] = slots[k] - 1;
        }
        result[worm] = target;
        return result;
    }

    /// <summary>
    /// Where a worm carried from slot <paramref name="own"/> is let go to land in slot <paramref name="target"/>, along
    /// the row spread as <paramref name="stretched"/> while it is held: the middle of the gap just past the target's
    /// slot, where the row parts for it (past the row's end for an end slot).
    /// </summary>
    public static float DropPoint(IReadOnlyList<float> stretched, int own, int target)
    {
        int last = stretched.Count - 1;
        float halfGap = last > 0 ? (stretched[1] - stretched[0]) / 2f : 0f;
        if (target < own) return target == 0 ? stretched[0] - halfGap : (stretched[target - 1] + stretched[target]) / 2f;
        return target == last ? stretched[last] + halfGap : (stretched[target] + stretched[target + 1]) / 2f;
    }

    /// <summary>The first worm out of place and the worm standing in its slot; none when all stand right.</summary>
    public static (int Worm, int Occupant)? HintPair(IReadOnlyList<int> slots, IReadOnlyList<int> expected)
    {
        for (int k = 0; k < slots.Count; k++)
        {
            if (slots[k] == expected[k]) continue;
            int occupant = -1;
            for (int j = 0; j < slots.Count; j++)
                if (slots[j] == expected[k]) occupant = j;
            return (k, occupant);
        }
        return null;
    }

    // ---- set-up -----------------------------------------------------------------------------------------------

    public void CacheSlots(Transform[] slots) => _cachedSlots = slots ?? Array.Empty<Transform>();

    public void PreloadItem(IReadOnlyList<ItemData> items)
    {
        _slotPositioner = GetComponent<SlotPositioner>();
        _goal = GameObject.AddComponent<BcUpdateGoal>();
        for (int i = 0; i < items.Count; i++)
        {
            var template = items[i].OrderedItem ?? throw new InvalidOperationException($"{GameObject.Name}: worm {i} has no template.");
            var copy = template.Instantiate(Transform);
            var item = copy.GetComponent<OrderedItem>() ?? throw new InvalidOperationException($"{copy.Name}: the worm template has no {nameof(OrderedItem)}.");
            item.Appear(i + 1, _delayBetweenWormsAppear);
            _itemSlotMap.Add(new KeyValuePair<OrderedItem, int>(item, i));
            if (i < _cachedSlots.Length)
            {
                copy.Transform.SetParent(_cachedSlots[i], false);
                copy.Transform.LocalPosition = Vector3.Zero;
            }
            item.ReadyIdle();
        }
        if (_hintTarget == null)
        {
            _hintTarget = new GameObject("Hint target").Transform;
            _hintTarget.SetParent(Transform, false);
        }
        // The hint system comes in at the intro's end; made here, under the loader's cover, with the intro's waits.
        if (_hint != null && _preparedHint == null) _preparedHint = HintSystemHelper.PrepareHint(HintRoot(), _hint);
        WaitForSeconds.Reuse(ref _introWait, _itemSlotMap.Count * IntroSecondsPerWorm);
        WaitForSeconds.Reuse(ref _stepWait, IntroStepSeconds);
        WaitForSeconds.Reuse(ref _inputDelayWait, InputDelaySeconds);
        // The worms' touch listener, listening from the intro's end.
        _preparedInput ??= UserInput.Idle(null, new StandartTouchValidator(0f));
        // Room for the slots the rules read at the intro's end and at each drop.
        _slotsNow.EnsureCapacity(_itemSlotMap.Count);
        _slotPlaces.EnsureCapacity(_cachedSlots.Length);
    }

    private Transform HintRoot() => GetComponentInParent<TemplateComponentsCache>()?.Transform ?? Transform;

    /// <summary>Worm k belongs in slot k: the worm list already carries the order.</summary>
    public void ApplyOrderConfig(Order order)
    {
        _expectedOrder.Clear();
        for (int k = 0; k < _itemSlotMap.Count; k++) _expectedOrder.Add(k);
    }

    protected override void OnEnable()
    {
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnStartLevelAction -= OnStartLevel;
        _controller.OnStartLevelAction += OnStartLevel;
        _controller.OnEndLevelAction -= StopListening;
        _controller.OnEndLevelAction += StopListening;
    }

    protected override void OnDisable() => StopListening();

    private void StopListening()
    {
        if (_controller == null) return;
        _controller.OnStartLevelAction -= OnStartLevel;
        _controller.OnEndLevelAction -= StopListening;
        _controller = null;
    }

    private void OnStartLevel()
    {
        if (_controller != null) _controller.OnStartLevelAction -= OnStartLevel;
        // Every worm moves at once at each step of the show: their recycled tweens are there before it.
        TweenSettings.ReserveRecycled<Vector3>(_itemSlotMap.Count + ReservedOtherTweens);
        StartCoroutine(Intro());
    }

    private IEnumerator Intro()
    {
        var plan = SequenceGenerator.GetRandomizedSequence(_expectedOrder);
        SyncItemToSlotMapping(_expectedOrder);
        yield return WaitForSeconds.Reuse(ref _introWait, _itemSlotMap.Count * IntroSecondsPerWorm);
        SyncItemToSlotMapping(plan.SnapShots[0]);
        yield return WaitForSeconds.Reuse(ref _stepWait, IntroStepSeconds);
        SyncItemToSlotMapping(plan.SnapShots[1]);
        yield return WaitForSeconds.Reuse(ref _stepWait, IntroStepSeconds);
        yield return null;
        var last = plan.SnapShots[2];
        for (int k = 0; k < _itemSlotMap.Count; k++) _itemSlotMap[k] = new KeyValuePair<OrderedItem, int>(_itemSlotMap[k].Key, last[k]);
        SyncItemToSlotMapping(last);
        yield return WaitForSeconds.Reuse(ref _stepWait, IntroStepSeconds);
        _input = _preparedInput ?? UserInput.Idle(null, new StandartTouchValidator(0f));
        _preparedInput = null;
        _input.Listener = this;
        _input.Listen();
        yield return WaitForSeconds.Reuse(ref _inputDelayWait, InputDelaySeconds);
        // Under the level's root, so the hand keeps its size whatever the row's scale.
        if (_preparedHint is { IsDestroyed: false } prepared) HintSystemHelper.BeginHint(prepared);
        else if (_hint != null) HintSystemHelper.InstantiateHint(HintRoot(), _hint);
        _preparedHint = null;
        ResetHint();
    }

    /// <summary>Every worm k goes to slot <paramref name="arrangement"/>[k] at the worms' speed, all at once.</summary>
    private void SyncItemToSlotMapping(IReadOnlyList<int> arrangement)
    {
        KillMoves();
        for (int k = 0; k < _itemSlotMap.Count && k < arrangement.Count; k++)
        {
            var item = _itemSlotMap[k].Key;
            var worm = item.Transform;
            var slot = _cachedSlots[arrangement[k]];
            float seconds = Vector2.Distance(Flat(slot.Position), Flat(worm.Position)) / TweenMoveSpeed;
            worm.SetParent(slot, true);
            _itemMoves.Add(item.MoveHome(seconds));
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // ---- touches ----------------------------------------------------------------------------------------------

    public void DoTouchDown(Vector2 position)
    {
        if (_selectedItem != null || IsMoving || Camera.Main is not { } camera) return;
        _currentTouchPosition = position;
        var ray = camera.ScreenPointToRay(new Vector3(position.X, position.Y, 0f));
        var hit = Physics2D.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), RaycastRange, _itemLayer.Value);
        if (!hit) return;
        var item = hit.Collider!.GetComponentInParent<OrderedItem>();
        if (item == null)
        {
            KezLogger.LogError(nameof(OrderedItemHandler), hit.Collider.GameObject.Name + ": a collider on the worm layer without a worm.");
            return;
        }
        _selectedItem = item;
        item.StartTapped();
        item.Transform.SetParent(Transform, true);
        _slotPositioner?.SetInput(true, position);
    }

    public void DoTouching(Vector2 delta)
    {
        if (IsMoving) return;
        _currentTouchPosition += delta;
        if (_selectedItem == null || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(new Vector3(_currentTouchPosition.X, _currentTouchPosition.Y, DistanceFromCamera));
        _selectedItem.Transform.Position = world - new Vector3(0f, _selectedItem.GetOffset(), 0f);
        _slotPositioner?.AddMove(delta);
    }

    public void DoTouchUp()
    {
        if (IsMoving) return;
        if (_selectedItem != null)
        {
            var item = _selectedItem;
            Release(item);
            item.StopTapped();
            _selectedItem = null;
            _slotPositioner?.SetInput(false, Vector2.Zero);
        }
        _currentTouchPosition = Vector2.Zero;
    }

    private void Release(OrderedItem item)
    {
        int worm = -1;
        for (int k = 0; k < _itemSlotMap.Count && worm < 0; k++)
            if (ReferenceEquals(_itemSlotMap[k].Key, item)) worm = k;
        if (worm < 0) return;
        int own = _itemSlotMap[worm].Value;
        _slotPlaces.Clear();
        for (int k = 0; k < _cachedSlots.Length; k++) _slotPlaces.Add(Flat(_cachedSlots[k].Position));
        int target = FindClosestSlot(Flat(item.Transform.Position), _slotPlaces, own);
        if (target == own)
        {
            KillMoves();
            var slot = _cachedSlots[own];
            float seconds = Vector2.Distance(Flat(slot.Position), Flat(item.Transform.Position)) / TweenMoveSpeed;
            item.Transform.SetParent(slot, true);
            _itemMoves.Add(item.MoveHome(seconds));
        }
        else
        {
            var slots = Insert(SlotsNow(), worm, target);
            for (int k = 0; k < slots.Length; k++) _itemSlotMap[k] = new KeyValuePair<OrderedItem, int>(_itemSlotMap[k].Key, slots[k]);
            SyncItemToSlotMapping(slots);
        }
        ResetHint();
        bool solved = IsSolved;
        Released?.Invoke(target != own);
        if (solved)
        {
            _onCorrect.InvokeArray();
            Ending();
        }
        else if (target != own)
        {
            _onWrong.InvokeArray();
        }
    }

    /// <summary>The slot each worm stands in now, in a list kept for the purpose.</summary>
    private List<int> SlotsNow()
    {
        _slotsNow.Clear();
        for (int k = 0; k < _itemSlotMap.Count; k++) _slotsNow.Add(_itemSlotMap[k].Value);
        return _slotsNow;
    }

    private void ResetHint()
    {
        var pair = HintPair(SlotsNow(), _expectedOrder);
        if (pair is not { } found || HintSystem.Instance is not { } hints || !EngineObject.IsAlive(hints)) return;
        hints.ClearHints();
        if (found.Occupant < 0) return;
        var occupant = _itemSlotMap[found.Occupant].Key.HintPoint;
        var worm = _itemSlotMap[found.Worm];
        hints.AddHintDrag(PlaceHintTarget(worm.Value, _expectedOrder[found.Worm], occupant), worm.Key.GetHintPoint(), 0f);
    }

    /// <summary>
    /// The hand leads the worm past the one standing in its slot, at that one's height, to where the drop puts it
    /// there: a drop on the other worm itself, whose slot steps aside, would not pass it.
    /// </summary>
    private Transform? PlaceHintTarget(int own, int target, Transform? occupant)
    {
        if (_hintTarget == null || occupant == null || _slotPositioner is not { } row || row.StretchedPositions.Count != _cachedSlots.Length) return occupant;
        var point = Transform.TransformPoint(new Vector3(DropPoint(row.StretchedPositions, own, target), 0f, 0f));
        var height = occupant.Position;
        _hintTarget.Position = new Vector3(point.X, height.Y, height.Z);
        return _hintTarget;
    }

    // ---- ending -----------------------------------------------------------------------------------------------

    private void Ending()
    {
        IsEnding = true;
        DisposeInput();
        _slotPositioner?.DisableComponent();
        HintSystem.Instance?.ClearHints();
        StartCoroutine(SingAndVanish());
    }

    private IEnumerator SingAndVanish()
    {
        yield return new WaitForSeconds(EndingDelaySeconds);
        for (int k = 0; k < _itemSlotMap.Count; k++) _itemSlotMap[k].Key.Disapear(k * _delayBetweenWormsSing);
        yield return new WaitForSeconds(_itemSlotMap.Count * _delayBetweenWormsSing);
        _goal?.OnReceiveTap();
    }

    private void DisposeInput()
    {
        if (_input == null) return;
        _input.Deactivate();
        _input.Dispose();
        _input = null;
    }

    protected override void OnDestroy()
    {
        DisposeInput();
        KillMoves();
        StopListening();
    }
}
