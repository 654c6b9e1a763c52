using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Touches that start on this object's collider leave the house camera where it is.</summary>
public class CameraBlocker : Behaviour, ICameraBlocker
{
}
