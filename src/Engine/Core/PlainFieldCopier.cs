using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// Copies the fields of a class that hold plain values (numbers, flags, enums, structs with no reference in them)
/// from one object to another of the same class in one call, without the box reflection's read of each field
/// makes. A type's copier is made on a worker the first time it is asked for, so no code is compiled on the main
/// thread; until it is ready, or where code cannot be made, <see cref="For"/> gives null and the caller copies
/// field by field.
/// </summary>
internal sealed class PlainFieldCopier
{
    private readonly Action<object, object, bool> _copy;

    private PlainFieldCopier(Action<object, object, bool> copy, FieldInfo[] others)
    {
        _copy = copy;
        Others = others;
    }

    /// <summary>The fields given that this copier leaves to the caller, in their order.</summary>
    public FieldInfo[] Others { get; }

    /// <summary>Copies the plain fields of <paramref name="source"/> into <paramref name="target"/>, both of the copier's class.</summary>
    public void Copy(object source, object target) => _copy(source, target, true);

    private sealed class Entry(Type type, FieldInfo[] fields)
    {
        public readonly Type Type = type;
        public readonly FieldInfo[] Fields = fields;
        public volatile PlainFieldCopier? Copier;
    }

    // Keyed by the class and whether the fields are its stored ones or all of a [Serializable] class's.
    private static readonly ConcurrentDictionary<(Type Type, bool AllFields), Entry> Entries = new();
    private static readonly ConcurrentQueue<Entry> Waiting = new();
    private static int _making;

    /// <summary>
    /// The copier of <paramref name="fields"/> (fields of class <paramref name="type"/>; the same array for the same
    /// key each call), or null while it is being made or when the class has no plain field or no code can be made.
    /// </summary>
    public static PlainFieldCopier? For(Type type, bool allFields, FieldInfo[] fields)
    {
        if (Entries.TryGetValue((type, allFields), out var entry)) return entry.Copier;
        if (!RuntimeFeature.IsDynamicCodeSupported || type.IsValueType || !Array.Exists(fields, IsPlain)) return null;
        entry = new Entry(type, fields);
        if (Entries.TryAdd((type, allFields), entry)) Enqueue(entry);
        return null;
    }

    /// <summary>Forgets every copier; the next copy of a class has one made again.</summary>
    public static void Forget() => Entries.Clear();

    /// <summary>A writable field of a value type with no reference in it, which the field-by-field copy takes whole too.</summary>
    public static bool IsPlain(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsStatic) return false;
        var type = field.FieldType;
        if (!type.IsValueType || type.IsPointer || type.IsFunctionPointer || type.IsByRefLike) return false;
        return type.IsPrimitive || type.IsEnum || !ObjectCloner.HoldsReferences(type);
    }

    private static void Enqueue(Entry entry)
    {
        Waiting.Enqueue(entry);
        if (Interlocked.CompareExchange(ref _making, 1, 0) == 0) Resources.TrackWork(Task.Run(MakeWaiting));
    }

    // One worker makes the copiers asked for, one after another.
    private static void MakeWaiting()
    {
        while (true)
        {
            while (Waiting.TryDequeue(out var entry)) entry.Copier = Make(entry.Type, entry.Fields);
            Volatile.Write(ref _making, 0);
            if (Waiting.IsEmpty || Interlocked.CompareExchange(ref _making, 1, 0) != 0) return;
        }
    }

    private static PlainFieldCopier? Make(Type type, FieldInfo[] fields)
    {
        var plain = Array.FindAll(fields, IsPlain);
        var others = Array.FindAll(fields, static f => !IsPlain(f));
        try
        {
            var method = new DynamicMethod("CopyPlainFields", null, [typeof(object), typeof(object), typeof(bool)], typeof(PlainFieldCopier).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            var copying = il.DefineLabel();
            // Called once with false on the worker, so the method is compiled there rather than at the first copy.
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Brtrue_S, copying);
            il.Emit(OpCodes.Ret);
            il.MarkLabel(copying);
            var source = il.DeclareLocal(type);
            var target = il.DeclareLocal(type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc, source);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc, target);
            foreach (var field in plain)
            {
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }
            il.Emit(OpCodes.Ret);
            var copy = method.CreateDelegate<Action<object, object, bool>>();
            copy(null!, null!, false);
            return new PlainFieldCopier(copy, others);
        }
        catch (Exception e) when (e is InvalidProgramException or NotSupportedException or MemberAccessException or TypeLoadException or ArgumentException)
        {
            EngineLog.Warning($"Copies of {type.FullName} go field by field: no copier could be made ({e.Message}).");
            return null;
        }
    }
}
