/*
 * Checks that text fitting reuses its last result when nothing has changed, and that a change of
 * text, box or size limits gives the same size as a fitting with no history. The last test goes
 * through the label component that fits itself while the engine steps.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

/// <summary>A text fitted every frame answers from its last layout until something it depends on changes.</summary>
public sealed class StyledTextFittingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Fitting_again_with_nothing_changed_makes_no_garbage()
    {
        var fitting = new StyledTextFitting();
        var box = new Vector2(300f, 80f);
        float size = fitting.Fit("Bakery and pizzeria", 30f, box, 10, 200);
        float again = 0f;
        // Warmed up first: the runtime's own first-call work is not the fitting's.
        for (int i = 0; i < 100; i++) again = fitting.Fit("Bakery and pizzeria", 30f, box, 10, 200);
        // The counter covers this thread only, so tests running in parallel cannot add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) again = fitting.Fit("Bakery and pizzeria", 30f, box, 10, 200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(size, again);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The first row changes nothing; the others vary width, text, upper limit and lower limit one
    /// at a time, then empty the text. A result kept from the first fit could differ from the fresh
    /// one.
    /// </summary>
    [Theory]
    [InlineData("Bakery", 300f, 80f, 10, 200)]
    [InlineData("Bakery", 120f, 80f, 10, 200)]
    [InlineData("Bakery and pizzeria", 300f, 80f, 10, 200)]
    [InlineData("Bakery", 300f, 80f, 10, 24)]
    [InlineData("Bakery", 300f, 80f, 60, 200)]
    [InlineData("", 300f, 80f, 10, 200)]
    public void A_change_of_any_input_fits_as_a_fresh_fitting_would(string text, float width, float height, int min, int max)
    {
        var fitting = new StyledTextFitting();
        fitting.Fit("Bakery", 30f, new Vector2(300f, 80f), 10, 200);
        float refitted = fitting.Fit(text, 30f, new Vector2(width, height), min, max);
        Assert.Equal(new StyledTextFitting().Fit(text, 30f, new Vector2(width, height), min, max), refitted);
    }

    [Fact]
    public void An_auto_sizing_label_follows_its_box_as_it_shrinks()
    {
        var go = UiBuilder.CreateObject("Label", null);
        var text = go.AddComponent<UiText>();
        text.Text = "Bakery";
        var rect = go.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(400f, 120f);
        var styled = go.AddComponent<StyledTextUI>();
        styled.FontSizeMin = 10;
        styled.FontSizeMax = 200;
        styled.EnableAutoSizing = true;
        _engine.Step(2);
        float wide = text.FontSize;
        // The height stays at 120, so only the narrower width can make the label smaller. The
        // engine steps let the component react to the new box.
        rect.SizeDelta = new Vector2(150f, 120f);
        _engine.Step(2);
        Assert.True(text.FontSize < wide, $"the label kept {text.FontSize} in a box of a third the width ({wide} before)");
    }
}
