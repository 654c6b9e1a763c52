/*
 * Turns parsed JSON objects into field values by reflection. Populate finds the field for each
 * key, offers the value to TryReadInPlace and falls back to ReadValue, which calls Populate again
 * for nested records and ReadList for lists and arrays. When the keys are done, FillMissing
 * replaces nulls that must not stay. The fast path shares one box per type and thread, so a value
 * must be copied into its field before the same type is read again. Values that do not suit their
 * field end as a RecordFieldException with the field's path, and RecordReadOptions decides what
 * else is an error.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// Reads JSON objects into records: keys are exact field names, absent keys keep the current value, nested
/// records, lists and arrays are never left null.
/// </summary>
internal static class RecordReader
{
    /// <summary>Fills the stored fields of <paramref name="target"/> from an object; gives the (re-boxed) target.</summary>
    public static object Populate(object target, JsonElement json, RecordReadOptions options, string path = "", int depth = 0)
    {
        // The runtime type counts, not a declared one. A struct arrives boxed and SetValue writes
        // into that box, so a caller holding a struct has to store the returned object back.
        var type = target.GetType();
        if (json.ValueKind != JsonValueKind.Object)
            throw new RecordFieldException(PathOrRoot(path), $"expected an object for {type.Name}, found {Describe(json)}");

        // Keys apply in document order. If a key comes twice, the later number, text or list
        // replaces the earlier one, while a nested record is read again over what the first left.
        foreach (var property in json.EnumerateObject())
        {
            var field = RecordFields.Find(type, property);
            // A field that exists but cannot be stored is handled like an unknown key; an
            // engine-object field is such a field when there is no resolver.
            if (field == null || !RecordFields.IsStorable(field.FieldType, options.ResolveReference != null))
            {
                if (options.Strict)
                    throw new RecordFieldException(Join(path, property.Name), field == null ? $"{type.Name} has no stored field of that name" : $"a {field.FieldType.Name} cannot be stored");
                continue;
            }
            object? value;
            // Null goes to ReadValue instead, because it means "keep the current value" for a
            // value type.
            if (property.Value.ValueKind != JsonValueKind.Null && TryReadInPlace(property.Value, field.FieldType, options, out var scratch))
            {
                // Read into this thread's box of the type, whose contents the field takes.
                field.SetValue(target, scratch);
                continue;
            }
            // The "is var" pattern matches whatever the result; it is there to name the result for
            // the lines below.
            if (IsPlainValue(field.FieldType) is var plain && (plain || typeof(EngineObject).IsAssignableFrom(field.FieldType)))
            {
                // A text, flag, number or reference is read without its path, which only a message needs: nothing is
                // nested in it, so its problem is the field's own. A plain value's current one only stands for a null.
                var current = plain && property.Value.ValueKind == JsonValueKind.Null ? field.GetValue(target) : null;
                try
                {
                    value = ReadValue(property.Value, field.FieldType, current, options, "", depth);
                }
                catch (RecordFieldException e) when (plain || e.FieldPath.Length == 0)
                {
                    // ReadValue got an empty path, which Mismatch turns into "(top level)", so the
                    // field's real path is put in here. For a reference, an exception that already
                    // names a path is let through unchanged by the filter.
                    throw new RecordFieldException(Join(path, property.Name), e.Problem);
                }
            }
            else
            {
                // The current value goes in so that keys absent from a nested object keep what the
                // record holds. For a struct field GetValue gives a boxed copy, so the change
                // reaches the target with the SetValue below.
                value = ReadValue(property.Value, field.FieldType, field.GetValue(target), options, Join(path, property.Name), depth);
            }
            field.SetValue(target, value);
        }
        // This has to follow the loop: a field counts as missing if no key gave it a value and it
        // held none before.
        FillMissing(target, options, depth);
        return target;
    }

    // A box of each value type read in place, kept for the thread's next read: a field set from it copies its contents.
    [ThreadStatic] private static Dictionary<Type, object>? _scratch;
    /// <summary>
    /// Shared by all threads, which works because these two boxes are handed out for reading and
    /// never passed to Store or StoreWhole.
    /// </summary>
    private static readonly object True = true, False = false;

    /// <summary>
    /// The box still holds whatever was read last, so the caller must overwrite all of it. Reading
    /// a struct of floats uses two boxes, the struct's and the float's, which do not collide
    /// because they are kept by type.
    /// </summary>
    private static object Scratch(Type type)
    {
        var scratch = _scratch ??= new Dictionary<Type, object>();
        if (!scratch.TryGetValue(type, out var box)) scratch[type] = box = RecordFields.CreateRecord(type);
        return box;
    }

    /// <summary>
    /// A flag, number, enum or struct of numbers ([x, y, z] or [r, g, b, a]) read into a kept box rather than a new
    /// one. False when the value is of another kind or does not read: the usual path then reads it, or gives its error.
    /// </summary>
    internal static bool TryReadInPlace(JsonElement json, Type type, RecordReadOptions options, out object box)
    {
        // On a false result the box means nothing, even if it has been set by then.
        box = null!;
        // Texts, lists and classes cannot share a box, since the field would take the reference
        // itself and not a copy.
        if (!type.IsValueType) return false;
        try
        {
            if (type == typeof(bool))
            {
                if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                box = json.ValueKind == JsonValueKind.True ? True : False;
                return true;
            }
            if (type.IsEnum)
            {
                if (json.ValueKind != JsonValueKind.Number) return false;
                box = Scratch(type);
                // The signed read comes first and covers negatives; the unsigned one is for values
                // above long.MaxValue. A number such as 1.5 fails both and gets its error from
                // ReadEnum.
                if (json.TryGetInt64(out var signed)) StoreWhole(box, Type.GetTypeCode(type), unchecked((ulong)signed));
                else if (json.TryGetUInt64(out var unsigned)) StoreWhole(box, Type.GetTypeCode(type), unsigned);
                else return false;
                return true;
            }
            if (RecordFields.IsNumber(type))
            {
                box = ReadNumber(json, type, "", into: Scratch(type));
                return true;
            }
            // What is left is a struct written as an array. One written as an object returns false
            // here and is read field by field in Populate, over its current value.
            if (json.ValueKind != JsonValueKind.Array || RecordFields.IsSpecialValue(type) || RecordFields.ElementOf(type) != null) return false;
            box = ReadVectorShorthand(json, type, "", into: Scratch(type));
            return true;
        }
        catch (RecordFieldException)
        {
            // The exception has no useful path, so it is dropped and ReadValue meets the same
            // problem again with the path known. A struct box may be half written at this point;
            // the next shorthand read sets all its fields anew.
            return false;
        }
    }

    // An enum's value cut to its underlying type, as Enum.ToObject does.
    private static void StoreWhole(object box, TypeCode code, ulong bits)
    {
        switch (code)
        {
            case TypeCode.SByte: Unsafe.Unbox<sbyte>(box) = unchecked((sbyte)bits); break;
            case TypeCode.Byte: Unsafe.Unbox<byte>(box) = unchecked((byte)bits); break;
            case TypeCode.Int16: Unsafe.Unbox<short>(box) = unchecked((short)bits); break;
            case TypeCode.UInt16: Unsafe.Unbox<ushort>(box) = unchecked((ushort)bits); break;
            case TypeCode.Int32: Unsafe.Unbox<int>(box) = unchecked((int)bits); break;
            case TypeCode.UInt32: Unsafe.Unbox<uint>(box) = unchecked((uint)bits); break;
            case TypeCode.Int64: Unsafe.Unbox<long>(box) = unchecked((long)bits); break;
            default: Unsafe.Unbox<ulong>(box) = bits; break;
        }
    }

    // A value boxed anew, or written into the kept box given.
    private static object Store<T>(object? into, T value) where T : struct
    {
        // T must be exactly the type in the box, or Unbox throws an InvalidCastException.
        if (into == null) return value;
        Unsafe.Unbox<T>(into) = value;
        return into;
    }

    /// <summary>Gives nested records, lists and arrays still null after reading their defaults.</summary>
    private static void FillMissing(object target, RecordReadOptions options, int depth)
    {
        foreach (var field in RecordFields.Of(target.GetType()))
        {
            var type = field.FieldType;
            // A value already there is left alone, so defaults set by a constructor or an earlier
            // read survive.
            if (type.IsValueType || field.GetValue(target) != null) continue;
            // Texts and engine references pass this test but match no branch below, so they stay
            // null.
            if (!RecordFields.IsStorable(type, options.ResolveReference != null)) continue;
            if (type.IsArray) field.SetValue(target, Array.CreateInstance(type.GetElementType()!, 0));
            else if (RecordFields.ElementOf(type) != null) field.SetValue(target, Activator.CreateInstance(type));
            else if (RecordFields.IsRecord(type) && depth + 1 < RecordWriter.MaxDepth && (!options.RequireSerializable || RecordFields.IsMarkedSerializable(type)))
                field.SetValue(target, CreateFilled(type, options, depth + 1));
        }
    }

    /// <summary>
    /// Calls FillMissing, which calls back here for the next level; the depth passed on is what
    /// stops the two.
    /// </summary>
    private static object CreateFilled(Type type, RecordReadOptions options, int depth)
    {
        var record = RecordFields.CreateRecord(type);
        FillMissing(record, options, depth);
        return record;
    }

    /// <summary>
    /// The order of the tests matters: references and texts treat null in their own way, so they
    /// come before the general null rule for value types. The type must have passed IsStorable. The
    /// current value may be null, as it is for list items, and then a new record is started.
    /// </summary>
    public static object? ReadValue(JsonElement json, Type type, object? current, RecordReadOptions options, string path, int depth)
    {
        if (typeof(EngineObject).IsAssignableFrom(type) || type == typeof(object))
        {
            // Null JSON is passed to the resolver too. The resolver must exist here; Populate
            // skips these fields when there is none.
            var resolved = options.ResolveReference!(json, type, path);
            if (resolved is not null && !type.IsInstanceOfType(resolved))
                throw new RecordFieldException(path, $"refers to a {resolved.GetType().Name}, not a {type.Name}");
            return resolved;
        }
        if (type == typeof(string))
        {
            return json.ValueKind switch
            {
                JsonValueKind.String => json.GetString(),
                JsonValueKind.Null => "",
                _ => throw Mismatch(path, "text", json),
            };
        }
        // Keeps what the field holds. ReadList refuses null for such items beforehand, since it
        // has no current value to offer.
        if (json.ValueKind == JsonValueKind.Null && type.IsValueType) return current;
        if (type == typeof(bool))
        {
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(path, "true or false", json),
            };
        }
        if (type.IsEnum) return ReadEnum(json, type, path);
        if (RecordFields.IsNumber(type)) return ReadNumber(json, type, path);
        if (type == typeof(Rect)) return ReadRect(json, current is Rect r ? r : default, options, path);
        if (type == typeof(Bounds)) return ReadBounds(json, current is Bounds b ? b : default, options, path, depth);

        var element = RecordFields.ElementOf(type);
        if (element != null) return ReadList(json, type, element, options, path, depth);

        // Tested before null, so an unmarked class is refused whatever its value. Structs are
        // exempt because assigning one copies it.
        if (options.RequireSerializable && !type.IsValueType && !RecordFields.IsMarkedSerializable(type))
            throw new RecordFieldException(path, $"{type.Name} is not marked [Serializable], so copies made by Instantiate would share it");
        if (json.ValueKind == JsonValueKind.Null) return current ?? RecordFields.CreateRecord(type);
        if (type.IsValueType && json.ValueKind == JsonValueKind.Array) return ReadVectorShorthand(json, type, path);
        // An existing class instance is filled in place rather than replaced, so other references
        // to it see the new values.
        var record = current ?? RecordFields.CreateRecord(type);
        return Populate(record, json, options, path, depth + 1);
    }

    /// <summary>
    /// The list is built new and replaces the old one; nothing is merged by position. Items
    /// therefore start from their type's defaults, not from what stood at the same index. The depth
    /// stays the same here and grows when an item is itself a record.
    /// </summary>
    private static object ReadList(JsonElement json, Type type, Type element, RecordReadOptions options, string path, int depth)
    {
        // A null list reads as an empty one, which keeps the rule that lists are not left null.
        if (json.ValueKind == JsonValueKind.Null) return type.IsArray ? Array.CreateInstance(element, 0) : Activator.CreateInstance(type)!;
        if (json.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", json);
        var items = new List<object?>();
        int index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var itemPath = $"{path}[{index++}]";
            // A list of numbers, flags or structs has no place for null.
            if (item.ValueKind == JsonValueKind.Null && element.IsValueType && Nullable.GetUnderlyingType(element) == null)
                throw Mismatch(itemPath, $"a {element.Name}", item);
            // Null items that get this far follow ReadValue's rules: a text becomes "" and a class
            // record a default one.
            items.Add(ReadValue(item, element, null, options, itemPath, depth));
        }
        if (type.IsArray)
        {
            // The items are gathered first because an array's length is fixed when it is created.
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// The number is not checked against the enum's named members, so combined flags and unnamed
    /// values are accepted.
    /// </summary>
    private static object ReadEnum(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.Number) throw Mismatch(path, $"a whole number ({type.Name} is stored as its value)", json);
        if (json.TryGetInt64(out var signed)) return Enum.ToObject(type, signed);
        if (json.TryGetUInt64(out var unsigned)) return Enum.ToObject(type, unsigned);
        throw Mismatch(path, "a whole number", json);
    }

    /// <summary>
    /// An index of zero or more marks an item of a vector shorthand and is added to the path in
    /// messages. Without a box to write into, the result is a new one.
    /// </summary>
    private static object ReadNumber(JsonElement json, Type type, string path, int index = -1, object? into = null)
    {
        // JSON numbers cannot express these three values, so they come as text, matched exactly
        // and for float and double alone.
        if (json.ValueKind == JsonValueKind.String && (type == typeof(float) || type == typeof(double)))
        {
            var text = json.GetString();
            double special = text switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => throw Mismatch(ItemPath(path, index), "a number", json),
            };
            return type == typeof(float) ? Store(into, (float)special) : Store(into, special);
        }
        if (json.ValueKind != JsonValueKind.Number) throw Mismatch(ItemPath(path, index), "a number", json);
        // The number's own text, parsed where the document holds it.
        var raw = JsonMarshal.GetRawUtf8Value(json);
        try
        {
            switch (Type.GetTypeCode(type))
            {
                case TypeCode.Single: return Store(into, float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture));
                case TypeCode.Double: return Store(into, double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture));
                case TypeCode.Decimal: return Store(into, decimal.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture));
            }
            // Whole numbers written with a fraction or exponent ("3.0", "1e3") are accepted when exact.
            var value = decimal.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            // With "3.0" both sides are 3 and it passes; "2.5" truncates to 2 and is refused.
            if (decimal.Truncate(value) != value) throw Mismatch(ItemPath(path, index), $"a whole number for a {type.Name}", json);
            if (into == null) return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            // The same conversions, checked as Convert's are.
            return Type.GetTypeCode(type) switch
            {
                TypeCode.Byte => Store(into, decimal.ToByte(value)),
                TypeCode.SByte => Store(into, decimal.ToSByte(value)),
                TypeCode.Int16 => Store(into, decimal.ToInt16(value)),
                TypeCode.UInt16 => Store(into, decimal.ToUInt16(value)),
                TypeCode.Int32 => Store(into, decimal.ToInt32(value)),
                TypeCode.UInt32 => Store(into, decimal.ToUInt32(value)),
                TypeCode.Int64 => Store(into, decimal.ToInt64(value)),
                _ => Store(into, decimal.ToUInt64(value)),
            };
        }
        catch (OverflowException)
        {
            // Reached when the decimal parse or the narrowing overflows, such as 300 for a byte.
            // The mismatch thrown above is another exception type and is not caught here.
            throw new RecordFieldException(ItemPath(path, index), $"{json.GetRawText()} does not fit in a {type.Name}");
        }
    }

    // An item's path is put together only for a message.
    private static string ItemPath(string path, int index) => index < 0 ? path : $"{path}[{index}]";

    /// <summary>[x, y, z] for vectors and [r, g, b, a] for colours, as a short form of the field object.</summary>
    private static object ReadVectorShorthand(JsonElement json, Type type, string path, object? into = null)
    {
        var fields = RecordFields.Of(type);
        int count = json.GetArrayLength();
        // Numbers fill the fields in stored order. Fewer are allowed, more are not: [1, 2] for a
        // struct of three numbers gives 1, 2 and 0.
        if (count > fields.Length || !AllNumbers(fields))
            throw Mismatch(path, $"an object with the fields of {type.Name}", json);
        var boxed = into ?? RecordFields.CreateRecord(type);
        // A kept box starts as a new one would: the fields not given are zero, a colour's alpha full.
        if (into != null)
            for (int f = count; f < fields.Length; f++) fields[f].SetValue(boxed, Zero(fields[f].FieldType));
        // Set after the zeros and before the items, so [1, 0, 0] gives an opaque red while a
        // fourth number still replaces the alpha.
        if (type == typeof(Color) || type == typeof(Color32))
            Array.Find(fields, static f => f.Name == "A")!.SetValue(boxed, type == typeof(Color) ? FullAlpha : FullAlpha32);
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            var field = fields[i];
            // Fields of one type share a box here; SetValue copies the number out before the next
            // item overwrites it.
            field.SetValue(boxed, ReadNumber(item, field.FieldType, path, i, into == null ? null : Scratch(field.FieldType)));
            i++;
        }
        return boxed;
    }

    /// <summary>
    /// Boxed as float and byte to suit the two colour types, since SetValue does not narrow a
    /// number to fit a field.
    /// </summary>
    private static readonly object FullAlpha = 1f, FullAlpha32 = (byte)255;
    private static readonly ConcurrentDictionary<Type, object> Zeros = new();

    /// <summary>
    /// These boxes are shared between threads, unlike the scratch ones, so they must stay zero:
    /// copy from them and never pass one as the box to write into.
    /// </summary>
    private static object Zero(Type type) => Zeros.GetOrAdd(type, static t => RecordFields.CreateRecord(t));

    /// <summary>
    /// Enums and flags do not count as numbers, so a struct holding one has to be written as an
    /// object.
    /// </summary>
    private static bool AllNumbers(FieldInfo[] fields)
    {
        foreach (var field in fields)
            if (!RecordFields.IsNumber(field.FieldType)) return false;
        return true;
    }

    /// <summary>
    /// The rect is a copy of the current value, so absent members keep theirs, and a failure
    /// partway leaves the field untouched. Null for a member is an error here, unlike null for a
    /// record's number field.
    /// </summary>
    private static Rect ReadRect(JsonElement json, Rect rect, RecordReadOptions options, string path)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object with X, Y, Width and Height", json);
        foreach (var property in json.EnumerateObject())
        {
            var fieldPath = Join(path, property.Name);
            switch (property.Name)
            {
                case "X": rect.X = (float)ReadNumber(property.Value, typeof(float), fieldPath); break;
                case "Y": rect.Y = (float)ReadNumber(property.Value, typeof(float), fieldPath); break;
                case "Width": rect.Width = (float)ReadNumber(property.Value, typeof(float), fieldPath); break;
                case "Height": rect.Height = (float)ReadNumber(property.Value, typeof(float), fieldPath); break;
                default:
                    if (options.Strict) throw new RecordFieldException(fieldPath, "a Rect has X, Y, Width and Height");
                    break;
            }
        }
        return rect;
    }

    private static Bounds ReadBounds(JsonElement json, Bounds bounds, RecordReadOptions options, string path, int depth)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object with Center and Extents", json);
        foreach (var property in json.EnumerateObject())
        {
            var fieldPath = Join(path, property.Name);
            switch (property.Name)
            {
                // Going through ReadValue lets a vector be an array, an object or null, which
                // keeps the current one. {"Center": [1, 2, 3]} alone leaves Extents as it was.
                case "Center": bounds.Center = (Vector3)ReadValue(property.Value, typeof(Vector3), bounds.Center, options, fieldPath, depth)!; break;
                case "Extents": bounds.Extents = (Vector3)ReadValue(property.Value, typeof(Vector3), bounds.Extents, options, fieldPath, depth)!; break;
                default:
                    if (options.Strict) throw new RecordFieldException(fieldPath, "a Bounds has Center and Extents");
                    break;
            }
        }
        return bounds;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw" inside
    /// switch expressions.
    /// </summary>
    private static RecordFieldException Mismatch(string path, string expected, JsonElement found)
        => new(PathOrRoot(path), $"expected {expected}, found {Describe(found)}");

    /// <summary>
    /// GetString fails on an unpaired surrogate escape, a text that JsonTextCheck refuses when it
    /// parses a document.
    /// </summary>
    public static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text \"{json.GetString()}\"",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        _ => "null",
    };

    // Values read whole from one JSON value, with nothing to resolve and nothing nested.
    private static bool IsPlainValue(Type type) => type == typeof(string) || type == typeof(bool) || type.IsEnum || RecordFields.IsNumber(type);

    /// <summary>
    /// Joining "Items[2]" and "Speed" gives "Items[2].Speed"; at the root the name stands alone,
    /// without a leading dot.
    /// </summary>
    private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    /// <summary>
    /// For messages alone: a path passed on to nested reads must stay empty at the root, or Join
    /// would build "(top level).Speed".
    /// </summary>
    private static string PathOrRoot(string path) => path.Length == 0 ? "(top level)" : path;
}
