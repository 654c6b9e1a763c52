namespace BravikWorld.Engine.Tests;

/// <summary>Small meshes for mesh-renderer tests: quads in the z = 0 plane facing a camera at negative z.</summary>
internal static class MeshKit
{
    /// <summary>A quad of <paramref name="size"/> centred on the origin, uv (0, 0) at its bottom-left; corners BL, TL, TR, BR.</summary>
    public static Mesh Quad(string name = "quad", float size = 2f, float z = 0f)
    {
        float h = size * 0.5f;
        var mesh = new Mesh(name)
        {
            Vertices = [new(-h, -h, z), new(-h, h, z), new(h, h, z), new(h, -h, z)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    /// <summary>A quad whose shape "Open" lifts its top edge by <paramref name="lift"/> at weight 100.</summary>
    public static Mesh OpeningQuad(string name = "mouth", float size = 2f, float lift = 2f)
    {
        var mesh = Quad(name, size);
        mesh.AddBlendShapeFrame("Open", 100f, [Vector3.Zero, new(0f, lift, 0f), new(0f, lift, 0f), Vector3.Zero]);
        return mesh;
    }

    /// <summary>A texture of one colour, point-sampled.</summary>
    public static Texture2D Solid(string name, Color32 color, int size = 4)
    {
        var texture = new Texture2D(size, size) { Name = name, FilterMode = FilterMode.Point };
        texture.SetPixels32(Enumerable.Repeat(color, size * size).ToArray());
        texture.Apply();
        return texture;
    }

    public static MeshRenderer Renderer(Mesh mesh, Vector3 position = default, Texture? texture = null, Color? color = null, int order = 0)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Material(texture, color);
        renderer.SortingOrder = order;
        return renderer;
    }

    public static SkinnedMeshRenderer Skinned(Mesh mesh, Vector3 position = default, Texture? texture = null, Color? color = null)
    {
        var go = new GameObject(mesh.Name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Material(texture, color);
        return renderer;
    }

    public static Material Material(Texture? texture, Color? color)
    {
        var material = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        if (color is { } c) material.Color = c;
        return material;
    }
}
