using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The block object cloned for one shape.</summary>
[Serializable]
public class LegoTemplate
{
    public LegoShape Shape;
    public GameObject? Template;
}
