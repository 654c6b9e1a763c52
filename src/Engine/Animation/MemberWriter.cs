/*
 * Turns a member path into a setter that works for all owners of one type. For takes the writer
 * from a cache keyed by type and path, or has Build choose a route: a flag for the active state or
 * a blend shape, a ready delegate for a transform axis, a PropertySetter, or a compiled expression
 * tree. The owner is passed in on each write, so a writer holds no target and is shared.
 * WriteFloat and WriteObject drop a value that the member cannot take.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>
/// Writes an animated value into one member path of one owner type ("LocalPosition.X", "Color.A", "Active",
/// "blendShape.Smile") through compiled, typed code: structs along the path are read, changed and written back.
/// </summary>
internal sealed class MemberWriter
{
    /// <summary>Property prefix of a blend-shape weight ("blendShape.Smile") on a skinned mesh renderer.</summary>
    public const string BlendShapePrefix = "blendShape.";
    /// <summary>
    /// Non-public members count too, so a path may name a private field.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Null results are stored too, so a path that failed once is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberWriter?> Cache = new();

    private readonly string _property;
    private readonly Action<object, float>? _float;
    private readonly Action<object, object?>? _object;
    private readonly Type? _memberType;
    private readonly bool _activeFlag, _blendShape;
    /// <summary>
    /// Lives on the shared writer: after one refused value, later refusals for this type and path
    /// are silent, whichever owner they come from.
    /// </summary>
    private bool _warnedObject;

    private MemberWriter(string property, Action<object, float>? write, Action<object, object?>? writeObject, Type? memberType, bool activeFlag = false, bool blendShape = false)
    {
        _property = property;
        _float = write;
        _object = writeObject;
        _memberType = memberType;
        _activeFlag = activeFlag;
        _blendShape = blendShape;
    }

    /// <summary>The writer for a member path of a type, built once; null (after a warning) when the path is not writable.</summary>
    public static MemberWriter? For(Type type, string property) => Cache.GetOrAdd((type, property), static key => Build(key.Item1, key.Item2));

    /// <param name="warned">Set once the target was warned about (a missing blend shape), so it is warned once.</param>
    public void WriteFloat(object owner, float value, ref bool warned)
    {
        // A curve value of exactly 0.5 deactivates the object; only values above it activate.
        if (_activeFlag) ((GameObject)owner).SetActive(value > 0.5f);
        else if (_blendShape)
        {
            var skinned = (SkinnedMeshRenderer)owner;
            // Whether the shape exists depends on the owner's mesh, not its type, so the warned
            // flag belongs to the caller. A successful write clears it, and a later mesh without
            // the shape is reported again.
            if (skinned.TrySetBlendShapeWeight(_property.AsSpan(BlendShapePrefix.Length), value)) warned = false;
            else if (!warned)
            {
                warned = true;
                AnimationBinder.WarnOnce($"Animation: the mesh of '{skinned.Name}' has no blend shape '{_property[BlendShapePrefix.Length..]}'.");
            }
        }
        else if (_float != null) _float(owner, value);
        else WarnUnsupported(owner, "a number");
    }

    public void WriteObject(object owner, object? value)
    {
        // Active-state and blend-shape writers have no object delegate, so object values are
        // ignored there without a warning.
        if (_object == null || _memberType == null) return;
        // The delegate casts without checking, so bad values must stop here. Null passes only for
        // reference types, and a boxed int is refused for a float member because unboxing needs
        // the exact type.
        if (value == null ? _memberType.IsValueType : !_memberType.IsInstanceOfType(value))
        {
            WarnUnsupported(owner, value?.GetType().Name ?? "null");
            return;
        }
        _object(owner, value);
    }

    private void WarnUnsupported(object owner, string what)
    {
        if (_warnedObject) return;
        _warnedObject = true;
        AnimationBinder.WarnOnce($"Animation: {owner.GetType().Name}.{_property} cannot take {what}.");
    }

    private static MemberWriter? Build(Type type, string property)
    {
        // The special cases come before the reflection walk: SetActive is a method, and
        // "blendShape.Smile" would otherwise be split at the dot and sought as members.
        if (typeof(GameObject).IsAssignableFrom(type) && property is "Active" or "IsActive" or "m_IsActive")
            return new MemberWriter(property, null, null, typeof(bool), activeFlag: true);
        if (typeof(SkinnedMeshRenderer).IsAssignableFrom(type) && property.StartsWith(BlendShapePrefix, StringComparison.Ordinal))
            return new MemberWriter(property, null, null, typeof(float), blendShape: true);
        if (typeof(Transform).IsAssignableFrom(type) && TransformWriter(property) is { } transform)
            return new MemberWriter(property, transform, (owner, value) => transform(owner, (float)value!), typeof(float));
        // Walks the path one type at a time: for "Color.A" it finds Color on the owner type, then
        // A on the type of Color. After the loop, current is the type of the last member, the one
        // that receives the value.
        var steps = property.Split('.');
        var members = new MemberInfo[steps.Length];
        var current = type;
        for (int i = 0; i < steps.Length; i++)
        {
            var member = Member(current, steps[i]);
            if (member == null)
            {
                AnimationBinder.WarnOnce($"Animation: {current.Name} has no writable member '{steps[i]}'.");
                return null;
            }
            members[i] = member;
            current = MemberType(member);
        }
        // Only a path of a single property can take this route; fields, nested paths and
        // properties for which For gives null are compiled below.
        if (members.Length == 1 && members[0] is PropertyInfo direct && PropertySetter.For(type, direct) is { } setter)
            return new MemberWriter(property, setter.WriteFloat, setter.WriteObject, current);
        var owner = Expression.Parameter(typeof(object), "owner");
        var number = Expression.Parameter(typeof(float), "value");
        var obj = Expression.Parameter(typeof(object), "value");
        var typedOwner = Expression.Convert(owner, type);
        Action<object, float>? writeFloat = null;
        // Null for types a number cannot drive, such as a sprite; the writer then takes object
        // values only, and WriteFloat warns.
        var numberValue = FromFloat(current, number);
        if (numberValue != null)
            writeFloat = Expression.Lambda<Action<object, float>>(Assign(typedOwner, members, 0, numberValue), owner, number).Compile();
        var writeObject = Expression.Lambda<Action<object, object?>>(Assign(typedOwner, members, 0, Expression.Convert(obj, current)), owner, obj).Compile();
        return new MemberWriter(property, writeFloat, writeObject, current);
    }

    /// <summary>
    /// The transform's vector members that clips animate most, written without compiling: a compiled writer makes
    /// about 13 KB the first time a path animates, most often while a child already plays.
    /// </summary>
    private static Action<object, float>? TransformWriter(string property) => property switch
    {
        "LocalPosition.X" => static (o, v) => SetAxis(o, Position, 0, v),
        "LocalPosition.Y" => static (o, v) => SetAxis(o, Position, 1, v),
        "LocalPosition.Z" => static (o, v) => SetAxis(o, Position, 2, v),
        "LocalScale.X" => static (o, v) => SetAxis(o, Scale, 0, v),
        "LocalScale.Y" => static (o, v) => SetAxis(o, Scale, 1, v),
        "LocalScale.Z" => static (o, v) => SetAxis(o, Scale, 2, v),
        "LocalEulerAngles.X" => static (o, v) => SetAxis(o, EulerAngles, 0, v),
        "LocalEulerAngles.Y" => static (o, v) => SetAxis(o, EulerAngles, 1, v),
        "LocalEulerAngles.Z" => static (o, v) => SetAxis(o, EulerAngles, 2, v),
        _ => null,
    };

    /// <summary>
    /// SetAxis treats any value other than Position and Scale as EulerAngles, so a new constant
    /// needs its own branches there.
    /// </summary>
    private const int Position = 0, Scale = 1, EulerAngles = 2;

    // One axis of one of the transform's vectors, the rest of the vector kept.
    private static void SetAxis(object target, int member, int axis, float value)
    {
        var t = (Transform)target;
        // Reads the whole vector, replaces one axis and assigns it back through the property. With
        // LocalPosition (1, 2, 3), axis 1 and value 5, it assigns (1, 5, 3).
        var vector = member switch { Position => t.LocalPosition, Scale => t.LocalScale, _ => t.LocalEulerAngles };
        vector[axis] = value;
        if (member == Position) t.LocalPosition = vector;
        else if (member == Scale) t.LocalScale = vector;
        else t.LocalEulerAngles = vector;
    }

    /// <summary>target.m0.m1...mn = value, each struct or object along the way read into a local and written back.</summary>
    private static Expression Assign(Expression target, MemberInfo[] members, int index, Expression value)
    {
        // Builds the tree recursively. "LocalPosition.X" becomes: local = owner.LocalPosition;
        // local.X = value; owner.LocalPosition = local. The last step is essential for structs,
        // since the local is only a copy. It is emitted for reference types too, so each member
        // along the path must be settable.
        var access = Expression.MakeMemberAccess(target, members[index]);
        if (index == members.Length - 1) return Expression.Assign(access, value);
        var local = Expression.Variable(access.Type);
        Expression inner = Assign(local, members, index + 1, value);
        // A null object midway skips the inner write instead of throwing; the null is then
        // assigned back unchanged.
        if (!access.Type.IsValueType) inner = Expression.IfThen(Expression.NotEqual(local, Expression.Constant(null, access.Type)), inner);
        return Expression.Block(new[] { local },
            Expression.Assign(local, access),
            inner,
            Expression.Assign(Expression.MakeMemberAccess(target, members[index]), local));
    }

    /// <summary>
    /// Converts the curve's float to the member's type: a bool is true above 0.5, an int is rounded
    /// rather than truncated (2.7 gives 3), and null means a number does not fit.
    /// </summary>
    private static Expression? FromFloat(Type type, ParameterExpression value)
    {
        if (type == typeof(float)) return value;
        if (type == typeof(bool)) return Expression.GreaterThan(value, Expression.Constant(0.5f));
        if (type == typeof(int)) return Expression.Call(typeof(Mathf).GetMethod(nameof(Mathf.RoundToInt), new[] { typeof(float) })!, value);
        if (type == typeof(double)) return Expression.Convert(value, typeof(double));
        return null;
    }

    private static MemberInfo? Member(Type type, string name)
    {
        // A property wins over a field of the same name, but only if it can be both read and
        // written, as Assign needs both along a path.
        var property = type.GetProperty(name, Members);
        if (property != null && property.CanRead && property.CanWrite) return property;
        // Climbs the base types one by one because reflection on a derived type does not return
        // private fields declared in its bases. The most derived match wins, and readonly fields
        // are passed over.
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, Members | BindingFlags.DeclaredOnly);
            if (field != null && !field.IsInitOnly) return field;
        }
        return null;
    }

    /// <summary>
    /// The cast holds because Member returns only properties and fields.
    /// </summary>
    private static Type MemberType(MemberInfo member) => member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
}
