/*
 * Checks that FirstUseWarmUp prepares the rasters a figure needs while its scale changes, so none
 * is made during the animation. The main test warms a figure, notes an instance id, then animates
 * it and looks for textures with higher ids. A row without warming serves as the control, and a
 * second test checks the list of scales itself.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class FirstUseWarmUpTests
{
    private static string Thing(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "AvoidObstacle", "Pictures", "Things", name + ".svg");

    // A runner's thing shrinking away when met, a flag swelling as it wiggles: warmed for the sizes it passes
    // through, every frame draws a raster made before it (none is made while a child plays).
    [Theory]
    [InlineData("Pear", 1.25f, 0f, true)]
    [InlineData("Peapod", 1f, 0.02f, true)]
    [InlineData("Rock", 1f, 2.2f, true)]
    [InlineData("Pear", 1.25f, 0f, false)]
    public void A_figure_warmed_for_its_scales_is_drawn_through_them_with_rasters_made_before(string thing, float from, float to, bool warmed)
    {
        using var engine = new TestEngine();
        var eye = new GameObject("camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.AddComponent<Camera>();
        var figure = new GameObject(thing);
        var renderer = figure.AddComponent<SvgRenderer>();
        renderer.Picture = SvgPicture.FromFile(Thing(thing));
        engine.Step(2);
        // A falling scale uses ShrinkingFrom, which takes no end value: the Peapod row stops at
        // 0.02, within a list that goes down to 0.001 or less. A rising one, such as Rock from 1
        // to 2.2, uses Between.
        if (warmed) FirstUseWarmUp.Figure(figure, to < from ? FirstUseWarmUp.ShrinkingFrom(from) : FirstUseWarmUp.Between(from, to));
        engine.Step(2);
        // Objects made from here on have higher ids.
        int madeBefore = new GameObject("mark").InstanceId;

        // Textures are told apart by reference, so a raster drawn in many frames counts once.
        var drawn = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i <= 90; i++)
        {
            // The 91 frames include both ends: for Rock, i = 0 gives 1, i = 45 gives 1.6 and i =
            // 90 gives 2.2.
            float scale = from + (to - from) * i / 90f;
            figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
            engine.Step();
            if (renderer.LastTexture is { } texture) drawn.Add(texture);
        }

        // Guards against an empty proof: if one raster served the whole animation, finding no new
        // ones would say little.
        Assert.True(drawn.Count >= 3, $"{drawn.Count} sizes drawn");
        int madeInPlay = drawn.Count(t => t.InstanceId > madeBefore);
        if (warmed) Assert.Equal(0, madeInPlay);
        else Assert.True(madeInPlay > 0);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void The_scales_run_from_the_top_to_the_bottom_closer_than_one_raster_size_to_the_next()
    {
        var scales = FirstUseWarmUp.Between(1f, 2.2f);
        Assert.Equal(2.2f, scales[0]);
        Assert.Equal(1f, scales[^1]);
        // Dividing each scale by the next smaller one must give at most 4/3. Going from 2.2 to 1
        // therefore takes at least three steps, as 4/3 squared is only about 1.78.
        for (int i = 1; i < scales.Length; i++) Assert.InRange(scales[i - 1] / scales[i], 1f, 4f / 3f);
        Assert.True(FirstUseWarmUp.ShrinkingFrom(1f)[^1] <= 0.001f);
    }
}
