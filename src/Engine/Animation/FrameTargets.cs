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

    // Bumped by each registration, so a setter bound before it is bound again.
    private static int _version;

    public static void Register<TComponent, TFrame>(Action<TComponent, TFrame?> show) where TComponent : Component where TFrame : class
    {
        lock (Binders)
        {
            Binders.RemoveAll(b => b.Component == typeof(TComponent));
            Binders.Insert(0, (typeof(TComponent), c => frame => show((TComponent)c, frame as TFrame)));
            _version++;
        }
    }

    /// <summary>The setter for the first component of <paramref name="gameObject"/> that can show frames, or null.</summary>
    public static Action<object?>? Find(GameObject gameObject)
    {
        var none = default(Binding);
        return Find(gameObject, ref none);
    }

    /// <summary>
    /// As <see cref="Find(GameObject)"/>, but hands back the setter in <paramref name="bound"/> while it was made
    /// for the same component, so a frame shown on the same target makes no new setter.
    /// </summary>
    internal static Action<object?>? Find(GameObject gameObject, ref Binding bound)
    {
        var component = gameObject.GetComponent<IFrameTarget>() as Component;
        Func<Component, Action<object?>>? bind = null;
        int version;
        lock (Binders)
        {
            version = _version;
            if (component == null)
                foreach (var (type, binder) in Binders)
                {
                    component = gameObject.GetComponent(type);
                    if (component == null) continue;
                    bind = binder;
                    break;
                }
        }
        if (component == null) return null;
        if (ReferenceEquals(bound.Component, component) && bound.Version == version) return bound.Setter;
        var setter = bind != null ? bind(component) : ((IFrameTarget)component).SetFrame;
        bound = new Binding(component, setter, version);
        return setter;
    }

    /// <summary>A setter and the component and registrations it was made for.</summary>
    internal readonly record struct Binding(Component? Component, Action<object?>? Setter, int Version);
}
