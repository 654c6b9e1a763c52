using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The JSON codec of the files the game keeps. Public fields and writable properties are members; a value whose
/// type differs from the declared one carries "$type" ("Full.Name, Assembly") first; members at their default are
/// neither written nor assigned on reading; unknown members are skipped; output is indented by two blanks.
/// A "$type" is honoured only for a type on <see cref="JsonTypeAllowList"/>; any other name fails the read.
/// Failures are logged to the engine log and give nothing.
/// With <c>writeEveryMember</c> (the save files) every member is written, get-only properties included, and every
/// member present in the text is assigned, so a value cleared to its type's default stays cleared.
/// </summary>
public sealed class JSONSerializer : ISerializer
{
    private const string ErrorFormat = "An error happened while serializing the object : {0} {1}";

    private static readonly JsonSerializerOptions SkipDefaultsOptions = CreateOptions(writeEveryMember: false);
    private static readonly JsonSerializerOptions EveryMemberOptions = CreateOptions(writeEveryMember: true);

    private readonly JsonSerializerOptions _options;
    private readonly JsonWriterOptions _writerOptions;
    private Utf8JsonWriter? _spareWriter;

    public JSONSerializer(bool writeEveryMember = false)
    {
        _options = writeEveryMember ? EveryMemberOptions : SkipDefaultsOptions;
        _writerOptions = WriterOptions(_options);
    }

    /// <summary>
    /// Makes the type descriptions of <paramref name="types"/> and of what their members hold, for both kinds of file,
    /// as a first read or write would; safe on any thread, so a worker can make them before the game's first save or
    /// read needs them.
    /// </summary>
    public static void PrepareTypes(params Type[] types)
    {
        foreach (var type in types)
        {
            JsonWarmUp.Prepare(SkipDefaultsOptions, type);
            JsonWarmUp.Prepare(EveryMemberOptions, type);
        }
    }

    public string? Serialize<T>(T data)
    {
        try
        {
            Type declared = typeof(T) == typeof(object) && data != null ? data.GetType() : typeof(T);
            return JsonSerializer.Serialize(data, declared, _options);
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format(ErrorFormat, e.Message, e.StackTrace));
            return null;
        }
    }

    public bool Serialize<T>(T data, IBufferWriter<byte> utf8)
    {
        // One writer is kept and pointed at each output in turn; a second caller meanwhile makes its own.
        var writer = Interlocked.Exchange(ref _spareWriter, null) ?? new Utf8JsonWriter(utf8, _writerOptions);
        try
        {
            writer.Reset(utf8);
            Type declared = typeof(T) == typeof(object) && data != null ? data.GetType() : typeof(T);
            JsonSerializer.Serialize(writer, data, declared, _options);
            writer.Flush();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format(ErrorFormat, e.Message, e.StackTrace));
            return false;
        }
        finally
        {
            writer.Reset();
            _spareWriter = writer;
        }
    }

    // What the text form writes with, so both forms give the same bytes.
    private static JsonWriterOptions WriterOptions(JsonSerializerOptions options) => new()
    {
        Encoder = options.Encoder,
        Indented = options.WriteIndented,
        IndentCharacter = options.IndentCharacter,
        IndentSize = options.IndentSize,
        NewLine = options.NewLine,
        MaxDepth = options.MaxDepth == 0 ? DefaultMaxDepth : options.MaxDepth,
        SkipValidation = true,
    };

    private const int DefaultMaxDepth = 64;

    public T? Unserialize<T>(string? serializedData)
    {
        if (string.IsNullOrWhiteSpace(serializedData)) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(serializedData, _options);
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format(ErrorFormat, e.Message, e.StackTrace));
            return default;
        }
    }

    private static JsonSerializerOptions CreateOptions(bool writeEveryMember)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        if (!writeEveryMember) resolver.Modifiers.Add(KeepConstructedValueForDefaults);
        resolver.Modifiers.Add(JsonTypeAllowList.AddAllowedDerivedTypes);
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyFields = true,
            IgnoreReadOnlyProperties = !writeEveryMember,
            WriteIndented = true,
            DefaultIgnoreCondition = writeEveryMember ? JsonIgnoreCondition.Never : JsonIgnoreCondition.WhenWritingDefault,
            AllowOutOfOrderMetadataProperties = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
    }

    // A member whose value in the text is its type's default keeps what the constructor gave it.
    private static void KeepConstructedValueForDefaults(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            var set = property.Set;
            if (set == null) continue;
            object? defaultValue = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
            property.Set = (target, value) =>
            {
                if (!Equals(value, defaultValue)) set(target, value);
            };
        }
    }
}
