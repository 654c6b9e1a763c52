using System.Collections;
using System.Runtime.InteropServices;
using System.Text;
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
    // Every object in the order it was built, with its parent's index (-1 for a root): paths are made from it only
    // for a message, and looked up by walking it.
    private readonly List<(GameObject Object, string Name, int Parent)> _built = new();
    private readonly List<(Component Component, int Object, JsonElement Fields)> _pending = new();
    private readonly List<GameObject> _roots = new();
    private readonly List<Building> _building = new();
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

    /// <summary>An object being built: its keys read so far and, while in its "children", the children built so far.</summary>
    private sealed class Building
    {
        public int Index;
        public JsonElement Json;
        public JsonElement.ObjectEnumerator Keys;
        public JsonElement.ArrayEnumerator Children;
        public bool InChildren;
    }

    /// <summary>
    /// Builds the objects, then fills the fields, so paths may point forward; a step after each object and each
    /// component's fields. Objects and their children are built in the file's order, each in a step of its own, its
    /// parent's before its children's; the objects being built are kept on a stack, one entry for each depth.
    /// </summary>
    private IEnumerable<int> Steps(IEnumerable<JsonElement> roots, string? defaultRootName)
    {
        foreach (var root in roots)
        {
            int depth = 0;
            Begin(root, -1, defaultRootName, depth);
            while (depth >= 0)
            {
                var building = _building[depth];
                if (building.InChildren)
                {
                    if (building.Children.MoveNext())
                    {
                        yield return 0;
                        Begin(building.Children.Current, building.Index, null, ++depth);
                        continue;
                    }
                    building.InChildren = false;
                }
                if (building.Keys.MoveNext())
                {
                    var property = building.Keys.Current;
                    if (!property.NameEquals("children"))
                    {
                        ReadObjectKey(building.Index, property);
                        continue;
                    }
                    if (property.Value.ValueKind != JsonValueKind.Array) throw Fail(PathOf(building.Index), "\"children\" must be an array");
                    building.Children = property.Value.EnumerateArray();
                    building.InChildren = true;
                    continue;
                }
                // After the components, so that a replaced transform (a UI rect) gets the placement.
                if (building.Json.TryGetProperty("transform", out var transform)) ApplyTransform(building.Index, transform);
                building.Json = default;
                depth--;
                yield return 0;
            }
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            var (component, index, fields) = _pending[i];
            FillFields(component, index, fields);
            yield return 0;
        }
    }

    /// <summary>Makes an object of <paramref name="json"/> and puts it on the stack at <paramref name="depth"/>.</summary>
    private void Begin(JsonElement json, int parent, string? defaultName, int depth)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Fail(parent < 0 ? null : PathOf(parent), $"an object must be a JSON object, found {RecordReader.Describe(json)}");
        var name = json.TryGetProperty("name", out var nameJson) && nameJson.ValueKind == JsonValueKind.String
            ? nameJson.GetString()!
            : defaultName ?? "New Game Object";

        var go = new GameObject(name, null, register: false) { IsTemplateAsset = _asTemplate };
        if (!_asTemplate) SceneObjectsBuilt++;
        int index = _built.Count;
        _built.Add((go, name, parent));
        if (parent >= 0) go.Transform.AttachChildSilently(_built[parent].Object.Transform);
        else _roots.Add(go);

        if (depth == _building.Count) _building.Add(new Building());
        var building = _building[depth];
        building.Index = index;
        building.Json = json;
        building.Keys = json.EnumerateObject();
        building.Children = default;
        building.InChildren = false;
    }

    /// <summary>"Root/Child", made for a message.</summary>
    private string PathOf(int index)
    {
        var (_, name, parent) = _built[index];
        return parent < 0 ? name : PathOf(parent) + "/" + name;
    }

    /// <summary>The first object built whose path is <paramref name="path"/>.</summary>
    private GameObject? FindPath(ReadOnlySpan<char> path)
    {
        foreach (var (go, name, parent) in _built)
            if (HasPath(name, parent, path)) return go;
        return null;
    }

    // Whether an object named name under the object at parent has that path, matched from its end.
    private bool HasPath(string name, int parent, ReadOnlySpan<char> path)
    {
        while (true)
        {
            if (!path.EndsWith(name, StringComparison.Ordinal)) return false;
            path = path[..^name.Length];
            if (parent < 0) return path.IsEmpty;
            if (path.IsEmpty || path[^1] != '/') return false;
            path = path[..^1];
            (_, name, parent) = _built[parent];
        }
    }

    private void ReadObjectKey(int index, JsonProperty property)
    {
        var go = _built[index].Object;
        // Matched on the document's own text: a key's name is made only for a message.
        var value = property.Value;
        if (property.NameEquals("name"))
        {
            if (value.ValueKind != JsonValueKind.String) throw Fail(PathOf(index), "\"name\" must be a text");
        }
        else if (property.NameEquals("active"))
        {
            if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fail(PathOf(index), "\"active\" must be true or false");
            go.SetActiveFlagSilently(value.GetBoolean());
        }
        else if (property.NameEquals("layer"))
        {
            go.Layer = ReadLayer(value, index);
        }
        else if (property.NameEquals("tag"))
        {
            if (value.ValueKind != JsonValueKind.String) throw Fail(PathOf(index), "\"tag\" must be a text");
            go.Tag = value.GetString()!;
        }
        else if (property.NameEquals("components"))
        {
            if (value.ValueKind != JsonValueKind.Array) throw Fail(PathOf(index), "\"components\" must be an array");
            foreach (var entry in value.EnumerateArray()) AddComponent(index, entry);
        }
        else if (!property.NameEquals("transform"))
        {
            throw Fail(PathOf(index), $"unknown key \"{property.Name}\" (an object has {string.Join(", ", ObjectKeys)})");
        }
    }

    private int ReadLayer(JsonElement value, int index)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number is >= 0 and <= 31) return number;
        if (value.ValueKind == JsonValueKind.String)
        {
            int layer = TemplateLayers.Resolve(value.GetString()!);
            if (layer >= 0) return layer;
            throw Fail(PathOf(index), $"unknown layer \"{value.GetString()}\"");
        }
        throw Fail(PathOf(index), "\"layer\" must be a layer index 0 to 31 or a layer name");
    }

    private void AddComponent(int index, JsonElement entry)
    {
        var go = _built[index].Object;
        if (entry.ValueKind != JsonValueKind.Object) throw Fail(PathOf(index), "a component must be an object {\"type\", \"enabled\", \"fields\"}");
        if (!entry.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String)
            throw Fail(PathOf(index), "a component needs its \"type\" (a type name)");
        var type = ComponentType(typeJson, index);
        if (type == typeof(Transform)) throw Fail(PathOf(index), "the transform is given by the object's \"transform\" key, not as a component");

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component = go.AttachComponent(component, runHooks: false);
        foreach (var property in entry.EnumerateObject())
        {
            if (property.NameEquals("type")) continue;
            if (property.NameEquals("enabled"))
            {
                if (component is not Behaviour behaviour || property.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw Fail(PathOf(index), $"component {type.Name}: \"enabled\" is true or false, on behaviours only");
                behaviour.SetEnabledSilently(property.Value.GetBoolean());
            }
            else if (property.NameEquals("fields"))
            {
                _pending.Add((component, index, property.Value));
            }
            else
            {
                throw Fail(PathOf(index), $"component {type.Name}: unknown key \"{property.Name}\" (a component has type, enabled, fields)");
            }
        }
    }

    private void ApplyTransform(int index, JsonElement json)
    {
        var go = _built[index].Object;
        if (json.ValueKind != JsonValueKind.Object) throw Fail(PathOf(index), "\"transform\" must be an object {\"position\", \"rotation\", \"scale\"}");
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
                throw Fail(PathOf(index), $"field '{e.FieldPath}': {e.Problem}");
            }
        }
    }

    // The usual [x, y, z] of plain numbers is read into the record reader's kept box; any other form as a record.
    private Vector3 ReadVector(JsonElement json, Vector3 current, string fieldPath)
        => RecordReader.TryReadInPlace(json, typeof(Vector3), _plainOptions, out var box) ? (Vector3)box : ReadRecordVector(json, current, fieldPath);

    private Vector3 ReadRecordVector(JsonElement json, Vector3 current, string fieldPath)
        => (Vector3)RecordReader.ReadValue(json, typeof(Vector3), current, _plainOptions, fieldPath, 0)!;

    private void FillFields(Component component, int index, JsonElement fields)
    {
        try
        {
            RecordReader.Populate(component, fields, _fieldOptions);
        }
        catch (RecordFieldException e)
        {
            throw Fail(PathOf(index), $"component {component.GetType().Name}: field '{e.FieldPath}': {e.Problem}");
        }
    }

    /// <summary>"Root/Child" or "Root/Child:ComponentType", from a root of this file.</summary>
    private EngineObject? ResolvePath(string reference, Type fieldType, string fieldPath)
    {
        int colon = reference.LastIndexOf(':');
        var objectPath = colon < 0 ? reference.AsSpan() : reference.AsSpan(0, colon);
        var go = FindPath(objectPath)
            ?? throw new RecordFieldException(fieldPath, $"no object '{objectPath}' in this file (paths start at a root's name)");
        if (colon >= 0)
        {
            var componentName = reference[(colon + 1)..];
            return go.GetComponent(componentName) ?? throw new RecordFieldException(fieldPath, $"object '{objectPath}' has no {componentName}");
        }
        if (fieldType == typeof(Transform)) return go.Transform;
        if (typeof(Component).IsAssignableFrom(fieldType))
            return go.GetComponent(fieldType) ?? throw new RecordFieldException(fieldPath, $"object '{objectPath}' has no {fieldType.Name}");
        return go;
    }

    /// <summary>A component's type by its name, matched on the document's text where it was found before.</summary>
    private Type ComponentType(JsonElement typeJson, int index)
    {
        var raw = JsonMarshal.GetRawUtf8Value(typeJson);
        if (raw.Length <= 256 && raw.IndexOf((byte)'\\') < 0)
        {
            Span<char> name = stackalloc char[256];
            int length = Encoding.UTF8.GetChars(raw, name);
            if (EngineTypes.TryFound<Component>(name[..length], out var known)) return known;
        }
        try
        {
            return EngineTypes.Resolve<Component>(typeJson.GetString()!, "component");
        }
        catch (ArgumentException e)
        {
            throw Fail(PathOf(index), e.Message);
        }
    }

    private InvalidDataException Fail(string? objectPath, string problem)
        => new(objectPath == null ? $"File '{_file}': {problem}." : $"File '{_file}', object '{objectPath}': {problem}.");
}
