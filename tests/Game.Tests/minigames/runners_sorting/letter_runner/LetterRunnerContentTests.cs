/*
 * Checks the shipped letter runner assets by loading them as the game does. Generator and level
 * files found in the build output are paired into theory rows, so an added file is tested without
 * a new row being written. Each pair is configured in a test engine and stepped three frames,
 * after which the first word must stand as outlines with its picture and sound loaded. A second
 * theory rasterises the game's pictures one by one.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class LetterRunnerContentTests
{
    private const string Game = "Minigames/EatLetter/";

    /// <summary>
    /// Sorted because the file system promises no order, which keeps the theory rows the same from
    /// run to run.
    /// </summary>
    private static IEnumerable<string> Files(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "EatLetter", folder), pattern).Order();

    public static TheoryData<string, string> GeneratorsAndTemplates()
    {
        var data = new TheoryData<string, string>();
        foreach (var generator in Files("Generators", "EatLetter_*.json").Where(static f => !f.Contains("_Generators_")))
            foreach (var level in Files("Levels", "*.json"))
                data.Add(Path.GetFileNameWithoutExtension(generator), Path.GetFileNameWithoutExtension(level));
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorsAndTemplates))]
    public void Every_generator_builds_every_level_template_and_its_first_word_waits_as_outlines(string generatorName, string levelName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<EatLetterLevelGenerator>(Game + "Generators/" + generatorName);
        // A failed load gives null, so the engine's log is the message that tells why.
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        Assert.Contains(Game + "Levels/" + levelName, generator.LevelTemplates);
        var level = Resources.Load<Template>(Game + "Levels/" + levelName)!.Instantiate(null);
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, generator.GetRandomParameters(new PlayedMinigame(levelName)));
        engine.Step(3);
        var controller = level.GetComponent<EatLetterLevelController>()!;
        Assert.IsType<ControllerItemByPath>(controller.ControllerItem);
        var background = controller.LetterBackground!;
        var word = background.CurrentWord!;
        Assert.Equal(word.Word.Length, background.CorrectLetters.Count);
        Assert.All(background.CorrectLetters, static l => Assert.True(l.IsOutline));
        // The word's time grows with its length: three letters give three intervals on top of the
        // word's own MaxTime.
        Assert.Equal(word.Word.Length * EatLetterBackgroundControllerByPath.LETTER_INTERVAL_TIME + word.MaxTime, background.MaxTime);
        Assert.NotNull(word.FinialSVG);
        Assert.NotNull(word.WordSound?.GetAudioClip());
        // Destroyed before the log is read, so an error raised while the level is torn down fails
        // the test too.
        EngineObject.DestroyImmediate(level);
        Assert.Empty(engine.Log.Errors);
    }

    public static TheoryData<string> Pictures() => GamePictures.Names("EatLetter");

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_an_ink_outline_and_no_text(string name)
    {
        // Outlines are a translucent ink; every other picture has a full ink line.
        GamePictures.AssertDrawn("EatLetter", name, 800, outline: !name.Contains("Outline_", StringComparison.Ordinal));
    }
}
