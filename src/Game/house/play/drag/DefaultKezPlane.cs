namespace BravikWorld.House;

/// <summary>Marks the scene's default drag plane.</summary>
public class DefaultKezPlane : KezPlane
{
}
