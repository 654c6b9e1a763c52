using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// Reads template and scene files. An object is
/// {"name", "active", "layer" (index or name), "tag", "transform": {"position", "rotation" (Euler degrees), "scale"},
///  "components": [{"type", "enabled", "fields": {field name: value}}], "children": [objects]}; every key is optional.
/// A template file is one object; a scene file is {"roots": [objects]}. A field holding an object or component of the
/// same file gives its path from a root, "Root/Child", or "Root/Child:ComponentType" for one of its components.
/// Objects are built first and their fields filled afterwards, so paths may point forward.
/// </summary>
internal sealed class TemplateReader
{
    private static readonly HashSet<string> FilesBeingRead = new(StringComparer.Ordinal);
    private static readonly string[] ObjectKeys = { "name", "active", "layer", "tag", "transform", "components", "children" };

    /// <summary>Objects built from scene files so far, by every engine of the process (main thread only).</summary>
    internal static long SceneObjectsBuilt { get; private set; }

    private readonly string _file;
    private readonly bool _asTemplate;
    private readonly Dictionary<string, GameObject> _byPath = new(StringComparer.Ordinal);
    private readonly List<(Component Component, string ObjectPath, JsonElement Fields)> _pending = new();
    private readonly List<GameObject> _roots = new();
    private readonly Dictionary<GameObject, string> _paths = new(ReferenceEqualityComparer.Instance);
    private readonly RecordReadOptions _fieldOptions;
    private readonly RecordReadOptions _plainOptions = new() { Strict = true, RequireSerializable = true };

    private TemplateReader(string file, bool asTemplate)
    {
        _file = file;
        _asTemplate = asTemplate;
        _fieldOptions = new RecordReadOptions
        {
            Strict = true,
            RequireSerializable = true,
            ResolveReference = (json, type, path) => AssetReferences.Resolve(json, type, path, ResolvePath),
        };
    }

    public static Template ReadTemplate(string name, string file)
    {
        var reader = new TemplateReader(file, asTemplate: true);
        using var document = reader.Parse();
        var root = reader.Run(new[] { document.RootElement }, AssetFiles.LastName(name))[0];
        return new Template(root.Name, root);
    }

    /// <summary>Builds a scene file's roots, detached and without hooks: the caller adds them to a scene.</summary>
    public static List<GameObject> ReadScene(string file)
    {
        var reader = new TemplateReader(file, asTemplate: false);
        using var document = reader.Parse();
        return reader.Run(reader.SceneRoots(document), null);
    }

    /// <summary>
    /// <see cref="ReadScene"/> spread over frames: the file is parsed on a worker, then its objects are built and
    /// their fields filled one at a time, <paramref name="between"/>'s routine yielded after each (the caller's
    /// share of a frame). The roots go into <paramref name="roots"/> once every object and field is in place; read
    /// halfway when the routine fails or is dropped, the objects built so far are destroyed.
    /// </summary>
    public static IEnumerator ReadSceneInSlices(string file, Func<IEnumerator> between, List<GameObject> roots)
    {
        var reader = new TemplateReader(file, asTemplate: false);
        var parsing = Task.Run(reader.Parse);
        while (!parsing.IsCompleted) yield return null;
        using var document = parsing.GetAwaiter().GetResult();
        var elements = reader.SceneRoots(document);
        reader.Enter();
        bool read = false;
        try
        {
            foreach (var _ in reader.Steps(elements, null)) yield return between();
            read = true;
        }
        finally
        {
            reader.Leave(destroyBuilt: !read);
        }
        roots.AddRange(reader._roots);
    }

    private List<JsonElement> SceneRoots(JsonFileDocument document)
    {
        var top = document.RootElement;
        if (top.ValueKind != JsonValueKind.Object) throw Fail(null, "a scene file is an object {\"roots\": [...]}");
        var roots = new List<JsonElement>();
        foreach (var property in top.EnumerateObject())
        {
            if (property.Name != "roots" || property.Value.ValueKind != JsonValueKind.Array)
                throw Fail(null, $"a scene file has one key, \"roots\" (an array of objects), not \"{property.Name}\"");
            roots.AddRange(property.Value.EnumerateArray());
        }
        return roots;
    }

    private JsonFileDocument Parse()
    {
        try
        {
            return JsonFileDocument.Open(_file);
        }
        catch (JsonException e)
        {
            throw Fail(null, $"not valid JSON: {e.Message}");
        }
    }

    private List<GameObject> Run(IEnumerable<JsonElement> roots, string? defaultRootName)
    {
        Enter();
        bool read = false;
        try
        {
            foreach (var _ in Steps(roots, defaultRootName)) { }
            read = true;
            return _roots;
        }
        finally
        {
            Leave(destroyBuilt: !read);
        }
    }

    private void Enter()
    {
        if (!FilesBeingRead.Add(_file)) throw Fail(null, "it refers to itself through its asset references");
    }

    private void Leave(bool destroyBuilt)
    {
        FilesBeingRead.Remove(_file);
        // Half-built objects never join a scene; destroying them drops their components from the engine's lists.
        if (destroyBuilt) foreach (var root in _roots) EngineRuntime.Objects.DestroyNow(root);
    }

    /// <summary>Builds the objects, then fills the fields, so paths may point forward; a step after each object and each component's fields.</summary>
    private IEnumerable<int> Steps(IEnumerable<JsonElement> roots, string? defaultRootName)
    {
        foreach (var root in roots)
            foreach (var step in BuildObject(root, null, defaultRootName)) yield return step;
        for (int i = 0; i < _pending.Count; i++)
        {
            var (component, objectPath, fields) = _pending[i];
            FillFields(component, objectPath, fields);
            yield return 0;
        }
    }

    /// <summary>Builds an object and its children in the file's order, a step before each child and once it is complete.</summary>
    private IEnumerable<int> BuildObject(JsonElement json, GameObject? parent, string? defaultName)
    {
        var parentPath = parent == null ? null : PathOf(parent);
        if (json.ValueKind != JsonValueKind.Object) throw Fail(parentPath, $"an object must be a JSON object, found {RecordReader.Describe(json)}");
        var name = json.TryGetProperty("name", out var nameJson) && nameJson.ValueKind == JsonValueKind.String
            ? nameJson.GetString()!
            : defaultName ?? "New Game Object";
        var path = parentPath == null ? name : parentPath + "/" + name;

        var go = new GameObject(name, null, register: false) { IsTemplateAsset = _asTemplate };
        if (!_asTemplate) SceneObjectsBuilt++;
        _byPath.TryAdd(path, go);
        _paths[go] = path;
        if (parent != null) go.Transform.AttachChildSilently(parent.Transform);
        else _roots.Add(go);
        foreach (var property in json.EnumerateObject())
        {
            if (!property.NameEquals("children"))
            {
                ReadObjectKey(go, path, property);
                continue;
            }
            if (property.Value.ValueKind != JsonValueKind.Array) throw Fail(path, "\"children\" must be an array");
            foreach (var child in property.Value.EnumerateArray())
            {
                // Each object is built in a step of its own, its parent's before its children's.
                yield return 0;
                foreach (var step in BuildObject(child, go, null)) yield return step;
            }
        }
        // After the components, so that a replaced transform (a UI rect) gets the placement.
        if (json.TryGetProperty("transform", out var transform)) ApplyTransform(go, path, transform);
        yield return 0;
    }

    private string PathOf(GameObject go) => _paths[go];

    private void ReadObjectKey(GameObject go, string path, JsonProperty property)
    {
        // Matched on the document's own text: a key's name is made only for a message.
        var value = property.Value;
        if (property.NameEquals("name"))
        {
            if (value.ValueKind != JsonValueKind.String) throw Fail(path, "\"name\" must be a text");
        }
        else if (property.NameEquals("active"))
        {
            if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fail(path, "\"active\" must be true or false");
            go.SetActiveFlagSilently(value.GetBoolean());
        }
        else if (property.NameEquals("layer"))
        {
            go.Layer = ReadLayer(value, path);
        }
        else if (property.NameEquals("tag"))
        {
            if (value.ValueKind != JsonValueKind.String) throw Fail(path, "\"tag\" must be a text");
            go.Tag = value.GetString()!;
        }
        else if (property.NameEquals("components"))
        {
            if (value.ValueKind != JsonValueKind.Array) throw Fail(path, "\"components\" must be an array");
            foreach (var entry in value.EnumerateArray()) AddComponent(go, path, entry);
        }
        else if (!property.NameEquals("transform"))
        {
            throw Fail(path, $"unknown key \"{property.Name}\" (an object has {string.Join(", ", ObjectKeys)})");
        }
    }

    private int ReadLayer(JsonElement value, string path)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var index) && index is >= 0 and <= 31) return index;
        if (value.ValueKind == JsonValueKind.String)
        {
            int layer = TemplateLayers.Resolve(value.GetString()!);
            if (layer >= 0) return layer;
            throw Fail(path, $"unknown layer \"{value.GetString()}\"");
        }
        throw Fail(path, "\"layer\" must be a layer index 0 to 31 or a layer name");
    }

    private void AddComponent(GameObject go, string path, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw Fail(path, "a component must be an object {\"type\", \"enabled\", \"fields\"}");
        if (!entry.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String)
            throw Fail(path, "a component needs its \"type\" (a type name)");
        var typeName = typeJson.GetString()!;
        Type type;
        try
        {
            type = EngineTypes.Resolve<Component>(typeName, "component");
        }
        catch (ArgumentException e)
        {
            throw Fail(path, e.Message);
        }
        if (type == typeof(Transform)) throw Fail(path, "the transform is given by the object's \"transform\" key, not as a component");

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component = go.AttachComponent(component, runHooks: false);
        foreach (var property in entry.EnumerateObject())
        {
            if (property.NameEquals("type")) continue;
            if (property.NameEquals("enabled"))
            {
                if (component is not Behaviour behaviour || property.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw Fail(path, $"component {type.Name}: \"enabled\" is true or false, on behaviours only");
                behaviour.SetEnabledSilently(property.Value.GetBoolean());
            }
            else if (property.NameEquals("fields"))
            {
                _pending.Add((component, path, property.Value));
            }
            else
            {
                throw Fail(path, $"component {type.Name}: unknown key \"{property.Name}\" (a component has type, enabled, fields)");
            }
        }
    }

    private void ApplyTransform(GameObject go, string path, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Fail(path, "\"transform\" must be an object {\"position\", \"rotation\", \"scale\"}");
        var transform = go.Transform;
        foreach (var property in json.EnumerateObject())
        {
            // The three keys' paths are fixed texts; any other key's is made for its message.
            try
            {
                if (property.NameEquals("position"))
                    transform.LocalPosition = ReadVector(property.Value, transform.LocalPosition, "transform.position");
                else if (property.NameEquals("rotation"))
                    transform.LocalEulerAngles = ReadVector(property.Value, Vector3.Zero, "transform.rotation");
                else if (property.NameEquals("scale"))
                    transform.LocalScale = ReadVector(property.Value, transform.LocalScale, "transform.scale");
                else
                    throw new RecordFieldException("transform." + property.Name, "a transform has position, rotation (Euler degrees) and scale");
            }
            catch (RecordFieldException e)
            {
                throw Fail(path, $"field '{e.FieldPath}': {e.Problem}");
            }
        }
    }

    private Vector3 ReadVector(JsonElement json, Vector3 current, string fieldPath)
    {
        // The usual [x, y, z] of plain numbers is read straight into the vector; any other form as a record.
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() <= 3)
        {
            var vector = Vector3.Zero;
            int i = 0;
            foreach (var item in json.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number
                    || !float.TryParse(JsonMarshal.GetRawUtf8Value(item), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                    return ReadRecordVector(json, current, fieldPath);
                vector[i++] = number;
            }
            return vector;
        }
        return ReadRecordVector(json, current, fieldPath);
    }

    private Vector3 ReadRecordVector(JsonElement json, Vector3 current, string fieldPath)
        => (Vector3)RecordReader.ReadValue(json, typeof(Vector3), current, _plainOptions, fieldPath, 0)!;

    private void FillFields(Component component, string objectPath, JsonElement fields)
    {
        try
        {
            RecordReader.Populate(component, fields, _fieldOptions);
        }
        catch (RecordFieldException e)
        {
            throw Fail(objectPath, $"component {component.GetType().Name}: field '{e.FieldPath}': {e.Problem}");
        }
    }

    /// <summary>"Root/Child" or "Root/Child:ComponentType", from a root of this file.</summary>
    private EngineObject? ResolvePath(string reference, Type fieldType, string fieldPath)
    {
        int colon = reference.LastIndexOf(':');
        var objectPath = colon < 0 ? reference : reference[..colon];
        var componentName = colon < 0 ? null : reference[(colon + 1)..];
        if (!_byPath.TryGetValue(objectPath, out var go))
            throw new RecordFieldException(fieldPath, $"no object '{objectPath}' in this file (paths start at a root's name)");
        if (componentName != null)
            return go.GetComponent(componentName) ?? throw new RecordFieldException(fieldPath, $"object '{objectPath}' has no {componentName}");
        if (fieldType == typeof(Transform)) return go.Transform;
        if (typeof(Component).IsAssignableFrom(fieldType))
            return go.GetComponent(fieldType) ?? throw new RecordFieldException(fieldPath, $"object '{objectPath}' has no {fieldType.Name}");
        return go;
    }

    private InvalidDataException Fail(string? objectPath, string problem)
        => new(objectPath == null ? $"File '{_file}': {problem}." : $"File '{_file}', object '{objectPath}': {problem}.");
}
