/*
 * Builds a grey sprite material on first use and hands out that same instance until it is
 * destroyed, when the next read builds another. Callers share it, so changing a property on it
 * changes each image that uses it.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Menu;

/// <summary>The built-in locked look of the collection's tiles: the picture fully greyed.</summary>
public static class CollectionGreyMaterial
{
    private static readonly PerEngineState<Holder> _holder = new();

    public static Material Shared
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Material is { IsDestroyed: false } material) return material;
            material = new Material(Shader.Find(Shader.SpriteDefault)!) { Name = "CollectionGrey" };
            material.SetFloat(Material.GrayProperty, 1f);
            material.SetFloat(Material.LightProperty, 0.25f);
            holder.Material = material;
            return material;
        }
    }

    private sealed class Holder
    {
        public Material? Material;
    }
}
