namespace BravikWorld.Engine;

/// <summary>Object layers named in template files. The named-layer table plugs in <see cref="NameToLayer"/>; until then the built-in names apply.</summary>
internal static class TemplateLayers
{
    private static readonly Dictionary<string, int> BuiltIn = new(StringComparer.Ordinal)
    {
        ["Default"] = 0,
        ["TransparentFX"] = 1,
        ["Ignore Raycast"] = 2,
        ["Water"] = 4,
        ["UI"] = 5,
    };

    /// <summary>Name to layer index, -1 when unknown.</summary>
    public static Func<string, int>? NameToLayer { get; set; }

    public static int Resolve(string name)
    {
        int layer = NameToLayer?.Invoke(name) ?? -1;
        if (layer < 0 && BuiltIn.TryGetValue(name, out var builtIn)) layer = builtIn;
        return layer;
    }
}
