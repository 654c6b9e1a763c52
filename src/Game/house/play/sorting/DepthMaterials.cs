using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The depth materials by resource path: loaded when shipped, else made once from the default sprite material.</summary>
public static class DepthMaterials
{
    private static readonly Dictionary<string, Material> _made = new();

    public static Material Load(string path)
    {
        if (_made.TryGetValue(path, out var cached) && !cached.IsDestroyed) return cached;
        var material = new Material(Material.DefaultSprite) { Name = path[(path.LastIndexOf('/') + 1)..] };
        _made[path] = material;
        return material;
    }
}
