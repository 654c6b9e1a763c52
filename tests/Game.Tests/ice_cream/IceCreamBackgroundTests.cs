/*
 * Checks how IceCreamBG moves its two wall tiles as the scroll position changes. A shared helper
 * builds the background with both tiles as children and steps the engine once before a test sets
 * scroll positions and reads the tiles back.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

public sealed class IceCreamBackgroundTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private IceCreamBG Background(out Transform first, out Transform second)
    {
        var background = new GameObject("Background").AddComponent<IceCreamBG>();
        first = new GameObject("Tile1").Transform;
        second = new GameObject("Tile2").Transform;
        first.SetParent(background.Transform, false);
        second.SetParent(background.Transform, false);
        background._followNode1 = first;
        background._followNode2 = second;
        background._scrollLimit = new Vector2(-5f, 15f);
        _engine.Step();
        return background;
    }

    [Fact]
    public void Exactly_one_tile_width_away_the_tiles_stay_and_only_beyond_it_they_leapfrog()
    {
        var background = Background(out var first, out var second);

        background.SetScrollPosition(-20f);
        Assert.Equal((0f, -20f, 0f), (background.CurrentOffset, first.LocalPosition.X, second.LocalPosition.X));

        background.SetScrollPosition(-20.5f);
        // Half a unit past the limit the offset drops by one width of 20, so the new leading tile
        // stands at -20.5 + 20 = -0.5 and the old one at 19.5.
        Assert.Equal(-20f, background.CurrentOffset);
        Assert.Same(second, background.FollowNodes[0]);
        Assert.Equal((-0.5f, 19.5f), (second.LocalPosition.X, first.LocalPosition.X));
    }

    [Fact]
    public void Following_a_camera_that_travels_along_the_steps_the_tiles_stand_still_in_the_world_and_always_cover_it()
    {
        var background = Background(out var first, out var second);
        for (float cameraX = 0f; cameraX <= 130f; cameraX += 2.5f)
        {
            background.Transform.LocalPosition = new Vector3(cameraX, 0f, 0f);
            // The scroll runs against the camera: at camera 30 the tiles sit at local -10 and 10,
            // which is 20 and 40 in the world.
            background.SetScrollPosition(-cameraX);
            float left = Math.Min(first.Position.X, second.Position.X), right = Math.Max(first.Position.X, second.Position.X);
            Assert.InRange(cameraX, left, right + 20f);
            Assert.Equal(20f, right - left, 3);
        }
    }
}
