namespace BravikWorld.Mascots;

/// <summary>A reference the scene must set is missing.</summary>
public sealed class MissingReferenceException(string message) : Exception(message);
