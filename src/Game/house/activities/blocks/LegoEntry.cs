using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One block of a construction: its shape, colour and final place and size under the construction.</summary>
[Serializable]
public class LegoEntry
{
    public LegoShape Shape;
    public Color LegoColor = Color.White;
    public Vector3 LocalPosition;
    public Vector3 LocalScale = Vector3.One;
}
