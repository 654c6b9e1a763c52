/*
 * Checks how a ball's look is composed: which pictures the flavour and pattern put on the layers,
 * how the nine pattern tiles are laid out and scrolled, which colours reach the particles, and
 * that the mask cuts everything to the scoop. Each test starts its own engine, builds a
 * MixtureFixture and drives its Mixture component directly, without the game flow. Configs are
 * applied first and ResetPatternScrollRepeatSize follows where offsets matter, since the scroll
 * range depends on the picture sizes. Most results are read from the fixture's renderers and
 * scroll nodes; the mask test reads pixels of a rasterized frame instead.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>
/// xUnit runs the tests of one collection one after another, so an engine started here does not
/// overlap one from another class in the same collection.
/// </summary>
[Collection("Engine")]
public sealed class IceCreamMixtureTests
{
    private static readonly Color Pink = new(1f, 0.56f, 0.64f, 1f);
    private static readonly Color Mint = new(0.5f, 0.9f, 0.7f, 1f);

    /// <summary>A picture of the given size in world units (100 pixels a unit).</summary>
    private static SvgPicture Box(float width, float height, string name) => SvgPicture.FromSvgText(
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width * 100}\" height=\"{height * 100}\"><rect width=\"{width * 100}\" height=\"{height * 100}\" fill=\"#FFFFFF\"/></svg>", name);

    [Fact]
    public void Nine_tiles_of_two_by_one_lie_in_a_grid_around_their_parent_and_the_offset_range_leaves_the_mask_covered()
    {
        // Declared before the fixture because game objects and pictures need a running engine; the
        // using disposes it when the test ends.
        using var engine = new TestEngine();
        var ball = new MixtureFixture("Ball", Vector3.Zero, mask: Box(2f, 1f, "mask"));
        var pattern = new IceCreamPatternConfig { Name = "Boxes", PatternImage = Box(2f, 1f, "tile") };

        ball.Mixture.ApplyPatternConfig(pattern);
        ball.Mixture.ResetPatternScrollRepeatSize();

        // Tiles run left to right and then bottom to top, with tile 4 on the parent. Tile 6 is
        // column 0 of row 2, so it lies at ((0 - 1) × 2, (2 - 1) × 1) = (-2, 1).
        var expected = new Dictionary<int, Vector3> { [0] = new(-2f, -1f, 0f), [1] = new(0f, -1f, 0f), [4] = Vector3.Zero, [6] = new(-2f, 1f, 0f), [8] = new(2f, 1f, 0f) };
        foreach (var (tile, at) in expected) Assert.Equal(at, ball.Tiles[tile].Transform.Position);
        Assert.All(ball.Tiles, t => Assert.Same(pattern.PatternImage, t.Picture));
        Assert.Same(pattern, ball.Mixture.PatternConfig);
        Assert.Equal(new Vector2(2f, 1f), ball.Mixture._patternScrollRepeat!.GetScrollSize());
        // (2 × 3 − 2 × 2, 1 × 3 − 2 × 1) / 2
        Assert.Equal(new Vector2(1f, 0.5f), ball.Mixture.PatternLimitPosition);
        // The offset is drawn at random, so many draws are checked against the limit. At the
        // extreme X of 1 the 6-unit grid spans -2 to 4 and still covers the mask's -1 to 1.
        for (int i = 0; i < 40; i++)
        {
            ball.Mixture.RandomPeekPattern();
            var p = ball.Mixture._patternScrollRepeat.GetPosition();
            Assert.InRange(p.X, -1f, 1f);
            Assert.InRange(p.Y, -0.5f, 0.5f);
        }
    }

    [Fact]
    public void A_flavour_alone_shows_its_fake_pattern_and_no_pattern_afterwards_keeps_the_last_one()
    {
        using var engine = new TestEngine();
        var ball = new MixtureFixture("Ball", Vector3.Zero);
        var strawberry = MixtureFixture.Flavour("Strawberry", Pink);

        ball.Mixture.ApplyBaseLayerConfig(strawberry);
        Assert.Same(strawberry, ball.Mixture.BaseLayerConfig);
        Assert.Same(strawberry.Image, ball.Base.Picture);
        Assert.Same(strawberry.FrontImage, ball.Front.Picture);
        // With no pattern applied, the tiles fall back to the flavour's fake pattern while
        // PatternConfig stays null.
        Assert.All(ball.Tiles, t => Assert.Same(strawberry.FakePattern, t.Picture));
        Assert.Null(ball.Mixture.PatternConfig);

        var dots = MixtureFixture.Pattern("Dots", Mint);
        ball.Mixture.ApplyPatternConfig(dots);
        // Null changes only what the tiles show: they return to the fake pattern, but
        // PatternConfig still names the last real pattern. Code that reads PatternConfig therefore
        // can't take it as proof that the pattern is visible.
        ball.Mixture.ApplyPatternConfig(null);
        Assert.Same(dots, ball.Mixture.PatternConfig);
        Assert.All(ball.Tiles, t => Assert.Same(strawberry.FakePattern, t.Picture));

        // A pattern in place survives a new flavour; no flavour empties the base picture and keeps the config.
        ball.Mixture.ApplyPatternConfig(dots);
        ball.Mixture.ApplyBaseLayerConfig(MixtureFixture.Flavour("Chocolate", Color.Black));
        Assert.All(ball.Tiles, t => Assert.Same(dots.PatternImage, t.Picture));
        ball.Mixture.ApplyBaseLayerConfig(null);
        Assert.Null(ball.Base.Picture);
        Assert.Equal("Chocolate", ball.Mixture.BaseLayerConfig!.Name);
    }

    [Fact]
    public void The_colour_hand_offs_follow_the_flavour_and_the_layer_applied_last()
    {
        using var engine = new TestEngine();
        var ball = new MixtureFixture("Ball", Vector3.Zero);
        // Builds a renderer driven by a ColorUpdater and lets the caller hook that updater into
        // one slot of the mixture, so the colour sent to the slot can be read from the returned
        // renderer.
        SvgRenderer Receiver(string name, Action<ColorUpdater> assign)
        {
            var go = new GameObject(name);
            var renderer = go.AddComponent<SvgRenderer>();
            var updater = go.AddComponent<ColorUpdater>();
            updater.SvgRenderers = new SvgRenderer?[] { renderer };
            assign(updater);
            return renderer;
        }
        var baseColour = Receiver("base", u => ball.Mixture._baseColorUpdater = u);
        var baseParticle = Receiver("base particle", u => ball.Mixture._baseParticleColorUpdater = u);
        var patternParticle = Receiver("pattern particle", u => ball.Mixture._patternColorUpdater = u);
        var lastParticle = Receiver("last particle", u => ball.Mixture._particleColorUpdater = u);

        ball.Mixture.ApplyBaseLayerConfig(MixtureFixture.Flavour("Strawberry", Pink));
        // The flavour's particle colour goes to the particle slots only; the base slot's renderer
        // stays white.
        Assert.Equal(Color.White, baseColour.Color);
        Assert.Equal(Pink, baseParticle.Color);
        Assert.Equal(Pink, lastParticle.Color);
        ball.Mixture.ApplyPatternConfig(MixtureFixture.Pattern("Dots", Mint));
        Assert.Equal(Mint, patternParticle.Color);
        // The last-particle slot follows whichever layer was applied latest, here turning from
        // pink to mint, while the base particle keeps the flavour's pink.
        Assert.Equal(Mint, lastParticle.Color);
        Assert.Equal(Pink, baseParticle.Color);
    }

    [Fact]
    public void A_clone_shows_the_same_layers_at_the_same_offsets_and_scrolling_moves_both_layers()
    {
        using var engine = new TestEngine();
        var source = new MixtureFixture("Source", Vector3.Zero);
        source.Mixture.ApplyBaseLayerConfig(MixtureFixture.Flavour("Strawberry", Pink));
        source.Mixture.ApplyPatternConfig(MixtureFixture.Pattern("Dots", Mint));
        source.Mixture.ResetPatternScrollRepeatSize();
        source.Mixture.RandomPeekPattern();
        // Placed 5 units away from the source, so equal scroll positions below show that offsets
        // are measured relative to the ball and not in the world.
        var copy = new MixtureFixture("Copy", new Vector3(5f, 0f, 0f));

        // The copy never had its own configs applied or its repeat size reset, so its layers,
        // offsets and limits can only come from this call.
        copy.Mixture.CloneFromAnother(source.Mixture);

        Assert.Same(source.Mixture.BaseLayerConfig, copy.Mixture.BaseLayerConfig);
        Assert.Same(source.Mixture.PatternConfig, copy.Mixture.PatternConfig);
        Assert.Equal(source.Mixture._baseLayerScrollRepeat!.GetPosition(), copy.Mixture._baseLayerScrollRepeat!.GetPosition());
        Assert.Equal(source.Mixture._patternScrollRepeat!.GetPosition(), copy.Mixture._patternScrollRepeat!.GetPosition());
        Assert.Equal(source.Mixture.PatternLimitPosition.X, copy.Mixture.PatternLimitPosition.X, 3);
        Assert.Equal(source.Mixture.PatternLimitPosition.Y, copy.Mixture.PatternLimitPosition.Y, 3);
        Assert.Same(source.Tiles[3].Picture, copy.Tiles[3].Picture);

        // From the middle of both ranges, so the step does not wrap.
        copy.Mixture._patternScrollRepeat.SetPosition(Vector2.Zero);
        copy.Mixture._baseLayerScrollRepeat.SetPosition(Vector2.Zero);
        // Both layers take the same Y step of 0.05 as their scroll value, though the fixture's
        // base layer sits in a holder scaled to 0.08 and so moves far less on screen.
        copy.Mixture.AppendLayerOffset(new Vector3(0.1f, 0.05f, 9f));
        Assert.Equal(0.1f, copy.Mixture._patternScrollRepeat.GetPosition().X, 4);
        Assert.Equal(0.05f, copy.Mixture._patternScrollRepeat.GetPosition().Y, 4);
        Assert.Equal(0.05f, copy.Mixture._baseLayerScrollRepeat.GetPosition().Y, 4);
        copy.Mixture.SetFrontVisible(false);
        Assert.False(copy.Front.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_mask_clips_every_layer_to_the_scoop_and_leaves_the_rest_of_the_screen_alone()
    {
        using var engine = new TestEngine();
        // Must be switched on before frames run, since the test reads real pixels from
        // CaptureFrame.
        engine.Host.Recorder!.RasterizeScreen = true;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = Color.Black;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var ball = new MixtureFixture("Ball", Vector3.Zero);
        ball.Mixture.ApplyBaseLayerConfig(MixtureFixture.Flavour("Strawberry", Pink));
        ball.Mixture.ApplyPatternConfig(MixtureFixture.Pattern("Stripes", Mint));
        ball.Mixture.ResetPatternScrollRepeatSize();

        Texture2D? frame = null;
        // Polls until a frame exists and the scoop's centre is no longer black, so the checks that
        // expect black can't pass merely because nothing has been drawn yet.
        Assert.True(engine.Host.StepSettledUntil(() => (frame = engine.Host.Recorder.CaptureFrame()) != null && !IsBlack(Pixel(frame, camera, Vector3.Zero))));
        // The pattern grid spans 7.2 × 6 units; beside the scoop nothing of it shows, inside the scoop the flavour does.
        Assert.True(IsBlack(Pixel(frame!, camera, new Vector3(2.2f, 0f, 0f))), "a tile beside the scoop is clipped");
        Assert.True(IsBlack(Pixel(frame!, camera, new Vector3(0f, 1.8f, 0f))), "a tile above the scoop is clipped");
        Assert.False(IsBlack(Pixel(frame!, camera, new Vector3(0f, 0.2f, 0f))), "the inside of the scoop shows");
    }

    private static Color32 Pixel(Texture2D frame, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return frame.GetPixel32((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// Allows slight colour noise: (15, 15, 15) counts as black, but one channel at 16 is enough to
    /// count as drawn.
    /// </summary>
    private static bool IsBlack(Color32 c) => c.R < 16 && c.G < 16 && c.B < 16;
}
