/*
 * Walks the shipped colouring content and checks that its pieces agree: view templates with their
 * metas, islands with their maps, the unlock plan with the database, and animals with their
 * sounds, icons and weights. Each test starts its own engine and loads the real resources through
 * it, so a failure points at an asset or a name in the data as often as at code. The tests share
 * only the list of islands.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ColourWorldContentTests
{
    /// <summary>
    /// The order counts: the database's categories are compared with this list as a sequence. The
    /// unlock plan is only checked for membership.
    /// </summary>
    private static readonly string[] Islands = ["Rainforest", "City", "Wetland", "Farm", "Arctic"];

    public static TheoryData<string> Templates => new()
    {
        "ColorWorld/MapMediator/ColorWorldMapGather", "ColorWorld/MapMediator/ColorWorldMapUI", "ColorWorld/MapMediator/SwitchIslandPage",
        "ColorWorld/MapMediator/ColorWorldTransitionUI", "ColorWorld/MapMediator/ColorWorldAnimalMenuUI", "ColorWorld/MapMediator/ColorWorldAnimalCard",
        "ColorWorld/Maps/Rainforest", "ColorWorld/Maps/City", "ColorWorld/Maps/Wetland", "ColorWorld/Maps/Farm", "ColorWorld/Maps/Arctic",
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_named_part_of_a_view_template_is_there(string path)
    {
        using var engine = new TestEngine();
        var holder = Resources.Load<Template>(path)!.Instantiate().GetComponent<TemplateHolder>();
        Assert.NotNull(holder?.Meta);
        var names = holder!.Meta!.Elements;
        // Comparing the counts first catches a holder with a slot too many or too few, which the
        // lookup by name below could not fully show.
        Assert.Equal(names.Length, holder.GetElements().Length);
        foreach (var element in names) Assert.True(holder.GetElement<GameObject>(element.ShownName) != null, path + " has no part " + element.ShownName);
    }

    [Fact]
    public void Five_islands_in_order_each_with_at_least_six_animals_that_their_maps_show()
    {
        using var engine = new TestEngine();
        BravikWorld.Shell.LanguageManager.Instance.ClearCache();
        BravikWorld.Shell.LocalizeStringManager.Initialize();
        // The strings load over several frames, so the engine is stepped until they are in, at
        // most 600 times, ahead of the comparison of local names below.
        for (int i = 0; i < 600 && !BravikWorld.Shell.LocalizeStringManager.IsLoaded; i++) engine.StepSettled();
        var database = ColorWorldDatabase.Instance!;
        Assert.Equal(Islands, database.Database.Select(c => c.CategoryName));
        foreach (var island in database.Database)
        {
            Assert.True(island.Models.Length >= 6, island.CategoryName);
            var map = Resources.Load<Template>(island.Map)!.Instantiate();
            // Inactive children are included, so an animal hidden in the template still counts as
            // shown by its map.
            var shown = map.GetComponentsInChildren<ColorWorldModel>(true).Select(m => m.ModelName).ToHashSet();
            foreach (var model in island.Models)
            {
                Assert.Contains(model.ModelName, shown);
                Assert.NotNull(model._finalTexture);
                Assert.NotEqual(model._animalName, model.LocalAnimalName);
            }
            Assert.NotNull(map.GetComponent<AudioSource>()?.Clip);
        }
    }

    [Fact]
    public void The_shipped_plan_names_animals_and_islands_of_the_database()
    {
        using var engine = new TestEngine();
        var plan = JsonRecords.FromJson<ColorWorldUnlockAnimalData>(Resources.Load<TextAsset>(ColorWorldUnlockAnimalManager.UnlockAnimalPlanPath)!.Text)!;
        var database = ColorWorldDatabase.Instance!;
        foreach (var entry in plan.LockAnimalsData)
        {
            Assert.Contains(entry.LockedSceneName, Islands);
            Assert.All(entry.LockAnimalsName, name => Assert.NotNull(database.FindModel(name)));
            // The value is thrown away because reading it is the check: a getter that throws on a
            // bad entry fails the test.
            _ = entry.ActiveTime;
        }
    }

    [Fact]
    public void Every_animal_card_has_its_spoken_name_photo_kind_food_and_weight_item()
    {
        using var engine = new TestEngine();
        var models = ColorWorldDatabase.Instance!.Database.SelectMany(static c => c.Models).ToList();
        // Together with the minimum of six animals on each of the five islands, a total of 30
        // leaves exactly six for each.
        Assert.Equal(30, models.Count);
        foreach (var model in models)
        {
            // The pattern is false for a missing sound, an empty clip list and a length outside
            // the range alike. Only the first clip is measured.
            Assert.True(model.AnimalNameSound?.audioClips.FirstOrDefault() is { Length: > 0.2f and < 3f }, model.ModelName + " has no spoken name");
            Assert.True(model.RealAnimalIcon != null, model.ModelName);
            Assert.True(model.Category?.Icon != null && model.Category.NameKey.StartsWith("ColorWorld_Kind_", StringComparison.Ordinal), model.ModelName);
            Assert.True(model.FavoriteFood?.Icon != null && model.FavoriteFood.NameKey.StartsWith("ColorWorld_Food_", StringComparison.Ordinal), model.ModelName);
            var item = model.WeightData.WeightItem;
            // A weight above zero is also needed for the division below.
            Assert.True(item?.Icon != null && item.Weight > 0f, model.ModelName);
            // The count a child reads is the animal's weight in items, to one decimal.
            float kilograms = float.Parse(model.WeightData.Weight, System.Globalization.CultureInfo.InvariantCulture);
            // The count may differ from the exact quotient by just over half an item. For example,
            // 500 kg in items of 200 kg is 2.5, so 1.99 to 3.01 passes.
            Assert.InRange(model.WeightData.ItemWeightNumber, kilograms / item!.Weight - 0.51f, kilograms / item.Weight + 0.51f);
        }
    }

    [Fact]
    public void Every_colouring_picture_rasterises()
    {
        using var engine = new TestEngine();
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "ColorWorld", "Pictures");
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
        // Without a lower limit, an empty folder would pass, as the loop would have nothing to
        // check.
        Assert.True(files.Length >= 30 + 15);
        foreach (var file in files)
        {
            // Turns a file path into a resource name with forward slashes and without the four
            // characters of ".svg": Animals/Cow.svg becomes ColorWorld/Pictures/Animals/Cow.
            var name = "ColorWorld/Pictures/" + Path.GetRelativePath(folder, file).Replace('\\', '/')[..^4];
            var picture = Resources.Load<SvgPicture>(name);
            Assert.True(picture != null, name);
        }
    }
}
