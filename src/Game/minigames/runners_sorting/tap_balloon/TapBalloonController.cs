using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// One balloon level: lets the balloons rise one after another in many colours, lays out the tips of the balloons
/// to find, pops, lights and scores targets, replaces popped distractors, and clears the sky at the goal.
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
    private TapBalloonItem?[] _createdBalloons = Array.Empty<TapBalloonItem?>();
    private readonly List<TapBalloonTipsItem> _createdTipsItems = new();
    private readonly List<TapBalloonTipsItem> _allTipsItems = new();
    private ListInTurn<ColorId>? _randomColorList;
    private ColorsConfigManager? _colorsConfig;
    private MinigameController? _controller;
    private Coroutine? _creation;
    private readonly List<Tween> _delayedScores = new();

    public IReadOnlyList<TapBalloonItem?> CreatedBalloons => _createdBalloons;

    public IReadOnlyList<TapBalloonItem?> BalloonTemplates => _balloonsTemplates;

    public IReadOnlyList<TapBalloonTipsItem> AllTipsItems => _allTipsItems;

    public IReadOnlyList<TapBalloonTipsItem> UnlitTipsItems => _createdTipsItems;

    public IReadOnlyList<Transform?> BalloonParents => _balloonParents;

    public void Initialize(TapBalloonItem?[] balloons, TapBalloonTipsItem?[] tips, ColorsConfigManager? colorsConfig)
    {
        _colorsConfig = colorsConfig;
        _randomColorList = new ListInTurn<ColorId>(ColorsConfigManager.GetAllColors());
        var templates = balloons.ToList();
        templates.Shuffle();
        _balloonsTemplates = templates.ToArray();
        _createdBalloons = new TapBalloonItem?[_balloonsTemplates.Length];
        if (_creation != null) StopCoroutine(_creation);
        _creation = StartCoroutine(CreateAllBalloons());
        CreateTips(tips);
        Subscribe();
    }

    private void CreateTips(TapBalloonTipsItem?[] tips)
    {
        _createdTipsItems.Clear();
        _allTipsItems.Clear();
        float width = _tipsArea.Width;
        int n = tips.Length;
        for (int k = 0; k < n; k++)
        {
            var template = tips[k];
            if (template == null) continue;
            var tip = Instantiate(template, _tipsParents);
            tip.Transform.LocalRotation = Quaternion.Identity;
            tip.Transform.LocalScale = Vector3.One;
            tip.Transform.LocalPosition = new Vector3(width / (n + 1) * (k + 1) - width / 2f, 0f, 0f);
            tip.TeamId = template.TeamId;
            tip.Initialize(tip.TeamId * TipsAnimationDuration);
            tip.SetColor(NextColor());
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
        float threshold = OneLayerBalloonCountPercentage * _balloonsTemplates.Length;
        for (int i = 0; i < _balloonsTemplates.Length; i++)
        {
            var color = NextColor();
            var parent = i < threshold || _balloonParents.Length == 0 ? FirstLayer : _balloonParents[Engine.Random.Range(0, _balloonParents.Length)];
            var template = _balloonsTemplates[i];
            if (template != null) CreateNewBalloon(template, i, parent, color);
            if (i < _balloonsTemplates.Length - 1) yield return new WaitForSeconds(CreateItemIntervalTime);
        }
        _creation = null;
    }

    private Transform? FirstLayer => _balloonParents.Length > 0 ? _balloonParents[0] : Transform;

    private TapBalloonItem CreateNewBalloon(TapBalloonItem template, int id, Transform? parent, Color color)
    {
        var balloon = Instantiate(template, parent);
        balloon.Transform.LocalRotation = Quaternion.Identity;
        balloon.Transform.LocalPosition = new Vector3(Engine.Random.Range(-3, 3), Engine.Random.Range(-3, 0), 0f);
        balloon.Initialize(id);
        balloon.SetColor(color);
        balloon.TeamId = template.TeamId;
        balloon.SetTargetBalloonState(template.IsTargetBalloon());
        if (parent != null) balloon.GameObject.Layer = parent.GameObject.Layer;
        balloon.OnTapAction += TapBalloon;
        _createdBalloons[id] = balloon;
        return balloon;
    }

    /// <summary>The tap action of every balloon: a target lights its tip and scores; any other comes back anew.</summary>
    public void TapBalloon(bool isTarget, int id)
    {
        if (id < 0 || id >= _createdBalloons.Length) return;
        var balloon = _createdBalloons[id];
        if (isTarget)
        {
            int team = balloon?.TeamId ?? -1;
            var tip = _createdTipsItems.FirstOrDefault(t => t.TeamId == team);
            if (tip != null)
            {
                tip.AppearTips();
                _createdTipsItems.Remove(tip);
            }
            _createdBalloons[id] = null;
            _delayedScores.Add(Tween.DelayedCall(_delayPlayCorrectActionDuration, () =>
            {
                PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
                LevelGoalTracker.Instance?.IncreaseScore();
            }).SetTarget(this));
            return;
        }
        var template = _balloonsTemplates[id];
        if (template != null) CreateNewBalloon(template, id, balloon != null ? balloon.Transform.Parent : FirstLayer, NextColor());
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
    }

    private void Subscribe()
    {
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

    private void HandleSetupGoals()
    {
        if (_controller != null) _controller.OnSetupLevelGoalsAction -= HandleSetupGoals;
        foreach (var template in _balloonsTemplates)
            if (template != null && template.IsTargetBalloon()) LevelGoalTracker.Instance?.IncreaseGoal();
    }

    private void HandleReachedGoal()
    {
        if (_controller != null) _controller.OnReachedGoalAction -= HandleReachedGoal;
        foreach (var balloon in _createdBalloons)
            if (balloon != null && EngineObject.IsAlive(balloon)) balloon.MoveToOutSide();
        for (int k = 0; k < _allTipsItems.Count; k++)
            if (EngineObject.IsAlive(_allTipsItems[k])) _allTipsItems[k].Dispose(k * TipsAnimationDuration);
    }

    protected override void OnDestroy()
    {
        foreach (var balloon in _createdBalloons)
            if (balloon != null && EngineObject.IsAlive(balloon)) balloon.OnTapAction -= TapBalloon;
        foreach (var tween in _delayedScores) tween.Kill();
        Unsubscribe();
    }
}
