namespace BravikWorld.Engine;

/// <summary>
/// A shader and its named property values. Drawing reads "_Color", "_Alpha", "_Gray", "_Light" and "_MainTex";
/// the device also receives the shader and every value set (<see cref="DrawShader"/>), which the built-in
/// effect shaders draw with. Reading a property never set gives its default (0, white for "_Color", 1 for
/// "_Alpha", null for a texture) and setting an unknown one is harmless.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string AlphaProperty = "_Alpha";
    public const string GrayProperty = "_Gray";
    public const string LightProperty = "_Light";
    public const string MainTextureProperty = "_MainTex";
    public const int DefaultRenderQueue = 3000;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Vector2 Scale, Vector2 Offset)> _textureTransforms = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private Color _color = Color.White;
    private float _alpha = 1f;
    private DrawEffect _effect;
    private Texture? _mainTexture;
    private Shader _shader;
    private int _version;
    // Made with the material and given room as values are added, so its first draw makes nothing.
    private readonly ShaderState _drawShader;
    private int _drawShaderVersion = -1;

    private static Material? _defaultSprite;

    static Material()
    {
        EngineRuntime.ResetHooks += () => _defaultSprite = null;
    }

    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
        _drawShader = new ShaderState(shader);
    }

    /// <summary>A copy with the same shader and property values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source.Shader;
        Name = source.Name;
        _drawShader = new ShaderState(_shader);
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>The shared material renderers start with.</summary>
    public static Material DefaultSprite => _defaultSprite is { IsDestroyed: false } m ? m : MakeDefaultSprite();

    // Apart from the getter, which then stays small enough to inline into every renderer's read.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Material MakeDefaultSprite() => _defaultSprite = new Material(Shader.Find(Shader.SpriteDefault)!) { Name = "Sprites-Default" };

    public Shader Shader
    {
        get => _shader;
        set
        {
            _shader = value ?? throw new ArgumentNullException(nameof(value));
            _version++;
        }
    }

    /// <summary>Draws later than lower queues inside the same sorting layer and order.</summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

    public Texture? MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureProperty); set => SetTextureScale(MainTextureProperty, value); }

    public Vector2 MainTextureOffset { get => GetTextureOffset(MainTextureProperty); set => SetTextureOffset(MainTextureProperty, value); }

    public IReadOnlyCollection<string> ShaderKeywords => _keywords;

    /// <summary>The tint drawing multiplies in: "_Color" with its alpha scaled by "_Alpha".</summary>
    internal Color DrawTint => new(_color.R, _color.G, _color.B, _color.A * _alpha);

    internal DrawEffect DrawEffect => _effect;

    /// <summary>Grows with every change of the shader or a property: the draw states read from it stand while it does.</summary>
    internal int Version => _version;

    internal Texture? DrawTexture => _mainTexture;

    /// <summary>The shader and its values as they stand: always the same instance, refreshed in place after a property changed.</summary>
    internal ShaderState DrawShader
    {
        get
        {
            if (_drawShaderVersion == _version) return _drawShader;
            _drawShader.Refresh(_shader, _floats, _vectors, _textures);
            _drawShaderVersion = _version;
            return _drawShader;
        }
    }

    public bool HasProperty(string name)
        => Shader.Properties.Contains(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public bool HasProperty(int id) => HasProperty(Shader.IdToName(id));

    public void SetFloat(string name, float value)
    {
        // An id never made by PropertyToID names nothing.
        if (name.Length == 0) return;
        if (_floats.TryGetValue(name, out float old) && old.Equals(value)) return;
        _floats[name] = value;
        _version++;
        ReserveDrawShader();
        switch (name)
        {
            case AlphaProperty: _alpha = value; break;
            case GrayProperty: _effect = _effect with { Gray = value }; break;
            case LightProperty: _effect = _effect with { Light = value }; break;
        }
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : name == AlphaProperty ? 1f : 0f;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value) => SetVector(name, value);

    public Color GetColor(string name) => _vectors.TryGetValue(name, out var v) ? v : name == ColorProperty ? Color.White : Color.Clear;

    public void SetVector(string name, Vector4 value)
    {
        if (name.Length == 0) return;
        if (_vectors.TryGetValue(name, out var old) && old.Equals(value)) return;
        _vectors[name] = value;
        _version++;
        ReserveDrawShader();
        if (name == ColorProperty) _color = value;
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : name == ColorProperty ? (Vector4)Color.White : default;

    public void SetTexture(string name, Texture? value)
    {
        if (name.Length == 0) return;
        if (_textures.TryGetValue(name, out var old) && ReferenceEquals(old, value)) return;
        _textures[name] = value;
        _version++;
        ReserveDrawShader();
        if (name == MainTextureProperty) _mainTexture = value;
    }

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    public void SetTextureScale(string name, Vector2 scale) => _textureTransforms[name] = (scale, GetTextureOffset(name));

    public Vector2 GetTextureScale(string name) => _textureTransforms.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset) => _textureTransforms[name] = (GetTextureScale(name), offset);

    public Vector2 GetTextureOffset(string name) => _textureTransforms.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    public void SetFloat(int id, float value) => SetFloat(Shader.IdToName(id), value);
    public float GetFloat(int id) => GetFloat(Shader.IdToName(id));
    public void SetInt(int id, int value) => SetInt(Shader.IdToName(id), value);
    public int GetInt(int id) => GetInt(Shader.IdToName(id));
    public void SetColor(int id, Color value) => SetColor(Shader.IdToName(id), value);
    public Color GetColor(int id) => GetColor(Shader.IdToName(id));
    public void SetVector(int id, Vector4 value) => SetVector(Shader.IdToName(id), value);
    public Vector4 GetVector(int id) => GetVector(Shader.IdToName(id));
    public void SetTexture(int id, Texture? value) => SetTexture(Shader.IdToName(id), value);
    public Texture? GetTexture(int id) => GetTexture(Shader.IdToName(id));

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _floats.Clear();
        _vectors.Clear();
        _textures.Clear();
        _textureTransforms.Clear();
        _keywords.Clear();
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._textureTransforms) _textureTransforms[k] = v;
        foreach (var k in source._keywords) _keywords.Add(k);
        _color = source._color;
        _alpha = source._alpha;
        _effect = source._effect;
        _mainTexture = source._mainTexture;
        RenderQueue = source.RenderQueue;
        _version++;
        ReserveDrawShader();
    }

    private void ReserveDrawShader() => _drawShader.Reserve(_floats.Count, _vectors.Count, _textures.Count);
}
