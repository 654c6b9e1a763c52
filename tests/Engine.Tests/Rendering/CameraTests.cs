/*
 * Checks the camera's conversions between world, screen and viewport points, the rays it makes
 * from screen points, and its size when it draws into a texture. The tests take their camera from
 * SceneKit.Camera, and the expected numbers rest on its setup: placed at z -10, looking along +z,
 * orthographic with a half height of 5, on a 1920 × 1080 screen.
 */
using BravikWorld.Engine.Tests.MathTypes;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(true, 0f, 0f, 10f)]
    [InlineData(true, 3f, -2f, 4f)]
    [InlineData(false, 0f, 0f, 10f)]
    [InlineData(false, 1.5f, 2f, 7f)]
    public void Screen_and_world_points_convert_back_and_forth_at_a_depth(bool orthographic, float x, float y, float depth)
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        camera.Orthographic = orthographic;
        // The depth is measured from the camera at z -10, so a depth of 4 lies at world z -6.
        var world = new Vector3(x, y, depth - 10f);

        var screen = camera.WorldToScreenPoint(world);
        MathAssert.Near(depth, screen.Z);
        MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        MathAssert.Near(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)), 1e-3f);
        MathAssert.Near(camera.ScreenToViewportPoint(screen), camera.WorldToViewportPoint(world), 1e-4f);
    }

    [Fact]
    public void The_screen_centre_and_corners_map_to_the_orthographic_view()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        MathAssert.Near(new Vector3(960, 540, 10), camera.WorldToScreenPoint(Vector3.Zero));
        // The half width is the half height 5 times the 16:9 aspect, about 8.89. The z of 10 given
        // here is a depth, which leads back to world z 0.
        MathAssert.Near(new Vector3(-5f * 16f / 9f, -5f, 0f), camera.ScreenToWorldPoint(new Vector3(0, 0, 10)), 1e-3f);
        // The viewport is now the upper right quarter, 960 to 1920 by 540 to 1080, and its centre
        // is (1440, 810).
        camera.Rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        MathAssert.Near(new Vector3(1440, 810, 10), camera.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void A_screen_point_ray_passes_through_the_world_point_under_it()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        camera.Orthographic = false;
        var target = new Vector3(2f, 1f, 5f);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        // The ray may start anywhere on the line of sight, so the direction is taken from its own
        // origin, not from the camera's position.
        var toTarget = (target - ray.Origin).Normalized;
        MathAssert.Near(toTarget, ray.Direction.Normalized, 1e-3f);

        camera.Orthographic = true;
        // Orthographic rays run parallel to the view, so it is the origin, not the direction, that
        // must carry the target's x and y.
        ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        MathAssert.Near(Vector3.Forward, ray.Direction);
        MathAssert.Near(new Vector2(2f, 1f), new Vector2(ray.Origin.X, ray.Origin.Y), 1e-3f);
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_its_viewport_in_texture_pixels()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        // The aspect comes from the texture, 200 / 100 = 2, and no longer from the screen; the
        // camera must still be found as the main one.
        camera.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal(new Rect(0, 0, 200, 100), camera.PixelRect);
        Assert.Equal(2f, camera.Aspect);
        Assert.Same(camera, Camera.Main);
    }
}
