using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>
/// Places the worms' slots in a row and moves them each frame: at rest they stand evenly apart; while a worm is
/// held the row spreads out and the two slots beside the finger step aside, showing where the worm will go.
/// </summary>
public class SlotPositioner : Behaviour, IUserInputListener
{
    public const float DistanceFromCamera = 5f;
    public const int MinimumSlots = 2;
    public const int MaximumSlots = 6;

    [SerializeField] private List<Transform> _slotTransforms = new();
    [SerializeField] private Transform? _dummy;
    [SerializeField] private Template? _slotTemplate;
    [SerializeField] private float _slotLerpSpeed = 6f;
    [SerializeField] private float _normalDistanceBetweenSlot = 1.5f;
    [SerializeField] private float _onDragOffset = 1.5f;
    [SerializeField] private float _onHoverOffset = 0.5f;
    [SerializeField] private float _hoverMinimumDistance = 12.5f;
    private float[] _originPosition = Array.Empty<float>();
    private float[] _stretchedSlotPositions = Array.Empty<float>();
    // Kept for the frames a worm is held: the slots' heights and where they head.
    private float[] _slotY = Array.Empty<float>();
    private float[] _heldTargets = Array.Empty<float>();
    private bool _isInputDown;
    private Vector2 _currentTouchPosition;
    private MinigameController? _controller;

    public IReadOnlyList<Transform> SlotTransforms => _slotTransforms;

    public IReadOnlyList<float> OriginPositions => _originPosition;

    public IReadOnlyList<float> StretchedPositions => _stretchedSlotPositions;

    public bool IsInputDown => _isInputDown;

    public Transform? Dummy => _dummy;

    /// <summary>Rest x of each of <paramref name="count"/> slots, <paramref name="distance"/> apart around 0; none outside two to six.</summary>
    public static float[] GeneratePositions(int count, float distance)
    {
        if (count < MinimumSlots || count > MaximumSlots) return Array.Empty<float>();
        var positions = new float[count];
        for (int i = 0; i < count; i++) positions[i] = (i - (count - 1) / 2f) * distance;
        return positions;
    }

    /// <summary>
    /// Where each slot heads while a worm is held at <paramref name="finger"/> (local): its stretched x, the nearest
    /// stretched slot on each side of the finger stepping aside when the finger is near enough to it.
    /// </summary>
    public static float[] HeldTargets(IReadOnlyList<float> stretched, IReadOnlyList<float> slotY, Vector2 finger, float hoverOffset, float hoverMinimumDistance)
    {
        var targets = new float[stretched.Count];
        FillHeldTargets(stretched, slotY, finger, hoverOffset, hoverMinimumDistance, targets);
        return targets;
    }

    /// <summary><see cref="HeldTargets"/> written into <paramref name="targets"/>, one per stretched slot.</summary>
    public static void FillHeldTargets(IReadOnlyList<float> stretched, IReadOnlyList<float> slotY, Vector2 finger, float hoverOffset, float hoverMinimumDistance, Span<float> targets)
    {
        int left = -1, right = -1;
        for (int i = 0; i < stretched.Count; i++)
        {
            if (stretched[i] < finger.X && (left < 0 || stretched[i] > stretched[left])) left = i;
            if (stretched[i] > finger.X && (right < 0 || stretched[i] < stretched[right])) right = i;
        }
        for (int i = 0; i < stretched.Count; i++)
        {
            float r = Vector2.Distance(finger, new Vector2(stretched[i], slotY[i]));
            targets[i] = stretched[i];
            if (r > hoverMinimumDistance) continue;
            if (i == left) targets[i] -= hoverOffset;
            else if (i == right) targets[i] += hoverOffset;
        }
    }

    public void Initialize(IReadOnlyList<ItemData> items)
    {
        var dummy = new GameObject("dummy");
        dummy.Transform.SetParent(Transform, false);
        _dummy = dummy.Transform;
        CachePositions(items);
        GetComponent<OrderedItemHandler>()?.CacheSlots(_slotTransforms.ToArray());
    }

    private void CachePositions(IReadOnlyList<ItemData> items)
    {
        var template = _slotTemplate ?? throw new InvalidOperationException($"{GameObject.Name}: the slot row has no slot template.");
        _originPosition = GeneratePositions(items.Count, _normalDistanceBetweenSlot);
        _stretchedSlotPositions = new float[_originPosition.Length];
        for (int i = 0; i < _originPosition.Length; i++)
        {
            var slot = template.Instantiate(Transform);
            slot.Name = "Slot_" + i.ToString(CultureInfo.InvariantCulture);
            _slotTransforms.Add(slot.Transform);
            // Local, so a row on a later page of the game stands where the row on the first does.
            var position = slot.Transform.LocalPosition;
            slot.Transform.LocalPosition = new Vector3(_originPosition[i], position.Y, position.Z);
            _stretchedSlotPositions[i] = _originPosition[i] * _onDragOffset;
        }
    }

    /// <summary>The handler tells the row where the finger is and whether it holds a worm.</summary>
    public void SetInput(bool isDown, Vector2 screenPosition)
    {
        _isInputDown = isDown;
        _currentTouchPosition = screenPosition;
    }

    public void AddMove(Vector2 move)
    {
        _isInputDown = true;
        _currentTouchPosition += move;
    }

    public void DoTouchDown(Vector2 position) => SetInput(true, position);

    public void DoTouching(Vector2 delta) => AddMove(delta);

    public void DoTouchUp() => _isInputDown = false;

    protected override void OnEnable()
    {
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnEndLevelAction -= DisableComponent;
        _controller.OnEndLevelAction += DisableComponent;
    }

    protected override void OnDisable() => StopListening();

    /// <summary>Input up and no longer listening to the level's end.</summary>
    public void DisableComponent()
    {
        _isInputDown = false;
        StopListening();
    }

    private void StopListening()
    {
        if (_controller != null) _controller.OnEndLevelAction -= DisableComponent;
        _controller = null;
    }

    protected override void Update() => LerpSlotsPositions(Time.DeltaTime);

    private void LerpSlotsPositions(float deltaTime)
    {
        if (_slotTransforms.Count != _originPosition.Length) return;
        float step = _slotLerpSpeed * deltaTime;
        var targets = _originPosition;
        if (_isInputDown && _dummy != null && Camera.Main is { } camera)
        {
            _dummy.Position = camera.ScreenToWorldPoint(new Vector3(_currentTouchPosition.X, _currentTouchPosition.Y, DistanceFromCamera));
            var finger = _dummy.LocalPosition;
            if (_slotY.Length != _slotTransforms.Count) _slotY = new float[_slotTransforms.Count];
            if (_heldTargets.Length != _stretchedSlotPositions.Length) _heldTargets = new float[_stretchedSlotPositions.Length];
            for (int i = 0; i < _slotY.Length; i++) _slotY[i] = _slotTransforms[i].LocalPosition.Y;
            FillHeldTargets(_stretchedSlotPositions, _slotY, new Vector2(finger.X, finger.Y), _onHoverOffset, _hoverMinimumDistance, _heldTargets);
            targets = _heldTargets;
        }
        for (int i = 0; i < _slotTransforms.Count; i++)
        {
            var slot = _slotTransforms[i];
            var local = slot.LocalPosition;
            slot.LocalPosition = new Vector3(MoveTowards(local.X, targets[i], step), local.Y, local.Z);
        }
    }

    private static float MoveTowards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
