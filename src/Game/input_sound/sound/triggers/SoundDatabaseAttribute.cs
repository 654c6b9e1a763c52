namespace BravikWorld.InputSound;

/// <summary>Marks a field that picks a sound from a sound database; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SoundDatabaseAttribute : Attribute
{
    public SoundInfoReference Reference = new();
}
