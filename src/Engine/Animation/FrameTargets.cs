namespace BravikWorld.Engine;

/// <summary>
/// How a frame animator shows a frame on a component it cannot know. A renderer from another feature plugs in with
/// one line, e.g. <c>FrameTargets.Register&lt;SvgRenderer, SvgPicture&gt;((r, p) =&gt; r.Picture = p);</c>, or implements
/// <see cref="IFrameTarget"/> itself.
/// </summary>
public static class FrameTargets
{
    private static readonly List<(Type Component, Func<Component, Action<object?>> Bind)> Binders = new()
    {
        (typeof(SpriteRenderer), c => frame => ((SpriteRenderer)c).Sprite = frame as Sprite),
    };

    public static void Register<TComponent, TFrame>(Action<TComponent, TFrame?> show) where TComponent : Component where TFrame : class
    {
        lock (Binders)
        {
            Binders.RemoveAll(b => b.Component == typeof(TComponent));
            Binders.Insert(0, (typeof(TComponent), c => frame => show((TComponent)c, frame as TFrame)));
        }
    }

    /// <summary>The setter for the first component of <paramref name="gameObject"/> that can show frames, or null.</summary>
    public static Action<object?>? Find(GameObject gameObject)
    {
        var target = gameObject.GetComponent<IFrameTarget>();
        if (target != null) return target.SetFrame;
        lock (Binders)
            foreach (var (type, bind) in Binders)
            {
                var component = gameObject.GetComponent(type);
                if (component != null) return bind(component);
            }
        return null;
    }
}
