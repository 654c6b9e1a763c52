/*
 * Turns a record object into JSON text by walking its fields through reflection. Write sets up the
 * buffer and starts WriteRecord at depth 0; WriteRecord passes each field it keeps to WriteValue,
 * which picks the JSON form from the declared type and calls WriteRecord again for nested records.
 * The one Utf8JsonWriter is handed down through the calls, so output order is call order. Its
 * validation is switched off, so each method must itself write balanced brackets and exactly one
 * value after each name.
 */
using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>Writes records as JSON: stored fields by exact name, enums as integers, invariant round-trip numbers.</summary>
internal static class RecordWriter
{
    /// <summary>Nested records deeper than this are left out, so a record type that contains itself cannot recurse forever.</summary>
    public const int MaxDepth = 10;

    public static string Write(object record, bool pretty)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = pretty,
            IndentSize = 4,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = true,
        };
        // Disposing the writer flushes its last bytes into the buffer, so the text may be taken
        // only after this block ends.
        using (var writer = new Utf8JsonWriter(buffer, options))
            WriteRecord(writer, record, 0);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, int depth)
    {
        writer.WriteStartObject();
        foreach (var field in RecordFields.Of(record.GetType()))
        {
            if (!RecordFields.IsStorable(field.FieldType, withReferences: false)) continue;
            // Both skips come before the name is written, since a name without a value would break
            // the JSON. With MaxDepth 10, a record at depth 8 still writes its record fields at
            // depth 9, and one at depth 9 leaves them out.
            if (RecordFields.IsRecord(field.FieldType) && depth + 1 >= MaxDepth) continue;
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), field.FieldType, depth);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// The form follows the declared type, not the value, so a null string, list or record still
    /// has one: "", [] or a default record.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type, int depth)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue((string?)value ?? "");
            return;
        }
        if (type == typeof(bool))
        {
            writer.WriteBooleanValue((bool)value!);
            return;
        }
        if (type.IsEnum)
        {
            WriteEnum(writer, value!, type);
            return;
        }
        if (RecordFields.IsNumber(type))
        {
            WriteNumber(writer, value!);
            return;
        }
        if (type == typeof(Rect))
        {
            var r = (Rect)value!;
            WriteMembers(writer, ("X", r.X), ("Y", r.Y), ("Width", r.Width), ("Height", r.Height));
            return;
        }
        if (type == typeof(Bounds))
        {
            var b = (Bounds)value!;
            writer.WriteStartObject();
            writer.WritePropertyName("Center");
            WriteRecord(writer, b.Center, depth + 1);
            writer.WritePropertyName("Extents");
            WriteRecord(writer, b.Extents, depth + 1);
            writer.WriteEndObject();
            return;
        }
        var element = RecordFields.ElementOf(type);
        if (element != null)
        {
            writer.WriteStartArray();
            // Items keep the list's depth, so only a record inside it adds a level.
            if (value is IList list)
                foreach (var item in list) WriteValue(writer, item, element, depth);
            writer.WriteEndArray();
            return;
        }
        // A missing nested record is written as a default one, as it reads back.
        WriteRecord(writer, value ?? RecordFields.CreateRecord(type), depth + 1);
    }

    private static void WriteEnum(Utf8JsonWriter writer, object value, Type type)
    {
        var underlying = Enum.GetUnderlyingType(type);
        // A ulong above long.MaxValue would make Convert.ToInt64 overflow; values of the other
        // integer types fit in a long.
        if (underlying == typeof(ulong)) writer.WriteNumberValue(Convert.ToUInt64(value));
        else writer.WriteNumberValue(Convert.ToInt64(value));
    }

    private static void WriteNumber(Utf8JsonWriter writer, object value)
    {
        // The non-finite cases must come first, because WriteNumberValue throws on NaN and
        // infinities. Float has its own case so that 0.1f is written as 0.1 and not widened to
        // 0.10000000149011612.
        switch (value)
        {
            case float f when !float.IsFinite(f):
                writer.WriteStringValue(NonFiniteText(f));
                break;
            case double d when !double.IsFinite(d):
                writer.WriteStringValue(NonFiniteText(d));
                break;
            case float f:
                writer.WriteNumberValue(f);
                break;
            case double d:
                writer.WriteNumberValue(d);
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
        }
    }

    /// <summary>JSON has no NaN or infinities; they are written as the names System.Text.Json reads back.</summary>
    private static string NonFiniteText(double value)
        => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static void WriteMembers(Utf8JsonWriter writer, params (string Name, float Value)[] members)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in members)
        {
            writer.WritePropertyName(name);
            // Going through WriteNumber gives these floats the same NaN and infinity handling as
            // ordinary fields.
            WriteNumber(writer, value);
        }
        writer.WriteEndObject();
    }
}
