/*
 * Checks pixels made by the headless rasteriser, both in render textures and on the logical
 * screen. Most tests take a disabled camera from SmallCamera, call Render themselves and fetch the
 * result with Read, which goes through the static RenderTexture.Active. The others step the engine
 * and look at the recorded commands or at CaptureFrame, which needs RasterizeScreen. Pixel rows
 * count upwards from the bottom, so (15, 15) lies in the top right of a 20 x 20 target.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Cameras drawing into render textures, read back to the CPU: the headless rasteriser's pixels.</summary>
public class RenderTextureTests
{
    /// <summary>A camera that sees 2 x 2 units onto a 20 x 20 texture: 10 pixels per unit, origin at the centre.</summary>
    private static (Camera Camera, RenderTexture Target) SmallCamera()
    {
        var camera = SceneKit.Camera("rt camera", background: Color.Clear);
        // Half the visible height: 2 units over 20 pixels, so world x lands on pixel 10 + 10x.
        camera.OrthographicSize = 1f;
        // Disabled, so a step does not draw it; a test calls Render or enables it again.
        camera.Enabled = false;
        var target = new RenderTexture(20, 20) { Name = "target" };
        camera.TargetTexture = target;
        return (camera, target);
    }

    private static Texture2D Read(RenderTexture target)
    {
        var texture = new Texture2D(target.Width, target.Height);
        // ReadPixels takes its source from Active, so the target is set first and cleared
        // afterwards, leaving no target selected for later reads.
        RenderTexture.Active = target;
        texture.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0);
        RenderTexture.Active = null;
        return texture;
    }

    [Fact]
    public void A_camera_renders_on_demand_into_its_texture_and_the_pixels_read_back()
    {
        using var engine = new TestEngine();
        var (camera, target) = SmallCamera();
        // A one-unit red square centred at (0.5, 0.5): the top-right quarter of the view.
        SceneKit.Sprite("red", Color.Red, new Vector3(0.5f, 0.5f, 0));

        camera.Render();
        var pixels = Read(target);

        Assert.Equal(new Color32(255, 0, 0, 255), pixels.GetPixel32(15, 15));
        // The square spans 0 to 1 unit, that is pixels 10 to 19: (10, 10) is its first pixel and
        // (9, 10) lies just outside.
        Assert.Equal(new Color32(255, 0, 0, 255), pixels.GetPixel32(10, 10));
        Assert.Equal(new Color32(0, 0, 0, 0), pixels.GetPixel32(9, 10));
        Assert.Equal(new Color32(0, 0, 0, 0), pixels.GetPixel32(5, 5));
        // Render ran outside a step, so its commands are looked up in Pending and not in
        // LastFrame.
        Assert.Contains(engine.Host.Recorder!.Pending, static c => c.TargetName == "target" && c.TextureName == "red");
    }

    [Fact]
    public void Tint_and_alpha_blend_over_what_is_already_there()
    {
        using var engine = new TestEngine();
        var (camera, target) = SmallCamera();
        camera.BackgroundColor = Color.Blue;
        var top = SceneKit.Sprite("white", Color.White, Vector3.Zero, size: 2f);
        top.Color = new Color(1f, 0f, 0f, 0.5f);

        camera.Render();
        var pixel = Read(target).GetPixel32(10, 10);

        // Half red over opaque blue gives 0.5 x 255 = 127.5, rounded to 128, in both channels.
        // Alpha is 0.5 + 1 x 0.5 = 1; weighting the source alpha by itself as well would leave
        // only 0.75.
        Assert.Equal(new Color32(128, 0, 128, 255), pixel);
    }

    [Fact]
    public void A_rotated_quad_covers_its_diamond_and_leaves_the_corners()
    {
        using var engine = new TestEngine();
        var (camera, target) = SmallCamera();
        var square = SceneKit.Sprite("green", Color.Green, Vector3.Zero, size: 1.2f);
        square.Transform.Rotation = Quaternion.Euler(0, 0, 45);

        camera.Render();
        var pixels = Read(target);

        // Half-diagonal 0.85 units = 8.5 pixels from the centre along the axes.
        Assert.Equal(255, pixels.GetPixel32(10, 17).G);
        Assert.Equal(255, pixels.GetPixel32(2, 10).G);
        // Pixel (15, 15) has its centre 5.5 pixels from the middle on both axes. The unrotated
        // square, 6 pixels to each side, would cover it; the diamond does not, as 5.5 + 5.5
        // exceeds 8.5.
        Assert.Equal(0, pixels.GetPixel32(15, 15).A);
        Assert.Equal(0, pixels.GetPixel32(4, 4).A);
    }

    [Fact]
    public void An_enabled_camera_with_a_target_draws_it_before_the_screen_cameras()
    {
        using var engine = new TestEngine();
        var (camera, target) = SmallCamera();
        camera.Enabled = true;
        // Deeper than the screen camera, so sorting by depth alone would draw this one last;
        // having a target must count first.
        camera.Depth = 5;
        SceneKit.Camera("screen", depth: 0, background: Color.Gray);
        SceneKit.Sprite("red", Color.Red);

        engine.Step();

        var frame = engine.Host.Recorder!.LastFrame;
        int intoTarget = frame.ToList().FindIndex(static c => c.TargetName == "target" && c.Kind == DrawCommandKind.TexturedQuad);
        int onScreen = frame.ToList().FindIndex(static c => c.TargetName == null && c.Kind == DrawCommandKind.TexturedQuad);
        // FindIndex gives -1 when nothing matches, so the lower bound of 0 also fails the test if
        // the target was never drawn into.
        Assert.InRange(intoTarget, 0, onScreen - 1);
        Assert.Equal(255, Read(target).GetPixel32(10, 10).R);
    }

    [Fact]
    public void A_viewport_rect_limits_a_camera_to_its_part_of_the_target()
    {
        using var engine = new TestEngine();
        var (camera, target) = SmallCamera();
        // The rect is in fractions of the target: columns 10 to 19 here. The clear must keep to
        // them too, so column 4 stays transparent.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        camera.BackgroundColor = Color.Blue;

        camera.Render();
        var pixels = Read(target);

        Assert.Equal(new Color32(0, 0, 0, 0), pixels.GetPixel32(4, 10));
        Assert.Equal(new Color32(0, 0, 255, 255), pixels.GetPixel32(15, 10));
    }

    [Fact]
    public void Headless_screen_rasterising_captures_the_frame()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        SceneKit.Camera(background: Color.Blue);
        SceneKit.Sprite("red", Color.Red);
        engine.Step();

        var frame = engine.Host.Recorder.CaptureFrame()!;
        Assert.Equal(new Color32(255, 0, 0, 255), frame.GetPixel32(960, 540));
        // The one-unit sprite covers about 54 pixels to each side of (960, 540), so this point
        // shows the background.
        Assert.Equal(new Color32(0, 0, 255, 255), frame.GetPixel32(100, 100));
    }

    [Fact]
    public void Headless_screen_rasterising_draws_untextured_triangles_too()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        SceneKit.Camera(background: Color.Blue);
        // A plain-colour panel is drawn as triangles without a texture.
        var canvas = UiBuilder.CreateCanvas("ui", new Vector2(1920, 1080));
        UiBuilder.CreatePanel(canvas.Transform, "green", Color.Green);
        engine.Step();

        var frame = engine.Host.Recorder.CaptureFrame()!;
        // Blue here would mean that only the camera's clear had reached the pixels.
        Assert.Equal(new Color32(0, 255, 0, 255), frame.GetPixel32(960, 540));
    }

    [Fact]
    public void Temporary_targets_are_reused_once_released()
    {
        using var engine = new TestEngine();
        var first = RenderTexture.GetTemporary(32, 16);
        RenderTexture.ReleaseTemporary(first);
        // This call takes the released texture out again, which is why the next request of the
        // same size must yield another one.
        Assert.Same(first, RenderTexture.GetTemporary(32, 16));
        Assert.NotSame(first, RenderTexture.GetTemporary(32, 16));
    }
}
