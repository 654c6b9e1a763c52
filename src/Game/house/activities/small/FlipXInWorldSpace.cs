using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Mirrors its object once in world space; an object already mirrored by its parents stays as it is.</summary>
public class FlipXInWorldSpace : Behaviour
{
    public bool flipX;

    protected override void Start()
    {
        if (!flipX || Transform.LossyScale.X <= 0f) return;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }
}
