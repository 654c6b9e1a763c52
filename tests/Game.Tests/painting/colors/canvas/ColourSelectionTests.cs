/*
 * Checks how a colour selection changes which regions accept paint and where hints point. Two
 * separate signals are involved: Select sends the message that regions and hints react to, while
 * SetPaintingColor changes the colour the pen lays down, so a test that paints after a selection
 * needs both. Picture builds an activated canvas from x positions and colours, and SubCanvases
 * keeps the order in which the regions were given.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Picking a pen colour: finished regions take only their own colour, and hints point at that colour's regions.</summary>
public sealed class ColourSelectionTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CanvasKit _kit;

    public ColourSelectionTests()
    {
        // The message centre is one shared instance, so it is reset before and after each test to
        // keep state from leaking between them.
        MessageCenter.Instance.ResetForTests();
        _kit = new CanvasKit(_engine);
        _engine.Step();
    }

    public void Dispose()
    {
        MessageCenter.Instance.ResetForTests();
        _engine.Dispose();
    }

    private ColorCanvas Picture(params (float X, ColorId Colour)[] regions)
    {
        var canvas = _kit.NewCanvas(regions);
        canvas.SetPaintingDrawer(_kit.NewDrawer());
        canvas.Listener = new CanvasListenerRecord();
        // The right colours must be known before painting starts, because strokes are counted as
        // right or wrong against them.
        canvas.SetRightColors([new RightColor(ColorId.Red, CanvasKit.Red), new RightColor(ColorId.Blue, CanvasKit.Blue)]);
        canvas.Activate();
        _kit.Step();
        return canvas;
    }

    private static void Select(ColorId colour) => MessageCenter.Instance.TriggerEvent(MessageID.Common_Panter_SelectColor, colour);

    [Fact]
    public void A_finished_region_takes_no_other_colour_while_it_is_selected()
    {
        var canvas = Picture((-2.5f, ColorId.Red), (2.5f, ColorId.Blue));
        canvas.SetPaintingColor(CanvasKit.Red);
        _kit.PaintRows(-2.5f, 5);
        var left = canvas.SubCanvases[0];

        Select(ColorId.Blue);
        canvas.SetPaintingColor(CanvasKit.Blue);
        // The count is taken after the switch to blue, so the same rows painted again must leave
        // it unchanged and add no wrong pixels: the disabled collider keeps the stroke off the
        // region.
        int right = left.Statistics!.DrawnRightPixelsCount;
        _kit.PaintRows(-2.5f, 5);
        Assert.False(left.PaintCollider!.Enabled);
        Assert.Equal(right, left.Statistics.DrawnRightPixelsCount);
        Assert.Equal(0, left.Statistics.DrawnWrongPixelsCount);

        Select(ColorId.Red);
        Assert.True(left.PaintCollider.Enabled);
        // The right region is blue and red is selected, yet it stays open because it is not
        // finished; only finished regions are locked by a selection.
        Assert.True(canvas.SubCanvases[1].PaintCollider!.Enabled, "an unfinished region always takes paint");
    }

    [Fact]
    public void Repeated_colours_give_every_region_of_that_colour_the_last_colour_given()
    {
        var canvas = _kit.NewCanvas((-2.5f, ColorId.Red), (2.5f, ColorId.Red));
        Assert.Equal(new[] { ColorId.Red, ColorId.Red }, canvas.ColorIds);

        // Both entries name the same id, first with blue and then with red. Each region must end
        // with red, so a later entry overrides an earlier one.
        canvas.SetRightColors([new RightColor(ColorId.Red, CanvasKit.Blue), new RightColor(ColorId.Red, CanvasKit.Red)]);

        Assert.All(canvas.SubCanvases, r => Assert.Equal(new Color32(255, 0, 0, 255), r.Statistics!.RightColor));
    }

    [Fact]
    public void Hints_go_to_the_regions_of_the_chosen_colour_and_a_selection_taps_at_the_first_of_them()
    {
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Level").Transform, new HintSystem.Hint
        {
            waitTime = 100f,
            hintTapVisual = Resources.Load<Template>("ToolkitFixtures/Hints/TapHint"),
            hintSwipeVisual = Resources.Load<Template>("Toolkit/Hints/HintSwipeVisual"),
        });
        var canvas = Picture((-4f, ColorId.Red), (0f, ColorId.Blue), (4f, ColorId.Red));
        foreach (var region in canvas.SubCanvases)
        {
            var hint = new GameObject("Hint");
            hint.Transform.SetParent(region.Transform, false);
            hint.AddComponent<SpriteRenderer>();
        }

        canvas.SetHint(ColorId.Red);
        var swipes = hints.Entries.OfType<HintSwipe>().Select(static h => h.ObjectCollider).ToArray();
        // Regions 0 and 2 are red and region 1 is blue, so the swipe hints skip the middle one and
        // keep the order of the regions.
        Assert.Equal(new[] { canvas.SubCanvases[0].HintCollider, canvas.SubCanvases[2].HintCollider }, swipes);
        Assert.All(swipes, c => Assert.True(c!.Enabled));

        Select(ColorId.Red);
        // The selection replaces both swipe hints with a single tap, so the entries go from two to
        // one.
        var tap = Assert.Single(hints.Entries);
        Assert.Same(canvas.SubCanvases[0].HintCollider, Assert.IsType<HintTap>(tap).ObjectCollider);
    }
}
