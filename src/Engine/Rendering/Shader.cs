namespace BravikWorld.Engine;

/// <summary>
/// A shader by name. Drawing honours the properties below whatever the shader: "_Color" tints, "_Alpha" scales
/// alpha, "_Gray" blends to grey, "_Light" brightens, "_MainTex" replaces the picture. Three built-in shaders
/// also draw their own effect in the window (the headless device records their properties):
/// <list type="bullet">
/// <item><see cref="IceCrack"/>: "tapCount" cracks (0 to 4) over the picture; crack n radiates from its centre
/// in texture coordinates ("uvOffset12" holds centres 1 and 2 as x, y, z, w; "uvOffset34" centres 3 and 4),
/// turned by "rotAngles" component n (radians).</item>
/// <item><see cref="SnowDissolve"/>: from the top down, in flakes, the picture gives way to "_SnowTex" (or to
/// nothing without one): the front stands at "_DissolveProgress" (0 none, 1 all) plus "_DissolveRim" times
/// "_DissolveFactor", with a bright icy rim "_DissolveRim" wide ahead of it.</item>
/// <item><see cref="PathReveal"/>: a stroke band (texture v across it) drawn as a rounded line of paint; its
/// tint is "_Color" like every shader's, and the path renderer's own clip percents decide how much shows.</item>
/// </list>
/// The stencil shaders also read "_Stencil" (see <see cref="StencilRole"/>): a mask writes its value where its
/// picture is opaque, and the renderers drawn after it in the camera's pass with a masked shader of the same
/// value show only there. Other properties are kept on the material for game code and ignored by drawing.
/// </summary>
public sealed class Shader
{
    public const string SpriteDefault = "Sprites/Default";
    public const string Alpha = "Custom/Alpha";
    public const string Gray = "Custom/Gray";
    public const string Tint = "Custom/Tint";
    public const string IceCrack = "Custom/IceCrack";
    public const string SnowDissolve = "Custom/SnowDissolve";
    public const string PathReveal = "Custom/PathReveal";

    /// <summary>Draws its picture and writes its "_Stencil" value where the picture is opaque.</summary>
    public const string StencilMask = "Stencil/Mask";

    /// <summary>Writes its "_Stencil" value where the picture is opaque, showing nothing.</summary>
    public const string StencilMaskHidden = "Stencil/MaskHidden";

    /// <summary>Draws sprites, vector pictures and meshes only where the stencil holds its "_Stencil" value.</summary>
    public const string StencilMasked = "Stencil/Masked";

    private static readonly Dictionary<string, Shader> _byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private static readonly List<string> _idNames = new();

    private Shader(string name, string[] properties, StencilRole stencilRole = StencilRole.None)
    {
        Name = name;
        Properties = properties;
        StencilRole = stencilRole;
    }

    static Shader()
    {
        Add(SpriteDefault, "_MainTex", "_Color");
        Add(Alpha, "_MainTex", "_Color", "_Alpha");
        Add(Gray, "_MainTex", "_Color", "_Gray", "_Light");
        Add(Tint, "_MainTex", "_Color");
        Add(IceCrack, "_MainTex", "_Color", "tapCount", "uvOffset12", "uvOffset34", "rotAngles");
        Add(SnowDissolve, "_MainTex", "_Color", "_SnowTex", "_DissolveFactor", "_DissolveProgress", "_DissolveRim");
        Add(PathReveal, "_MainTex", "_Color");
        AddStencil(StencilMask, StencilRole.Mask);
        AddStencil(StencilMaskHidden, StencilRole.HiddenMask);
        AddStencil(StencilMasked, StencilRole.Masked);
    }

    public string Name { get; }

    /// <summary>Properties the shader declares (answered by <see cref="Material.HasProperty(string)"/>).</summary>
    public IReadOnlyList<string> Properties { get; }

    /// <summary>How drawing with the shader uses the stencil (most shaders: not at all).</summary>
    public StencilRole StencilRole { get; }

    /// <summary>A built-in shader, or one registered by the game; null (and a warning) for an unknown name.</summary>
    public static Shader? Find(string name)
    {
        lock (_byName)
        {
            if (_byName.TryGetValue(name, out var shader)) return shader;
        }
        EngineLog.Warning($"Shader '{name}' is not known.");
        return null;
    }

    /// <summary>Declares a shader the game's materials name (its drawing is the common one above).</summary>
    public static Shader Register(string name, params string[] properties)
    {
        lock (_byName)
        {
            if (_byName.TryGetValue(name, out var existing)) return existing;
            return Add(name, properties);
        }
    }

    /// <summary>A stable number for a property name (the same name always gives the same id).</summary>
    public static int PropertyToID(string name)
    {
        lock (_ids)
        {
            if (_ids.TryGetValue(name, out int id)) return id;
            id = _idNames.Count;
            _ids[name] = id;
            _idNames.Add(name);
            return id;
        }
    }

    internal static string IdToName(int id)
    {
        lock (_ids) return id >= 0 && id < _idNames.Count ? _idNames[id] : "";
    }

    public override string ToString() => Name;

    private static void AddStencil(string name, StencilRole role)
        => _byName[name] = new Shader(name, new[] { "_MainTex", "_Color", StencilState.Property }, role);

    private static Shader Add(string name, params string[] properties)
    {
        var shader = new Shader(name, properties);
        _byName[name] = shader;
        return shader;
    }
}
