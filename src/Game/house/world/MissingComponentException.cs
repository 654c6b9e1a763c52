namespace BravikWorld.House;

/// <summary>A component the object must carry is missing.</summary>
public sealed class MissingComponentException(string message) : Exception(message);
