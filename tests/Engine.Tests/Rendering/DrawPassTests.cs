/*
 * Checks that a draw pass keeps each renderer paired with its own material's shading when draw
 * order and creation order differ, and that a renderer throwing in Draw costs the others nothing.
 * The recorded quads are compared with an expectation worked out from the creation index.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class DrawPassTests
{
    [Theory]
    // Fewer renderers than the pass looks ahead, and many more, with the draw order the reverse of creation.
    [InlineData(3)]
    [InlineData(40)]
    public void Renderers_drawn_out_of_creation_order_each_draw_with_their_materials_shading_past_one_that_throws(int count)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var shadings = new[] { DrawEffect.None, new DrawEffect(1f, 0f), new DrawEffect(0f, 0.5f) };
        var materials = shadings.Select(Shaded).ToArray();
        var sprites = new List<SpriteRenderer>();
        for (int i = 0; i < count; i++)
        {
            // Falling orders make the last sprite created draw first, and x stays between -2 and
            // 2, inside the view.
            var sprite = SceneKit.Sprite("s" + i, Color.Red, new Vector3(i % 5 - 2, 0, 0), order: count - i);
            // Runs of two share a material, so the shading changes only where the material does.
            sprite.SharedMaterial = materials[i / 2 % materials.Length];
            sprites.Add(sprite);
        }
        var thrower = new GameObject("thrower").AddComponent<ThrowingRenderer>();
        // Half the count puts the thrower in the middle of the pass, so sprites are drawn both
        // before and after it.
        thrower.SortingOrder = count / 2;
        thrower.SharedMaterial = materials[1];

        engine.Step(2);

        var drawn = engine.Host.Recorder!.LastFrame.Where(static c => c.Kind == DrawCommandKind.TexturedQuad).ToList();
        var expected = Enumerable.Range(0, count).Reverse().ToList();
        Assert.Equal(expected.Select(static i => "s" + i), drawn.Select(static c => c.TextureName));
        // With three sprites, s2 draws first with the second shading, then s1 and s0 without any.
        Assert.Equal(expected.Select(i => shadings[i / 2 % shadings.Length]), drawn.Select(static c => c.Effect));
        Assert.All(sprites, static s => Assert.True(s.IsVisible));
        Assert.False(thrower.IsVisible);
        // Two frames give two messages: a failed renderer is tried again on the next frame.
        Assert.Equal(2, engine.Log.Errors.Count(static e => e == ThrowingRenderer.Message));
    }

    private static Material Shaded(DrawEffect effect)
    {
        var material = new Material(Shader.Find(Shader.SpriteDefault)!);
        material.SetFloat(Material.GrayProperty, effect.Gray);
        material.SetFloat(Material.LightProperty, effect.Light);
        return material;
    }

    private sealed class ThrowingRenderer : Renderer
    {
        public const string Message = "this renderer cannot draw";

        /// <summary>
        /// A unit box at the origin lies in the camera's view, so culling does not keep Draw from
        /// being reached.
        /// </summary>
        public override Bounds Bounds => new(Vector3.Zero, Vector3.One);

        public override void Draw(RenderContext context) => throw new InvalidOperationException(Message);
    }
}
