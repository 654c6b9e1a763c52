using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// How a pooled object was when it was made: its nodes' placement and shown state, its pictures' colours, its
/// colliders. <see cref="Restore"/> puts them back, so a kept object comes out of its pool as a new one would.
/// </summary>
public sealed class MadeState
{
    private readonly Transform _root;
    private readonly Transform[] _transforms;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active)[] _placement;
    private readonly SvgRenderer[] _renderers;
    private readonly (bool Enabled, Color Color)[] _looks;
    private readonly Collider2D[] _colliders;
    private readonly bool[] _collidersOn;

    private MadeState(Component root)
    {
        _root = root.Transform;
        _transforms = root.GetComponentsInChildren<Transform>(true);
        _renderers = root.GetComponentsInChildren<SvgRenderer>(true);
        _colliders = root.GetComponentsInChildren<Collider2D>(true);
        _placement = new (Vector3, Quaternion, Vector3, bool)[_transforms.Length];
        _looks = new (bool, Color)[_renderers.Length];
        _collidersOn = new bool[_colliders.Length];
        for (int i = 0; i < _transforms.Length; i++)
        {
            var t = _transforms[i];
            _placement[i] = (t.LocalPosition, t.LocalRotation, t.LocalScale, t.GameObject.ActiveSelf);
        }
        for (int i = 0; i < _renderers.Length; i++) _looks[i] = (_renderers[i].Enabled, _renderers[i].Color);
        for (int i = 0; i < _colliders.Length; i++) _collidersOn[i] = _colliders[i].Enabled;
    }

    /// <summary>The state of <paramref name="root"/> and everything under it now, just after it was made.</summary>
    public static MadeState Record(Component root) => new(root);

    /// <summary>Everything as recorded but the root's own shown state, which is the pool's to set.</summary>
    public void Restore()
    {
        for (int i = 0; i < _transforms.Length; i++)
        {
            var t = _transforms[i];
            var (position, rotation, scale, active) = _placement[i];
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = scale;
            if (!ReferenceEquals(t, _root) && t.GameObject.ActiveSelf != active) t.GameObject.SetActive(active);
        }
        for (int i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].Enabled = _looks[i].Enabled;
            _renderers[i].Color = _looks[i].Color;
        }
        for (int i = 0; i < _colliders.Length; i++) _colliders[i].Enabled = _collidersOn[i];
    }
}
