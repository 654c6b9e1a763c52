using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting;

/// <summary>Small region pages: a textured quad with a region painter on it.</summary>
internal static class RegionKit
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    public static T Page<T>(Texture2D page, float size = 8f, Vector3 position = default) where T : ChannelsPainting, new()
    {
        var owner = new GameObject("region page");
        owner.Transform.Position = position;
        owner.Transform.LocalScale = new Vector3(size, size, 1f);
        var mesh = PaintingKit.UnitQuad();
        owner.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = page };
        var collider = owner.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        var painting = owner.AddComponent<T>();
        painting.MeshRenderer = renderer;
        painting.MeshCollider = collider;
        painting.Initialize();
        if (painting.Target == null) painting.SetupByTexture(page);
        return painting;
    }

    /// <summary>A page whose pixel (x, y) has alpha 255 where <paramref name="inside"/> holds, else 0.</summary>
    public static Texture2D Shape(int width, int height, Func<int, int, bool> inside, Color32 colour)
    {
        var texture = new Texture2D(width, height) { FilterMode = FilterMode.Point };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel32(x, y, inside(x, y) ? colour : new Color32(0, 0, 0, 0));
        texture.Apply();
        return texture;
    }

    /// <summary>Pixel centre of (x, y) as a texture coordinate.</summary>
    public static Vector2 Uv(float x, float y, int size) => new(x / size, y / size);
}
