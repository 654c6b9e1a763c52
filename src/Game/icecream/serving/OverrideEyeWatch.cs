/*
 * Passes each eye the target's direction in LateUpdate, so it has the last word over the
 * animation; IceCreamRole sets the target, or null to leave the pupils alone.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Turns the pupils towards a target after the animation has moved them; without a target they stay.</summary>
public sealed class OverrideEyeWatch : Behaviour
{
    public EyeControl[] _eyeNodes = Array.Empty<EyeControl>();
    public Transform? _watchTarget;

    public void SetWatchTarget(Transform? node) => _watchTarget = node;

    public Transform? GetWatchTarget() => EngineObject.IsAlive(_watchTarget) ? _watchTarget : null;

    protected override void Awake()
    {
        foreach (var eye in _eyeNodes) eye.SignOrigin();
    }

    protected override void LateUpdate()
    {
        var target = GetWatchTarget();
        if (target == null) return;
        foreach (var eye in _eyeNodes)
        {
            if (eye.EyeNode == null) continue;
            // Measured from this object, not from each eye, so the eyes share one world direction
            // before it is turned into their own axes.
            var direction = target.Position - Transform.Position;
            eye.WatchTarget(eye.EyeNode.InverseTransformDirection(direction));
        }
    }
}
