using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One pupil that looks towards a direction, with its own reach to each side.</summary>
[Serializable]
public sealed class EyeControl
{
    private const float MinLength = 0.00001f;

    public Transform? EyeNode;
    public Vector2 OriginOffset;
    public Vector2 MinMoveArea;
    public Vector2 MaxMoveArea;

    public Vector3 OriginLocalPosition { get; private set; }

    public void SignOrigin()
    {
        if (EyeNode != null) OriginLocalPosition = EyeNode.LocalPosition;
    }

    public void WatchTarget(Vector3 direction)
    {
        if (EyeNode == null) return;
        var d = direction.Magnitude <= MinLength ? Vector3.Zero : direction.Normalized;
        EyeNode.LocalPosition = GetEyePositionByDir(d);
    }

    /// <summary>The pupil's place for a look along the direction; each quarter scaled by its own pair of reaches.</summary>
    public Vector3 GetEyePositionByDir(Vector3 direction)
    {
        var d = new Vector2(direction.X, direction.Y);
        d = d.Magnitude > MinLength ? d.Normalized : Vector2.Zero;
        float x = OriginLocalPosition.X + OriginOffset.X + (d.X < 0f ? MinMoveArea.X * -d.X : d.X > 0f ? MaxMoveArea.X * d.X : 0f);
        float y = OriginLocalPosition.Y + OriginOffset.Y + (d.Y < 0f ? MinMoveArea.Y * -d.Y : d.Y > 0f ? MaxMoveArea.Y * d.Y : 0f);
        return new Vector3(x, y, OriginLocalPosition.Z);
    }
}
