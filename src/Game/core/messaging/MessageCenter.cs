using System.Reflection;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The game's message bus: listeners by message id and receiver id, called newest first, on the main thread.
/// Listeners are held weakly: the centre never keeps an owner alive, an engine-object owner counts as gone as soon
/// as it is destroyed, and a gone listener is never called and is dropped at the next trigger of its message.
/// </summary>
public sealed class MessageCenter
{
    public static MessageCenter Instance { get; } = new();

    private readonly Dictionary<MessageID, List<LinkedWeakDelegateReference>> _messageDelegateDictionary = new();

    /// <summary>Whether the message has at least one entry (gone ones included until the next trigger).</summary>
    public bool HasListeners(MessageID msgId) => _messageDelegateDictionary.ContainsKey(msgId);

    public int ListenerCount(MessageID msgId) => _messageDelegateDictionary.TryGetValue(msgId, out var list) ? list.Count : 0;

    public void AddEventListener(MessageID msgId, Action action, int id = MessageReceiverID.UNLINKED) => Add(msgId, action, id);

    public void AddEventListener<T>(MessageID msgId, Action<T> action, int id = MessageReceiverID.UNLINKED) => Add(msgId, action, id);

    public void AddEventListener<T1, T2>(MessageID msgId, Action<T1, T2> action, int id = MessageReceiverID.UNLINKED) => Add(msgId, action, id);

    public void AddUniqueEventListener(MessageID msgId, Action action, int id = MessageReceiverID.UNLINKED) => AddUnique(msgId, action, id);

    public void AddUniqueEventListener<T>(MessageID msgId, Action<T> action, int id = MessageReceiverID.UNLINKED) => AddUnique(msgId, action, id);

    public void AddUniqueEventListener<T1, T2>(MessageID msgId, Action<T1, T2> action, int id = MessageReceiverID.UNLINKED) => AddUnique(msgId, action, id);

    public void RemoveEventListener(MessageID msgId, Action action, int id = MessageReceiverID.UNLINKED) => Remove(msgId, action, id);

    public void RemoveEventListener<T>(MessageID msgId, Action<T> action, int id = MessageReceiverID.UNLINKED) => Remove(msgId, action, id);

    public void RemoveEventListener<T1, T2>(MessageID msgId, Action<T1, T2> action, int id = MessageReceiverID.UNLINKED) => Remove(msgId, action, id);

    public void TriggerEvent(MessageID msgId, int id = MessageReceiverID.UNLINKED) => Trigger(msgId, id, []);

    public void TriggerEvent<T>(MessageID msgId, T arg, int id = MessageReceiverID.UNLINKED) => Trigger(msgId, id, [arg]);

    public void TriggerEvent<T1, T2>(MessageID msgId, T1 arg1, T2 arg2, int id = MessageReceiverID.UNLINKED) => Trigger(msgId, id, [arg1, arg2]);

    private void Add(MessageID msgId, Delegate action, int id)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_messageDelegateDictionary.TryGetValue(msgId, out var list))
        {
            list = new List<LinkedWeakDelegateReference>();
            _messageDelegateDictionary[msgId] = list;
        }
        var entry = new LinkedWeakDelegateReference { Id = id };
        entry.Set(action);
        list.Add(entry);
    }

    private void AddUnique(MessageID msgId, Delegate action, int id)
    {
        Remove(msgId, action, id);
        Add(msgId, action, id);
    }

    /// <summary>Removes the caller's own first entry: same method, same owner (or both without one), same receiver id.</summary>
    private void Remove(MessageID msgId, Delegate action, int id)
    {
        if (action == null || !_messageDelegateDictionary.TryGetValue(msgId, out var list)) return;
        int index = list.FindIndex(entry => entry.Id == id && AreEquals(action, entry));
        if (index < 0) return;
        list.RemoveAt(index);
        if (list.Count == 0) _messageDelegateDictionary.Remove(msgId);
    }

    private void Trigger(MessageID msgId, int id, object?[] args)
    {
        if (!_messageDelegateDictionary.TryGetValue(msgId, out var list)) return;
        List<LinkedWeakDelegateReference>? gone = null;
        // The live list is walked by index so that listeners may add or remove listeners while being called.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var entry = list[i];
            if (!entry.TryGetOwner(out object? owner))
            {
                (gone ??= new List<LinkedWeakDelegateReference>()).Add(entry);
                continue;
            }
            if (id == MessageReceiverID.UNLINKED || id == entry.Id) entry.Invoke(owner, msgId, args);
        }
        if (gone == null || !_messageDelegateDictionary.TryGetValue(msgId, out var current)) return;
        foreach (var entry in gone) current.Remove(entry);
        if (current.Count == 0) _messageDelegateDictionary.Remove(msgId);
    }

    private static bool AreEquals(Delegate action, WeakDelegateReference delegateRef)
    {
        if (!MethodAreEqual(action.Method, delegateRef.Method)) return false;
        if (!delegateRef.HasOwner) return action.Target == null;
        return delegateRef.IsOwnedBy(action.Target);
    }

    private static bool MethodAreEqual(MethodInfo method1, MethodInfo method2)
        => method1.MethodHandle == method2.MethodHandle && method1.DeclaringType == method2.DeclaringType;

    /// <summary>Forgets every listener.</summary>
    internal void ResetForTests() => _messageDelegateDictionary.Clear();

    /// <summary>An owner held weakly and the method to call on it.</summary>
    public class WeakDelegateReference
    {
        private WeakReference<object>? _targetReference;

        public MethodInfo Method { get; private set; } = null!;

        public bool HasOwner => _targetReference != null;

        public void Set(Delegate action)
        {
            Method = action.Method;
            object? target = action.Target;
            _targetReference = target == null ? null : new WeakReference<object>(target);
        }

        /// <summary>The owner, or null for a free function; false when the owner is gone (collected or destroyed).</summary>
        public bool TryGetOwner(out object? owner)
        {
            owner = null;
            if (_targetReference == null) return true;
            if (!_targetReference.TryGetTarget(out object? target)) return false;
            if (target is EngineObject engineObject && !EngineObject.IsAlive(engineObject)) return false;
            owner = target;
            return true;
        }

        /// <summary>The very object, still reachable; a destroyed engine object still owns its entries for removal.</summary>
        public bool IsOwnedBy(object? candidate)
            => candidate != null && _targetReference != null && _targetReference.TryGetTarget(out object? target) && ReferenceEquals(target, candidate);

        public void Invoke(object? owner, MessageID msgId, object?[] args)
        {
            var parameters = Method.GetParameters();
            if (parameters.Length != args.Length)
                throw new ArgumentException($"Message {msgId}: listener {Method.Name} takes {parameters.Length} arguments, the trigger gave {args.Length}.");
            var converted = new object?[args.Length];
            for (int i = 0; i < args.Length; i++) converted[i] = Convert(args[i], parameters[i].ParameterType, msgId);
            Method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, converted, null);
        }

        private static object? Convert(object? arg, Type parameterType, MessageID msgId)
        {
            if (arg == null)
            {
                if (!parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) != null) return null;
                throw new ArgumentException($"Message {msgId}: a listener taking {parameterType.Name} cannot receive an empty argument.");
            }
            if (parameterType.IsInstanceOfType(arg)) return arg;
            var argType = arg.GetType();
            // Only int and enumeration stand for each other; one enumeration never turns into another.
            if (parameterType.IsEnum && argType == typeof(int)) return Enum.ToObject(parameterType, (int)arg);
            if (parameterType == typeof(int) && argType.IsEnum) return System.Convert.ToInt32(arg);
            throw new ArgumentException($"Message {msgId}: a listener taking {parameterType.Name} cannot receive {argType.Name}.");
        }
    }

    /// <summary>A listener entry with its receiver id.</summary>
    public sealed class LinkedWeakDelegateReference : WeakDelegateReference
    {
        public int Id { get; set; } = MessageReceiverID.UNLINKED;
    }
}
