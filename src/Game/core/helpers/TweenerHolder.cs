using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Tracks the tweens running on its object, answers whether any plays, kills them on request and when the object goes.</summary>
public sealed class TweenerHolder : Behaviour
{
    private bool destroying;
    private readonly List<Tween> myTweenerList = new();
    private readonly List<Sequence> mySequenceList = new();

    /// <summary>Tracks the tween; its completion callback is replaced by one that untracks it and calls <paramref name="onFinish"/>.</summary>
    public void Setup(Tween tween, Action? onFinish) => Track(myTweenerList, tween, onFinish);

    public void Setup(Sequence sequence, Action? onFinish) => Track(mySequenceList, sequence, onFinish);

    public bool IsTweening() => myTweenerList.Any(static t => t.IsPlaying) || mySequenceList.Any(static s => s.IsPlaying);

    /// <summary>Stops tracking everything and kills what is playing, completing it first when asked.</summary>
    public void KillTween(bool complete)
    {
        var tweens = myTweenerList.Cast<Tween>().Concat(mySequenceList).ToList();
        myTweenerList.Clear();
        mySequenceList.Clear();
        foreach (var tween in tweens)
            if (tween.IsPlaying) tween.Kill(complete);
    }

    protected override void OnDestroy()
    {
        destroying = true;
        foreach (var tween in myTweenerList.Cast<Tween>().Concat(mySequenceList).ToList())
            if (tween.IsActive) tween.Kill(false);
    }

    private void Track<T>(List<T> list, T tween, Action? onFinish) where T : Tween
    {
        if (destroying) return;
        tween.OnComplete(() =>
        {
            list.Remove(tween);
            onFinish?.Invoke();
        });
        list.Add(tween);
    }
}
