namespace BravikWorld.Framework;

/// <summary>
/// Places an implementation in its code unit's list of implementers: lower numbers first, then by full type name.
/// Reflection gives types in no guaranteed order, so this is what the searches follow.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class KezBaseRegistrationOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
