/*
 * Plays books in a real window and checks both what the book reports and what reaches the screen.
 * Two tests share one path: set the book language, tap the menu tile, wait for the book's
 * component, then take screenshots at chosen moments. The middle test instead follows a book's
 * opening frame by frame and compares counters of drawn pixels, kept layers and partly drawn
 * frames with their values when the opening began.
 */
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters because these look objects
/// up engine-wide and set a process-wide book language.
/// </summary>
[Collection("Engine")]
public sealed class BookWindowTests
{
    [SkippableTheory]
    [InlineData(MinigameType.BookWeather, KezBaseLanguage.English, "book-weather")]
    [InlineData(MinigameType.BookNumbers, KezBaseLanguage.ChineseSimplified, "book-numbers-zh")]
    public void A_book_opened_from_its_tile_shows_its_cover_a_lit_word_and_a_page_mid_turn_in_the_window(MinigameType type, KezBaseLanguage language, string name)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        using var languageChoice = BookLanguage.Set(language);
        window.TapTile(type);
        var backend = window.Backend;
        // The reader's third argument feeds drags to the window as a simulated pointer, with
        // screen points first converted to window points.
        var reader = new BookReader(window.Step, window.StepUntil, (screen, down) => backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), down));
        Assert.True(window.StepUntil(() => Engine.EngineObject.FindFirstObjectByType<BookHandler>() != null, 30), "the book never came");
        window.Step(30);
        window.Screenshot(name + "-cover.png");
        reader.WaitUntilOpen();
        // Three lit words show that the reading has moved on, so the screenshot and the colour tag
        // checked below catch it under way.
        Assert.True(window.StepUntil(() => reader.Text.LitWordCount >= 3, 8), "no word lit up");
        window.Screenshot(name + "-lit-word.png");
        Assert.Contains(BookTextMeshController.ColorRead, reader.Model.Label(0)!.Text);

        // Held halfway across, the page stands folded over the spine.
        reader.Drag(0.8f, 0.1f, 24, i =>
        {
            // The callback runs during the drag, so step 10 of 24 is captured while the finger is
            // still down.
            if (i == 10) window.Screenshot(name + "-mid-turn.png");
        });
        Assert.Equal(1, reader.Handler.CurrentPageIndex);
        // The page index has already changed by now; these frames let the turn finish moving
        // before the last picture.
        window.Step(90);
        window.Screenshot(name + "-page-2.png");
    }

    [SkippableFact]
    public void A_book_opening_from_its_tile_keeps_its_backdrop_drawn_only_where_it_grew_and_shows_as_drawn_whole()
    {
        using var play = new BravikWorld.Tests.Minigames.WindowPlay(MinigameType.BookColors);
        var backend = play.Host.Backend;
        WindowFrames.KeepWindowPixels(backend);
        // Assigned inside the wait's condition, so it is set once that wait has succeeded.
        BookPageAnimator? animator = null;
        Assert.True(play.FramesUntil(() => (animator = Engine.EngineObject.FindFirstObjectByType<BookHandler>()?.GetComponent<BookPageAnimator>())
            is { CurrentState: BookPageAnimator.OpenBookState }), "the book never began to open");
        // The counters run on, so their values are noted here and only the differences made by the
        // opening are judged.
        long pixels = WindowFrames.KeptPixelsDrawn(backend);
        int shown = WindowFrames.KeptLayersShown(backend), parts = WindowFrames.PartFramesDrawn(backend), frames = 0;
        // The opening book slides to the middle and widens every frame, out of the box kept around it every few frames.
        for (; animator!.CurrentState == BookPageAnimator.OpenBookState && frames < 300; frames++)
        {
            play.Frame();
            // Half open, drawn from the bands kept so far; the check draws a frame whole, so the box is kept anew after it.
            if (frames != 20) continue;
            Assert.Equal(0, WindowFrames.PixelsDifferingFromFrameDrawnWhole(play.Host));
            play.Screenshot("book-colors-opening.png");
        }
        // A quarter of the frames may be drawn whole, as the check at frame 20 forces: an opening
        // of 40 frames needs at least 31 drawn in part.
        Assert.True(WindowFrames.PartFramesDrawn(backend) - parts > frames * 3 / 4, "the opening was not drawn in part");
        Assert.True(WindowFrames.KeptLayersShown(backend) - shown > frames * 3 / 4, "the opening's area did not start from the kept layers");
        long drawn = WindowFrames.KeptPixelsDrawn(backend) - pixels;
        // The budget is two screenfuls for the whole opening, however many frames it takes;
        // redrawing the full screen each frame would pass it by the third.
        Assert.True(drawn <= 2 * Engine.Screen.Width * Engine.Screen.Height, $"{drawn} logical pixels drawn into the kept layers over the {frames} frames of the opening");
        Assert.Equal(0, WindowFrames.PixelsDifferingFromFrameDrawnWhole(play.Host));
        play.Screenshot("book-colors-open.png");
    }

    [SkippableFact]
    public void A_mini_book_page_lights_its_characters_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        using var languageChoice = BookLanguage.Set(KezBaseLanguage.English);
        window.TapTile(MinigameType.MiniBook02);
        Assert.True(window.StepUntil(() => Engine.EngineObject.FindFirstObjectByType<MiniBooksText>() is { CharacterIndex: >= 12 }, 30), "no page read");
        window.Screenshot("minibook-lit.png");
    }
}
