using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting;

/// <summary>Small pages and stamps: a textured quad with a painting on it, and brushes of one colour.</summary>
internal static class PaintingKit
{
    /// <summary>A unit quad in the z = 0 plane facing a camera at negative z, uv (0, 0) at its bottom-left.</summary>
    public static Mesh UnitQuad()
    {
        var mesh = new Mesh("page")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    public static Texture2D Solid(int width, int height, Color32 color, string name = "page")
    {
        var texture = new Texture2D(width, height) { Name = name, FilterMode = FilterMode.Point };
        texture.SetPixels32(Enumerable.Repeat(color, width * height).ToArray());
        texture.Apply();
        return texture;
    }

    /// <summary>A page of <paramref name="size"/> world units showing <paramref name="texture"/>, painted by a painting set up at creation.</summary>
    public static BravikWorld.Painting.Painting Page(Texture2D texture, Vector3 position = default, float size = 8f, string name = "page")
    {
        var owner = new GameObject(name);
        owner.Transform.Position = position;
        owner.Transform.LocalScale = new Vector3(size, size, 1f);
        var mesh = UnitQuad();
        owner.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        owner.AddComponent<MeshCollider>().SharedMesh = mesh;
        return owner.AddComponent<BravikWorld.Painting.Painting>();
    }

    public static PaintProperties Brush(GameObject owner, DrawingType type, Texture2D? stamp, Action<PaintProperties>? tune = null)
    {
        var brush = owner.AddComponent<PaintProperties>();
        brush.DrawingType = type;
        brush.StampTexture = stamp;
        tune?.Invoke(brush);
        brush.Initialize();
        return brush;
    }

    public static Color32 PixelOf(byte[] buffer, int width, int x, int y)
    {
        int i = (x + y * width) * 4;
        return new Color32(buffer[i], buffer[i + 1], buffer[i + 2], buffer[i + 3]);
    }

    /// <summary>Painted pixels count as a colour when every 8-bit channel differs by at most 1.</summary>
    public static void AssertSameColour(Color32 expected, Color32 actual, string where)
    {
        bool same = Math.Abs(expected.R - actual.R) <= 1 && Math.Abs(expected.G - actual.G) <= 1
            && Math.Abs(expected.B - actual.B) <= 1 && Math.Abs(expected.A - actual.A) <= 1;
        Assert.True(same, $"{where}: expected {expected}, got {actual}");
    }
}
