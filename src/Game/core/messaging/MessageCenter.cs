using System.Reflection;
using System.Runtime.CompilerServices;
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

    // Emptied lists and removed entries are kept for reuse, so listening and stopping as a scene plays makes nothing.
    private readonly Stack<List<LinkedWeakDelegateReference>> _spareLists = new();
    private readonly Stack<LinkedWeakDelegateReference> _spareEntries = new();
    // Entries removed while a trigger walks are reused only once every walk is over: a walk may still hold them.
    private readonly List<LinkedWeakDelegateReference> _removedDuringTrigger = new();
    private int _triggerDepth;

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

    public void TriggerEvent<T>(MessageID msgId, T arg, int id = MessageReceiverID.UNLINKED)
    {
        if (!_messageDelegateDictionary.ContainsKey(msgId)) return;
        var args = RentArguments(_spareSingleArguments, 1);
        args[0] = Boxed(arg);
        try
        {
            Trigger(msgId, id, args);
        }
        finally
        {
            ReturnArguments(_spareSingleArguments, args);
        }
    }

    public void TriggerEvent<T1, T2>(MessageID msgId, T1 arg1, T2 arg2, int id = MessageReceiverID.UNLINKED)
    {
        if (!_messageDelegateDictionary.ContainsKey(msgId)) return;
        var args = RentArguments(_sparePairArguments, 2);
        args[0] = Boxed(arg1);
        args[1] = Boxed(arg2);
        try
        {
            Trigger(msgId, id, args);
        }
        finally
        {
            ReturnArguments(_sparePairArguments, args);
        }
    }

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    // A flag argument is passed as one of two shared boxes, so a trigger with one makes nothing.
    private static object? Boxed<T>(T arg)
        => typeof(T) == typeof(bool) ? (Unsafe.As<T, bool>(ref arg) ? BoxedTrue : BoxedFalse) : arg;

    // Argument arrays of finished triggers; a trigger from inside a listener takes its own.
    private readonly Stack<object?[]> _spareSingleArguments = new();
    private readonly Stack<object?[]> _sparePairArguments = new();

    private static object?[] RentArguments(Stack<object?[]> spare, int length) => spare.Count > 0 ? spare.Pop() : new object?[length];

    private static void ReturnArguments(Stack<object?[]> spare, object?[] args)
    {
        Array.Clear(args);
        spare.Push(args);
    }

    private void Add(MessageID msgId, Delegate action, int id)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_messageDelegateDictionary.TryGetValue(msgId, out var list))
        {
            list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<LinkedWeakDelegateReference>();
            _messageDelegateDictionary[msgId] = list;
        }
        var entry = _spareEntries.Count > 0 ? _spareEntries.Pop() : new LinkedWeakDelegateReference();
        entry.Id = id;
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
        int index = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id != id || !AreEquals(action, list[i])) continue;
            index = i;
            break;
        }
        if (index < 0) return;
        var removed = list[index];
        list.RemoveAt(index);
        Recycle(removed);
        if (list.Count == 0) DropKey(msgId, list);
    }

    private void DropKey(MessageID msgId, List<LinkedWeakDelegateReference> list)
    {
        _messageDelegateDictionary.Remove(msgId);
        _spareLists.Push(list);
    }

    private void Recycle(LinkedWeakDelegateReference entry)
    {
        if (_triggerDepth > 0)
        {
            _removedDuringTrigger.Add(entry);
            return;
        }
        entry.Clear();
        _spareEntries.Push(entry);
    }

    private void Trigger(MessageID msgId, int id, object?[] args)
    {
        if (!_messageDelegateDictionary.TryGetValue(msgId, out var list)) return;
        List<LinkedWeakDelegateReference>? gone = null;
        _triggerDepth++;
        try
        {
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
        }
        finally
        {
            _triggerDepth--;
            if (_triggerDepth == 0) ReleaseRemovedDuringTrigger();
        }
        if (gone == null || !_messageDelegateDictionary.TryGetValue(msgId, out var current)) return;
        foreach (var entry in gone)
            if (current.Remove(entry)) Recycle(entry);
        if (current.Count == 0) DropKey(msgId, current);
    }

    private void ReleaseRemovedDuringTrigger()
    {
        for (int i = 0; i < _removedDuringTrigger.Count; i++)
        {
            _removedDuringTrigger[i].Clear();
            _spareEntries.Push(_removedDuringTrigger[i]);
        }
        _removedDuringTrigger.Clear();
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
    internal void ResetForTests()
    {
        _messageDelegateDictionary.Clear();
        _removedDuringTrigger.Clear();
        _triggerDepth = 0;
    }

    /// <summary>An owner held weakly and the method to call on it.</summary>
    public class WeakDelegateReference
    {
        private WeakReference<object>? _targetReference;
        // Kept when the entry is cleared, so a reused entry holds its next owner in the same weak reference.
        private WeakReference<object>? _spareReference;

        public MethodInfo Method { get; private set; } = null!;

        // Made (or found) when the listener is added, so its first message builds nothing.
        private ListenerCall _call = null!;

        public bool HasOwner => _targetReference != null;

        public void Set(Delegate action)
        {
            Method = action.Method;
            _call = ListenerCall.For(Method);
            object? target = action.Target;
            if (target == null)
            {
                _targetReference = null;
                return;
            }
            if (_spareReference == null) _spareReference = new WeakReference<object>(target);
            else _spareReference.SetTarget(target);
            _targetReference = _spareReference;
        }

        /// <summary>Lets go of the owner and the method, for the entry's reuse.</summary>
        internal void Clear()
        {
            _spareReference?.SetTarget(null!);
            _targetReference = null;
            Method = null!;
            _call = null!;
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
            var parameters = _call.ParameterTypes;
            if (parameters.Length != args.Length)
                throw new ArgumentException($"Message {msgId}: listener {Method.Name} takes {parameters.Length} arguments, the trigger gave {args.Length}.");
            // The trigger's own arguments are passed when each fits as it is; a copy only when one needs converting.
            object?[] passed = args;
            for (int i = 0; i < args.Length; i++)
            {
                object? value = Convert(args[i], parameters[i], msgId);
                if (ReferenceEquals(value, args[i])) continue;
                if (ReferenceEquals(passed, args)) passed = (object?[])args.Clone();
                passed[i] = value;
            }
            _call.Invoke(owner, passed);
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
