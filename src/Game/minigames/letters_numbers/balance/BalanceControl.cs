/*
 * Setup builds the weights and parents the two weight areas to the pans; OnLevelStart then tips
 * the beam, frees the loose weights and starts the hint. From there AddWeight and RemoveWeight
 * drive the play: each updates _addedWeights, has HandleWeightsChanged compute the angle and start
 * the tilt tween, then judges the move and refreshes the labels. When the angle is level,
 * _balanced closes the board at once, and OnTiltEnd runs the completion actions after the beam has
 * settled. The angle, the level test and the judging rules come from BalanceRules.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>
/// The beam balance: builds the level's loose and target weights, tilts the beam by the difference of the pans'
/// totals after every change, judges each change, shows both totals, and leads the idle hint to an answer weight.
/// </summary>
public sealed class BalanceControl : Behaviour
{
    public enum Sides
    {
        ToFill = -1,
        None = 0,
        ToTarget = 1,
    }

    /// <summary>
    /// Anim while the tilt tween runs, which is when Update has to keep the pans under their
    /// anchors.
    /// </summary>
    public enum State
    {
        Idle = 0,
        Anim = 1,
    }

    public const float MAX_ROTATE_ANGLE = 20f;
    public const float ROTATE_ANIM_DURATION = 0.6f;

    [SerializeField] private Transform? _centerPoint;
    [SerializeField] private WeightsArea? _weightsArea;
    [SerializeField] private Transform? _targetWeightsArea;
    [SerializeField] private Transform? _leftAnchorPoint;
    [SerializeField] private Transform? _rightAnchorPoint;
    [SerializeField] private Transform? _leftWeightsPan;
    [SerializeField] private Transform? _rightWeightsPan;
    [SerializeField] private Transform? _outsideWeightsRoot;
    [SerializeField] private Transform? _spawnArea;
    [SerializeField] private float _spaceBetweenWeights = 0.3f;
    [SerializeField] private TextMesh? _balanceSideToFill;
    [SerializeField] private TextMesh? _balanceSideToTarget;
    [SerializeField] private Invokable?[] _actionSlotReceivedObjectCorrect = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _OnWeightCorrect = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _OnWeightWrong = Array.Empty<Invokable?>();
    [SerializeField] private Invokable? _completeEvent;
    [SerializeField] private HintSystem.Hint? _hint;

    private int[] _targetWeights = Array.Empty<int>();
    private int[] _answerWeights = Array.Empty<int>();
    private int[] _otherWeights = Array.Empty<int>();
    private Sides _targetWeightsSide = Sides.ToTarget;
    private bool _hideInteractableNumbers;
    private bool _hideTargetNumbers;
    private Template? _defaultWeightTemplate;
    private Template? _defaultTargetWeightTemplate;
    private Template?[]? _weightTemplates;
    private Template?[]? _targetWeightTemplates;
    private readonly List<WeightControl> _addedWeights = new();
    /// <summary>
    /// Keeps the order of the answer numbers given to Setup; the hint walks it from the front.
    /// </summary>
    private readonly List<Transform> _answerWeightItems = new();
    private readonly List<Transform> _otherWeightItems = new();
    private readonly List<WeightControl> _targetWeightItems = new();
    private State _state = State.Idle;
    private float _angle;
    private Tween? _sequence;
    /// <summary>
    /// Set in HandleWeightsChanged and not cleared again; once true, adding, removing and pending
    /// hints do nothing.
    /// </summary>
    private bool _balanced;
    private Coroutine? _hintRoutine;

    public bool IsBalanced => _balanced;

    public Transform? OutsideWeightsRoot => _outsideWeightsRoot;

    public WeightsArea? WeightsArea => _weightsArea;

    public Sides TargetWeightsSide => _targetWeightsSide;

    public float Angle => _angle;

    public State CurrentState => _state;

    public Transform? CenterPoint => _centerPoint;

    public IReadOnlyList<WeightControl> AddedWeights => _addedWeights;

    public IReadOnlyList<Transform> AnswerWeightItems => _answerWeightItems;

    public IReadOnlyList<Transform> OtherWeightItems => _otherWeightItems;

    public IReadOnlyList<WeightControl> TargetWeightItems => _targetWeightItems;

    public int TargetTotal => _targetWeights.Sum();

    public int AddedTotal => _addedWeights.Sum(static w => w.Number);

    public TextMesh? LeftTotalLabel => _balanceSideToFill;

    public TextMesh? RightTotalLabel => _balanceSideToTarget;

    /// <summary>
    /// Call once, before OnLevelStart: the item lists are appended to, not cleared. The areas are
    /// placed on the pans before the target weights are created under one of them, and dragging
    /// stays off until OnLevelStart.
    /// </summary>
    public void Setup(Sides targetWeightsSide, int[] targetWeights, int[] answerWeights, int[] otherWeights, bool hideInteractableNumbers,
        bool hideTargetNumbers, Template? defaultWeightTemplate, Template? defaultTargetWeightTemplate, Template?[]? weightTemplates,
        Template?[]? targetWeightTemplates)
    {
        _targetWeightsSide = targetWeightsSide;
        _targetWeights = targetWeights;
        _answerWeights = answerWeights;
        _otherWeights = otherWeights;
        _hideInteractableNumbers = hideInteractableNumbers;
        _hideTargetNumbers = hideTargetNumbers;
        _defaultWeightTemplate = defaultWeightTemplate;
        _defaultTargetWeightTemplate = defaultTargetWeightTemplate;
        _weightTemplates = weightTemplates;
        _targetWeightTemplates = targetWeightTemplates;
        var fillArea = Require(_weightsArea, "_weightsArea");
        SetupWeightsAreas();
        foreach (int w in _answerWeights) _answerWeightItems.Add(CreateWeight(w, false).Transform);
        foreach (int w in _otherWeights) _otherWeightItems.Add(CreateWeight(w, false).Transform);
        // Shuffling a joined copy mixes answer and other weights on the strip while both source
        // lists keep their order.
        var loose = _answerWeightItems.Concat(_otherWeightItems).ToList();
        loose.Shuffle();
        ArrangeOutsideWeights(loose);
        foreach (int w in _targetWeights) _targetWeightItems.Add(CreateWeight(w, true));
        ArrangeTargetWeights();
        fillArea.DisableAllDraggables();
        UpdateWeightIndicators();
    }

    private void SetupWeightsAreas()
    {
        var leftPoint = Require(_leftWeightsPan, "_leftWeightsPan").Find("AttachPoint") ?? throw Missing("_leftWeightsPan/AttachPoint");
        var rightPoint = Require(_rightWeightsPan, "_rightWeightsPan").Find("AttachPoint") ?? throw Missing("_rightWeightsPan/AttachPoint");
        // The fill area goes to one pan and the targets to the opposite one; being children of the
        // attach points, both areas move with their pans.
        bool fillsLeft = BalanceRules.FillsLeft(_targetWeightsSide);
        Place(Require(_weightsArea, "_weightsArea").Transform, fillsLeft ? leftPoint : rightPoint);
        Place(Require(_targetWeightsArea, "_targetWeightsArea"), fillsLeft ? rightPoint : leftPoint);
    }

    private static void Place(Transform area, Transform attachPoint)
    {
        area.Position = attachPoint.Position;
        area.SetParent(attachPoint, true);
    }

    private WeightControl CreateWeight(int w, bool target)
    {
        var fallback = target ? _defaultTargetWeightTemplate : _defaultWeightTemplate;
        // With five templates, weight 3 takes entry 2, while weight 7 or an empty entry falls back
        // to the default; if that is null too, setup throws.
        var template = TemplateFor(w, target ? _targetWeightTemplates : _weightTemplates, fallback)
            ?? throw Missing(target ? "_defaultTargetWeightTemplate" : "_defaultWeightTemplate");
        bool useDefault = ReferenceEquals(template, fallback);
        var parent = target ? Require(_targetWeightsArea, "_targetWeightsArea") : Require(_outsideWeightsRoot, "_outsideWeightsRoot");
        var go = template.Instantiate(parent);
        go.Name = string.Format(CultureInfo.InvariantCulture, target ? "TargetWeight[{0}]" : "Weight[{0}]", w);
        go.Transform.Position = parent.Position;
        // A weight's own template is set to local scale one; the default keeps the scale it was
        // instantiated with.
        if (!useDefault) go.Transform.LocalScale = Vector3.One;
        var control = go.GetComponent<WeightControl>() ?? throw Missing(go.Name + ":WeightControl");
        control.SetWeight(w, useDefault);
        if (target ? _hideTargetNumbers : _hideInteractableNumbers) control.HideNumber();
        // Target weights stop here: they get no link to this control and are not registered as
        // draggables.
        if (target) return control;
        var draggable = go.GetComponent<WeightDraggable>() ?? throw Missing(go.Name + ":WeightDraggable");
        draggable.BalanceControl = this;
        // The field is known to be set, as Setup requires it before a weight is made.
        _weightsArea!.AddOutSideDraggable(draggable);
        return control;
    }

    /// <summary>Entry w − 1 of the weight's template array when it has one, else the default template.</summary>
    public static Template? TemplateFor(int w, Template?[]? templates, Template? defaultTemplate)
        => templates != null && w >= 1 && templates.Length >= w && templates[w - 1] is { } own ? own : defaultTemplate;

    private void ArrangeOutsideWeights(List<Transform> weights)
    {
        var root = Require(_outsideWeightsRoot, "_outsideWeightsRoot");
        var strip = Require(_spawnArea, "_spawnArea");
        // The strip's bottom edge in world space is its centre minus half its height: centre -3
        // and height 2 give -4. It is then turned into the root's local space, in which the row is
        // laid out.
        var bottom = new Vector3(strip.Position.X, strip.Position.Y - strip.LossyScale.Y / 2f, strip.Position.Z);
        float floor = root.InverseTransformPoint(bottom).Y;
        StandInRow(weights, _spaceBetweenWeights, floor, static (t, p) => t.LocalPosition = p);
    }

    private void ArrangeTargetWeights()
    {
        var area = Require(_targetWeightsArea, "_targetWeightsArea");
        var box = area.GetComponent<BoxCollider2D>() ?? throw Missing("_targetWeightsArea:BoxCollider2D");
        float floor = box.Offset.Y - box.Size.Y / 2f;
        StandInRow(_targetWeightItems.Select(static w => w.Transform).ToList(), _weightsArea!.SpaceBetweenWeights, floor, static (t, p) => t.LocalPosition = p);
    }

    private static void StandInRow(List<Transform> weights, float gap, float floor, Action<Transform, Vector3> place)
    {
        var sizes = weights.Select(static t => t.GetComponent<WeightControl>()!.Size).ToList();
        // Centres the row on local x 0 and stands each weight on the floor by half its height.
        // Widths 1 and 2 with gap 0.3 take 3.3: x starts at -1.65, the centres land at -1.15 and
        // 0.65, and the row ends at 1.65. An empty list places nothing.
        float x = -(sizes.Sum(static s => s.X) + gap * (weights.Count - 1)) / 2f;
        for (int i = 0; i < weights.Count; i++)
        {
            place(weights[i], new Vector3(x + sizes[i].X / 2f, floor + sizes[i].Y / 2f, 0f));
            x += sizes[i].X + gap;
        }
    }

    public void OnLevelStart()
    {
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint);
        // With nothing added yet, the beam tips by the target total alone; the weights are freed
        // after this.
        HandleWeightsChanged();
        _weightsArea?.EnableAllDraggables();
        ResetHint(0f);
    }

    public void AddWeight(WeightControl? weight)
    {
        if (_balanced || weight == null) return;
        // A weight already in the pan changes neither total nor angle, but the move is still
        // judged and the labels redrawn.
        if (!_addedWeights.Contains(weight))
        {
            _addedWeights.Add(weight);
            HandleWeightsChanged();
        }
        // Must follow HandleWeightsChanged, which refreshes _angle, as the move is judged by the
        // tilt it leads to. The weight that balances the beam is judged too, because _balanced was
        // tested only on entry.
        Judge(BalanceRules.IsWrongAdd(_angle, _targetWeightsSide));
        UpdateWeightIndicators();
    }

    public void RemoveWeight(WeightControl? weight)
    {
        if (_balanced || weight == null) return;
        // Remove answers false for a weight that was not in the pan; the beam then stays as it is.
        if (_addedWeights.Remove(weight)) HandleWeightsChanged();
        Judge(BalanceRules.IsWrongRemove(_angle, _targetWeightsSide));
        UpdateWeightIndicators();
    }

    private void Judge(bool wrong)
    {
        if (wrong)
        {
            _OnWeightWrong.InvokeArray();
            PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        }
        else
        {
            _OnWeightCorrect.InvokeArray();
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        }
    }

    private void HandleWeightsChanged()
    {
        if (_balanced) return;
        _angle = BalanceRules.TiltAngle(TargetTotal, AddedTotal, _targetWeightsSide);
        if (BalanceRules.IsLevel(_angle))
        {
            // Raised before the tween starts, so during the 0.6 s of the tilt no further weight
            // counts; the completion actions wait for OnTiltEnd.
            _balanced = true;
            _weightsArea?.DisableAllDraggables();
            _weightsArea?.CheckHasDraggedItemsInside();
        }
        // A change during a running tilt replaces it; otherwise two tweens would turn the beam at
        // once.
        _sequence?.Kill();
        _state = State.Anim;
        var beam = Require(_centerPoint, "_centerPoint");
        _sequence = beam.TweenRotate(new Vector3(0f, 0f, _angle), ROTATE_ANIM_DURATION).SetEase(Ease.OutBounce).OnComplete(OnTiltEnd);
    }

    private void OnTiltEnd()
    {
        _state = State.Idle;
        // One last alignment: with the state back to Idle, Update no longer moves the pans.
        HangPans();
        // The beam comes to rest level only when balanced; its read-back angle carries rounding, so the flag decides.
        if (_balanced) OnBalanceReached();
        else _weightsArea?.EnableAllDraggables();
    }

    private void OnBalanceReached()
    {
        HintSystem.Instance?.ClearHints();
        _actionSlotReceivedObjectCorrect.InvokeArray();
        _completeEvent?.InvokeAction();
    }

    protected override void Update()
    {
        if (_state == State.Anim) HangPans();
    }

    // The pans hang straight under their anchors while the beam turns.
    private void HangPans()
    {
        if (_leftWeightsPan != null && _leftAnchorPoint != null) _leftWeightsPan.Position = _leftAnchorPoint.Position;
        if (_rightWeightsPan != null && _rightAnchorPoint != null) _rightWeightsPan.Position = _rightAnchorPoint.Position;
    }

    /// <summary>The left label shows the left pan's total, the right label the right pan's.</summary>
    private void UpdateWeightIndicators()
    {
        // With targets 5 and 3 on the right and 4 added on the left, the left label reads 4 and
        // the right 8.
        bool fillsLeft = BalanceRules.FillsLeft(_targetWeightsSide);
        string added = AddedTotal.ToString(CultureInfo.InvariantCulture);
        string target = TargetTotal.ToString(CultureInfo.InvariantCulture);
        if (_balanceSideToFill != null) _balanceSideToFill.Text = fillsLeft ? added : target;
        if (_balanceSideToTarget != null) _balanceSideToTarget.Text = fillsLeft ? target : added;
    }

    public void ResetHint(float delay)
    {
        // Stopping the waiting routine restarts the countdown, so at most one hint is pending.
        if (_hintRoutine != null) StopCoroutine(_hintRoutine);
        _hintRoutine = StartCoroutine(HintAfter(delay));
    }

    private IEnumerator HintAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        _hintRoutine = null;
        if (_balanced || _weightsArea == null) yield break;
        // The first answer weight not yet in the pan: with answers 2 and 3 and the 2 placed, the
        // hint goes to the 3. When all answers are in beside a wrong weight, it is null and no
        // hint is added.
        var next = _answerWeightItems.FirstOrDefault(t => !_addedWeights.Contains(t.GetComponent<WeightControl>()!));
        if (next == null || HintSystem.Instance is not { } hints) yield break;
        hints.ClearHints();
        hints.AddHintDrag(_weightsArea.Transform, next.GetComponent<BoxCollider2D>(), 0f);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        StopAllCoroutines();
        // Clears only a hint system that stands under this balance, leaving one elsewhere alone;
        // IsAlive covers an Instance already destroyed.
        if (HintSystem.Instance is { } hints && EngineObject.IsAlive(hints) && hints.Transform.IsChildOf(Transform)) hints.ClearHints();
    }

    /// <summary>
    /// Names the field and the object in the exception, so a reference left unset in the scene can
    /// be found from the message.
    /// </summary>
    private T Require<T>(T? value, string field) where T : class => value ?? throw Missing(field);

    private InvalidOperationException Missing(string what) => new($"{nameof(BalanceControl)} on '{GameObject.Name}' has no {what}.");
}
