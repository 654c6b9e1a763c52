namespace BravikWorld.House;

/// <summary>A reference the scene must set was left empty.</summary>
public sealed class UnassignedReferenceException(string message) : Exception(message);
