/*
 * Checks the shipped tidy-up assets against the code that loads them. Each generator file is built
 * at its largest setting, each difficulty must offer enough backgrounds, each room type needs a
 * voice, items and matching spots, and each picture is rasterised. Generator cases are listed from
 * the asset folder, so a new file that fits the name pattern is tested without a change here.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TidyUpRoomContentTests
{
    private const string Game = TidyRig.Game;

    /// <summary>
    /// The place on disk beside the test binaries, needed to list files; loading goes by the Game
    /// prefix instead.
    /// </summary>
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "TidyUpRoom");

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // The pattern wants two underscores after which names with _Generators_ are dropped, so
        // TidyUpRoom_Generators_X.json matches but is left out. Sorting keeps the order of the
        // cases stable, as GetFiles promises none.
        foreach (var file in Directory.GetFiles(Path.Combine(Folder, "Generators"), "TidyUpRoom_*_*.json").Where(static f => !f.Contains("_Generators_")).Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_loads_and_builds_its_level_with_the_most_rooms_it_can_draw(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TidyUpRoomLevelGenerator>(Game + "Generators/" + generatorName)!;
        Assert.False(generator.AreSingleLevelGenerators());
        Assert.Equal(generator.LevelTemplates.Length, generator.ConfigurationCount);
        var root = new GameObject("GameTidyUpRoom");
        // Assert.Single hands back the one template path and fails on none or several, so each
        // generator must have exactly one level template.
        var level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate(root.Transform);
        // The largest value of each list is taken on its own, which gives the most crowded level
        // the generator can ask for. Max throws on an empty list, so a generator with no choices
        // fails here.
        var set = new TidyUpRoomLevelParameters(generator.TrashTypeNums.Max(), generator.MovingTrashNums.Max(), generator.TrashNums.Max(), generator.NeedHelper, generator.AppearRoomName);
        level.GetComponent<TidyUpRoomLevel>()!.Initialize(set);
        generator.SetBackground(level);

        var built = level.GetComponent<TidyUpRoomLevel>()!;
        Assert.Equal(set.TrashTypeNum, built.Rooms.Count);
        // Items follow the number of rooms, not the item number in the set: each room has one
        // stray.
        Assert.Equal(set.TrashTypeNum, built.Trashs.Count);
        Assert.Equal(set.MovingTrashNum, built.MoveCatchers.Count);
        Assert.NotNull(level.Transform.Find("Backdrop")!.GetComponent<SvgRenderer>()!.Picture);
        Assert.Empty(engine.Log.Errors);
        // Items are child-sized, and a press on a resting item is never taken by a room's drop area over it.
        Assert.All(built.Trashs, static t => Assert.True(t.Collider!.Bounds.Size.X * 100f >= 120f));
        foreach (var room in built.InScreenRooms)
        {
            var area = room.Collider!.Bounds;
            Assert.InRange(area.Min.X, -9.6f, 9.6f);
            Assert.InRange(area.Max.X, -9.6f, 9.6f);
            // The item's top edge must lie strictly below the room's lower edge; merely touching
            // it fails.
            Assert.All(built.Trashs, t => Assert.True(t.Collider!.Bounds.Max.Y < area.Min.Y, $"{t.Name} reaches under {room.Name}"));
        }
        // Random draws have to stay within the generator's own lists, which is what makes the
        // maxima built above an upper bound for real levels.
        for (int i = 0; i < 10; i++)
        {
            var drawn = (TidyUpRoomLevelParameters)generator.GetRandomParameters(new PlayedMinigame("any"))!;
            Assert.Contains(drawn.TrashTypeNum, generator.TrashTypeNums);
            Assert.Contains(drawn.MovingTrashNum, generator.MovingTrashNums);
            Assert.Equal(generator.AppearRoomName, drawn.AppearRoomName);
        }
    }

    [Fact]
    public void Each_difficulty_has_more_scenes_than_a_session_plays()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "TidyUpRoom_DifficultyPool")!;
        Assert.Equal(3, pool.DifficultyCount);
        foreach (var settings in pool.Settings)
        {
            // The background sits in a private field, hence the reflection. A generator without a
            // picture there ends in a null reference, so a missing background fails the test too.
            var scenes = settings.GetLevelGenerators().Cast<TidyUpRoomLevelGenerator>()
                .Select(static g => (g.GetType().GetField("_backgroundAsset", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(g) as SvgPicture)!.Name).ToList();
            // Scenes are told apart by picture name and must outnumber the levels: a session of 3
            // needs at least 4, so repeated pictures do not help.
            Assert.True(scenes.Distinct().Count() > pool.LevelsPerSession, "too few scenes");
        }
    }

    [Fact]
    public void Every_room_type_has_a_room_with_a_voice_and_items_whose_spots_the_room_has()
    {
        using var engine = new TestEngine();
        var config = DataAssets.Load<TidyUpRoomConfiguration>(Game + TidyUpRoomConfiguration.ASSET_NAME)!;
        Assert.Equal(5, config.TrashTypes.Count);
        for (int type = 0; type < config.TrashTypes.Count; type++)
        {
            var room = config.GetRoomByType(type)!;
            Assert.NotEmpty(room.TypeVoice!.audioClips);
            var items = config.GetItemsType(type)!.Templates;
            Assert.True(items.Length >= 3, "each room has several items");
            // The room template is found by the type's name, so renaming a type without renaming
            // its Room asset fails here.
            var built = Resources.Load<Template>("Minigames/TidyUpRoom/Rooms/Room" + config.TrashTypes[type].Name)!.Instantiate();
            var spots = built.GetComponent<TidyUpRooms>()!.ItemPositions.Select(static p => p!.PositionId).ToList();
            // Compared as sorted lists, so order is free but each item needs its own spot and no
            // spot may be left over: items 0, 1, 2 match spots 2, 0, 1 but not 0, 1, 1.
            Assert.Equal(items.Select(static t => t!.PositionId).Order(), spots.Order());
            // The type's items come once each before any comes again.
            Assert.Equal(items.Length, Enumerable.Range(0, items.Length).Select(_ => config.GetRandomTrashByType(type)!.Name).Distinct().Count());
        }
        // An unknown type is answered with null, not with an exception.
        Assert.Null(config.GetRoomByType(99));
        Assert.Null(config.GetRandomTrashByType(99));
        // Five draws in a row must give five different types, so a type does not repeat before the
        // others have come.
        Assert.Equal(5, Enumerable.Range(0, 5).Select(_ => config.GetRandomTrashType()).Distinct().Count());
    }

    public static TheoryData<string> Pictures() => GamePictures.Names("TidyUpRoom");

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_tidy_up_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("TidyUpRoom", file, 300);
    }
}
