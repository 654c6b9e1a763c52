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
    // The texts of the counts a level can reach, made once each.
    private static readonly string?[] CountTexts = new string?[100];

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

    // The cloud is first shown as the caterpillar eats, at each step's size: its pictures are made at those now, and
    // the counts each step shows laid out at its size.
    private void WarmUpSteps()
    {
        if (_root == null || _rewardTipsData.Length == 0) return;
        float rest = _root.Transform.LocalScale.X;
        if (!(rest > 0f)) return;
        var scales = new float[_rewardTipsData.Length];
        for (int i = 0; i < scales.Length; i++) scales[i] = _rewardTipsData[i].CloudSize / rest;
        FirstUseWarmUp.FigureAhead(_root, scales);
        if (_count == null || Camera.Main is not { } camera) return;
        var counts = new List<string>();
        for (int i = 0; i < _rewardTipsData.Length; i++)
        {
            int from = Math.Max(1, _rewardTipsData[i].StarCount);
            int to = i + 1 < _rewardTipsData.Length ? _rewardTipsData[i + 1].StarCount : CountTexts.Length;
            counts.Clear();
            for (int count = from; count < to && count < CountTexts.Length; count++) counts.Add(CountText(count));
            _count.PrepareTexts(camera, counts, scales[i]);
        }
    }

    private static string CountText(int count)
        => count >= 0 && count < CountTexts.Length ? CountTexts[count] ??= Format(count) : Format(count);

    private static string Format(int count) => count.ToString(CultureInfo.InvariantCulture);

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
                _count.Text = CountText(_currentCount);
                _count.Color = step.TextColor;
            }
            if (_root != null) _root.Transform.LocalScale = Vector3.One * step.CloudSize;
            if (_starSVG != null) _starSVG.Color = step.StarColor;
        }
        _root?.SetActive(step != null);
    }
}
