namespace BravikWorld.InputSound;

/// <summary>Marks a field that picks a sound; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SoundInfoAttribute : Attribute
{
    public SoundInfoReference Reference = new();
}
