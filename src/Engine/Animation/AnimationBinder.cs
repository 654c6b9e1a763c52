using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>Writes animated values into members found by path, component type name and member path; calls event methods by name.</summary>
internal static class AnimationBinder
{
    /// <summary>Property prefix of a blend-shape weight ("blendShape.Smile") on a skinned mesh renderer.</summary>
    private const string BlendShapePrefix = "blendShape.";
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly HashSet<string> Warned = new();

    public static void SetFloat(GameObject root, string path, string componentType, string property, float value)
    {
        var owner = Resolve(root, path, componentType);
        if (owner == null) return;
        if (owner is GameObject go && property is "Active" or "IsActive" or "m_IsActive")
        {
            go.SetActive(value > 0.5f);
            return;
        }
        if (owner is SkinnedMeshRenderer skinned && property.StartsWith(BlendShapePrefix, StringComparison.Ordinal))
        {
            if (!skinned.TrySetBlendShapeWeight(property.AsSpan(BlendShapePrefix.Length), value))
                WarnOnce($"Animation: the mesh of '{skinned.Name}' has no blend shape '{property[BlendShapePrefix.Length..]}'.");
            return;
        }
        SetMember(owner, property, raw => Convert(raw, value));
    }

    public static void SetObject(GameObject root, string path, string componentType, string property, object? value)
    {
        var owner = Resolve(root, path, componentType);
        if (owner != null) SetMember(owner, property, _ => value);
    }

    private static object? Resolve(GameObject root, string path, string componentType)
    {
        var transform = string.IsNullOrEmpty(path) ? root.Transform : root.Transform.Find(path);
        if (transform == null)
        {
            WarnOnce($"Animation: '{root.Name}' has no child '{path}'.");
            return null;
        }
        if (componentType is "GameObject" or "") return transform.GameObject;
        var component = transform.GameObject.GetComponent(componentType);
        if (component == null) WarnOnce($"Animation: '{transform.Name}' has no {componentType} component.");
        return component;
    }

    /// <summary>Sets a member path such as "LocalPosition.X": structs along the path are read, changed and written back.</summary>
    private static void SetMember(object owner, string property, Func<Type, object?> valueFor)
    {
        var steps = property.Split('.');
        SetPath(owner, steps, 0, valueFor);
    }

    private static object SetPath(object owner, string[] steps, int index, Func<Type, object?> valueFor)
    {
        var type = owner.GetType();
        var (getter, setter, memberType) = Member(type, steps[index]);
        if (getter == null || setter == null || memberType == null)
        {
            WarnOnce($"Animation: {type.Name} has no writable member '{steps[index]}'.");
            return owner;
        }
        object? value;
        if (index == steps.Length - 1) value = valueFor(memberType);
        else
        {
            var inner = getter(owner);
            if (inner == null) return owner;
            value = SetPath(inner, steps, index + 1, valueFor);
        }
        setter(owner, value);
        return owner;
    }

    private static (Func<object, object?>? Get, Action<object, object?>? Set, Type? Type) Member(Type type, string name)
    {
        var property = type.GetProperty(name, Members);
        if (property != null && property.CanRead && property.CanWrite)
            return (property.GetValue, property.SetValue, property.PropertyType);
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, Members | BindingFlags.DeclaredOnly);
            if (field != null) return (field.GetValue, field.SetValue, field.FieldType);
        }
        return (null, null, null);
    }

    private static object? Convert(Type type, float value)
    {
        if (type == typeof(float)) return value;
        if (type == typeof(bool)) return value > 0.5f;
        if (type == typeof(int)) return Mathf.RoundToInt(value);
        if (type == typeof(double)) return (double)value;
        return value;
    }

    /// <summary>Calls the event's method on every component of <paramref name="target"/> that has one; warns when none does.</summary>
    public static void Invoke(GameObject target, AnimationEvent animationEvent)
    {
        bool received = false;
        foreach (var component in target.GetComponents<Component>())
        {
            var method = component.GetType().GetMethods(Members).FirstOrDefault(m => m.Name == animationEvent.FunctionName && m.GetParameters().Length <= 1);
            if (method == null) continue;
            received = true;
            var parameters = method.GetParameters();
            object?[] args = parameters.Length == 0 ? Array.Empty<object>() : new[] { Argument(parameters[0].ParameterType, animationEvent) };
            try { method.Invoke(component, args); }
            catch (TargetInvocationException e) { EngineLog.Exception(e.InnerException ?? e, component); }
        }
        if (!received) EngineLog.Warning($"Animation event '{animationEvent.FunctionName}' on '{target.Name}' has no receiver.", target);
    }

    private static object? Argument(Type type, AnimationEvent e)
    {
        if (type == typeof(string)) return e.StringParameter;
        if (type == typeof(float)) return e.FloatParameter;
        if (type == typeof(int)) return e.IntParameter;
        if (type == typeof(AnimationEvent)) return e;
        return null;
    }

    private static void WarnOnce(string message)
    {
        lock (Warned)
            if (!Warned.Add(message)) return;
        EngineLog.Warning(message);
    }
}
