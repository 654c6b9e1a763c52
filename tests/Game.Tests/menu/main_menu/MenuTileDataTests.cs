/*
 * Checks how MenuTileDataManager turns game, video, lesson and overseas records into menu entries:
 * what is cached, where the sorting index comes from and when an entry carries the new tag. The
 * constructor and Dispose both drop the manager and empty the static list of overseas series, so
 * no cached entry or running index passes from one test to the next. Each test calls the manager
 * directly and reads the entry it returns; no menu scene is loaded.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu;

public sealed class MenuTileDataTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly SvgPicture _newTag = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>", "tag");
    private readonly MenuTableEntry _row;

    public MenuTileDataTests()
    {
        MenuTileDataManager.DestroySingleton();
        // An App run before leaves the bundled sample among the overseas series.
        World.OverseaVideos.Clear();
        // The row supplies the tag picture, so an entry without a tag has had it withheld and not
        // merely lacked one.
        _row = new MenuTableEntry { Category = StageCategory.Games, NewTagIcon = _newTag };
    }

    public void Dispose()
    {
        MenuTileDataManager.DestroySingleton();
        World.OverseaVideos.Clear();
        _engine.Dispose();
    }

    private static MinigameData Record(MinigameType type, int sorting = 7) => new() { Type = (int)type, SortingIndex = sorting, MinigamePath = "path/" + type };

    [Fact]
    public void A_game_entry_is_cached_per_type_but_coming_soon_gets_a_fresh_entry_each_time()
    {
        var manager = MenuTileDataManager.Instance;
        var first = manager.SetGameMenuTileData(Record(MinigameType.GameColors), _row, 3, true);
        var again = manager.SetGameMenuTileData(Record(MinigameType.GameColors), _row, 5, false);
        Assert.Same(first, again);
        // The second call asked for category 5, yet the entry keeps 3: for a cached type the later
        // arguments have no effect.
        Assert.Equal(3, again.MenuCategory);

        var soon1 = manager.SetGameMenuTileData(Record(MinigameType.ComingSoon), _row, 3, true);
        var soon2 = manager.SetGameMenuTileData(Record(MinigameType.ComingSoon), _row, 3, true);
        Assert.NotSame(soon1, soon2);
        // The two ids are consecutive, which also shows that each coming-soon entry takes a new
        // one.
        Assert.Equal(soon1.TileId + 1, soon2.TileId);

        // The cache belongs to the manager, so a new manager builds a new entry for the same type.
        MenuTileDataManager.DestroySingleton();
        Assert.NotSame(first, MenuTileDataManager.Instance.SetGameMenuTileData(Record(MinigameType.GameColors), _row, 3, true));
    }

    [Theory]
    [InlineData(true, false, true, 4)]
    [InlineData(true, true, false, 4)]
    [InlineData(false, false, false, 7)]
    public void A_game_entry_takes_the_database_record_and_a_new_tag_only_while_unseen(bool isNew, bool seen, bool hasTag, int sorting)
    {
        // The database record gets index 4, while the record passed in has 7. The expected index
        // therefore tells which of the two was used.
        var unlockable = Database.Resource.UnlockableDatabase!.FindByContentType(MinigameType.GameShapes)!;
        unlockable.IsNew = isNew;
        unlockable.SortingIndex = 4;
        if (seen) DataManager.Instance.CachedGameData.GameIsNewData.NewToOldGame(MinigameType.GameShapes);

        // In the third case both flags are false, so the database is not consulted and index 7
        // remains. In the second the game is new but seen: IsNew stays true and only the tag is
        // dropped.
        var entry = MenuTileDataManager.Instance.SetGameMenuTileData(Record(MinigameType.GameShapes), _row, 3, useUnlockable: isNew || seen);

        Assert.Equal(isNew, entry.IsNew);
        Assert.Equal(hasTag, entry.NewTagIcon != null);
        Assert.Equal(sorting, entry.SortingIndex);
        Assert.Equal("path/GameShapes", entry.MinigamePath);
    }

    [Fact]
    public void A_type_unknown_to_the_database_gives_defaults_and_the_menus_own_picture()
    {
        var entry = MenuTileDataManager.Instance.SetGameMenuTileData(Record(MinigameType.MoboTimeTv), _row, 5, true);
        // The database has no such type, so even with its use requested the index is 0 and not the
        // 7 of the record.
        Assert.Null(Database.Resource.UnlockableDatabase!.FindByContentType(MinigameType.MoboTimeTv));
        Assert.Equal(StageCategory.Games, entry.StageCategory);
        Assert.False(entry.IsNew);
        Assert.False(entry.IsComingSoon);
        Assert.Equal(0, entry.SortingIndex);
        Assert.NotNull(entry.TileSvgAsset);
    }

    [Fact]
    public void Video_and_lesson_entries_share_one_running_sorting_index_and_a_seen_video_has_no_tag()
    {
        // A video is remembered as seen by its address, so the two records below, alike in type,
        // differ in their tag.
        DataManager.Instance.CachedGameData.GameIsNewData.NewToOldVideo("seen.mp4");
        var manager = MenuTileDataManager.Instance;
        var featuredSeen = new MinigameData { Type = (int)MinigameType.MoboTimeTv, SortingIndex = 2, VideoInfo = new VideoInfo { Featured = true, VideoUrl = "seen.mp4" } };
        var featuredNew = new MinigameData { Type = (int)MinigameType.MoboTimeTv, VideoInfo = new VideoInfo { Featured = true, VideoUrl = "new.mp4" } };

        var seenEntry = manager.SetVideoMenuTileData(featuredSeen, _row, 7);
        Assert.True(seenEntry.IsNew);
        Assert.Null(seenEntry.NewTagIcon);
        Assert.Equal(2, seenEntry.SortingIndex);
        Assert.NotNull(manager.SetVideoMenuTileData(featuredNew, _row, 7).NewTagIcon);

        var lessons = Enumerable.Range(0, 3).Select(_ => manager.SetInteractVideoMenuTileData(new MinigameData(), _row, 8)).ToList();
        // Two video entries were made before, so the three lessons carry on at 3, 4 and 5 instead
        // of starting again.
        Assert.Equal(new[] { 3, 4, 5 }, lessons.Select(l => l.SortingIndex));
        Assert.All(lessons, l => Assert.Equal(MinigameType.InteractVideo, l.MinigameType));
    }

    [Fact]
    public void A_record_without_video_information_is_logged_and_still_gives_an_entry()
    {
        // Missing video information must not throw: the error names the record by its sorting
        // index, and the caller still gets an entry, not marked as new.
        var entry = MenuTileDataManager.Instance.SetVideoMenuTileData(new MinigameData { SortingIndex = 9, VideoInfo = null! }, _row, 7);
        Assert.False(entry.IsNew);
        Assert.Contains(_engine.Log.Errors, e => e.Contains("SortingIndex : 9"));
    }

    [Fact]
    public void Three_overseas_lists_consume_three_ids_and_give_the_last_with_index_20003()
    {
        // Only "c" is featured, so the tag on the returned entry fits the last of the three lists.
        foreach (var name in new[] { "a", "b", "c" }) World.OverseaVideos[name] = new TvEpisodes { IconUrl = name, Featured = name == "c" };
        int before = TileIdCount.TileIndex;
        var entry = MenuTileDataManager.Instance.SetOverseaVideoMenuTileData(_row, 1)!;
        Assert.Equal(20003, entry.SortingIndex);
        // With before at 100, the lists take ids 101 to 103 and the entry keeps the last; the read
        // of TileIndex in the final check then gives 104.
        Assert.Equal(before + 3, entry.TileId);
        Assert.NotNull(entry.NewTagIcon);
        Assert.Equal(before + 4, TileIdCount.TileIndex);

        World.OverseaVideos.Clear();
        // Without any overseas list there is no entry at all, so callers have to expect null.
        Assert.Null(MenuTileDataManager.Instance.SetOverseaVideoMenuTileData(_row, 1));
    }
}
