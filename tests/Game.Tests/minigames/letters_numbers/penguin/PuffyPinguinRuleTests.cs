/*
 * Checks the penguin game's calculations with plain numbers, without playing a level: fly-in side,
 * growth, clamping, tilt and the choice of obstacle picture. Each theory feeds its rows to one
 * PuffyPinguinRules method, with rows on or near the limits where the result switches. Only the
 * equality test for PuffyPinguinParameters needs an engine, because its templates are components
 * on game objects.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

/// <summary>
/// The fly-in rows pin a strict limit at half the width, divided as whole numbers: 1920 gives 960,
/// so 960 comes from below and 961 from above. For 1921 the half is also 960, so 960.5 still counts
/// as above.
/// </summary>
public sealed class PuffyPinguinRuleTests
{
    // screen y of the fish's place, screen width -> where it flies in from (half the width, in whole pixels)
    [Theory]
    [InlineData(961f, 1920, 10f)]
    [InlineData(960f, 1920, -10f)]
    [InlineData(1000f, 1920, 10f)]
    [InlineData(540f, 1920, -10f)]
    [InlineData(960.5f, 1921, 10f)]
    [InlineData(641f, 1280, 10f)]
    [InlineData(-20f, 1920, -10f)]
    public void A_fish_high_on_the_screen_flies_in_from_above_and_every_other_from_below(float screenY, int width, float offset)
        => Assert.Equal(offset, PuffyPinguinRules.FlyInOffset(screenY, width));

    // the body's growth, then the belly letter's: each axis held in [0, max], z at 1
    [Theory]
    [InlineData(3f, 3f, 0.08f, 0.1f, 3.6f, 4f, 3.08f, 3.1f)]
    [InlineData(3.55f, 3.95f, 0.08f, 0.1f, 3.6f, 4f, 3.6f, 4f)]
    [InlineData(3.6f, 4f, 0.08f, 0.1f, 3.6f, 4f, 3.6f, 4f)]
    [InlineData(0.02f, 0.02f, 0.002f, 0.003f, 0.03f, 0.032f, 0.022f, 0.023f)]
    [InlineData(0.029f, 0.031f, 0.002f, 0.003f, 0.03f, 0.032f, 0.03f, 0.032f)]
    [InlineData(0.05f, 0.05f, -0.08f, -0.1f, 3.6f, 4f, 0f, 0f)]
    public void Swelling_stops_at_its_limits(float x, float y, float addX, float addY, float maxX, float maxY, float grownX, float grownY)
    {
        // The add is applied first and the sum is then clamped: 3.55 + 0.08 = 3.63 is cut to 3.6,
        // and 0.05 - 0.08 = -0.03 is raised to 0. The z of 0.5 going in shows that z is set to 1,
        // not kept.
        var grown = PuffyPinguinRules.Grow(new Vector3(x, y, 0.5f), new Vector3(addX, addY, 0f), maxX, maxY);
        Assert.Equal(grownX, grown.X, 4);
        Assert.Equal(grownY, grown.Y, 4);
        Assert.Equal(1f, grown.Z);
    }

    // With the screen's corners at (-9.6, -5.4) and (9.6, 5.4) the box runs from 95 % of the lower-left corner,
    // as large as the screen: [-9.12, 10.08] x [-5.13, 5.67].
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-20f, -20f, -9.12f, -5.13f)]
    [InlineData(20f, 20f, 10.08f, 5.67f)]
    [InlineData(-9.5f, 5.5f, -9.12f, 5.5f)]
    [InlineData(9.9f, -5.2f, 9.9f, -5.13f)]
    public void Thrown_fish_and_bounces_stay_in_the_shifted_screen_box(float x, float y, float clampedX, float clampedY)
    {
        // In the row (-9.5, 5.5) only x is moved, to -9.12; y stays although it is above the
        // screen's 5.4, because the box reaches 5.67. The z of 3 must come back as 0.
        var point = PuffyPinguinRules.ClampInScreen(new Vector3(x, y, 3f), new Vector3(-9.6f, -5.4f, 0f), new Vector3(9.6f, 5.4f, 0f));
        Assert.Equal(clampedX, point.X, 4);
        Assert.Equal(clampedY, point.Y, 4);
        Assert.Equal(0f, point.Z);
    }

    [Theory]
    [InlineData(-0.3f, 1.4f, 0.05f, 0.95f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.96f, 0.04f, 0.95f, 0.05f)]
    public void A_released_penguin_is_held_five_percent_inside_the_view(float x, float y, float heldX, float heldY)
    {
        var held = PuffyPinguinRules.ClampInViewport(new Vector3(x, y, 7f));
        // Compared without tolerance, and z must pass through unchanged at 7, unlike in
        // ClampInScreen, which flattens it.
        Assert.Equal((heldX, heldY, 7f), (held.X, held.Y, held.Z));
    }

    // sideways movement, frame time -> tilt aimed at, movement left
    [Theory]
    [InlineData(0f, 0.016f, 0f, 0f)]
    [InlineData(0.0009f, 0.016f, 0f, 0f)]
    [InlineData(-0.0009f, 0.016f, 0f, 0f)]
    [InlineData(0.3f, 0.1f, -22f, 0.2f)]
    [InlineData(2.5f, 0.1f, -22f, 1f)]
    [InlineData(0.05f, 0.1f, -22f, 0f)]
    [InlineData(-0.3f, 0.1f, 22f, -0.2f)]
    [InlineData(-3f, 0.1f, 22f, -1f)]
    [InlineData(-0.05f, 0.1f, 22f, 0f)]
    public void A_gliding_penguin_leans_against_its_movement_which_fades(float xDirection, float deltaTime, float angle, float left)
    {
        // The movement left shrinks towards zero by the frame time and is then capped at 1: 0.3 -
        // 0.1 = 0.2, 2.5 - 0.1 = 2.4 becomes 1, and 0.05 - 0.1 stops at 0 without changing sign. A
        // movement as small as 0.0009 gives no tilt.
        var (target, rest) = PuffyPinguinRules.Lean(xDirection, deltaTime, Pinguin.MaxRotation);
        Assert.Equal(angle, target);
        Assert.Equal(left, rest, 4);
    }

    // pictures in the list -> the range asked for, or none when there is only one
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_last_obstacle_picture_of_several_is_never_drawn(int count, int? upper)
    {
        (int, int)? asked = null;
        // The draw records its range and returns the highest index below the upper bound, the
        // worst case. Four pictures ask for (0, 3) and get 2, so index 3 is not reached; a single
        // picture must give 0 without a draw.
        int index = PuffyPinguinRules.ObstaclePictureIndex(count, (a, b) => { asked = (a, b); return b - 1; });
        Assert.Equal(upper is null ? null : (0, upper.Value), asked);
        // Max keeps the upper limit at 0 for a single picture, where count - 2 would be -1.
        Assert.InRange(index, 0, Math.Max(0, count - 2));
    }

    [Fact]
    public void Parameter_sets_are_the_same_level_when_templates_cost_and_groups_match_whatever_their_colours()
    {
        using var engine = new TestEngine();
        var food = new GameObject("Food").AddComponent<Food>();
        var otherFood = new GameObject("Food2").AddComponent<Food>();
        var obstacle = new GameObject("Obstacle").AddComponent<Obstacle>();
        GroupConfig a = new(), b = new();
        PuffyPinguinParameters Set(Food f, int lost, List<ColorConfig> colours, params GroupConfig[] groups)
            => new(f, obstacle, lost, Array.Empty<SvgPicture?>(), colours, groups);
        var colours = new List<ColorConfig> { new() };
        var set = Set(food, 2, colours, a, b);
        Assert.Equal(set, Set(food, 2, new List<ColorConfig>(), a, b));
        // Sets that are equal must also hash alike, or a hash-based collection would treat them as
        // different levels.
        Assert.Equal(set.GetHashCode(), Set(food, 2, new List<ColorConfig>(), a, b).GetHashCode());
        // The same groups in another order make a different level, and so does a missing group or
        // a fresh GroupConfig in place of b.
        Assert.NotEqual(set, Set(food, 2, colours, b, a));
        Assert.NotEqual(set, Set(food, 2, colours, a));
        Assert.NotEqual(set, Set(food, 2, colours, a, new GroupConfig()));
        Assert.NotEqual(set, Set(food, 1, colours, a, b));
        Assert.NotEqual(set, Set(otherFood, 2, colours, a, b));
    }
}
