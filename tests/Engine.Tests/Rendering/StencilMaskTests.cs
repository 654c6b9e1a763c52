using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// Stencil masks of scene renderers: a mask material writes its "_Stencil" value where its picture is opaque, and
/// renderers drawn after it with a masked material of that value show only there, for the rest of the camera's pass.
/// </summary>
public class StencilMaskTests
{
    private static Material StencilMaterial(string shader, float id)
    {
        var material = new Material(Shader.Find(shader)!);
        material.SetFloat(StencilState.Property, id);
        return material;
    }

    private static SvgRenderer Circle(string name, Vector3 at, string shader, float id, int order = 0)
    {
        var mask = new GameObject(name).AddComponent<SvgRenderer>();
        mask.Transform.Position = at;
        mask.Picture = SvgPicture.FromSvgText(StencilPieces.CircleSvg, name);
        mask.Material = StencilMaterial(shader, id);
        mask.SortingOrder = order;
        return mask;
    }

    private static SpriteRenderer Masked(string name, Color color, Vector3 at, float id, int order, float size = 2f)
    {
        var sprite = SceneKit.Sprite(name, color, at, order: order, size: size);
        sprite.Material = StencilMaterial(Shader.StencilMasked, id);
        return sprite;
    }

    private static Color32 PixelAt(Texture2D frame, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return frame.GetPixel32((int)screen.X, (int)screen.Y);
    }

    private static void AssertColor(Color expected, Color32 actual, string where)
    {
        Color32 e = expected;
        Assert.True(Math.Abs(e.R - actual.R) <= 12 && Math.Abs(e.G - actual.G) <= 12 && Math.Abs(e.B - actual.B) <= 12,
            $"{where}: expected {e}, found {actual}");
    }

    [Fact]
    public void Each_draw_records_the_stencil_its_material_asks_for_and_plain_materials_draw_as_before()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        Circle("mask", Vector3.Zero, Shader.StencilMask, 11);
        Circle("hidden mask", new Vector3(3, 0, 0), Shader.StencilMaskHidden, 12.4f);
        Masked("sprite", Color.Red, Vector3.Zero, 11, order: 1);
        var svg = new GameObject("svg").AddComponent<SvgRenderer>();
        svg.Picture = SvgPicture.FromSvgText(StencilPieces.StripesSvg, "svg");
        svg.Material = StencilMaterial(Shader.StencilMasked, 12);
        svg.SortingOrder = 2;
        var plain = SceneKit.Sprite("plain", Color.Blue, order: 3);
        // A "_Stencil" value on a shader without a stencil role changes nothing.
        plain.Material.SetFloat(StencilState.Property, 11);
        engine.Step(2);

        var frame = engine.Host.Recorder!.LastFrame;
        StencilState Of(string name) => frame.Single(c => c.TextureName == name).Stencil;
        Assert.Equal(StencilState.WriteValue(11), Of("mask"));
        Assert.Equal(StencilState.WriteValue(12, hideColor: true), Of("hidden mask"));
        Assert.Equal(StencilState.TestEqual(11), Of("sprite"));
        Assert.Equal(StencilState.TestEqual(12), Of("svg"));
        Assert.Equal(StencilState.None, Of("plain"));
        // The stencil is cleared once at the camera's start, before the first mask, and is off after the pass.
        int clear = frame.ToList().FindIndex(c => c.Kind == DrawCommandKind.ClearStencil);
        Assert.Equal(1, frame.Count(c => c.Kind == DrawCommandKind.ClearStencil));
        Assert.True(clear < frame.ToList().FindIndex(c => c.TextureName == "mask"));
        Assert.Equal(StencilState.None, engine.Host.Recorder.Stencil);
    }

    [Fact]
    public void A_frame_without_masks_records_no_stencil_at_all()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        SceneKit.Sprite("plain", Color.Blue);
        engine.Step(3);
        Assert.All(engine.Host.Recorder!.LastFrame, c => Assert.True(c.Stencil.IsNone && c.Kind != DrawCommandKind.ClearStencil));
    }

    [Fact]
    public void Masked_renderers_show_only_inside_the_mask_of_their_own_id_drawn_before_them()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        var camera = SceneKit.Camera(background: Color.Black);
        // Two round masks of ids 11 and 12, two wide sprites each naming one id, and one sprite drawn before its mask.
        Circle("mask 11", new Vector3(-2, 0, 0), Shader.StencilMaskHidden, 11, order: 0);
        Circle("mask 12", new Vector3(2, 0, 0), Shader.StencilMaskHidden, 12, order: 0);
        Masked("red 11", Color.Red, Vector3.Zero, 11, order: 1, size: 6f);
        Masked("green 12", Color.Green, Vector3.Zero, 12, order: 1, size: 6f);
        Masked("white 13 before its mask", Color.White, new Vector3(0, 3, 0), 13, order: -1, size: 2f);
        Circle("mask 13", new Vector3(0, 3, 0), Shader.StencilMaskHidden, 13, order: 5);
        engine.Step(2);

        var frame = engine.Host.Recorder.CaptureFrame()!;
        var cases = new (Vector3 At, Color Expected, string What)[]
        {
            (new Vector3(-2, 0, 0), Color.Red, "inside mask 11"),
            (new Vector3(2, 0, 0), Color.Green, "inside mask 12"),
            (new Vector3(-2.8f, 0.8f, 0), Color.Black, "the square corner outside the circle of mask 11"),
            (new Vector3(0, 0, 0), Color.Black, "between the masks"),
            (new Vector3(0, 3, 0), Color.Black, "a sprite drawn before its mask"),
        };
        foreach (var (at, expected, what) in cases) AssertColor(expected, PixelAt(frame, camera, at), what);
    }

    [Fact]
    public void A_mesh_renderer_with_a_masked_material_is_clipped_like_the_others()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        var camera = SceneKit.Camera(background: Color.Black);
        Circle("mask", Vector3.Zero, Shader.StencilMaskHidden, 20);
        var mesh = MeshKit.Renderer(MeshKit.Quad("masked quad", size: 3f), texture: MeshKit.Solid("blue", new Color32(0, 0, 255, 255)), order: 1);
        mesh.SharedMaterial = StencilMaterial(Shader.StencilMasked, 20);
        mesh.SharedMaterial.MainTexture = MeshKit.Solid("blue", new Color32(0, 0, 255, 255));
        engine.Step(2);

        Assert.Equal(StencilState.TestEqual(20), engine.Host.Recorder.LastFrame.Single(c => c.TextureName == "blue").Stencil);
        var frame = engine.Host.Recorder.CaptureFrame()!;
        AssertColor(Color.Blue, PixelAt(frame, camera, new Vector3(0.3f, 0.3f, 0)), "inside the mask");
        AssertColor(Color.Black, PixelAt(frame, camera, new Vector3(1.2f, 0.2f, 0)), "outside the mask");
    }

    [Fact]
    public void A_mask_clips_only_the_rest_of_its_cameras_pass()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        var first = SceneKit.Camera("first", depth: 0, background: Color.Black);
        first.CullingMask = 1 << 0;
        var second = SceneKit.Camera("second", depth: 1);
        second.ClearFlags = CameraClearFlags.Nothing;
        second.CullingMask = 1 << 1;
        Circle("mask", Vector3.Zero, Shader.StencilMaskHidden, 11);
        Masked("red in the first pass", Color.Red, new Vector3(-1, 0, 0), 11, order: 1);
        // The second camera's sprite names the same id but its pass starts from a clear stencil.
        var later = Masked("blue in the second pass", Color.Blue, new Vector3(1, 0, 0), 11, order: 1);
        later.GameObject.Layer = 1;
        engine.Step(2);

        var frame = engine.Host.Recorder.CaptureFrame()!;
        AssertColor(Color.Red, PixelAt(frame, first, new Vector3(-0.5f, 0, 0)), "the first pass inside the mask");
        AssertColor(Color.Black, PixelAt(frame, first, new Vector3(0.5f, 0, 0)), "the second pass inside the first pass's mask");
    }

    [Fact]
    public void Headless_the_stencil_pieces_show_their_stripes_inside_the_circles_only()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        var camera = SceneKit.Camera(background: Color.Black);
        var expected = StencilPieces.Place(camera, new Vector3(-2f, 0f, 0f));
        engine.Step(2);

        var frame = engine.Host.Recorder.CaptureFrame()!;
        foreach (var check in expected) Assert.True(check.Matches(frame.GetPixel32(check.X, check.Y)), $"{check}, found {frame.GetPixel32(check.X, check.Y)}");
    }
}
