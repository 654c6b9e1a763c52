using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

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
        var reader = new BookReader(window.Step, window.StepUntil, (screen, down) => backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), down));
        Assert.True(window.StepUntil(() => Engine.EngineObject.FindFirstObjectByType<BookHandler>() != null, 30), "the book never came");
        window.Step(30);
        window.Screenshot(name + "-cover.png");
        reader.WaitUntilOpen();
        Assert.True(window.StepUntil(() => reader.Text.LitWordCount >= 3, 8), "no word lit up");
        window.Screenshot(name + "-lit-word.png");
        Assert.Contains(BookTextMeshController.ColorRead, reader.Model.Label(0)!.Text);

        // Held halfway across, the page stands folded over the spine.
        reader.Drag(0.8f, 0.1f, 24, i =>
        {
            if (i == 10) window.Screenshot(name + "-mid-turn.png");
        });
        Assert.Equal(1, reader.Handler.CurrentPageIndex);
        window.Step(90);
        window.Screenshot(name + "-page-2.png");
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
