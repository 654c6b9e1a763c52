/*
 * Checks mesh drawing in two ways. Some tests step the engine and inspect the recorded commands or
 * texture uploads, which shows order, size, tint and culling. Others take a camera from
 * TargetCamera, draw on demand through Render and look at single pixels, which shows depth,
 * painting and texture placement. All of them share the _engine field, which must exist before any
 * scene object is made.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class MeshRendererTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a fresh
    /// engine, and Dispose ends it afterwards.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Only mesh draws carry a MeshName, so this leaves out sprites and other commands. It reads
    /// the last recorded frame and so has to follow a Step.
    /// </summary>
    private List<DrawCommand> MeshDraws() => _engine.Host.Recorder!.LastFrame.Where(static c => c.MeshName != null).ToList();

    [Fact]
    public void A_mesh_is_recorded_with_its_name_texture_triangles_and_the_materials_tint_and_alpha()
    {
        SceneKit.Camera();
        var renderer = MeshKit.Renderer(MeshKit.Quad("board"), texture: MeshKit.Solid("wood", Color.White), color: new Color(1f, 0f, 0f, 1f));
        renderer.SharedMaterial.SetFloat("_Alpha", 0.5f);

        _engine.Step();

        var draw = Assert.Single(MeshDraws());
        Assert.Equal("board", draw.MeshName);
        Assert.Equal("wood", draw.TextureName);
        Assert.Equal(2, draw.TriangleCount);
        Assert.Empty(draw.BlendShapeWeights);
        // The colour's alpha of 1 times _Alpha 0.5 gives 0.5. Comparing as rounded bytes hides
        // small float differences.
        Assert.Equal(((Color32)new Color(1f, 0f, 0f, 0.5f)).ToString(), ((Color32)draw.Color).ToString());
        Assert.True(renderer.IsVisible);
    }

    [Fact]
    public void Meshes_take_their_place_among_sprites_by_layer_and_order()
    {
        SceneKit.Camera();
        SceneKit.Sprite("back", Color.Blue, order: 0);
        SceneKit.Sprite("front", Color.Red, order: 2);
        // The lowest order of all, yet drawn last: the layer is compared before the order.
        SceneKit.Sprite("ui", Color.Red, layer: "UI", order: -5);
        MeshKit.Renderer(MeshKit.Quad("middle"), texture: MeshKit.Solid("middle", Color.Green), order: 1);

        _engine.Step();

        // Sprites are recorded as TexturedQuad and meshes as Triangles, and both kinds are kept in
        // the sequence they were drawn.
        var names = _engine.Host.Recorder!.LastFrame
            .Where(static c => c.Kind is DrawCommandKind.TexturedQuad or DrawCommandKind.Triangles)
            .Select(static c => c.TextureName).ToList();
        Assert.Equal(new[] { "back", "middle", "front", "ui" }, names);
    }

    /// <summary>Two 2-unit quads at z = 0 and z = 10 seen by a camera at z = -10.</summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void A_perspective_camera_shows_a_farther_mesh_smaller_and_an_orthographic_one_does_not(bool orthographic, float farOverNear)
    {
        var camera = SceneKit.Camera();
        camera.Orthographic = orthographic;
        MeshKit.Renderer(MeshKit.Quad("near"), new Vector3(3f, 0f, 0f));
        // From z = -10 the quads are 10 and 20 units away, so perspective halves the far one (10 /
        // 20 = 0.5), while an orthographic view keeps the ratio at 1.
        MeshKit.Renderer(MeshKit.Quad("far"), new Vector3(6f, 0f, 10f));

        _engine.Step();

        var draws = MeshDraws().ToDictionary(static d => d.MeshName!);
        Assert.Equal(farOverNear, draws["far"].Bounds.Width / draws["near"].Bounds.Width, 3);
        Assert.Equal(farOverNear, draws["far"].Bounds.Height / draws["near"].Bounds.Height, 3);
        // The centre of each draw is where the camera maps the mesh's position.
        foreach (var (name, at) in new[] { ("near", new Vector3(3f, 0f, 0f)), ("far", new Vector3(6f, 0f, 10f)) })
        {
            var screen = camera.WorldToScreenPoint(at);
            Assert.Equal(screen.X, draws[name].Bounds.Center.X, 1);
            // Screen points count y from the bottom and draw bounds from the top, so one has to be
            // flipped before they are compared.
            Assert.Equal(Screen.Height - screen.Y, draws[name].Bounds.Center.Y, 1);
        }
    }

    [Theory]
    [InlineData("off screen to the right", true, 20f, 0f, 0f, 0f)]
    [InlineData("behind a perspective camera", false, 0f, 0f, -20f, 0f)]
    [InlineData("turned away (its back faces the camera)", true, 0f, 0f, 0f, 180f)]
    [InlineData("turned away from a perspective camera", false, 0f, 0f, 0f, 180f)]
    public void A_mesh_the_camera_cannot_see_makes_no_draw(string what, bool orthographic, float x, float y, float z, float turn)
    {
        SceneKit.Camera().Orthographic = orthographic;
        var renderer = MeshKit.Renderer(MeshKit.Quad("hidden"), new Vector3(x, y, z));
        renderer.Transform.Rotation = Quaternion.Euler(0f, turn, 0f);
        // A second mesh in plain view proves that the camera draws at all; without it an empty
        // frame would pass too.
        MeshKit.Renderer(MeshKit.Quad("shown"), new Vector3(0f, 3f, 0f));

        _engine.Step();

        Assert.Equal(new[] { "shown" }, MeshDraws().Select(static d => d.MeshName));
        // Visibility is checked only for the row that moves the mesh sideways (x = 20). The other
        // rows just require that no draw is made.
        if (x != 0f) Assert.False(renderer.IsVisible, what);
    }

    [Fact]
    public void Inside_one_mesh_the_nearer_triangle_covers_the_farther_whatever_their_order()
    {
        // Two triangles over the same spot: the near one (z = 0) listed first, the far one (z = 1) second.
        var mesh = new Mesh("stack")
        {
            Vertices = [new(-1f, -1f, 0f), new(0f, 1f, 0f), new(1f, -1f, 0f), new(-1f, -1f, 1f), new(0f, 1f, 1f), new(1f, -1f, 1f)],
            // Left half of the texture is red, right half blue.
            Uv = [new(0.1f, 0.5f), new(0.2f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.8f, 0.5f), new(0.9f, 0.5f)],
        };
        // The near triangle comes first in the list, so drawing in list order alone would leave
        // the far blue one on top.
        mesh.Triangles = [0, 1, 2, 3, 4, 5];
        var texture = new Texture2D(2, 1) { Name = "halves", FilterMode = FilterMode.Point };
        texture.SetPixels32([new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255)]);
        texture.Apply();
        var camera = TargetCamera(orthographic: false);
        MeshKit.Renderer(mesh, texture: texture);

        var pixels = Render(camera);

        // At 10 pixels per unit this is close to the origin, just below the centre, where both
        // triangles cover the pixel.
        var centre = pixels.GetPixel32(20, 18);
        Assert.True(centre.R > 200 && centre.B < 40, $"the near red triangle is on top, got {centre}");
    }

    [Fact]
    public void A_texture_painted_between_frames_shows_its_new_pixels()
    {
        var camera = TargetCamera(orthographic: true);
        var canvas = MeshKit.Solid("canvas", new Color32(255, 255, 255, 255), size: 8);
        MeshKit.Renderer(MeshKit.Quad("painting", size: 4f), texture: canvas);
        // Rendering once before painting matters: the second render then has to refresh a texture
        // already in use.
        Assert.Equal(255, Render(camera).GetPixel32(20, 20).G);

        // A painter writes a block into the texture's upper-right quarter.
        canvas.SetPixels32(4, 4, 4, 4, Enumerable.Repeat(new Color32(255, 0, 0, 255), 16).ToArray());
        canvas.Apply();
        var pixels = Render(camera);

        // The quad fills the view, so 8 texels span 40 pixels, 5 each. Pixel 30 shows texel 6,
        // inside the painted block that starts at 4, and pixel 10 shows texel 2, outside it.
        Assert.Equal("RGBA(255, 0, 0, 255)", pixels.GetPixel32(30, 30).ToString());
        Assert.Equal("RGBA(255, 255, 255, 255)", pixels.GetPixel32(10, 10).ToString());
    }

    [Fact]
    public void A_painted_mesh_texture_sends_only_the_painted_rectangle_to_the_device()
    {
        SceneKit.Camera();
        var canvas = MeshKit.Solid("canvas", new Color32(255, 255, 255, 255), size: 8);
        MeshKit.Renderer(MeshKit.Quad("painting", size: 4f), texture: canvas);
        _engine.Step();
        // The first frame has to create the whole texture, and only after that can a change be
        // sent as a part.
        Assert.Equal(TextureUploadKind.Create, Assert.Single(_engine.Host.Recorder!.LastFrameUploads).Kind);

        // Arguments are x, y, width and height, so 2 * 3 = 6 colours are needed, and the upload
        // must report exactly this rectangle.
        canvas.SetPixels32(4, 4, 2, 3, Enumerable.Repeat(new Color32(255, 0, 0, 255), 6).ToArray());
        canvas.Apply();
        _engine.Step();

        var upload = Assert.Single(_engine.Host.Recorder!.LastFrameUploads);
        Assert.Equal(TextureUploadKind.Partial, upload.Kind);
        Assert.Equal(new RectInt(4, 4, 2, 3), Assert.Single(upload.Areas));
    }

    [Fact]
    public void A_material_texture_scale_and_offset_move_the_texture_on_the_mesh()
    {
        var camera = TargetCamera(orthographic: true);
        var texture = new Texture2D(2, 1) { Name = "halves", FilterMode = FilterMode.Point };
        texture.SetPixels32([new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255)]);
        texture.Apply();
        var renderer = MeshKit.Renderer(MeshKit.Quad("tile", size: 4f), texture: texture);
        // Only the right (blue) half of the texture spread over the whole quad.
        renderer.SharedMaterial.MainTextureScale = new Vector2(0.5f, 1f);
        // Scale and offset turn u into u * 0.5 + 0.5, so 0..1 across the quad reads 0.5..1 of the
        // texture.
        renderer.SharedMaterial.MainTextureOffset = new Vector2(0.5f, 0f);

        var pixels = Render(camera);

        // This pixel is the telling one: u is about 0.31, red without the change, but becomes
        // about 0.66, which is blue. The right pixel would be blue either way.
        Assert.Equal("RGBA(0, 0, 255, 255)", pixels.GetPixel32(12, 20).ToString());
        Assert.Equal("RGBA(0, 0, 255, 255)", pixels.GetPixel32(28, 20).ToString());
    }

    /// <summary>A camera rendering 4 units (40 pixels) square around the origin into a render texture.</summary>
    private static Camera TargetCamera(bool orthographic)
    {
        var camera = SceneKit.Camera(background: Color.Clear);
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 2f;
        // At distance 10 a field of view of 2·atan(0.2) shows the same 4 units.
        camera.FieldOfView = 2f * MathF.Atan(0.2f) * Mathf.Rad2Deg;
        camera.TargetTexture = new RenderTexture(40, 40) { Name = "target" };
        // Disabled so that stepping the engine does not draw it; it renders only when Render asks.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>
    /// Draws the camera once and copies its target to a readable texture. ReadPixels takes from the
    /// active render texture, so the target is made active first and released afterwards. The
    /// camera must have a 40 by 40 target.
    /// </summary>
    private static Texture2D Render(Camera camera)
    {
        camera.Render();
        var pixels = new Texture2D(40, 40);
        RenderTexture.Active = camera.TargetTexture;
        pixels.ReadPixels(new Rect(0, 0, 40, 40), 0, 0);
        RenderTexture.Active = null;
        return pixels;
    }
}
