using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>
/// A main camera, a colouring drawer with a small square brush, and small pictures of square white regions built
/// in code; fingers swipe over them through the app's touch input.
/// </summary>
internal sealed class CanvasKit
{
    public const int RegionPixels = 20;
    public const float RegionSize = 4f;
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);
    public static readonly Color32 White = new(255, 255, 255, 255);

    private readonly TestEngine _engine;
    private readonly FingerScript _fingers;

    public CanvasKit(TestEngine engine)
    {
        _engine = engine;
        _fingers = new FingerScript(engine);
        var owner = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = owner.AddComponent<Camera>();
        owner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast3D;
    }

    public Camera Camera { get; }

    /// <summary>A colouring drawer as the loader prepares it: a 4 × 4 opaque brush that paints only inside regions.</summary>
    public Drawer NewDrawer(Action<Drawer>? tune = null)
    {
        var owner = new GameObject("Drawer");
        owner.SetActive(false);
        var drawer = owner.AddComponent<Drawer>();
        drawer.DrawOverlapingPaintings = true;
        tune?.Invoke(drawer);
        owner.SetActive(true);
        var brush = owner.AddComponent<PaintProperties>();
        brush.StampTexture = BravikWorld.Tests.Painting.PaintingKit.Solid(4, 4, White, "brush");
        brush.AlphaBlend = false;
        brush.DrawOnEmpty = false;
        drawer.PaintProperties = brush;
        drawer.CameraToUse = Camera;
        drawer.Initialize();
        return drawer;
    }

    /// <summary>A picture of square regions side by side at the given world x, each with its colour id.</summary>
    public ColorCanvas NewCanvas(params (float X, ColorId Colour)[] regions)
    {
        var root = new GameObject("Canvas");
        root.SetActive(false);
        var canvas = root.AddComponent<ColorCanvas>();
        int order = 0;
        foreach (var (x, colour) in regions)
        {
            var region = new GameObject("Region" + order++);
            region.Transform.SetParent(root.Transform, false);
            region.Transform.LocalPosition = new Vector3(x, 0f, -0.01f * order);
            var sub = region.AddComponent<SubCanvas>();
            sub.ColorId = colour;
            var paint = new GameObject("Paint");
            paint.Transform.SetParent(region.Transform, false);
            paint.Transform.LocalScale = new Vector3(RegionSize, RegionSize, 1f);
            paint.AddComponent<MeshFilter>();
            paint.AddComponent<MeshRenderer>().Material.MainTexture = BravikWorld.Tests.Painting.PaintingKit.Solid(RegionPixels, RegionPixels, White);
            paint.AddComponent<PaintingQuad>();
            paint.AddComponent<BravikWorld.Painting.Painting>().InitializeOnAwake = false;
        }
        root.SetActive(true);
        canvas.Initialize();
        return canvas;
    }

    public Vector2 Screen(float worldX, float worldY)
    {
        var screen = Camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One finger swipes rows across a square region centred at x, covering <paramref name="rows"/> of its five brush rows.</summary>
    public void PaintRows(float centreX, int rows)
    {
        float half = RegionSize / 2f, step = RegionSize / 5f;
        for (int row = 0; row < rows; row++)
        {
            float y = -half + step * (row + 0.5f);
            for (int i = 0; i <= 10; i++) _fingers.Put(0, Screen(centreX - half + RegionSize * i / 10f, y));
        }
        _fingers.Lift(0);
    }

    /// <summary>One finger swipes from one world point to another in small steps and lifts.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 10)
    {
        for (int i = 0; i <= steps; i++)
        {
            var p = steps == 0 ? from : Vector2.Lerp(from, to, i / (float)steps);
            _fingers.Put(0, Screen(p.X, p.Y));
        }
        _fingers.Lift(0);
    }

    public void Step(int frames = 1) => _engine.Step(frames, FingerScript.Frame);
}
