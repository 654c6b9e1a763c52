/*
 * Applies a serialized scale to the transform in one step, without a tween, whenever ChangeScale
 * is called.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Sets a fixed scale on request.</summary>
public class ScaleChange : Behaviour
{
    [SerializeField] private Vector3 _targetScale = Vector3.One;

    public Vector3 TargetScale { get => _targetScale; set => _targetScale = value; }

    public void ChangeScale() => Transform.LocalScale = _targetScale;
}
