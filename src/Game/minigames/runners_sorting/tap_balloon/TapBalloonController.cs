/*
 * Runs a balloon level around one shared index: slot i of the shuffled templates and slot i of the
 * created balloons belong together, and i is the id a balloon reports when tapped. Initialize
 * makes the tips first, which fills the team colours, then starts a coroutine that raises one
 * balloon per slot. A tap either lights a tip and queues a delayed score, or refills the slot at
 * once. Balloons whose pop is over come back through Keep and are reused by TakeKept. FixedUpdate
 * lifts the balloons shown and LateUpdate counts down the scores.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// One balloon level: lets the balloons rise one after another in many colours, lays out the tips of the balloons
/// to find, pops, lights and scores targets, replaces popped distractors, and clears the sky at the goal. A popped
/// balloon is kept hidden once its pop is over, and the next balloon of its template rises from it.
/// </summary>
public sealed class TapBalloonController : Behaviour
{
    public const float CreatePositionOffsetX = 3f;
    public const float CreateItemIntervalTime = 0.3f;
    public const float TipsAnimationDuration = 0.2f;
    public const float OneLayerBalloonCountPercentage = 0.7f;

    [SerializeField] private Transform?[] _balloonParents = Array.Empty<Transform?>();
    [SerializeField] private Transform? _tipsParents;
    [SerializeField] private Rect _tipsArea;
    [SerializeField] private float _delayPlayCorrectActionDuration = 0.5f;
    private TapBalloonItem?[] _balloonsTemplates = Array.Empty<TapBalloonItem?>();
    /// <summary>
    /// A null slot has not risen yet, has no template, or held a target that was popped.
    /// </summary>
    private TapBalloonItem?[] _createdBalloons = Array.Empty<TapBalloonItem?>();
    /// <summary>
    /// Only the tips still unlit; the list below keeps lit ones too, so that all can be disposed at
    /// the goal.
    /// </summary>
    private readonly List<TapBalloonTipsItem> _createdTipsItems = new();
    private readonly List<TapBalloonTipsItem> _allTipsItems = new();
    // The colour each tip was given, by team: its target balloon wears the same.
    private readonly Dictionary<int, Color> _teamColors = new();
    private ListInTurn<ColorId>? _randomColorList;
    private ColorsConfigManager? _colorsConfig;
    private MinigameController? _controller;
    private Coroutine? _creation;
    private WaitForSeconds? _creationInterval;
    // Each target's score waits the correct action's delay, counted as a delayed call counts it.
    private readonly List<float> _scoreWaits = new();
    /// <summary>
    /// Holds each balloon this level instantiated, shown or hidden, with the template it can stand
    /// in for and the state to restore.
    /// </summary>
    private readonly Dictionary<TapBalloonItem, (TapBalloonItem Template, MadeState Made)> _made = new(ReferenceEqualityComparer.Instance);
    private readonly List<TapBalloonItem> _kept = new();
    // The balloons shown, in the order they rose: each fixed step lifts them in this order.
    private readonly List<TapBalloonItem> _rising = new();
    private TapBalloonItem.TapHandler? _onTap;
    private Action<TapBalloonItem>? _onPopOver;

    public IReadOnlyList<TapBalloonItem?> CreatedBalloons => _createdBalloons;

    public IReadOnlyList<TapBalloonItem?> BalloonTemplates => _balloonsTemplates;

    public IReadOnlyList<TapBalloonTipsItem> AllTipsItems => _allTipsItems;

    public IReadOnlyList<TapBalloonTipsItem> UnlitTipsItems => _createdTipsItems;

    public IReadOnlyList<Transform?> BalloonParents => _balloonParents;

    /// <summary>Balloons popped and hidden, waiting to rise again.</summary>
    public int KeptCount => _kept.Count;

    public void Initialize(TapBalloonItem?[] balloons, TapBalloonTipsItem?[] tips, ColorsConfigManager? colorsConfig)
    {
        _colorsConfig = colorsConfig;
        _randomColorList = new ListInTurn<ColorId>(ColorsConfigManager.GetAllColors());
        // Shuffling a copy leaves the caller's array in its own order.
        var templates = balloons.ToList();
        templates.Shuffle();
        _balloonsTemplates = templates.ToArray();
        _createdBalloons = new TapBalloonItem?[_balloonsTemplates.Length];
        // The tips first: each target balloon rises in its tip's colour.
        CreateTips(tips);
        // A creation still running is stopped first, or two coroutines would fill the same slots.
        if (_creation != null) StopCoroutine(_creation);
        _creation = StartCoroutine(CreateAllBalloons());
        Subscribe();
    }

    private void CreateTips(TapBalloonTipsItem?[] tips)
    {
        _createdTipsItems.Clear();
        _allTipsItems.Clear();
        _teamColors.Clear();
        float width = _tipsArea.Width;
        int n = tips.Length;
        for (int k = 0; k < n; k++)
        {
            var template = tips[k];
            if (template == null) continue;
            var tip = Instantiate(template, _tipsParents);
            tip.Transform.LocalRotation = Quaternion.Identity;
            tip.Transform.LocalScale = Vector3.One;
            // Spreads the tips evenly around the centre: width 10 with 4 tips gives -3, -1, 1 and
            // 3. A null entry still counts in n, so it leaves a gap.
            tip.Transform.LocalPosition = new Vector3(width / (n + 1) * (k + 1) - width / 2f, 0f, 0f);
            tip.TeamId = template.TeamId;
            tip.Initialize(tip.TeamId * TipsAnimationDuration);
            tip.PrepareGrowth();
            var color = NextColor();
            // A target drawn twice gives two cards of one team: both wear the colour its balloons rise in.
            if (!_teamColors.TryAdd(tip.TeamId, color)) color = _teamColors[tip.TeamId];
            tip.SetColor(color);
            _createdTipsItems.Add(tip);
            _allTipsItems.Add(tip);
        }
    }

    private Color NextColor()
    {
        if (_colorsConfig == null || _randomColorList == null) return Color.White;
        return _colorsConfig.GetRealColorById(_randomColorList.GetAny());
    }

    private IEnumerator CreateAllBalloons()
    {
        // With 5 templates the threshold is 3.5, so slots 0 to 3 go to the first layer and slot 4
        // draws from all the parents, the first included.
        float threshold = OneLayerBalloonCountPercentage * _balloonsTemplates.Length;
        for (int i = 0; i < _balloonsTemplates.Length; i++)
        {
            // Drawn before the template is looked at, so a target or an empty slot uses up a
            // colour turn as well.
            var color = NextColor();
            var parent = i < threshold || _balloonParents.Length == 0 ? FirstLayer : _balloonParents[Engine.Random.Range(0, _balloonParents.Length)];
            var template = _balloonsTemplates[i];
            if (template != null) CreateNewBalloon(template, i, parent, color);
            // An empty slot still takes its interval; only the last slot has no wait after it.
            if (i < _balloonsTemplates.Length - 1) yield return WaitForSeconds.Reuse(ref _creationInterval, CreateItemIntervalTime);
        }
        _creation = null;
    }

    private Transform? FirstLayer => _balloonParents.Length > 0 ? _balloonParents[0] : Transform;

    private TapBalloonItem CreateNewBalloon(TapBalloonItem template, int id, Transform? parent, Color color)
    {
        var balloon = TakeKept(template, parent) ?? MakeBalloon(template, parent);
        balloon.Transform.LocalRotation = Quaternion.Identity;
        balloon.Transform.LocalPosition = new Vector3(Engine.Random.Range(-3, 3), Engine.Random.Range(-3, 0), 0f);
        // Must come before SetTargetBalloonState, which adds the tap hint only on an initialized
        // balloon and uses the centre collider found here.
        balloon.Initialize(id);
        bool target = template.IsTargetBalloon();
        balloon.SetColor(target && _teamColors.TryGetValue(template.TeamId, out var tipColor) ? tipColor : color);
        balloon.TeamId = template.TeamId;
        balloon.SetTargetBalloonState(target);
        if (parent != null) balloon.GameObject.Layer = parent.GameObject.Layer;
        // Overwrites the popped balloon's slot; that one stays known through _made and reaches
        // _kept when its pop ends.
        _createdBalloons[id] = balloon;
        return balloon;
    }

    private TapBalloonItem MakeBalloon(TapBalloonItem template, Transform? parent)
    {
        var balloon = Instantiate(template, parent);
        // Recorded before position, colour and team are set, so that Restore brings back the state
        // as instantiated.
        _made[balloon] = (template, MadeState.Record(balloon));
        // Turns off the lift in the balloon's own FixedUpdate; without this it would be pushed
        // twice in each step.
        balloon.RisesWithLevel = true;
        _rising.Add(balloon);
        // Subscribed once per instance. The handlers stay on while a balloon is kept, so TakeKept
        // must not add them again, or one tap would count twice.
        balloon.OnTapAction += _onTap ??= TapBalloon;
        balloon.OnPopOver = _onPopOver ??= Keep;
        return balloon;
    }

    /// <summary>A kept balloon of <paramref name="template"/>, shown again under <paramref name="parent"/> as it was made; null when none is kept.</summary>
    private TapBalloonItem? TakeKept(TapBalloonItem template, Transform? parent)
    {
        for (int i = 0; i < _kept.Count; i++)
        {
            var kept = _kept[i];
            if (!EngineObject.IsAlive(kept))
            {
                // Stepping back after the removal keeps the next entry from being skipped.
                _kept.RemoveAt(i--);
                continue;
            }
            if (!ReferenceEquals(_made[kept].Template, template)) continue;
            _kept.RemoveAt(i);
            // The order matters: state and parent are put right while the balloon is still hidden,
            // then Revive sets it at rest and shows it.
            _made[kept].Made.Restore();
            kept.Transform.SetParent(parent, false);
            kept.Transform.SetAsLastSibling();
            kept.Revive();
            _rising.Add(kept);
            return kept;
        }
        return null;
    }

    /// <summary>
    /// Called by the balloon once it is hidden. Popped targets are kept too, and can serve another
    /// slot that uses the same template.
    /// </summary>
    private void Keep(TapBalloonItem balloon)
    {
        _rising.Remove(balloon);
        if (_made.ContainsKey(balloon) && !_kept.Contains(balloon)) _kept.Add(balloon);
    }

    protected override void FixedUpdate()
    {
        for (int i = 0; i < _rising.Count; i++)
        {
            var balloon = _rising[i];
            // An inactive balloon is passed over but keeps its place in the order; a destroyed one
            // is dropped.
            if (EngineObject.IsAlive(balloon) && balloon.GameObject.ActiveInHierarchy) balloon.Rise();
            else if (!EngineObject.IsAlive(balloon)) _rising.RemoveAt(i--);
        }
    }

    /// <summary>The tap action of every balloon: a target lights its tip and scores; any other comes back anew.</summary>
    public void TapBalloon(bool isTarget, int id)
    {
        if (id < 0 || id >= _createdBalloons.Length) return;
        var balloon = _createdBalloons[id];
        if (isTarget)
        {
            int team = balloon?.TeamId ?? -1;
            for (int k = 0; k < _createdTipsItems.Count; k++)
            {
                var tip = _createdTipsItems[k];
                if (tip.TeamId != team) continue;
                tip.AppearTips();
                // One pop lights one tip: with two cards of the same team, the second waits for
                // the next target of that team.
                _createdTipsItems.RemoveAt(k);
                break;
            }
            // Emptied so that the goal's clearing leaves this balloon to its pop.
            _createdBalloons[id] = null;
            _scoreWaits.Add(0f);
            return;
        }
        var template = _balloonsTemplates[id];
        // The balloon calls this before its own pop is over, so it is not in _kept yet and cannot
        // replace itself. Popping A raises B; popping B after A has been hidden can raise A again.
        if (template != null) CreateNewBalloon(template, id, balloon != null ? balloon.Transform.Parent : FirstLayer, NextColor());
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
    }

    private static void Score()
    {
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    protected override void LateUpdate()
    {
        if (_scoreWaits.Count == 0) return;
        float dt = Time.DeltaTime;
        // With no time passing, the waits stand still.
        if (dt <= 0f) return;
        for (int i = 0; i < _scoreWaits.Count; i++)
        {
            // With a delay of 0.5 and frames of 0.2, the sum goes 0.2, 0.4, 0.6 and scores on the
            // third frame. Each pop has its own wait, so quick pops score separately.
            float waited = _scoreWaits[i] + dt;
            if (waited < _delayPlayCorrectActionDuration)
            {
                _scoreWaits[i] = waited;
                continue;
            }
            _scoreWaits.RemoveAt(i--);
            Score();
        }
    }

    private void Subscribe()
    {
        // Dropping the old handlers first keeps a repeated Initialize from subscribing twice.
        Unsubscribe();
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnSetupLevelGoalsAction += HandleSetupGoals;
        _controller.OnReachedGoalAction += HandleReachedGoal;
    }

    private void Unsubscribe()
    {
        if (_controller == null) return;
        _controller.OnSetupLevelGoalsAction -= HandleSetupGoals;
        _controller.OnReachedGoalAction -= HandleReachedGoal;
        _controller = null;
    }

    /// <summary>
    /// Adds one goal per target template, matching the one score each popped target gives, then
    /// unsubscribes so the goals are not counted again.
    /// </summary>
    private void HandleSetupGoals()
    {
        if (_controller != null) _controller.OnSetupLevelGoalsAction -= HandleSetupGoals;
        foreach (var template in _balloonsTemplates)
            if (template != null && template.IsTargetBalloon()) LevelGoalTracker.Instance?.IncreaseGoal();
    }

    private void HandleReachedGoal()
    {
        if (_controller != null) _controller.OnReachedGoalAction -= HandleReachedGoal;
        // Covers the balloons still in their slots; those already popped finish on their own.
        foreach (var balloon in _createdBalloons)
            if (balloon != null && EngineObject.IsAlive(balloon)) balloon.MoveToOutSide();
        // The delays are staggered by list position: 0, 0.2, 0.4 and so on.
        for (int k = 0; k < _allTipsItems.Count; k++)
            if (EngineObject.IsAlive(_allTipsItems[k])) _allTipsItems[k].Dispose(k * TipsAnimationDuration);
    }

    protected override void OnDestroy()
    {
        // Goes through _made rather than the slots, to reach popped and kept balloons as well.
        // With OnPopOver cleared, a pop still showing ends in a destroy instead of a call back
        // here.
        foreach (var balloon in _made.Keys)
            if (EngineObject.IsAlive(balloon))
            {
                balloon.OnTapAction -= _onTap;
                balloon.OnPopOver = null;
            }
        _scoreWaits.Clear();
        Unsubscribe();
    }
}
