using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>A sprite keeps its world corners between frames: every change that moves them must show in the next frame.</summary>
public class SpriteRendererCacheTests
{
    public static TheoryData<string> Changes => new() { "moved", "rotated", "scaled", "parent moved", "parent rotated", "parent scaled", "re-parented", "unparented", "transform swapped for a rect", "sprite changed", "sprite pivot" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_drawn_frame_draws_the_sprite_where_it_now_is(string change)
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1f, 0.5f, 0f);
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(-2f, 1f, 0f);
        other.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var sprite = SceneKit.Sprite("s", Color.Red, new Vector3(0.25f, 0f, 0f), parent: parent);
        engine.Step(2);
        var before = Drawn(engine);
        AssertDrawnAsFresh(engine, camera, sprite);

        var t = sprite.Transform;
        switch (change)
        {
            case "moved": t.Position = new Vector3(2f, -1f, 0f); break;
            case "rotated": t.LocalRotation = Quaternion.Euler(0f, 0f, 30f); break;
            case "scaled": t.LocalScale = new Vector3(2f, 0.5f, 1f); break;
            case "parent moved": parent.Position = new Vector3(-1f, 2f, 0f); break;
            case "parent rotated": parent.LocalRotation = Quaternion.Euler(0f, 0f, -45f); break;
            case "parent scaled": parent.LocalScale = new Vector3(0.5f, 3f, 1f); break;
            case "re-parented": t.SetParent(other, false); break;
            case "unparented": t.SetParent(null, false); break;
            case "transform swapped for a rect":
                var rect = sprite.GameObject.AddComponent<RectTransform>();
                rect.LocalPosition = new Vector3(-1.5f, 0.75f, 0f);
                break;
            case "sprite changed":
                sprite.Sprite = Sprite.Create(sprite.Sprite!.Texture, 2f);
                break;
            case "sprite pivot":
                var s = sprite.Sprite!;
                sprite.Sprite = Sprite.Create(s.Texture, s.Rect, new Vector2(0f, 1f), s.PixelsPerUnit);
                break;
        }
        engine.Step();

        Assert.NotEqual(before, Drawn(engine));
        AssertDrawnAsFresh(engine, camera, sprite);
    }

    [Fact]
    public void A_sprite_moved_out_of_view_and_back_is_left_out_and_drawn_again()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var sprite = SceneKit.Sprite("s", Color.Red);
        engine.Step(2);
        sprite.Transform.Position = new Vector3(100f, 0f, 0f);
        engine.Step();
        Assert.Empty(SceneKit.DrawnNames(engine.Host.Recorder!));
        Assert.False(sprite.IsVisible);

        sprite.Transform.Position = new Vector3(1f, 1f, 0f);
        engine.Step();
        Assert.Equal(new[] { "s" }, SceneKit.DrawnNames(engine.Host.Recorder!));
        AssertDrawnAsFresh(engine, camera, sprite);
    }

    [Fact]
    public void Moving_a_sprite_behind_another_changes_their_draw_order()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var near = SceneKit.Sprite("near", Color.Red, new Vector3(0f, 0f, -1f));
        SceneKit.Sprite("far", Color.Blue, new Vector3(0f, 0f, 1f));
        engine.Step(2);
        Assert.Equal(new[] { "far", "near" }, SceneKit.DrawnNames(engine.Host.Recorder!));

        near.Transform.Position = new Vector3(0f, 0f, 2f);
        engine.Step();
        Assert.Equal(new[] { "near", "far" }, SceneKit.DrawnNames(engine.Host.Recorder!));
    }

    [Fact]
    public void Corner_bounds_equal_those_grown_point_by_point_to_the_last_bit()
    {
        var random = new System.Random(7);
        float Next() => random.Next(8) switch
        {
            0 => (float)(random.NextDouble() * 2e6 - 1e6),
            1 => (float)(random.NextDouble() * 2e-3 - 1e-3),
            2 => -0f,
            3 => 0f,
            4 => random.Next(2) == 0 ? float.PositiveInfinity : float.NegativeInfinity,
            5 => float.NaN,
            _ => (float)(random.NextDouble() * 20 - 10),
        };
        for (int n = 0; n < 2000; n++)
        {
            var corners = new Vector3[4];
            for (int i = 0; i < 4; i++) corners[i] = new Vector3(Next(), Next(), Next());
            var grown = new Bounds(corners[0], Vector3.Zero);
            for (int i = 1; i < 4; i++) grown.Encapsulate(corners[i]);
            var fast = QuadCorners.BoundsOf(corners);
            Assert.Equal(BitsOf(grown.Center), BitsOf(fast.Center));
            Assert.Equal(BitsOf(grown.Extents), BitsOf(fast.Extents));
        }
    }

    // Any NaN counts as one value: which of its bit patterns comes out says nothing about the box.
    private static (int, int, int) BitsOf(Vector3 v) => (Bits(v.X), Bits(v.Y), Bits(v.Z));

    private static int Bits(float f) => float.IsNaN(f) ? int.MinValue : BitConverter.SingleToInt32Bits(f);

    private static Rect Drawn(TestEngine engine)
        => engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName == "s").Bounds;

    /// <summary>Corners, bounds and the drawn quad equal to the last float to what the transform gives now.</summary>
    private static void AssertDrawnAsFresh(TestEngine engine, Camera camera, SpriteRenderer sprite)
    {
        var matrix = sprite.Transform.LocalToWorldMatrix;
        var size = sprite.Sprite!.Size;
        var pivot = sprite.Sprite.Pivot;
        float left = -pivot.X * size.X, bottom = -pivot.Y * size.Y, right = left + size.X, top = bottom + size.Y;
        var expected = new[]
        {
            matrix.MultiplyPoint3x4(new Vector3(left, bottom, 0)), matrix.MultiplyPoint3x4(new Vector3(right, bottom, 0)),
            matrix.MultiplyPoint3x4(new Vector3(right, top, 0)), matrix.MultiplyPoint3x4(new Vector3(left, top, 0)),
        };
        Assert.Equal(expected, sprite.WorldCorners());
        var bounds = new Bounds(expected[0], Vector3.Zero);
        for (int i = 1; i < 4; i++) bounds.Encapsulate(expected[i]);
        Assert.Equal(bounds, sprite.Bounds);

        var context = new RenderContext(camera, engine.Host.Recorder!);
        var device = expected.Select(context.WorldToDevice).ToArray();
        var rect = Rect.MinMaxRect(device.Min(static p => p.X), device.Min(static p => p.Y), device.Max(static p => p.X), device.Max(static p => p.Y));
        Assert.Equal(rect, Drawn(engine));
    }
}
