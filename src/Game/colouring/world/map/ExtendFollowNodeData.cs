using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>An outside object kept glued to one layer of a fake-3D map, at an offset from the control.</summary>
[Serializable]
public sealed class ExtendFollowNodeData
{
    public Transform? Node;
    public Vector3 Offset;
    public int FollowIndex;
    public bool AllowScale;
}
