/*
 * Checks single rules of the game on a level built by HideAndSeekRig: detours, place lookup,
 * drawing order and rehides. No session runs, so the tests set state by hand, call the level or
 * its parent directly and step the engine only where a frame has to do the work. Expected values
 * are given as ranges or relations where chance or layout data decides the exact number.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.HideSeek;

public sealed class HideAndSeekRulesTests
{
    /// <summary>
    /// A chance of -1 gives no detour and 100 fills the path up to the maximum. With 100 and a
    /// maximum of 0 one point is still taken, so the lowest cap does not mean an empty path.
    /// </summary>
    [Theory]
    // chance, maximum, fewest points, most points
    [InlineData(-1, 2, 0, 0)]
    [InlineData(100, 0, 1, 1)]
    [InlineData(100, 2, 2, 2)]
    [InlineData(100, 5, 5, 5)]
    [InlineData(10, 2, 0, 2)]
    public void A_random_path_takes_detours_by_its_chance_up_to_its_maximum(int chance, int maximum, int fewest, int most)
    {
        using var engine = new TestEngine();
        var rig = new HideAndSeekRig();
        // Repeated because the path is random: with chance 10 and maximum 2, any of 0, 1 or 2
        // points is right, and a rare third one would hardly show in a single draw.
        for (int i = 0; i < 50; i++)
        {
            int count = rig.Level.GetRandomPath(chance, maximum).Count;
            Assert.InRange(count, fewest, most);
        }
    }

    [Theory]
    // theme, id asked, template expected (null: none)
    [InlineData(HideAndSeekAssetsType.Farm, 2, "Bush")]
    [InlineData(HideAndSeekAssetsType.Beach, 3, "BeachHut")]
    [InlineData(HideAndSeekAssetsType.Beach, 9, "Sandcastle")]
    [InlineData(HideAndSeekAssetsType.Unassigned, 1, null)]
    public void A_place_id_finds_its_template_in_the_theme_or_the_theme_first(HideAndSeekAssetsType theme, int id, string? expected)
    {
        using var engine = new TestEngine();
        var configuration = DataAssets.Load<HideAndSeekConfiguration>(HideAndSeekRig.Base + HideAndSeekConfiguration.ASSET_NAME)!;
        // The null-conditional turns a missing configuration into null, which is what the
        // Unassigned row expects.
        Assert.Equal(expected, configuration.GetShelterConfigByID(id, theme)?.Name);
    }

    [Fact]
    public void Places_higher_up_draw_behind_those_further_down()
    {
        using var engine = new TestEngine();
        var rig = new HideAndSeekRig(layout: 3);
        var byOrder = rig.Level.Shelters.OrderBy(static s => s.GetOrderInLayer()).ToList();
        // Orders run 1, 3, 5 and so on, which leaves an even number free between two places.
        Assert.Equal(Enumerable.Range(0, byOrder.Count).Select(static i => 1 + 2 * i), byOrder.Select(static s => s.GetOrderInLayer()));
        // A higher foot line means further back, so it must have the lower order; equal heights
        // may come in either order.
        for (int i = 1; i < byOrder.Count; i++) Assert.True(byOrder[i - 1].GetMinY() >= byOrder[i].GetMinY());
    }

    [Theory]
    // where the character's feet are, between the sorted places' feet: 0 above them all
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_character_draws_in_front_of_the_places_behind_it_and_behind_the_places_in_front(int placesAbove)
    {
        using var engine = new TestEngine();
        var rig = new HideAndSeekRig(layout: 3);
        var shelters = rig.Level.Shelters.OrderByDescending(static s => s.GetMinY()).ToList();
        // For 2 places above, at least 4 are needed, so there are always places in front to
        // compare with as well.
        Assert.True(shelters.Count > placesAbove + 1);
        var role = rig.Level.Roles[0];
        role.GameObject.SetActive(true);
        role.NeedUpdateOrder = true;
        float lower = shelters[placesAbove].GetMinY();
        // With feet at 3 and 1 the character is put at 2, halfway between them. For 0 it stands 1
        // above the topmost place.
        float feet = placesAbove == 0 ? lower + 1f : (shelters[placesAbove - 1].GetMinY() + lower) / 2f;
        // Moved by the difference, because the role's position need not be where its feet are.
        // NeedUpdateOrder is already set, so the next frame works out the new order.
        role.Transform.Position += new Vector3(0f, feet - role.GetMinY(), 0f);
        engine.Step(1);

        int order = role.GetOrderInLayer();
        Assert.All(shelters.Take(placesAbove), s => Assert.True(order > s.GetOrderInLayer(), "drawn behind a place behind it"));
        Assert.All(shelters.Skip(placesAbove), s => Assert.True(order < s.GetOrderInLayer(), "drawn over a place in front of it"));
    }

    [Theory]
    // base chance, rehides expected in a row before the level ends
    [InlineData(0, 0)]
    [InlineData(100, 3)]
    public void A_level_is_played_again_by_the_rehide_chance_at_most_three_times_in_a_row(int baseChance, int rehides)
    {
        using var engine = new TestEngine();
        var rig = new HideAndSeekRig();
        rig.Parent.Configuration!.BaseRehideChance = (byte)baseChance;
        var reset = typeof(HideAndSeek).GetField("_reHideChance", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        // The current chance is a private field of its own, so changing the configured base alone
        // would leave the already loaded value in use.
        reset.SetValue(rig.Parent, baseChance);
        // The rig does not tell the parent about its level, so it is made current here before
        // EndLevel is called.
        rig.Parent.SetCurrentLevel(rig.Level);
        int before = rig.Parent.ReHideCount;
        // Runs one time more than the rehides expected: with 100, three calls rehide and the
        // fourth ends the level. ReHideCount is a running total and is compared by difference,
        // while ReHideTimes counts the current row and is back at 0.
        for (int i = 0; i <= rehides; i++) rig.Parent.EndLevel();
        Assert.Equal(rehides, rig.Parent.ReHideCount - before);
        Assert.Equal(0, rig.Parent.ReHideTimes);
        // The chance grows after a level ended without a rehide.
        Assert.Equal(rig.Parent.Configuration.IncreaseRehideChance, rig.Parent.ReHideChance);
    }
}
