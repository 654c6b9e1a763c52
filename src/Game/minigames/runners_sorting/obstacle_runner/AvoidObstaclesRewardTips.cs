using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// A tip that counts stars and takes the look of the highest step the count has reached; as a scene event's
/// action (the caterpillar's eating) it adds a star.
/// </summary>
public sealed class AvoidObstaclesRewardTips : Invokable
{
    [SerializeField] private GameObject? _root;
    [SerializeField] private TextMesh? _count;
    [SerializeField] private SvgRenderer? _starSVG;
    [SerializeField] private RewardTipsData[] _rewardTipsData = Array.Empty<RewardTipsData>();
    private int _currentCount;

    public int CurrentCount => _currentCount;

    public void Configure(GameObject root, TextMesh? count, SvgRenderer? star, RewardTipsData[] steps)
    {
        _root = root;
        _count = count;
        _starSVG = star;
        _rewardTipsData = steps;
    }

    protected override void Awake()
    {
        _root?.SetActive(false);
        WarmUpSteps();
        base.Awake();
    }

    // The cloud is first shown as the caterpillar eats, at each step's size: its pictures are made at those now.
    private void WarmUpSteps()
    {
        if (_root == null || _rewardTipsData.Length == 0) return;
        float rest = _root.Transform.LocalScale.X;
        if (!(rest > 0f)) return;
        var scales = new float[_rewardTipsData.Length];
        for (int i = 0; i < scales.Length; i++) scales[i] = _rewardTipsData[i].CloudSize / rest;
        FirstUseWarmUp.Figure(_root, scales);
    }

    public override void InvokeAction() => AddStarCount();

    public void AddStarCount()
    {
        _currentCount++;
        RewardTipsData? step = null;
        foreach (var entry in _rewardTipsData)
        {
            if (entry.StarCount > _currentCount) break;
            step = entry;
        }
        if (step != null)
        {
            if (_count != null)
            {
                _count.Text = _currentCount.ToString(CultureInfo.InvariantCulture);
                _count.Color = step.TextColor;
            }
            if (_root != null) _root.Transform.LocalScale = Vector3.One * step.CloudSize;
            if (_starSVG != null) _starSVG.Color = step.StarColor;
        }
        _root?.SetActive(step != null);
    }
}
