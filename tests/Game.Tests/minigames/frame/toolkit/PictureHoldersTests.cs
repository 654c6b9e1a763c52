/*
 * Covers two components that show pictures through an SvgRenderer: a bubble that picks its picture
 * from a sprite library by key and animates its scale, and an asset renderer that shows a given
 * entry bright or grey. The picture tests call the components directly and compare instances. The
 * animation tests advance the engine in frames of 1/60 s and judge the bubble by its local scale.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class PictureHoldersTests
{
    /// <summary>
    /// The drawing is the same for each name, so the tests tell pictures apart by reference with
    /// Assert.Same.
    /// </summary>
    private static SvgPicture Picture(string name) => SvgPicture.FromSvgText("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4"/></svg>""", name);

    /// <summary>
    /// Initialize runs after the renderer and the library are set and before a test uses the
    /// bubble. The animation tests pass no entries, since the scale does not depend on a picture.
    /// </summary>
    private static (ComponentUtils.Bubble Bubble, SvgRenderer Renderer) Bubble(params SpriteEntry[] entries)
    {
        var library = new SpriteLibrary { Library = entries };
        var holder = new GameObject("bubble");
        var renderer = holder.AddComponent<SvgRenderer>();
        var bubble = holder.AddComponent<ComponentUtils.Bubble>().With("_svgRender", renderer).With("_spriteLib", library);
        bubble.Initialize();
        return (bubble, renderer);
    }

    [Fact]
    public void A_bubble_shows_the_entry_of_its_key_and_an_unknown_key_empties_the_picture_keeping_the_renderer_on()
    {
        using var state = new ShellTestState();
        var seven = Picture("seven");
        var (bubble, renderer) = Bubble(new SpriteEntry { KeyName = "6", Svg = Picture("six") }, new SpriteEntry { KeyName = "7", Svg = seven });

        bubble.UpdateAsset("7");
        Assert.Same(seven, renderer.Picture);
        // This is the name of the picture, not its KeyName, so the lookup finds nothing.
        bubble.UpdateAsset("seven");

        Assert.Null(renderer.Picture);
        Assert.True(renderer.Enabled);
    }

    /// <summary>
    /// Steps frame by frame and notes the time at which the scale starts to rise above 1. A rise
    /// that lasts several frames counts once, because only the change from not growing to growing
    /// is recorded. Growth below 1, as in the pop-in from zero, is left out.
    /// </summary>
    private static List<double> GrowthStarts(ShellTestState state, Transform bubble, double seconds)
    {
        var starts = new List<double>();
        float previous = bubble.LocalScale.X;
        bool growing = false;
        for (double t = 0; t < seconds; t += 1 / 60.0)
        {
            state.Engine.Step(1, 1 / 60.0);
            float now = bubble.LocalScale.X;
            bool nowGrowing = now > previous + 1e-5f && now > 1f;
            if (nowGrowing && !growing) starts.Add(Time.TimeAsDouble);
            growing = nowGrowing;
            previous = now;
        }
        return starts;
    }

    [Fact]
    public void A_bubble_shown_with_bounce_pops_in_then_bounces_twice_every_two_seconds_until_it_is_hidden()
    {
        using var state = new ShellTestState();
        var (bubble, _) = Bubble();
        bubble.ForceScaleBubble(Vector3.Zero);
        double start = Time.TimeAsDouble;

        bubble.ToggleBubble(true, true);
        // In 4.5 s the bounces start near 0.8, 1.1, 2.8 and 3.1 s; the next would come near 4.8 s.
        // Starts up to 0.35 s are filtered out below, so an overshoot of the pop-in would not
        // count as a bounce.
        var bounces = GrowthStarts(state, bubble.Transform, 4.5).Select(t => t - start).ToList();

        // Popped in by 0.3 s, first bounce 0.5 s later, twice in a row, then again 2 s after.
        Assert.Equal(4, bounces.Count(t => t > 0.35));
        var later = bounces.Where(t => t > 0.35).ToList();
        Assert.InRange(later[0], 0.8, 0.85);
        Assert.InRange(later[1] - later[0], 0.28, 0.32);
        Assert.InRange(later[2] - later[0], 1.98, 2.03);

        bubble.ToggleBubble(false, false);
        Assert.False(bubble.IsBouncing);
        // These 200 frames last about 3.3 s, longer than the two-second cycle, so a bounce that
        // was still scheduled would have had time to start.
        state.Engine.Step(200, 1 / 60.0);
        Assert.Equal(0f, bubble.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_bubble_hidden_with_bounce_pops_out_and_then_bounces_back_up()
    {
        using var state = new ShellTestState();
        var (bubble, _) = Bubble();

        bubble.ToggleBubble(false, true);
        // 20 frames are 0.33 s, enough for the pop-out to finish. The next 40 bring the total to 1
        // s, by when the bouncing has lifted the scale from zero past 0.5.
        state.Engine.Step(20, 1 / 60.0);
        Assert.Equal(0f, bubble.Transform.LocalScale.X, 3);
        state.Engine.Step(40, 1 / 60.0);

        Assert.True(bubble.IsBouncing);
        Assert.True(bubble.Transform.LocalScale.X > 0.5f);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void An_asset_renderer_shows_its_entry_bright_or_mid_grey_at_full_opacity(bool bright, float level)
    {
        using var state = new ShellTestState();
        var holder = new GameObject("cell");
        var renderer = holder.AddComponent<SvgRenderer>();
        var asset = holder.AddComponent<BcAssetRenderer>();
        asset.Initialize();
        var rock = Picture("rock");

        asset.UpdateAsset(new SpriteEntry { KeyName = "rock", Svg = rock }, bright);
        Assert.Same(rock, renderer.Picture);
        Assert.True(renderer.Enabled);
        Assert.Equal(new Color(level, level, level, 1), renderer.Color);

        // An entry without a picture switches the renderer off.
        asset.UpdateAsset(new SpriteEntry { KeyName = "empty" }, true);
        Assert.False(renderer.Enabled);
        // The renderer can be switched on again without a new entry, and the brightness changes on
        // its own, here from white to mid grey.
        asset.ToggleAsset(true);
        asset.ToggleAssetBrightness(false);
        Assert.True(renderer.Enabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), renderer.Color);
        Assert.Same(renderer.Material, asset.GetMaterial());
    }
}
