using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Sets objects to a start scale and grows or shrinks them to a final one.</summary>
public class GroupScale : InvokableGroup
{
    [SerializeField] private ScaleData[] _scaleEntries = Array.Empty<ScaleData>();

    public ScaleData[] ScaleEntries { get => _scaleEntries; set => _scaleEntries = value ?? Array.Empty<ScaleData>(); }

    public override void InvokeAction()
    {
        KillAllCachedTweens();
        foreach (var entry in _scaleEntries)
        {
            if (!IsUsable(entry.ScaleTransform)) continue;
            var target = entry.ScaleTransform!;
            var current = target.LocalScale;
            var start = entry.ScaleOptions == ScaleOptions.ORIGINAL_AS_START ? current : Vector3.One * entry.StartScale;
            var final = entry.ScaleOptions == ScaleOptions.ORIGINAL_AS_FINAL ? current : Vector3.One * entry.FinalScale;
            target.LocalScale = start;
            CachedTweeens.Add(target.TweenScale(final, entry.TweenTime).SetDelay(entry.Delay).SetEase(entry.EaseUsed));
        }
    }

    public override float GetInvokableTime()
        => _scaleEntries.Where(static e => IsUsable(e.ScaleTransform)).Select(static e => e.Delay + e.TweenTime).DefaultIfEmpty(0f).Max();
}
