/*
 * Drives mini books with simulated touches and follows each page's reading through the index of
 * its lit character. A page is found anew through the current level, since turning replaces the
 * level object, while the text component is held on to within a page. Tests launch from the menu,
 * wait for the text and its reading, then swipe or change the language and wait for the result.
 * One test reads through to the reward screen, the other restarts a page in a second language.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>A mini book opened from its tile and read page by page by swipes, as a child reads it.</summary>
public sealed class MiniBookSessionTests
{
    /// <summary>
    /// Null while there is no controller, no level or no mini book on it, so waits can poll it in
    /// the middle of a turn.
    /// </summary>
    private static MiniBookLeveController? Page() => MinigameController.Instance?.CurrentLevel?.GetComponent<MiniBookLeveController>();

    /// <summary>The page is there and its level has started, so a swipe turns it.</summary>
    private static bool Settled(int index, MiniBookLeveController? not = null)
        => Page() is { } p && p.PageIndex == index && !ReferenceEquals(p, not) && MoveToNextPage.MoveToNextPageType == MovePageStateType.Free;

    /// <summary>
    /// Needs a page whose text handler is filled; only its first text is followed.
    /// </summary>
    private static MiniBooksText Text(MiniBookLeveController page) => page.Page!.TextHandler!.Texts[0]!;

    [Theory]
    [InlineData(KezBaseLanguage.English, "Flowers grow in my garden.", "VO_MiniBook01_Page1_English")]
    [InlineData(KezBaseLanguage.ChineseSimplified, "我的 花园 里 开满 了 花。", "VO_MiniBook01_Page1_ChineseSimplified")]
    public void A_mini_book_from_its_tile_reads_its_pages_lighting_the_characters_and_turns_by_swipes(KezBaseLanguage language, string firstText, string firstVoice)
    {
        using var scene = new FrameScene();
        using var choice = BookLanguage.Set(language);
        scene.LaunchFromMenu(MinigameType.MiniBook01);
        var page = Page()!;
        Assert.Equal(0, page.PageIndex);
        var text = Text(page);
        // The book language's texts come in from their file a few frames after the page shows.
        Assert.True(scene.StepUntil(() => !text.DisplayedText.StartsWith("MiniBook01_", StringComparison.Ordinal), 4), "the page's text never came");
        // Line breaks are put in to fit the page, so they are turned back into spaces to compare;
        // the next check makes sure there was at least one.
        Assert.Equal(firstText, text.DisplayedText.Replace("\n", " "));
        Assert.Contains("\n", text.DisplayedText);

        // The page reads a moment after it starts: its voice, then its characters one by one to the last.
        Assert.True(scene.StepUntil(() => text.CharacterIndex >= 0, 4), "the first page was never read");
        Assert.True(BookReader.IsPlaying(firstVoice));
        // Starts with the index already reached, so the list is never empty and its last entry can
        // be compared safely.
        var lit = new List<int> { text.CharacterIndex };
        Assert.True(scene.StepUntil(() =>
        {
            // Sampled at each poll and added only on a change, so a character lit over several
            // frames counts once.
            if (text.CharacterIndex != lit[^1]) lit.Add(text.CharacterIndex);
            return text.Shown;
        }, 10), "the first page's reading never ended");
        // The index counts spaces too: the English sentence has 26 characters, so the last one lit
        // is 25.
        Assert.Equal(firstText.Length - 1, lit[^1]);
        // Spaces need not light and two steps may be missed between polls: 22 letters and marks in
        // the English text require at least 20 steps.
        Assert.True(lit.Count >= firstText.Replace(" ", "").Length - 2, "the characters lit in " + lit.Count + " steps");
        // Neighbouring entries differ, so being equal to its sorted copy means the reading never
        // stepped back.
        Assert.Equal(lit.OrderBy(static i => i), lit);

        // A short swipe turns nothing, a swipe to the right on the first page neither.
        Swipe(scene, 0.6f, 0.6f - 99f / 1920f);
        Swipe(scene, 0.3f, 0.8f);
        // Time for a wrongly accepted swipe to show itself; the same page object must still be
        // there afterwards.
        scene.Step(60);
        Assert.Same(page, Page());

        Swipe(scene, 0.8f, 0.3f);
        Assert.True(scene.StepUntil(() => Settled(1, page), 6), "no second page");
        Swipe(scene, 0.3f, 0.8f);
        Assert.True(scene.StepUntil(() => Settled(0), 6), "the swipe back did not return to the first page");
        for (int index = 1; index < 4; index++)
        {
            // Taken before the swipe, so that the wait accepts only a different page object.
            var before = Page();
            Swipe(scene, 0.8f, 0.3f);
            Assert.True(scene.StepUntil(() => Settled(index, before), 6), "no page " + index);
        }
        // Page index 3 is the last; its reading has to begin before the next swipe, which leads to
        // the reward instead of another page.
        Assert.True(scene.StepUntil(() => Text(Page()!).CharacterIndex >= 0, 4));
        Swipe(scene, 0.8f, 0.3f);
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 20), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void Changing_the_book_language_while_a_page_reads_reads_it_again_from_the_start_in_the_new_language()
    {
        using var scene = new FrameScene();
        using var choice = BookLanguage.Set(KezBaseLanguage.English);
        scene.LaunchFromMenu(MinigameType.MiniBook03);
        var text = Text(Page()!);
        // Well past the first character, so that index 0 seen later can only come from a new
        // reading.
        Assert.True(scene.StepUntil(() => text.CharacterIndex >= 5, 5), "the page was never read");
        LanguageUtility.ChangeBookLanguage(KezBaseLanguage.ChineseSimplified);
        // The same text component is watched throughout: the language changes on the page in
        // place, without a relaunch.
        Assert.True(scene.StepUntil(() => text.DisplayedText.Replace("\n", " ") == "灰色的 云 飘 过来 了。", 3), "the page kept " + text.DisplayedText);
        Assert.True(scene.StepUntil(() => text.CharacterIndex == 0, 3), "the reading did not start again");
        Assert.True(scene.StepUntil(() => BookReader.IsPlaying("VO_MiniBook03_Page1_ChineseSimplified"), 2));
    }

    /// <summary>
    /// Takes fractions of the screen's width and moves at half height in six one-frame steps. From
    /// 0.8 to 0.3 the finger passes about 0.72, 0.63, 0.55, 0.47 and 0.38. The two frames after
    /// lifting let the release be handled before the caller looks.
    /// </summary>
    private static void Swipe(FrameScene scene, float fromX, float toX)
    {
        float y = Screen.Height * 0.5f;
        InputSimulator.SetTouch(6, new Vector2(fromX * Screen.Width, y));
        scene.Step(1);
        for (int i = 1; i <= 6; i++)
        {
            InputSimulator.SetTouch(6, new Vector2((fromX + (toX - fromX) * i / 6f) * Screen.Width, y));
            scene.Step(1);
        }
        InputSimulator.LiftTouch(6);
        scene.Step(2);
    }
}
