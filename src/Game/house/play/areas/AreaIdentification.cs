using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Tags a drop area with its kind.</summary>
public class AreaIdentification : Behaviour
{
    public AreaType AreaType;
}
