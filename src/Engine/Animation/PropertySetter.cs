using System.Reflection;
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// Writes a property straight on an animated component through a delegate made from its setter, with no code
/// compiled: a compiled writer takes some 10 ms the first time, in the first frame of a scene with a talking mascot.
/// </summary>
internal abstract class PropertySetter
{
    /// <summary>Writes an animated number, converted as a compiled writer would; null when the property takes no number.</summary>
    public abstract Action<object, float>? WriteFloat { get; }

    /// <summary>Writes a value of the property's own type (the caller checks the type first).</summary>
    public abstract Action<object, object?> WriteObject { get; }

    /// <summary>The setter of an instance property of a class, or null where a compiled writer is needed.</summary>
    public static PropertySetter? For(Type owner, PropertyInfo property)
    {
        var valueType = property.PropertyType;
        if (owner.IsValueType || property.SetMethod is not { IsStatic: false } setter || setter.DeclaringType is not { } declaring
            || declaring.IsValueType || declaring.ContainsGenericParameters
            || valueType.IsByRef || valueType.IsPointer || valueType.IsByRefLike || valueType.ContainsGenericParameters
            || property.GetIndexParameters().Length > 0)
            return null;
        var type = typeof(PropertySetter<,>).MakeGenericType(declaring, valueType);
        return (PropertySetter)Activator.CreateInstance(type, setter)!;
    }
}

internal sealed class PropertySetter<TOwner, TValue> : PropertySetter where TOwner : class
{
    private readonly Action<TOwner, TValue> _set;

    public PropertySetter(MethodInfo setter)
    {
        _set = setter.CreateDelegate<Action<TOwner, TValue>>();
        WriteObject = (owner, value) => _set((TOwner)owner, (TValue)value!);
        WriteFloat = typeof(TValue) == typeof(float) ? SetSingle
            : typeof(TValue) == typeof(bool) ? SetBool
            : typeof(TValue) == typeof(int) ? SetInt
            : typeof(TValue) == typeof(double) ? SetDouble
            : null;
    }

    public override Action<object, float>? WriteFloat { get; }

    public override Action<object, object?> WriteObject { get; }

    private void SetSingle(object owner, float value) => _set((TOwner)owner, Unsafe.As<float, TValue>(ref value));

    private void SetBool(object owner, float value)
    {
        bool on = value > 0.5f;
        _set((TOwner)owner, Unsafe.As<bool, TValue>(ref on));
    }

    private void SetInt(object owner, float value)
    {
        int rounded = Mathf.RoundToInt(value);
        _set((TOwner)owner, Unsafe.As<int, TValue>(ref rounded));
    }

    private void SetDouble(object owner, float value)
    {
        double wide = value;
        _set((TOwner)owner, Unsafe.As<double, TValue>(ref wide));
    }
}
