/*
 * Loads the kitchen's assets inside a test engine and checks the conditions the jobs rely on.
 * Pictures are read straight from the assets folder, one case per file, while libraries and sounds
 * come through Resources. The library tests end by checking the engine's error log, so a load that
 * only logs a problem fails too.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The kitchen's shipped pictures, sounds and libraries load as the jobs need them.</summary>
public sealed class KitchenContentTests
{
    private static string Assets(string relative) => Path.Combine(AppContext.BaseDirectory, "assets", relative);

    /// <summary>
    /// The folder is searched each time the cases are gathered, so a newly added SVG is tested
    /// without touching this class. Ordinal sorting keeps the order of cases the same on each
    /// machine, and relative paths keep the case names short.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Assets("Jobs/Kitchen/Pictures"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Assets("Jobs/Kitchen/Pictures"), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_kitchen_picture_rasterises_with_paint_and_no_text_or_filters(string file)
    {
        using var engine = new TestEngine();
        string text = File.ReadAllText(Path.Combine(Assets("Jobs/Kitchen/Pictures"), file));
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        // A raster of 120 by 120 has 14,400 pixels, so a little over one percent must be clearly
        // painted. A picture that parses but draws next to nothing fails here.
        var pixels = SvgPicture.FromFile(Path.Combine(Assets("Jobs/Kitchen/Pictures"), file)).Rasterize(120, 120).GetPixels32();
        // The cut marks are translucent on purpose.
        Assert.True(pixels.Count(static p => p.A > 100) > 150, "too little paint");
    }

    [Fact]
    public void Every_ingredient_has_its_pictures_cuts_and_a_topping_set_of_its_category()
    {
        using var engine = new TestEngine();
        var ingredients = Resources.Load<IngredientsLibrary>("Jobs/Pizzeria/" + IngredientsLibrary.ASSET_NAME)!;
        var toppings = Resources.Load<PaintItemLibrary>("Jobs/Pizzeria/ToppingLibrary")!;
        // KitchenPlay.ChooseIngredients waits for exactly six ingredients on show, so a smaller
        // library could not fill the choosing step without repeats.
        Assert.True(ingredients.IngredientDatas.Count >= 6);
        Assert.Equal(ingredients.IngredientDatas.Count, ingredients.IngredientDatas.Select(static d => d.IngredientType).Distinct().Count());
        foreach (var data in ingredients.IngredientDatas)
        {
            Assert.NotNull(data.FullAsset);
            Assert.NotEmpty(data.PiecesAsset);
            Assert.InRange(data.CutCount, 1, 5);
            // Ingredients and toppings are joined only by category. When no entry has the
            // ingredient's category, set is null, the pattern below does not match and the message
            // names the ingredient.
            var set = toppings.PaintItemEntries.FirstOrDefault(e => e.SpawCategory == data.Category)?.PaintConfig;
            Assert.True(set is { StepSvgs.Length: > 0, ClipTemplate: not null }, data.IngredientType + " has no toppings");
        }
        Assert.NotNull(ingredients.Item);
        Assert.NotNull(ingredients.SauceItem);
        Assert.NotNull(ingredients.PieceItem);
        Assert.Empty(engine.Log.Errors);
    }

    [Theory]
    [InlineData("Jobs/Kitchen/" + PaintItemLibrary.ASSET_NAME, true)]
    [InlineData("Jobs/Pizzeria/SauceLibrary", true)]
    [InlineData("Jobs/Bakery/SugarLibrary", false)]
    public void Every_paint_of_a_library_has_distinct_stamps_and_the_sprayers_a_body_and_colour(string name, bool sprayed)
    {
        using var engine = new TestEngine();
        var library = Resources.Load<PaintItemLibrary>(name)!;
        // More entries than the three sprayers or four small plates, so the draws stay random and distinct.
        Assert.True(library.PaintItemEntries.Count > (sprayed ? 3 : 4));
        // Two entries sharing one PaintConfig would make the distinct count smaller than the entry
        // count.
        Assert.Equal(library.PaintItemEntries.Count, library.PaintItemEntries.Select(static e => e.PaintConfig).Distinct().Count());
        foreach (var entry in library.PaintItemEntries)
        {
            Assert.True(entry.PaintConfig is { StepSvgs.Length: > 0, ClipTemplate: not null });
            // The sugar library is passed as not sprayed, so its entries may lack a painter
            // picture.
            if (sprayed) Assert.NotNull(entry.PainterSVG);
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Theory]
    [InlineData("S_Kitchen_Spray")]
    [InlineData("S_Kitchen_Pour")]
    [InlineData("S_Kitchen_Oven")]
    [InlineData("S_Kitchen_Chew")]
    public void The_spraying_pouring_oven_and_chewing_sounds_are_short(string name)
    {
        using var engine = new TestEngine();
        // Both limits are included. A sound that cannot be loaded fails as well, since the
        // null-forgiving marks do no check and the null is then dereferenced.
        Assert.InRange(Resources.Load<SoundInfo>("Jobs/Kitchen/Sounds/" + name)!.GetAudioClip()!.Length, 0.2f, 2f);
    }
}
