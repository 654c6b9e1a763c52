/*
 * Builds the world-space objects of a colouring page in code. Create adds the component to a new
 * root object and runs Build before returning, so callers receive a stage whose painter, picture
 * renderers and painting node are all set. Everything except the background hangs under
 * PaintingNode, so switching that node off hides the page but leaves the desk. Brush is also used
 * by the pages to equip their pens.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>
/// The world side of a colouring page, seen by the scene camera under the page's buttons: the desk, the region
/// painter's sheet, and over it the finished picture (guided page), the extra picture and the line drawing.
/// </summary>
public sealed class ColorWorldPaintingStage : Behaviour
{
    /// <summary>World units across the sheet: 940 reference pixels at 100 pixels a unit.</summary>
    public const float PageWorldSize = 9.4f;
    /// <summary>
    /// Size of a picture at scale 1, as Build assumes it: 9.4 / 4 = 2.35 is the scale that makes a
    /// picture cover the sheet.
    /// </summary>
    private const float PictureWorldSize = 4f;

    public MultiChannelsPainting Painter { get; private set; } = null!;
    public SvgRenderer FinalRenderer { get; private set; } = null!;
    public SvgRenderer ExtraRenderer { get; private set; } = null!;
    public SvgRenderer OutlineRenderer { get; private set; } = null!;
    public Transform PaintingNode { get; private set; } = null!;

    public static ColorWorldPaintingStage Create()
    {
        var root = new GameObject("ColorWorldPaintingStage");
        var stage = root.AddComponent<ColorWorldPaintingStage>();
        stage.Build();
        return stage;
    }

    private void Build()
    {
        // Depth and sorting order agree: the background has z 1 and order -10, the sheet 0 and 0,
        // and the overlays step from z -0.1 to -0.3 as their order rises from 1 to 3.
        var background = Renderer("Background", Transform, new Vector3(0f, 0f, 1f), -10);
        background.Picture = Resources.Load<SvgPicture>("ColorWorld/Pictures/PaintingBackground");
        PaintingNode = new GameObject("PaintingNode").Transform;
        PaintingNode.SetParent(Transform, false);
        var sheet = new GameObject("ChannelsPainting");
        sheet.Transform.SetParent(PaintingNode, false);
        sheet.Transform.LocalScale = new Vector3(PageWorldSize, PageWorldSize, 1f);
        // One mesh serves both the filter and the collider, so the area that can be hit is exactly
        // the quad that is drawn.
        var mesh = Quad();
        sheet.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = sheet.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { Name = "ColorWorldPage" };
        renderer.SortingOrder = 0;
        sheet.AddComponent<MeshCollider>().SharedMesh = mesh;
        Painter = sheet.AddComponent<MultiChannelsPainting>();
        Painter.MeshRenderer = renderer;
        Painter.MeshCollider = sheet.GetComponent<MeshCollider>();
        Painter.NeedMix = true;
        Painter.OnlyPaintInChannel = true;
        // Starting brush; a pen that has its own brush replaces it in ApplyPenToPainting.
        Painter.SetBrushStrokes(Brush(), 30);
        float scale = PageWorldSize / PictureWorldSize;
        FinalRenderer = Renderer("FinalSVGRenderer", PaintingNode, new Vector3(0f, 0f, -0.1f), 1, scale);
        ExtraRenderer = Renderer("ExtraRenderer", PaintingNode, new Vector3(0f, 0f, -0.2f), 2, scale);
        OutlineRenderer = Renderer("OutlineRenderer", PaintingNode, new Vector3(0f, 0f, -0.3f), 3, scale);
    }

    private static SvgRenderer Renderer(string name, Transform parent, Vector3 position, int order, float scale = 1f)
    {
        var owner = new GameObject(name);
        owner.Transform.SetParent(parent, false);
        owner.Transform.LocalPosition = position;
        owner.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = owner.AddComponent<SvgRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// A unit quad centred on the origin, so the sheet's local scale is also its size in world
    /// units. The UVs run from 0 to 1 in step with the corners.
    /// </summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh("ColorWorldPage")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        // Set after the vertices the indices refer to. Both triangles share the diagonal 0-2 and
        // have the same winding, so they face the same way.
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    /// <summary>A round brush with a soft rim, so strokes read as crayon rather than stamped discs.</summary>
    public static Texture2D Brush()
    {
        const int size = 32;
        var brush = new Texture2D(size, size) { Name = "ColorWorldBrush" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // 15.5 is the middle of pixels 0 to 31. Up to 0.8 of the radius alpha is 255, then
                // it falls evenly to 0: pixel (31, 15) has d of about 0.969 and alpha 39, while
                // corner (0, 0) has d of about 1.37 and alpha 0.
                float d = MathF.Sqrt((x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f)) / 16f;
                byte a = d >= 1f ? (byte)0 : d < 0.8f ? (byte)255 : (byte)(255 * (1f - d) / 0.2f);
                brush.SetPixel32(x, y, new Color32(255, 255, 255, a));
            }
        brush.Apply();
        return brush;
    }
}
