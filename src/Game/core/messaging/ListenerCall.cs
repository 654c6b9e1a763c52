using System.Collections.Concurrent;
using System.Reflection;

namespace BravikWorld.Core;

/// <summary>
/// How a listener method is called: its parameter types and a typed call made once per method, so that the first
/// message a listener receives builds nothing. Methods a typed call cannot take are called through reflection.
/// </summary>
internal abstract class ListenerCall
{
    private static readonly ConcurrentDictionary<MethodInfo, ListenerCall> _byMethod = new();

    protected ListenerCall(MethodInfo method, Type[] parameterTypes)
    {
        Method = method;
        ParameterTypes = parameterTypes;
    }

    public MethodInfo Method { get; }

    public Type[] ParameterTypes { get; }

    /// <summary>Calls the method on the owner (null for a free function) with arguments already of its parameter types.</summary>
    public abstract void Invoke(object? owner, object?[] args);

    /// <summary>
    /// Forgets the calls made so far: a listener holds its own, and a method kept here keeps its type's reflection
    /// data alive after its scene has gone. Listeners added later make theirs again.
    /// </summary>
    public static void ForgetMethods() => _byMethod.Clear();

    public static ListenerCall For(MethodInfo method)
    {
        if (_byMethod.TryGetValue(method, out var call)) return call;
        return _byMethod.GetOrAdd(method, Build(method));
    }

    private static ListenerCall Build(MethodInfo method)
    {
        var parameters = method.GetParameters();
        var types = new Type[parameters.Length];
        for (int i = 0; i < parameters.Length; i++) types[i] = parameters[i].ParameterType;
        return TryBuildTyped(method, types) ?? new ReflectionCall(method, types);
    }

    private static ListenerCall? TryBuildTyped(MethodInfo method, Type[] types)
    {
        var owner = method.DeclaringType;
        if (method.ReturnType != typeof(void) || types.Length > 2 || method.ContainsGenericParameters || owner == null) return null;
        if (!method.IsStatic && owner.IsValueType) return null;
        foreach (var type in types)
            if (type.IsByRef || type.IsPointer || type.IsByRefLike) return null;
        Type shape;
        Type[] typeArguments;
        if (method.IsStatic)
        {
            shape = types.Length switch { 0 => typeof(StaticCall), 1 => typeof(StaticCall<>), _ => typeof(StaticCall<,>) };
            typeArguments = types;
        }
        else
        {
            shape = types.Length switch { 0 => typeof(InstanceCall<>), 1 => typeof(InstanceCall<,>), _ => typeof(InstanceCall<,,>) };
            typeArguments = [owner, .. types];
        }
        try
        {
            var type = typeArguments.Length == 0 ? shape : shape.MakeGenericType(typeArguments);
            return (ListenerCall)Activator.CreateInstance(type, method, types)!;
        }
        catch (Exception e) when (e is ArgumentException or TargetInvocationException or NotSupportedException)
        {
            return null;
        }
    }

    private sealed class ReflectionCall(MethodInfo method, Type[] types) : ListenerCall(method, types)
    {
        public override void Invoke(object? owner, object?[] args)
            => Method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, args, null);
    }

    // An instance method without an owner goes through reflection, which reports it as reflection does.
    private sealed class InstanceCall<TOwner>(MethodInfo method, Type[] types) : ListenerCall(method, types) where TOwner : class
    {
        private readonly Action<TOwner> _call = method.CreateDelegate<Action<TOwner>>();

        public override void Invoke(object? owner, object?[] args)
        {
            if (owner == null) Method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, args, null);
            else _call((TOwner)owner);
        }
    }

    private sealed class InstanceCall<TOwner, T1>(MethodInfo method, Type[] types) : ListenerCall(method, types) where TOwner : class
    {
        private readonly Action<TOwner, T1> _call = method.CreateDelegate<Action<TOwner, T1>>();

        public override void Invoke(object? owner, object?[] args)
        {
            if (owner == null) Method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, args, null);
            else _call((TOwner)owner, (T1)args[0]!);
        }
    }

    private sealed class InstanceCall<TOwner, T1, T2>(MethodInfo method, Type[] types) : ListenerCall(method, types) where TOwner : class
    {
        private readonly Action<TOwner, T1, T2> _call = method.CreateDelegate<Action<TOwner, T1, T2>>();

        public override void Invoke(object? owner, object?[] args)
        {
            if (owner == null) Method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, args, null);
            else _call((TOwner)owner, (T1)args[0]!, (T2)args[1]!);
        }
    }

    private sealed class StaticCall(MethodInfo method, Type[] types) : ListenerCall(method, types)
    {
        private readonly Action _call = method.CreateDelegate<Action>();

        public override void Invoke(object? owner, object?[] args) => _call();
    }

    private sealed class StaticCall<T1>(MethodInfo method, Type[] types) : ListenerCall(method, types)
    {
        private readonly Action<T1> _call = method.CreateDelegate<Action<T1>>();

        public override void Invoke(object? owner, object?[] args) => _call((T1)args[0]!);
    }

    private sealed class StaticCall<T1, T2>(MethodInfo method, Type[] types) : ListenerCall(method, types)
    {
        private readonly Action<T1, T2> _call = method.CreateDelegate<Action<T1, T2>>();

        public override void Invoke(object? owner, object?[] args) => _call((T1)args[0]!, (T2)args[1]!);
    }
}
