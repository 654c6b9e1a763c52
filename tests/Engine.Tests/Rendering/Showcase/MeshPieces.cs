namespace BravikWorld.Engine.Tests;

/// <summary>
/// The mesh kinds side by side for a screenshot, in a strip about 5 units wide and 2 high around the place given:
/// on the left a painted mesh (a quad whose CPU texture a painter writes into), then one blend-shaped mesh at
/// weights 50 and 100 (a unit square whose "Open" shape lifts the top edge by one unit at 100).
/// </summary>
public sealed class MeshPieces
{
    public static readonly Color32 CanvasColor = new(240, 200, 40, 255);
    public static readonly Color32 MouthColor = new(200, 40, 160, 255);
    private const int CanvasSize = 16;

    private readonly Vector3 _at;
    private Color32 _painted = CanvasColor;

    private MeshPieces(Vector3 at, Texture2D canvas, SkinnedMeshRenderer half, SkinnedMeshRenderer full)
    {
        _at = at;
        Canvas = canvas;
        Half = half;
        Full = full;
    }

    /// <summary>The painted mesh's texture.</summary>
    public Texture2D Canvas { get; }

    public SkinnedMeshRenderer Half { get; }

    public SkinnedMeshRenderer Full { get; }

    /// <summary>Builds the pieces around <paramref name="at"/> (world units, in the z = 0 plane facing a camera at negative z).</summary>
    public static MeshPieces Place(Vector3 at)
    {
        var canvas = new Texture2D(CanvasSize, CanvasSize) { Name = "canvas", FilterMode = FilterMode.Point };
        canvas.SetPixels32(Enumerable.Repeat(CanvasColor, CanvasSize * CanvasSize).ToArray());
        canvas.Apply();
        var painting = new GameObject("painting");
        painting.Transform.Position = at + new Vector3(-1.5f, 0f, 0f);
        painting.AddComponent<MeshFilter>().SharedMesh = Quad("painting", 1.6f, -0.8f, 0.8f);
        painting.AddComponent<MeshRenderer>().SharedMaterial = Material(canvas, Color.White);

        var mouth = Quad("mouth", 1f, 0f, 1f);
        mouth.AddBlendShapeFrame("Open", 100f, [Vector3.Zero, new(0f, 1f, 0f), new(0f, 1f, 0f), Vector3.Zero]);
        var material = Material(null, MouthColor);
        var half = Mouth(mouth, material, at + new Vector3(0.75f, -1f, 0f), 50f);
        var full = Mouth(mouth, material, at + new Vector3(2f, -1f, 0f), 100f);
        return new MeshPieces(at, canvas, half, full);
    }

    /// <summary>Paints the canvas's right half in <paramref name="color"/>, as a painter writing into the texture would.</summary>
    public void Paint(Color32 color)
    {
        int half = CanvasSize / 2;
        Canvas.SetPixels32(half, 0, half, CanvasSize, Enumerable.Repeat(color, half * CanvasSize).ToArray());
        Canvas.Apply();
        _painted = color;
    }

    /// <summary>What the pieces should show now through <paramref name="camera"/> over its background.</summary>
    public PixelCheck[] Expected(Camera camera)
    {
        Color32 background = camera.BackgroundColor;
        PixelCheck At(string what, Vector3 offset, Color32 color)
        {
            var screen = camera.WorldToScreenPoint(_at + offset);
            return new PixelCheck(what, (int)screen.X, (int)screen.Y, color);
        }
        return
        [
            At("the painting's unpainted left half", new Vector3(-1.9f, 0f, 0f), CanvasColor),
            At("the painting's painted right half", new Vector3(-1.1f, 0f, 0f), _painted),
            At("the half-open mouth's rest", new Vector3(0.75f, -0.5f, 0f), MouthColor),
            At("the half-open mouth's half-lifted top", new Vector3(0.75f, 0.25f, 0f), MouthColor),
            At("above the half-open mouth", new Vector3(0.75f, 0.75f, 0f), background),
            At("the open mouth's rest", new Vector3(2f, -0.5f, 0f), MouthColor),
            At("the open mouth's lifted top", new Vector3(2f, 0.75f, 0f), MouthColor),
            At("between the mouths", new Vector3(1.375f, 0f, 0f), background),
        ];
    }

    /// <summary>A quad centred on x = 0 from <paramref name="y0"/> to <paramref name="y1"/>; uv (0, 0) at its bottom-left.</summary>
    private static Mesh Quad(string name, float width, float y0, float y1)
    {
        float x = width * 0.5f;
        var mesh = new Mesh(name)
        {
            Vertices = [new(-x, y0, 0f), new(-x, y1, 0f), new(x, y1, 0f), new(x, y0, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    private static SkinnedMeshRenderer Mouth(Mesh mesh, Material material, Vector3 position, float weight)
    {
        var go = new GameObject($"mouth at {weight}");
        go.Transform.Position = position;
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        renderer.SetBlendShapeWeight(0, weight);
        return renderer;
    }

    private static Material Material(Texture? texture, Color color)
        => new(Shader.Find(Shader.SpriteDefault)!) { MainTexture = texture, Color = color };
}
