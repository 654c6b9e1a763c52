/*
 * Checks the shipped scenes and pictures of the differences game. Every generator file found on
 * disk becomes a test case, which builds its scene, lets the generator thin out the differences
 * and compares what remains with the amount it asks for. The pictures are checked on their own,
 * one case per name that GamePictures lists.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.FindDifferences;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.FindDifferences;

public sealed class DifferencesContentTests
{
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "FindDifferences" }.Concat(parts).ToArray());

    /// <summary>
    /// The cases come from the folder, so a new generator file is tested without a change here.
    /// Sorting keeps their order the same on every file system.
    /// </summary>
    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(AssetsDir("Generators"), "*.json").Order()) data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_scene_builds_and_keeps_its_generator_s_number_of_differences(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<FindDifferencesLevelBuilder>("Minigames/FindDifferences/Generators/" + generatorName)!;
        var level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate();
        var all = level.Transform.Find("Differences")!;
        // Each scene is authored with five differences; this is counted before the generator
        // removes those it does not want.
        Assert.Equal(5, all.ChildCount);
        // These generators draw no random parameters, so null is passed.
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, null);
        engine.Step(2);
        Assert.Equal(generator.DifferencesAmount, DifferencesPlay.Differences(level).Length);
        // One goal per kept difference: a goal left on a removed one would make the level
        // impossible to finish.
        Assert.Equal(generator.DifferencesAmount, level.GetComponentsInChildren<BcUpdateGoal>(true).Length);
        // Every difference's two tap areas sit on the same spot of the left and the right picture.
        for (int i = 0; i < all.ChildCount; i++)
        {
            var left = all.GetChild(i).Find("LeftArea")!.Position;
            var right = all.GetChild(i).Find("RightArea")!.Position;
            // The pictures lie 9.5 units apart, so an area at x = -6 on the left needs its twin at
            // x = 3.5 on the right, to three decimals. The loop walks all five children, removed
            // ones included.
            Assert.Equal(9.5f, right.X - left.X, 3);
            Assert.Equal(left.Y, right.Y, 3);
        }
        Assert.Empty(engine.Log.Errors);
    }

    public static TheoryData<string> Svgs() => GamePictures.Names("FindDifferences");

    [Theory]
    [MemberData(nameof(Svgs))]
    public void Every_differences_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("FindDifferences", file, 300);
    }
}
