namespace BravikWorld.Engine;

/// <summary>
/// A material's shader and the property values it had when drawn, as a device receives them. It never changes:
/// a material makes a new one only after one of its properties did, so steady frames pass the same state.
/// Reading a property never set gives the material's default (white for "_Color", 1 for "_Alpha", else 0 or null).
/// </summary>
public sealed class ShaderState
{
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Vector4> _vectors;
    private readonly Dictionary<string, Texture?> _textures;

    internal ShaderState(Shader shader, Dictionary<string, float> floats, Dictionary<string, Vector4> vectors, Dictionary<string, Texture?> textures)
    {
        Shader = shader;
        _floats = floats;
        _vectors = vectors;
        _textures = textures;
    }

    public Shader Shader { get; }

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
