using System.Reflection;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One registered handler of the message tree: a function and the object it is bound to.</summary>
public sealed class MessageTreeEventHandle
{
    private MethodInfo? _method;
    private object? _target;
    private Func<object?, bool>? _handler;

    public MessageTreeEventHandle() { }

    public MessageTreeEventHandle(Func<object?, bool> handler) => Set(handler);

    public void Set(Func<object?, bool>? handler)
    {
        _handler = handler;
        _method = handler?.Method;
        _target = handler?.Target;
    }

    /// <summary>The handler's answer; false without a call when the function or the bound object is missing.</summary>
    public bool Invoke(object? parameter)
    {
        if (_handler == null || _method == null) return false;
        if (!_method.IsStatic && (_target == null || _target is EngineObject { IsDestroyed: true })) return false;
        return _handler(parameter);
    }

    public bool Equals(MessageTreeEventHandle? other)
        => other != null && _method == other._method && ReferenceEquals(_target, other._target);

    public override bool Equals(object? obj) => obj is MessageTreeEventHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_method, _target == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_target));
}
