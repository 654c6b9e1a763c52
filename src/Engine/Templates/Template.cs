namespace BravikWorld.Engine;

/// <summary>
/// An object tree read from a template file ("Templates/Star" is assets/Templates/Star.json), loaded with
/// <c>Resources.Load&lt;Template&gt;</c>. Its root belongs to no scene, is never found, updated or awoken, and reads
/// as inactive in the hierarchy; <see cref="Instantiate(Transform?, bool)"/> makes live copies named root name + "(Clone)".
/// </summary>
public sealed class Template : EngineObject
{
    internal Template(string name, GameObject root)
    {
        Name = name;
        Root = root;
    }

    /// <summary>The template's own objects: read them, copy them, but never change them.</summary>
    public GameObject Root { get; }

    /// <summary>A live copy at the root of the scene (or under <paramref name="parent"/>, keeping its local placement).</summary>
    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
        => Instantiate(Root, parent, worldPositionStays);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        => Instantiate(Root, position, rotation, parent);

    /// <summary>Reads a template file; throws <see cref="InvalidDataException"/> naming the file, object and field on bad content.</summary>
    internal static Template LoadFile(string name, string file) => TemplateReader.ReadTemplate(name, file);
}
