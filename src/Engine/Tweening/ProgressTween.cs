namespace BravikWorld.Engine;

/// <summary>A tween that animates one thing by eased progress: each loop maps its time to 0..1, mirrored on yoyo loops.</summary>
public abstract class ProgressTween : Tween
{
    protected ProgressTween()
    {
    }

    private protected ProgressTween(bool forPool) : base(forPool)
    {
    }

    internal override bool IsSequence => false;

    /// <summary>Sets the animated value for eased progress <paramref name="eased"/> in loop <paramref name="loop"/>.</summary>
    protected abstract void Evaluate(float eased, int loop);

    internal override void ApplyMove(float from, float to, bool firstApply, bool fireCallbacks)
    {
        int loop = LoopIndex(to);
        float t;
        if (DurationValue <= 0f) t = 1f;
        else t = Math.Clamp((to - loop * DurationValue) / DurationValue, 0f, 1f);
        if (LoopTypeValue == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        Evaluate(EaseProgress(t), LoopTypeValue == LoopType.Incremental ? loop : 0);
    }
}
