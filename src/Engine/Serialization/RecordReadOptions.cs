using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>How strictly records are read, and how engine-object references are resolved (asset files only).</summary>
internal sealed class RecordReadOptions
{
    public static readonly RecordReadOptions Lenient = new();

    /// <summary>Unknown keys are errors instead of being ignored.</summary>
    public bool Strict { get; init; }

    /// <summary>
    /// Turns a JSON value into the engine object a field of the given type holds (field path for messages);
    /// null means engine-object fields are not stored at all.
    /// </summary>
    public Func<JsonElement, Type, string, EngineObject?>? ResolveReference { get; init; }

    /// <summary>Nested classes must be [Serializable] so that copies made by Instantiate do not share them.</summary>
    public bool RequireSerializable { get; init; }
}
