namespace BravikWorld.Engine;

/// <summary>Marks a private field as part of a component's stored state: copied by Instantiate, read from templates.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
