namespace BravikWorld.Engine;

/// <summary>Something stepped once a frame in the animation step (animators, clip players, timelines, frame animators, particles).</summary>
internal interface IAnimationStep
{
    void AnimationStep();
}

/// <summary>The enabled animated components of the running engine, stepped in the frame loop's animation step in enable order.</summary>
internal static class AnimationSystem
{
    private static readonly object RegistrationKey = new();
    private static List<IAnimationStep> _items = new();
    private static FrameLoop? _loop;
    /// <summary>The step's copy of the items (a step may enable or disable others); reused from frame to frame.</summary>
    private static readonly List<IAnimationStep> _stepping = new();

    private static List<IAnimationStep> Items
    {
        get
        {
            var loop = FrameLoop.Current;
            if (!ReferenceEquals(loop, _loop))
            {
                _items = new List<IAnimationStep>();
                _loop = loop;
            }
            FrameLoop.EnsureRegistered(RegistrationKey, FramePhase.Animation, Step);
            return _items;
        }
    }

    public static void Add(IAnimationStep item)
    {
        var items = Items;
        if (!items.Contains(item)) items.Add(item);
    }

    public static void Remove(IAnimationStep item) => Items.Remove(item);

    private static void Step()
    {
        _stepping.Clear();
        _stepping.AddRange(Items);
        try
        {
            foreach (var item in _stepping)
            {
                try { item.AnimationStep(); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
        }
        finally { _stepping.Clear(); }
    }
}
