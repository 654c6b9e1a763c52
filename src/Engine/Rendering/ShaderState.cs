namespace BravikWorld.Engine;

/// <summary>
/// A material's shader and the property values it had when last drawn, as a device receives them. Each material
/// keeps one and refreshes it in place when it is drawn after one of its properties changed; <see cref="Version"/>
/// then grows, so a device that kept what it read from the state knows to read it again.
/// Reading a property never set gives the material's default (white for "_Color", 1 for "_Alpha", else 0 or null).
/// </summary>
public sealed class ShaderState
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    internal ShaderState(Shader shader) => Shader = shader;

    public Shader Shader { get; private set; }

    /// <summary>Grows each time the state is refreshed: the same state at the same version holds the same values.</summary>
    public int Version { get; private set; }

    public string ShaderName => Shader.Name;

    /// <summary>Floats and ints set on the material (ints are kept as floats).</summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>Vectors and colours set on the material.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : name == Material.AlphaProperty ? 1f : 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : name == Material.ColorProperty ? (Vector4)Color.White : default;

    public Color GetColor(string name) => _vectors.TryGetValue(name, out var v) ? v : name == Material.ColorProperty ? Color.White : Color.Clear;

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>Makes room for that many values ahead of the refresh that brings them.</summary>
    internal void Reserve(int floats, int vectors, int textures)
    {
        _floats.EnsureCapacity(floats);
        _vectors.EnsureCapacity(vectors);
        _textures.EnsureCapacity(textures);
    }

    /// <summary>Takes the shader and values given, in place of the ones held.</summary>
    internal void Refresh(Shader shader, Dictionary<string, float> floats, Dictionary<string, Vector4> vectors, Dictionary<string, Texture?> textures)
    {
        Shader = shader;
        CopyInto(floats, _floats);
        CopyInto(vectors, _vectors);
        CopyInto(textures, _textures);
        Version++;
    }

    private static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var (name, value) in from) to[name] = value;
    }

    /// <summary>The content versions of the state's textures, summed: a changed texture changes it.</summary>
    internal int TexturesVersion()
    {
        int sum = 0;
        foreach (var texture in _textures.Values)
            if (texture != null) sum = unchecked(sum * 31 + texture.Version + 1);
        return sum;
    }

    public override string ToString() => ShaderName;
}
