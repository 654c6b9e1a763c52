/*
 * Carries curve values to a live object in two cached stages. Resolve turns the child path and
 * component type into an owner object, then WriterFor picks the MemberWriter for that owner's
 * runtime type. Bind runs both stages ahead of time, so the first write finds them done. While the
 * child or component is missing, writes do nothing and each later call looks again.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Where one curve writes on one animated object: the child, the component and a typed writer, found once and
/// checked cheaply on each write (the child is looked up again without allocating; a destroyed or replaced target is
/// found anew).
/// </summary>
internal sealed class CurveTarget
{
    private string? _path, _componentType, _property;
    private bool _resolved, _warnedMissingComponent, _warnedMember;
    private Transform? _transform;
    private object? _owner;
    private Type? _writerType;
    private MemberWriter? _writer;

    public void WriteFloat(GameObject root, string path, string componentType, string property, float value)
    {
        var owner = Resolve(root, path, componentType, property);
        if (owner == null) return;
        WriterFor(owner, property)?.WriteFloat(owner, value, ref _warnedMember);
    }

    public void WriteObject(GameObject root, string path, string componentType, string property, object? value)
    {
        var owner = Resolve(root, path, componentType, property);
        if (owner == null) return;
        WriterFor(owner, property)?.WriteObject(owner, value);
    }

    /// <summary>Finds the target and its writer now, writing nothing.</summary>
    public void Bind(GameObject root, string path, string componentType, string property)
    {
        var owner = Resolve(root, path, componentType, property);
        if (owner != null) WriterFor(owner, property);
    }

    private MemberWriter? WriterFor(object owner, string property)
    {
        var type = owner.GetType();
        // A null writer is kept as well, so a path that is not writable is not looked up on each
        // write.
        if (type == _writerType) return _writer;
        _writerType = type;
        _warnedMember = false;
        _writer = MemberWriter.For(type, property);
        return _writer;
    }

    private object? Resolve(GameObject root, string path, string componentType, string property)
    {
        // Compares references, not text, to stay cheap on every write. Equal text in another
        // string instance is still correct but drops the cached state, so callers should keep
        // passing the same instances.
        if (!ReferenceEquals(path, _path) || !ReferenceEquals(componentType, _componentType) || !ReferenceEquals(property, _property))
        {
            _path = path;
            _componentType = componentType;
            _property = property;
            _resolved = false;
            _writerType = null;
            _writer = null;
        }
        // Looked up on every call, so a child that was replaced under the same path is noticed; an
        // empty path means the root itself.
        var transform = path.Length == 0 ? root.Transform : AnimationBinder.FindChild(root.Transform, path);
        if (!_resolved || !ReferenceEquals(transform, _transform))
        {
            _resolved = true;
            _transform = transform;
            // Without this the component cached from the previous child would still be written to.
            _owner = null;
            _warnedMissingComponent = false;
            if (transform == null) AnimationBinder.WarnOnce($"Animation: '{root.Name}' has no child '{path}'.");
        }
        if (transform == null || transform.IsDestroyed) return null;
        // Here the owner is the GameObject itself, which is how a path such as "Active" reaches
        // SetActive.
        if (componentType is "GameObject" or "") return transform.GameObject;
        // A destroyed component fails this test and is searched for again below.
        if (_owner is Component cached && !cached.IsDestroyed) return cached;
        var component = transform.GameObject.GetComponent(componentType);
        _owner = component;
        if (component == null && !_warnedMissingComponent)
        {
            _warnedMissingComponent = true;
            AnimationBinder.WarnOnce($"Animation: '{transform.Name}' has no {componentType} component.");
        }
        if (component != null) _warnedMissingComponent = false;
        return component;
    }
}
