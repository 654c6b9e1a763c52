/*
 * Checks how a flat list of inks is cut into groups and how choosing a group or one of its shades
 * settles on a single ink. Most tests build a selector directly through the Selector helper, which
 * also records each announced choice; the last one repeats the behaviour by taps on the free page
 * and looks at the painted pixels. Ink indices run through the whole list, so a shade's index is
 * the start of its group plus its place in it.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>Ink groups: runs of inks behind one button that opens into its shades, on their own and on the free page by taps.</summary>
[Collection("Engine")]
public sealed class InkGroupTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public InkGroupTests()
    {
        ColourWorldState.Reset();
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
    }

    public void Dispose()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    private void Step(int frames) => _engine.StepSettled(frames);

    /// <summary>
    /// Gives each index its own opaque shade, so an ink can be recognised by colour alone: 4
    /// becomes 0.4 in all three channels. Indices above 10 would go past 1.
    /// </summary>
    private static Color Grey(int i) => new(i / 10f, i / 10f, i / 10f, 1f);

    private static (ColorWorldInkSelector Selector, List<ColorWorldInkData?> Chosen) Selector(int inks, int groupLength)
    {
        var column = UiBuilder.CreateObject("column", null);
        ((RectTransform)column.Transform).SizeDelta = new Vector2(200f, 740f);
        var selector = column.AddComponent<ColorWorldInkSelector>();
        var chosen = new List<ColorWorldInkData?>();
        // The callback goes in before the setup, because the setup already chooses an ink and the
        // tests read that first choice from the list.
        selector.Initialize(chosen.Add);
        selector.SetupByConfig(new ColorWorldColorInkConfig { _colors = Enumerable.Range(0, inks).Select(Grey).ToArray(), _inkGroupLength = groupLength });
        return (selector, chosen);
    }

    /// <summary>
    /// A run may be cut short at the end: 7 inks by 3 give 3, 3 and 1. A group's own ink is its
    /// start plus half its run, rounded down: 0 + 1, 3 + 1 and 6 + 0 here, and 0 + 2 for a single
    /// run of 4.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 3, 3, 1 }, new[] { 1, 4, 6 })]
    [InlineData(6, 2, new[] { 2, 2, 2 }, new[] { 1, 3, 5 })]
    [InlineData(4, 4, new[] { 4 }, new[] { 2 })]
    public void A_configuration_in_runs_makes_one_group_per_run_showing_only_real_inks(int inks, int length, int[] shown, int[] ownInk)
    {
        var (selector, _) = Selector(inks, length);
        var groups = selector.Items.Cast<ColorWorldInkGroup>().ToList();
        // A group may hold more buttons than its run has inks, so only the active ones count as
        // shown.
        Assert.Equal(shown, groups.Select(g => g.ColorItems.Count(i => i.GameObject.ActiveSelf)).ToArray());
        Assert.Equal(ownInk, groups.Select(g => g.GetData()!.Index).ToArray());
        Assert.All(groups.SelectMany(g => g.ColorItems.Where(i => i.GameObject.ActiveSelf)), i => Assert.Equal(1f, i.GetData()!.Color.A));
    }

    /// <summary>
    /// The first group is open straight from the setup, without a tap. With length 4 its chosen ink
    /// is 2, and choosing the second group gives 4 + 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void A_selected_group_opens_and_chooses_its_middle_inner_ink(int length, int middle)
    {
        var (selector, chosen) = Selector(length * 2, length);
        var first = (ColorWorldInkGroup)selector.Items[0];
        var second = (ColorWorldInkGroup)selector.Items[1];
        Assert.True(first.DetailNode!.ActiveSelf);
        Assert.False(first.NormalNode!.ActiveSelf);
        Assert.Equal(middle, chosen[^1]!.Index);
        Assert.True(first.ColorItems[middle].IsSelected);

        selector.HandleItemOnClick(second);
        Assert.Equal(length + middle, selector.LastSelectedInkData!.Index);
        // Opening the second group must fold the first, drop its inner mark and bring it back to
        // the plain size, 20 less than the open one.
        Assert.False(first.DetailNode.ActiveSelf);
        Assert.True(first.NormalNode.ActiveSelf);
        Assert.DoesNotContain(first.ColorItems, static i => i.IsSelected);
        Assert.Equal(ColorWorldInkItem.ItemSize + 20f, ((RectTransform)second.Transform).SizeDelta.Y);
        Assert.Equal(ColorWorldInkItem.ItemSize, ((RectTransform)first.Transform).SizeDelta.Y);
    }

    [Fact]
    public void Choosing_an_inner_ink_marks_it_alone_and_announces_its_ink()
    {
        var (selector, chosen) = Selector(6, 3);
        var group = (ColorWorldInkGroup)selector.Items[0];
        // The setup has already marked the middle shade, 1, so picking 2 also shows that the old
        // mark is cleared.
        group.SelectInnerItem(group.ColorItems[2]);
        Assert.Equal(2, chosen[^1]!.Index);
        Assert.Equal(new[] { false, false, true }, group.ColorItems.Select(static i => i.IsSelected).ToArray());
    }

    [Fact]
    public void A_finished_region_marks_the_inner_button_of_its_colour_done()
    {
        var (selector, _) = Selector(6, 3);
        // The message carries a colour and no index. Grey(4) is the middle shade of the second
        // group, which holds inks 3 to 5, so the one mark must land there.
        MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_Finish_Painting, Grey(4));
        var done = selector.Items.Cast<ColorWorldInkGroup>().SelectMany(static g => g.ColorItems).Where(static i => i.IsFinish).ToList();
        Assert.Single(done);
        Assert.Equal(4, done[0].GetData()!.Index);
        selector.ClearItems();
    }

    [Fact]
    public void On_the_free_page_a_tapped_colour_opens_into_shades_and_a_tapped_shade_is_what_the_brush_paints()
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        var visit = new ColouringPageVisit(Step);
        visit.OpenPage(world, ColorWorldPaintType.Free);
        var page = Assert.IsType<ColorWorldPainting_Free>(ColouringPageVisit.Page);
        var selector = page.InkSelector!;
        Assert.Equal(6, selector.Items.Count);
        var green = (ColorWorldInkGroup)selector.Items[3];
        MenuSession.Tap(Step, green);
        Assert.True(green.DetailNode!.ActiveSelf, "the tapped colour did not open");
        // The fourth group starts at ink 9, as the runs before it are three long: its middle shade
        // is 9 + 1 = 10, and the one tapped next is 9 + 2 = 11.
        Assert.Equal(10, selector.LastSelectedInkData!.Index);
        MenuSession.Tap(Step, green.ColorItems[2]);
        var dark = selector.LastSelectedInkData!;
        Assert.Equal(11, dark.Index);
        visit.Stroke(page.Painting!, [new Vector2(0.3f, 0.45f), new Vector2(0.7f, 0.45f)], 0.01f);
        // The shade is turned into 8-bit channels to match the canvas. A visible pixel counts when
        // each channel is less than 8 away, so a target of 100 accepts 93 to 107.
        var target = (Color32)dark.Color;
        Assert.Contains(page.Painting!.Target!.Colors32, p => p.A > 0 && Math.Abs(p.R - target.R) < 8 && Math.Abs(p.G - target.G) < 8 && Math.Abs(p.B - target.B) < 8);
    }
}
