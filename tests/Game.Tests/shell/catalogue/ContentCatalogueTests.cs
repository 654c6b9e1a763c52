/*
 * Checks the shell's content catalogue: which islands a language and UI variant let through, how a
 * game type is looked up, and how overseas and video data handed to World are found again. World
 * is static, so the tests that use it run inside a ShellTestState, or inside bare engines with a
 * Reset at the end. The shipped catalogue stays unchanged while World filters it on each read. The
 * tests of stage categories and name families ask only MinigameTypeConstants and need no engine.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.ShellData;

public sealed class ContentCatalogueTests
{
    /// <summary>
    /// English hides both islands, and the native UI adds the art island but not the lessons.
    /// Simplified Chinese shows both without the native UI, while zh_TW shows neither, so the
    /// system language "Chinese" alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("English", "en_US", false, false, false)]
    [InlineData("English", "en_US", true, false, true)]
    [InlineData("Chinese", "zh_CN", false, true, true)]
    [InlineData("Chinese", "zh_TW", false, false, false)]
    public void Islands_are_filtered_per_read_by_language_and_ui_variant(string system, string locale, bool nativeUi,
        bool lessonsShown, bool artShown)
    {
        using var state = new ShellTestState(system, locale);
        // Has to follow the constructor, whose Reset destroys this singleton and would lose the
        // change.
        if (nativeUi) RemoteGameStateManager.Instance.UpdateGameStorePlanState();

        var islands = World.CategoriesDatas.Select(i => i.Type).ToList();

        Assert.Equal(lessonsShown, islands.Contains(GameMenuCategoryType.InteractVideos));
        Assert.Equal(artShown, islands.Contains(GameMenuCategoryType.ArtVideoMenu));
        Assert.Contains(GameMenuCategoryType.Main, islands);
        // The catalogue itself stays whole.
        Assert.Contains(AccessibleContentAccessor.AccessibleContent.Islands, i => i.Type == GameMenuCategoryType.InteractVideos);
        // The list of game types must follow the same filter as the islands.
        Assert.Equal(lessonsShown, World.CategoriesMinigameTypes.Contains(MinigameType.InteractVideo));
    }

    [Fact]
    public void The_filter_follows_a_change_of_language_in_the_same_run()
    {
        using var state = new ShellTestState();
        Assert.DoesNotContain(World.CategoriesDatas, i => i.Type == GameMenuCategoryType.InteractVideos);

        // The same engine goes on between the two reads, so a filter result cached by the first
        // read would make the last assertion fail.
        LanguageUtility.ChangeLanguage(KezBaseLanguage.ChineseSimplified);

        Assert.Contains(World.CategoriesDatas, i => i.Type == GameMenuCategoryType.InteractVideos);
    }

    [Fact]
    public void The_shipped_catalogue_lists_every_content_type_once_with_its_path()
    {
        using var state = new ShellTestState();
        var items = AccessibleContentAccessor.AccessibleContent.Islands.SelectMany(i => i.Minigames.Select(m => (Island: i, Item: m))).ToList();
        var expected = Enum.GetValues<MinigameType>().Where(t => t is not (MinigameType.Unassigned or MinigameType.ComingSoon));

        // Sorting both sides makes the order irrelevant but keeps duplicates, so a type listed
        // twice fails just as a missing one does.
        Assert.Equal(expected.OrderBy(t => t), items.Select(x => x.Item.MinigameType).OrderBy(t => t));
        foreach (var (island, item) in items)
        {
            Assert.Equal(island.IslandType, item.CategoryType);
            var stage = MinigameTypeConstants.ConvertToStageCategory(item.MinigameType);
            // Every kind of video plays in the one episode template.
            bool hasTemplate = stage is StageCategory.Games or StageCategory.Jobs or StageCategory.Books or StageCategory.MiniBook
                || MinigameTypeConstants.IsAVideo(item.MinigameType) || MinigameTypeConstants.IsOverseaVideo(item.MinigameType);
            // Works in both directions: a type with a template must have a path, and one without
            // must have an empty path.
            Assert.Equal(hasTemplate, item.MinigamePath.Length > 0);
        }
        // An enum variable can hold a number that has no name, so each island's type is checked
        // against the defined values.
        Assert.All(AccessibleContentAccessor.AccessibleContent.Islands, i => Assert.True(Enum.IsDefined(i.Type)));
    }

    [Fact]
    public void Lookups_find_the_item_itself_and_its_island()
    {
        using var state = new ShellTestState();
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();

        Assert.True(World.TryFindMinigameEntry(MinigameType.JobDoctor, out var entry));
        Assert.Equal(StageCategory.Jobs, entry.StageCategory);
        Assert.Equal((int)GameMenuCategoryType.LifeSkills, entry.MenuCategory);
        Assert.Equal("Jobs/Doctor/JobDoctor", entry.Path);
        Assert.True(World.TryFindMinigameData(MinigameType.JobDoctor, out var data));
        // The lookup returns the catalogue's own object and not a copy, so a caller that changes
        // it changes the catalogue.
        Assert.Same(data, AccessibleContentAccessor.AccessibleContent.Islands.SelectMany(i => i.Minigames).First(m => m.Type == (int)MinigameType.JobDoctor));
    }

    [Fact]
    public void An_unknown_type_gives_a_coming_soon_entry_of_the_main_island()
    {
        using var state = new ShellTestState();

        // The catalogue does hold InteractVideo, but an English device filters its island out, so
        // the lookup misses it.
        Assert.False(World.TryFindMinigameEntry(MinigameType.InteractVideo, out var entry));

        // The entry is filled in even on a miss: it keeps the type asked for and gets the
        // ComingSoon stage, menu category 3 and an empty path.
        Assert.Equal((MinigameType.InteractVideo, StageCategory.ComingSoon, 3, ""), (entry.Type, entry.StageCategory, entry.MenuCategory, entry.Path));
        Assert.Contains(state.Lines, l => l == "The minigame type InteractVideo was not found on Minigame Data!");
        Assert.Contains(state.Lines, l => l == "The minigame type InteractVideo was not found on the Island Data!");
    }

    [Fact]
    public void Without_the_native_ui_the_overseas_categories_answer_once_the_overseas_menu_set_them()
    {
        using var state = new ShellTestState();
        var category = OverseasShapes();

        Assert.True(World.TryFindMinigameData(MinigameType.GameShapes, out var before));
        Assert.Equal("Minigames/Shapes/GameShapes", before!.MinigamePath);

        World.OverseaContentData = new[] { category };
        Assert.True(World.TryFindMinigameData(MinigameType.GameShapes, out var data));
        // The index is 1 because OverseasShapes puts the game second in its sub-category, and the
        // category comes from the enclosing Math entry.
        Assert.Equal(("Oversea/Shapes", 1, (int)OverseaGameMenuCategoryType.Math), (data!.MinigamePath, data.SortingIndex, data.CategoryType));
        // Once set, the overseas data replaces the main catalogue for lookups and is not added to
        // it, so a game it does not list is not found.
        Assert.False(World.TryFindMinigameData(MinigameType.GameMemory, out _));
    }

    [Fact]
    public void The_overseas_categories_stay_with_the_engine_whose_menu_set_them()
    {
        try
        {
            // Bare engines are used because the Reset in a ShellTestState calls
            // World.ResetForTests, which would hide data leaking from one engine to the next.
            using (new BravikWorld.Testing.TestEngine())
            {
                World.OverseaContentData = new[] { OverseasShapes() };
                Assert.True(World.TryFindMinigameData(MinigameType.GameShapes, out var overseas));
                Assert.Equal("Oversea/Shapes", overseas!.MinigamePath);
            }
            // The next engine (the next start, a menu of another region) finds the game in the main catalogue.
            using (new BravikWorld.Testing.TestEngine())
            {
                Assert.Null(World.OverseaContentData);
                Assert.True(World.TryFindMinigameData(MinigameType.GameShapes, out var main));
                Assert.Equal("Minigames/Shapes/GameShapes", main!.MinigamePath);
            }
        }
        finally
        {
            // Runs even when an assertion fails in between, so the overseas data cannot reach
            // later tests.
            ShellTestState.Reset();
        }
    }

    /// <summary>An overseas maths category whose sub-category lists the shapes game under its own path.</summary>
    private static OverseaContentData OverseasShapes()
    {
        var item = ScriptableObjectLike<OverseaContentItemData>();
        item.MinigameType = MinigameType.GameShapes;
        item.MinigamePath = "Oversea/Shapes";
        var sub = ScriptableObjectLike<OverseaSubContentData>();
        // The blank item in front makes the lookup go past an entry that does not match, and gives
        // the game index 1.
        sub.Minigames = new[] { ScriptableObjectLike<OverseaContentItemData>(), item };
        var category = ScriptableObjectLike<OverseaContentData>();
        category.Category = OverseaGameMenuCategoryType.Math;
        category.SubOverseaContent = new[] { sub };
        return category;
    }

    /// <summary>
    /// MiniBook03 belongs to MiniBook and not to Books, and Unassigned shares ComingSoon with the
    /// type of that name.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.JobColorWorld, StageCategory.Jobs)]
    [InlineData(MinigameType.JobWexa, StageCategory.Jobs)]
    [InlineData(MinigameType.MiniBook03, StageCategory.MiniBook)]
    [InlineData(MinigameType.BookWeather, StageCategory.Books)]
    [InlineData(MinigameType.GameCookies, StageCategory.Games)]
    [InlineData(MinigameType.ChineseClassTv, StageCategory.Tv)]
    [InlineData(MinigameType.InteractVideo, StageCategory.InteractVideo)]
    [InlineData(MinigameType.OverSeaVideo, StageCategory.OverSeaVideos)]
    [InlineData(MinigameType.ArtVideo, StageCategory.ArtVideo)]
    [InlineData(MinigameType.ComingSoon, StageCategory.ComingSoon)]
    [InlineData(MinigameType.Unassigned, StageCategory.ComingSoon)]
    public void Stage_categories_follow_the_family_of_the_name(MinigameType type, StageCategory expected)
        => Assert.Equal(expected, MinigameTypeConstants.ConvertToStageCategory(type));

    [Fact]
    public void Families_are_read_from_name_prefixes()
    {
        // The prefix decides, so the "Book" inside MiniBook01 does not make it a book.
        Assert.False(MinigameTypeConstants.IsABook(MinigameType.MiniBook01));
        Assert.Equal(new[] { MinigameType.MiniBook01, MinigameType.MiniBook02, MinigameType.MiniBook03, MinigameType.MiniBook04 }, MinigameTypeConstants.AllMiniBooks);
        // These totals are fixed by hand; a new game or job type has to raise the matching number.
        Assert.Equal(31, MinigameTypeConstants.AllMinigames.Length);
        Assert.Equal(8, MinigameTypeConstants.AllJobs.Length);
        Assert.True(MinigameTypeConstants.AllBooks.SequenceEqual(MinigameTypeConstants.AllBooks.OrderBy(t => (int)t)));
    }

    [Fact]
    public void Video_lists_register_by_title_and_hand_their_id_to_each_episode()
    {
        using var state = new ShellTestState();
        // Two lists share one title, and neither episode has a VideoId of its own, so the
        // assertions can show which list wins and where the id comes from.
        var older = new TvEpisodes { Title = "Mobo", VideoId = "a", Episodes = new[] { new VideoInfo() } };
        var newer = new TvEpisodes { Title = "Mobo", VideoId = "b", Episodes = new[] { new VideoInfo { IconUrl = "https://x/1.png" } } };

        World.SetVideoArgs(new[] { older, newer });
        World.SetMathVideoArgs(new[] { newer });

        // The later list replaces the earlier one under the same title.
        Assert.Same(newer, World.CategoriseVideoArgs["Mobo"]);
        Assert.Equal("b", newer.Episodes[0].VideoId);
        // The maths videos are keyed by the episode's icon address, not by title or id, and hold
        // the same episode object.
        Assert.Same(newer.Episodes[0], World.OverseaMathVideo["https://x/1.png"]);
        // An unknown name gives null and a log line, not an exception.
        Assert.Null(World.GetChineseVideos("Nope"));
        Assert.Contains(state.Lines, l => l == "Dont find the chinese video, name is Nope");
    }

    private static T ScriptableObjectLike<T>() where T : DataAsset, new() => new();
}
