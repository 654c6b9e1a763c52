namespace BravikWorld.House;

/// <summary>Marks an object under which touches do not move the house camera.</summary>
public interface ICameraBlocker
{
}
