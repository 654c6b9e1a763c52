using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// The intro or end piece of a block: a named timeline on the block's player, moves and rotations and an optional
/// scripted animation; it waits for the longest of them (when asked), raises its event, waits on and calls back.
/// </summary>
public sealed class JobSequence : Behaviour
{
    public JobBlockInteger? _block;
    public List<TweenMove> _tweenMoves = new();
    public List<TweenRotate> _tweenRotates = new();
    public JobTimeLineName _timeLineName;
    public SpecialAnimation? _specialAnimation;
    public float _extraWaitingTime;
    public bool _needWaitForFinish;
    public GameEvent _onComplete = new();

    private GenericTimeLine? _blockTimeLine;
    private readonly List<Tween> _cachedTweens = new();

    public void PlaySequence() => PlaySequence(null);

    public void PlaySequence(Action? callback)
    {
        if (_block != null) _blockTimeLine = _block.BlockTimeLine;
        StartCoroutine(Play(callback));
    }

    /// <summary>The longest piece in seconds, once all of them were started.</summary>
    private float StartPieces()
    {
        float longest = 0f;
        if (_blockTimeLine != null && _timeLineName != JobTimeLineName.None)
        {
            var manager = JobTimelineManager.Instance;
            if (manager == null) EngineLog.Error(GameObject.Name + ": no job timeline manager in the scene to find " + _timeLineName);
            var asset = manager?.GetTimelineAssetByName(_timeLineName);
            _blockTimeLine.PlayTimeLine(asset);
            if (asset != null) longest = (float)asset.Duration;
        }
        foreach (var move in _tweenMoves)
        {
            if (move.Play() is { } tween) _cachedTweens.Add(tween);
            longest = Math.Max(longest, move.TotalLength());
        }
        foreach (var rotate in _tweenRotates)
        {
            if (rotate.Play() is { } tween) _cachedTweens.Add(tween);
            longest = Math.Max(longest, rotate.TotalLength());
        }
        if (_specialAnimation != null)
        {
            _specialAnimation.StartSequence();
            longest = Math.Max(longest, _specialAnimation.TotalLength());
        }
        return longest;
    }

    private IEnumerator Play(Action? callback)
    {
        float length = StartPieces();
        yield return Wait(_needWaitForFinish ? length : 0f);
        _onComplete.Invoke();
        yield return Wait(_extraWaitingTime);
        callback?.Invoke();
    }

    // Every wait lasts at least one frame.
    private static object? Wait(float seconds) => seconds > 0f ? new WaitForSeconds(seconds) : null;

    protected override void OnDestroy()
    {
        foreach (var tween in _cachedTweens) tween.Kill();
        _cachedTweens.Clear();
    }
}
