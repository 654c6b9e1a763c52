/*
 * Drives the free page by simulated taps and checks two of its tools: the pen at index 2, which
 * gains one ink while it is held, and the button that turns to a blank page. Each test begins with
 * the colouring state reset and reaches the page through Open. Time passes only as the engine is
 * stepped, so a test can tap again in the middle of a page turn.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The free page's pens and its new-page button, used by taps.</summary>
[Collection("Engine")]
public sealed class FreePageToolsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public FreePageToolsTests()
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

    private ColorWorldPainting_Free Open()
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        new ColouringPageVisit(Step).OpenPage(world, ColorWorldPaintType.Free);
        return Assert.IsType<ColorWorldPainting_Free>(ColouringPageVisit.Page);
    }

    [Fact]
    public void The_scratch_coin_offers_the_animals_own_picture_last_and_another_pen_takes_it_away()
    {
        var page = Open();
        var coin = page.PenHolder!.Pens[2];
        // Counted before the tap, because taking the coin adds an ink at the end: N authored inks
        // become N + 1 in the selector, and the coin must be back at N once another pen is taken.
        int authored = coin.GetInkConfig()!.GetCount();
        MenuSession.Tap(Step, coin);
        Step(5);
        Assert.Same(coin, page.CurrentPen);
        Assert.Equal(authored + 1, page.InkSelector!.Items.Count);
        var last = page.InkSelector.Items[^1].GetData()!.Texture;
        Assert.NotNull(last);
        Assert.Equal("FinalTexture", last!.Name);

        MenuSession.Tap(Step, page.PenHolder.Pens[0]);
        Step(5);
        Assert.Same(page.PenHolder.Pens[0], page.CurrentPen);
        Assert.Equal(authored, coin.GetInkConfig()!.GetCount());
    }

    [Fact]
    public void The_new_page_button_turns_the_page_to_a_blank_one_and_a_finish_meanwhile_is_ignored()
    {
        var page = Open();
        var visit = new ColouringPageVisit(Step);
        visit.Stroke(page.Painting!, [new Vector2(0.3f, 0.45f), new Vector2(0.7f, 0.45f)], 0.01f);
        // Red and blue more than 40 apart means real colour, so grey or white paper can't pass for
        // the stroke.
        Assert.Contains(page.Painting!.Target!.Colors32, static p => p.A > 0 && Math.Abs(p.R - p.B) > 40);
        MenuSession.Tap(Step, page.ResetButton!);
        Assert.True(page.DoingTurnPage, "no page turn");
        MenuSession.Tap(Step, page.FinishButton!);
        Assert.False(page.DoingEnding);
        Assert.True(MenuSession.StepUntil(Step, () => !page.DoingTurnPage, 3), "the page turn never ended");
        // Blank means near-grey: a visible pixel of (200, 195, 190) passes, (200, 180, 190) fails.
        Assert.DoesNotContain(page.Painting.Target!.Colors32, static p => p.A > 0 && Math.Max(Math.Abs(p.R - p.G), Math.Abs(p.G - p.B)) > 10);
        Assert.Equal(ColorWorldDeclare.PaintingState, StackStateMachine.Instance.CurrentState);
    }
}
