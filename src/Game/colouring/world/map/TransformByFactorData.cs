using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One transform's two poses, blended by the factor: which of scale, place and turn take part.</summary>
[Serializable]
public class TransformByFactorData
{
    public Transform? Target;
    public bool NeedScale;
    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = Vector3.One;
    public bool NeedMove;
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public bool NeedRotate;
    public Vector3 StartEulerAngle;
    public Vector3 EndEulerAngle;
}
