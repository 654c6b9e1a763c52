using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One depth layer of a fake-3D map: its share of the movement and zoom (1 moves with the drag) and its transform.</summary>
[Serializable]
public sealed class Fake3DNode
{
    public float Factor = 1f;
    public Transform? Trans;
}
