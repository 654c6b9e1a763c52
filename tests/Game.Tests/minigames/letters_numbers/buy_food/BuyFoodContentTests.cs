/*
 * Checks the food-shopping assets that lie beside the test binaries: level generators, level
 * templates and pictures. The test cases are listed from the folders themselves, so a new file
 * that matches the patterns is tested without a change here. One test builds and starts real
 * levels from generator and template, one rasterises each picture, and one draws prices until a
 * generator's range is used up.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.BuyFood;

public sealed class BuyFoodContentTests
{
    private const string Game = "Minigames/BuyFood/";

    /// <summary>
    /// Gives a path on disk for listing and reading files, whereas Game is the prefix of the asset
    /// names that the loaders take.
    /// </summary>
    private static string Folder(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", "Minigames", "BuyFood", .. parts]);

    /// <summary>
    /// Sorted, because Directory.GetFiles promises no order, and without extension, because the
    /// names are appended to asset paths.
    /// </summary>
    private static IEnumerable<string> Names(string folder, string pattern)
        => Directory.GetFiles(Folder(folder), pattern).Order().Select(Path.GetFileNameWithoutExtension)!;

    /// <summary>
    /// Pairs each generator with each template, so 3 generators and 2 templates would give 6 cases.
    /// Names containing _Generators_ also match the file pattern and are filtered out.
    /// </summary>
    public static TheoryData<string, string> GeneratorsAndTemplates()
    {
        var data = new TheoryData<string, string>();
        foreach (var generator in Names("Generators", "BuyFood_*_*.json").Where(static f => !f.Contains("_Generators_")))
            foreach (var level in Names("Levels", "*.json"))
                data.Add(generator, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorsAndTemplates))]
    public void Every_generator_builds_every_level_template_at_both_ends_of_its_prices(string generatorName, string levelName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<BuyFoodLevelGenerator>(Game + "Generators/" + generatorName);
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        // A template on disk that this generator does not list fails here, so adding a level file
        // means adding it to the generators too.
        Assert.Contains(Game + "Levels/" + levelName, generator.LevelTemplates);
        Assert.Equal([1, 2, 5], generator.MoneyData.Select(static m => m!.MoneyValue));
        Assert.Equal(10, generator.Money10Data!.MoneyValue);
        // Only the lowest and highest price are built; PriceLevel narrows the level data to the
        // one price under test.
        foreach (int price in new[] { generator.LevelData.MinMoney, generator.LevelData.MaxMoney })
        {
            var template = Resources.Load<Template>(Game + "Levels/" + levelName);
            Assert.True(template != null, string.Join("\n", engine.Log.Errors));
            var level = template.Instantiate(null);
            // The level must be configured before DoStartLevel, and the two steps let the engine
            // run before the result is read.
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, generator.PriceLevel(price));
            var controller = level.GetComponent<BuyFoodController>()!;
            controller.DoStartLevel();
            engine.Step(2);
            Assert.Equal(price, controller.NeedMoney);
            // The table holds the pieces that pay the price, less the one the paw brings, and at least as many as asked.
            var table = controller.MoneyTable!.RemindMoneyItems;
            Assert.True(table.Count >= generator.LevelData.MoneyCount, $"{table.Count} pieces on the table");
            // What the child still has to pay plus the paw's piece, if there is one, makes the
            // price: 13 with a 10 from the paw leaves pieces worth 3.
            Assert.Equal(price, controller.RemindRightResult.Sum() + (controller.ExtraMoney?.MoneyValue ?? 0));
            Assert.True(controller.RemindRightResult.Count <= generator.LevelData.AnswerCount);
            // Compares counts value by value, since an answer of 2 + 2 needs two 2s on the table
            // and not just one.
            foreach (int value in controller.RemindRightResult.Distinct())
                Assert.True(table.Count(m => m.MoneyValue == value) >= controller.RemindRightResult.Count(v => v == value));
            Assert.NotNull(controller.SelectAnimal!.AnimalNode);
            Assert.Same(controller.HoldBasket!.BindPoint!.Transform, controller.HoldBasket.Transform.Parent);
            Assert.All(controller.HoldBasket.SelectFoodAssets, static f => Assert.NotNull(f));
            Assert.Equal(4, controller.StepCount);
            // Destroyed at once, so the level of the first price is gone before the second is
            // built.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>
    /// Searches subfolders too and keeps the path relative to Pictures, which makes it both a
    /// readable case name and a valid argument for Folder.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var root = Folder("Pictures");
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Folder("Pictures", name);
        // At 200 by 200 there are 40,000 pixels, so the usual minimum of 1,500 nearly opaque ones
        // is under 4 percent of the picture.
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // The awnings keep the play area clear: they paint the top edge only.
        int least = name.Contains("Awning", StringComparison.Ordinal) ? 300 : 1500;
        Assert.True(pixels.Count(static p => p.A > 200) > least, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("BuyFood_Easy_Small")]
    [InlineData("BuyFood_Medium_Hand")]
    [InlineData("BuyFood_Hard_Ten")]
    public void A_template_plays_every_price_once_before_any_comes_again(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<BuyFoodLevelGenerator>(Game + "Generators/" + generatorName)!;
        var data = generator.LevelData;
        // Both ends count: prices from 3 to 8 are 6 prices.
        int prices = data.MaxMoney - data.MinMoney + 1;
        // Each template holds a whole session of prices.
        Assert.True(prices >= 5, $"{generatorName} has {prices} prices");
        var played = new PlayedMinigame(generator.LevelTemplates[0]);
        var drawn = new List<int>();
        for (int i = 0; i < prices; i++)
        {
            var set = Assert.IsType<BuyFoodLevelData>(generator.GetRandomParameters(played));
            // The draw is recorded by hand, because GetRandomParameters learns from the played
            // parameters which prices are already gone.
            played.MinigameParameters.Add(set);
            Assert.Equal(set.MinMoney, set.MaxMoney);
            Assert.Equal((data.MoneyCount, data.AnswerCount), (set.MoneyCount, set.AnswerCount));
            drawn.Add(set.MinMoney);
        }
        // Sorted, the draws must equal the whole range, which proves at once that no price was
        // missed and none came twice.
        Assert.Equal(Enumerable.Range(data.MinMoney, prices), drawn.Order());
        // The pool is used up: the draw goes on, never none.
        var again = Assert.IsType<BuyFoodLevelData>(generator.GetRandomParameters(played));
        Assert.InRange(again.MinMoney, data.MinMoney, data.MaxMoney);
    }
}
