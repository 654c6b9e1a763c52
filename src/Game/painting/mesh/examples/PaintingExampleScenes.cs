/*
 * Builds the three demo scenes in code. Register hands SceneManager a builder for each name and
 * must run before a scene is opened by that name, as the buttons of ParentScene and Menu do. The
 * drawing builders make a camera, then surfaces with Page or CubeMesh, textures with Solid, Framed
 * and Disc, and input with Drawer and Brush. Objects whose components need settings are kept
 * inactive until those are filled in, and drawers get their brush before Initialize.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>
/// The painting demos for developers, opened by name (<c>--scene ParentScene</c>): the parent scene with its two
/// buttons, the 2D drawing scene with its settings panel and the 3D scene with an automatic painter over a cube.
/// </summary>
public static class PaintingExampleScenes
{
    public const string ParentSceneName = "ParentScene";
    public const string DrawingExample = "DrawingExample";
    public const string Drawing3DExample = "Drawing3DExample";
    private static readonly Color Backdrop = new(0.86f, 0.9f, 0.95f, 1f);
    /// <summary>
    /// Brushes take these by index, and the array is also the menu's palette; at five entries,
    /// button 5 (Menu.NoCustomColorButton) comes just after the last colour.
    /// </summary>
    private static readonly Color[] DemoColors =
    [
        new(0.91f, 0.2f, 0.23f, 1f), new(1f, 0.55f, 0.1f, 1f), new(1f, 0.85f, 0.1f, 1f), new(0.25f, 0.7f, 0.31f, 1f), new(0.18f, 0.48f, 1f, 1f),
    ];

    public static void Register()
    {
        SceneManager.Register(ParentSceneName, static _ => BuildParentScene());
        SceneManager.Register(DrawingExample, static _ => BuildDrawingExample());
        SceneManager.Register(Drawing3DExample, static _ => BuildDrawing3DExample());
    }

    private static Camera NewCamera(bool orthographic, Vector3 position)
    {
        var owner = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        owner.Transform.Position = position;
        var camera = owner.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = Backdrop;
        return camera;
    }

    private static void BuildParentScene()
    {
        NewCamera(true, new Vector3(0f, 0f, -10f));
        new GameObject("ParentScene").AddComponent<ParentScene>();
    }

    private static void BuildDrawingExample()
    {
        var camera = NewCamera(true, new Vector3(0f, 0f, -10f));
        // The page's 15 by 6.2 units and its 1024 by 424 texels both come to about 68 texels a
        // unit, so a texel is close to square on the page.
        var page = Page("Page", new Vector3(1.2f, -2.2f, 0f), new Vector3(15f, 6.2f, 1f), Solid(1024, 424, new Color32(255, 255, 255, 255)));
        page.GameObject.SetActive(false);
        var painting = page.GameObject.AddComponent<Painting>();
        page.GameObject.SetActive(true);

        var drawers = new GameObject("Drawers");
        var pen = Drawer(drawers, "Pen", camera);
        var marker = Drawer(drawers, "Marker", camera);
        var round = Brush(drawers, "Round", DrawingType.DrawOver, Disc(24), DemoColors[0]);
        var brushes = new[]
        {
            round,
            Brush(drawers, "Soft", DrawingType.DrawOver, Disc(48, soft: true), DemoColors[4], alphaBlend: true),
            Brush(drawers, "Eraser", DrawingType.CutOut, Disc(40), null),
            Brush(drawers, "Restore", DrawingType.Restore, Disc(40), null),
            Brush(drawers, "Stamp", DrawingType.Stamp, Disc(64), DemoColors[2]),
            Brush(drawers, "Rainbow", DrawingType.Rainbow, Disc(32), null),
            Brush(drawers, "Fill", DrawingType.Fill, Disc(8), DemoColors[3]),
        };
        // Both starting brushes are also in the menu's array, so its IndexOf finds them when a
        // drawer is selected.
        pen.PaintProperties = round;
        marker.PaintProperties = brushes[1];
        pen.Initialize();
        marker.Initialize();
        // Just the pen is in the painting's list at the start; the marker joins through the menu's
        // ON/OFF button.
        painting.PaintingDrawers.Add(pen);

        var ui = new GameObject("Menu");
        // Inactive until the arrays are set, since Menu.Start builds its buttons from them and
        // would otherwise find them empty.
        ui.SetActive(false);
        var menu = ui.AddComponent<Menu>();
        menu.Painters = [pen, marker];
        menu.Paints = brushes;
        menu.Colors = DemoColors;
        menu.TargetPainting = painting;
        ui.AddComponent<FramesPerSecond>();
        ui.SetActive(true);
    }

    /// <summary>
    /// The cube starts without a collider or a painting. PaintingDemo.AddPainting adds both on the
    /// button press and then raises PaintingAdded, where the two drawers made here are joined to
    /// the new painting.
    /// </summary>
    private static void BuildDrawing3DExample()
    {
        var camera = NewCamera(false, new Vector3(0f, 0f, -9f));
        camera.FieldOfView = 50f;
        var model = new GameObject("Model");
        model.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        model.Transform.Rotation = Quaternion.Euler(20f, 30f, 0f);
        var cube = CubeMesh();
        model.AddComponent<MeshFilter>().SharedMesh = cube;
        model.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.Alpha)!);

        var painterOwner = new GameObject("AutoPainter");
        painterOwner.Transform.Position = new Vector3(0f, 0f, -6f);
        painterOwner.SetActive(false);
        var auto = painterOwner.AddComponent<PaintingDrawerOnCall>();
        auto.PaintProperties = Brush(painterOwner, "Auto", DrawingType.DrawOver, Disc(20), DemoColors[0]);
        painterOwner.SetActive(true);
        auto.Initialize();
        var finger = Drawer(new GameObject("Drawers"), "Finger", camera);
        finger.PaintProperties = Brush(finger.GameObject, "Finger brush", DrawingType.DrawOver, Disc(16), DemoColors[4]);
        finger.Initialize();

        var demoOwner = new GameObject("Demo");
        demoOwner.SetActive(false);
        var demo = demoOwner.AddComponent<PaintingDemo>();
        demo.Objects = [model];
        // PaintingDemo.Start throws without an empty page, so this is set before the owner is
        // activated; the demo gives the cube a copy of it.
        demo.Empty = Framed(256, new Color32(250, 246, 236, 255), new Color32(45, 42, 50, 255));
        // The painting doesn't exist until AddPainting has run, so joining the drawers waits for
        // the event. Each raise adds both drawers, and the demo's button locks after its first
        // press.
        demo.PaintingAdded += () =>
        {
            var painting = model.GetComponent<Painting>()!;
            painting.PaintingDrawers.Add(auto);
            painting.PaintingDrawers.Add(finger);
            auto.StartPainting();
        };
        var basic = demoOwner.AddComponent<BasicDemo>();
        basic.Configure(painterOwner.Transform, model.Transform, rotating: true);
        demoOwner.AddComponent<FramesPerSecond>();
        demoOwner.SetActive(true);
    }

    private static MeshRenderer Page(string name, Vector3 position, Vector3 size, Texture2D texture)
    {
        var owner = new GameObject(name);
        owner.Transform.Position = position;
        owner.Transform.LocalScale = size;
        // Corners run bottom left, top left, top right, bottom right, and Uv keeps the same order,
        // so the texture stands upright and fills the quad. The unit size lets LocalScale set the
        // width and height.
        var quad = new Mesh(name)
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        quad.Triangles = [0, 1, 2, 0, 2, 3];
        owner.AddComponent<MeshFilter>().SharedMesh = quad;
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        owner.AddComponent<MeshCollider>().SharedMesh = quad;
        return renderer;
    }

    /// <summary>A cube of unit size, each face showing the whole texture.</summary>
    public static Mesh CubeMesh()
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        Vector3[] normals = [Vector3.Forward, Vector3.Back, Vector3.Up, Vector3.Down, Vector3.Right, Vector3.Left];
        foreach (var normal in normals)
        {
            // The up axis must not be parallel to the normal, or the cross product would be zero
            // and the face would collapse; the top and bottom faces therefore take Forward.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.Forward : Vector3.Up;
            var right = Vector3.Cross(up, normal);
            // Every face has its own four vertices, since a cube corner can need a different uv on
            // each face. The second face starts at 4 and gets 4, 5, 6 and 4, 6, 7; six faces make
            // 24 vertices and 36 indices.
            int start = vertices.Count;
            var centre = normal * 0.5f;
            vertices.AddRange([centre - right * 0.5f - up * 0.5f, centre - right * 0.5f + up * 0.5f, centre + right * 0.5f + up * 0.5f, centre + right * 0.5f - up * 0.5f]);
            uv.AddRange([new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return new Mesh("Cube") { Vertices = vertices.ToArray(), Uv = uv.ToArray(), Triangles = triangles.ToArray() };
    }

    /// <summary>
    /// Returns the drawer active, with its camera set but without a brush; the caller sets
    /// PaintProperties and then calls Initialize.
    /// </summary>
    private static PaintingDrawerOnTouch Drawer(GameObject parent, string name, Camera camera)
    {
        var owner = new GameObject(name);
        owner.Transform.SetParent(parent.Transform, false);
        owner.SetActive(false);
        var drawer = owner.AddComponent<PaintingDrawerOnTouch>();
        drawer.CameraToUse = camera;
        owner.SetActive(true);
        return drawer;
    }

    /// <summary>
    /// A null colour leaves the brush without a custom colour, as for the eraser. Initialize comes
    /// last, after every setting is in place.
    /// </summary>
    private static PaintProperties Brush(GameObject parent, string name, DrawingType type, Texture2D stamp, Color? colour, bool alphaBlend = false)
    {
        var owner = new GameObject(name);
        owner.Transform.SetParent(parent.Transform, false);
        var brush = owner.AddComponent<PaintProperties>();
        brush.DrawingType = type;
        brush.StampTexture = stamp;
        brush.DrawLine = true;
        brush.AlphaBlend = alphaBlend;
        brush.DrawOnEmpty = true;
        brush.SetCustomColor(colour != null, colour);
        brush.Initialize();
        return brush;
    }

    private static Texture2D Solid(int width, int height, Color32 colour)
    {
        var texture = new Texture2D(width, height) { Name = "DemoPage" };
        texture.SetPixels32(Enumerable.Repeat(colour, width * height).ToArray());
        texture.Apply();
        return texture;
    }

    /// <summary>A square page with a dark frame, so each face of the cube shows its edges.</summary>
    private static Texture2D Framed(int size, Color32 paper, Color32 frame)
    {
        const int border = 8;
        var pixels = new Color32[size * size];
        // With size 256 and a border of 8, columns and rows 0 to 7 and 248 to 255 take the frame
        // colour, leaving 240 by 240 of paper.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[x + y * size] = x < border || y < border || x >= size - border || y >= size - border ? frame : paper;
        var texture = new Texture2D(size, size) { Name = "DemoFramedPage" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A round stamp, hard-edged or fading out towards its rim.</summary>
    private static Texture2D Disc(int size, bool soft = false)
    {
        var pixels = new Color32[size * size];
        float radius = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the disc's centre to the pixel's centre, in radii; the 0.5 moves
                // from the pixel's corner to its middle. At size 24 the corner pixel gives about
                // 1.36, outside the disc, so its alpha is 0.
                float d = MathF.Sqrt((x + 0.5f - radius) * (x + 0.5f - radius) + (y + 0.5f - radius) * (y + 0.5f - radius)) / radius;
                // Soft stamps fade in a straight line: d = 0.5 gives 0.5, stored as byte 127,
                // where a hard stamp keeps 255.
                float alpha = d >= 1f ? 0f : soft ? 1f - d : 1f;
                pixels[x + y * size] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        var texture = new Texture2D(size, size) { Name = "DemoStamp" + size };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
