namespace BravikWorld.Engine;

/// <summary>Defaults for new tweens, kept per engine host.</summary>
public static class TweenSettings
{
    public const int DefaultTweenCapacity = 200;
    public const int DefaultSequenceCapacity = 125;

    /// <summary>Room each recycling pool has from the start, so tweens coming back after a busy moment grow no list.</summary>
    internal const int PoolRoom = 32;

    /// <summary>The ease of tweens that set none (out-quad unless changed).</summary>
    public static Ease DefaultEase
    {
        get => TweenManager.Current.DefaultEase;
        set => TweenManager.Current.DefaultEase = value == Ease.Unassigned ? Ease.OutQuad : value;
    }

    public static LoopType DefaultLoopType
    {
        get => TweenManager.Current.DefaultLoopType;
        set => TweenManager.Current.DefaultLoopType = value;
    }

    /// <summary>Whether tweens die when they complete (true unless changed).</summary>
    public static bool DefaultAutoKill
    {
        get => TweenManager.Current.DefaultAutoKill;
        set => TweenManager.Current.DefaultAutoKill = value;
    }

    public static int TweenCapacity => TweenManager.Current.TweenCapacity;

    public static int SequenceCapacity => TweenManager.Current.SequenceCapacity;

    /// <summary>
    /// Fills the recycling pool of value tweens of <typeparamref name="T"/> up to <paramref name="count"/>, for a game
    /// that makes recyclable tweens while a child plays and wants none made then.
    /// </summary>
    public static void ReserveRecycled<T>(int count) => Tweener<T>.Reserve(TweenManager.Current, count);

    /// <summary>Fills the recycling pool of delayed calls up to <paramref name="count"/>.</summary>
    public static void ReserveRecycledDelayedCalls(int count) => CallbackTween.Reserve(TweenManager.Current, count);

    /// <summary>Fills the recycling pool of sequences up to <paramref name="count"/>.</summary>
    public static void ReserveRecycledSequences(int count) => Sequence.Reserve(TweenManager.Current, count);

    /// <summary>Initial room for live tweens and sequences; more are allowed and grow it, with one log line.</summary>
    public static void SetCapacity(int tweens, int sequences) => TweenManager.Current.SetCapacity(tweens, sequences);
}
