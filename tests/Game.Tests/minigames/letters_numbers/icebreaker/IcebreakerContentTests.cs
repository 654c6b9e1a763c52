/*
 * Checks the shipped icebreaker assets rather than the play: generators and their words, the
 * letter library, voice files and SVG pictures. The theories take their cases from the asset
 * folders on disk, so a new generator or picture is tested without a change here. Assets are
 * loaded through the engine by key, while voices and pictures are looked up as plain files. Each
 * case starts its own TestEngine, and the generator test also ends by requiring an empty error
 * log.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;
using BravikWorld.Testing;
using LetterLibrary = BravikWorld.Minigames.Tracing.LetterLibrary;

namespace BravikWorld.Tests.Minigames.Icebreaker;

public sealed class IcebreakerContentTests
{
    private const string Game = "Minigames/Icebreaker/";

    /// <summary>
    /// Gives the path on disk under the test binaries, whereas Game above is the key prefix for
    /// loading through the engine. Both have to point at the same asset folder.
    /// </summary>
    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "Icebreaker" }.Concat(parts).ToArray());

    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        // Files with _Generators_ in their path also fit the pattern but are left out of the
        // cases. Sorting keeps the case order independent of the file system.
        foreach (var file in Directory.GetFiles(Folder("Generators"), "Icebreaker_*_*.json").Where(static f => !f.Contains("_Generators_")).Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_word_of_every_generator_builds_its_level_with_letters_a_picture_and_voices(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<IcebreakerLevelBuilder>(Game + "Generators/" + generatorName);
        // A failed load gives null, so the engine's logged errors become the failure message.
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        // A session's levels plus spares, and enough free letters for the distractors.
        Assert.True(generator.Words.Count >= 5, "too few words");
        // The sum comes to cubes times missing letters: three cubes and one missing letter need (3
        // - 1) * 1 + 1 = 3 letters, which must stay under 20.
        Assert.True((generator.IcecubeNums - 1) * generator.MissingLetterNums + generator.MissingLetterNums < 20);
        var library = DataAssets.Load<LetterLibrary>(Game + "Letters")!;
        var pictures = DataAssets.Load<SpriteLibrary>(Game + "IcebreakerPictures")!;
        foreach (var word in generator.Words)
        {
            Assert.True(generator.MissingLetterNums <= word.Length, word);
            // The lookup is by exact key, so the character is made upper case first. A missing
            // entry and an entry without a letter both end as null and fail.
            Assert.All(word, c => Assert.NotNull(library.GetEntry(char.ToUpperInvariant(c).ToString())?.LetterAsset));
            Assert.NotNull(pictures.TryGetSvg(word));
            foreach (var language in new[] { "English", "ChineseSimplified" })
                Assert.True(File.Exists(Folder("Sounds", "VO", language, IcebreakerOptionController.WordVoicePrefix + word + ".json")), word + " " + language);
            var level = Resources.Load<Template>(generator.LevelTemplates[0])!.Instantiate(null);
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, new IcebreakerParameters(word));
            // The letters and the empty spots come in over time, so the level is stepped before
            // they are counted.
            engine.Step(60 * 3);
            var built = level.GetComponentInChildren<IcebreakerWord>()!;
            // Letters can hold nulls, so only filled places count; a word with an unfilled place
            // fails.
            Assert.Equal(word.Length, built.Letters.Count(static l => l != null));
            Assert.Equal(generator.MissingLetterNums, built.EmptyLetters.Count);
            // The word stays on the screen.
            Assert.All(built.LetterPos, p => Assert.InRange(p.X, -9.6f, 9.6f));
            // Removes the level at once, so the next word is built without this one still in the
            // engine.
            EngineObject.DestroyImmediate(level);
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Every_letter_a_cube_can_hold_has_a_letter_an_outline_and_a_spoken_sound()
    {
        using var engine = new TestEngine();
        var library = DataAssets.Load<LetterLibrary>(Game + "Letters")!;
        for (char c = 'A'; c <= 'Z'; c++)
        {
            var entry = library.GetEntry(c.ToString());
            // The null-conditional chain turns a missing entry, a missing letter asset or a
            // missing IcebreakerLetter component into the same failed check.
            Assert.NotNull(entry?.LetterAsset?.Root.GetComponent<IcebreakerLetter>());
            Assert.NotNull(entry!.EmptyLetterAsset);
            Assert.True(entry.LetterColor.A > 0.99f);
            foreach (var language in new[] { "English", "ChineseSimplified" })
                Assert.True(File.Exists(Folder("Sounds", "VO", language, IceCube.LetterVoicePrefix + c + ".json")), c + " " + language);
        }
    }

    public static TheoryData<string> Pictures()
    {
        var root = Folder("Pictures");
        var data = new TheoryData<string>();
        // The path relative to the root names the case and is joined to the folder again in the
        // test, so pictures in subfolders are found too.
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order()) data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_and_no_text(string name)
    {
        using var engine = new TestEngine();
        var file = Folder("Pictures", name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // Faces, ripples and the snow frame are small on purpose; the rest carry an ink outline.
        bool small = name.Contains("_Face") || name.Contains("Ripple") || name.Contains("Front") || name.Contains("Bubble2");
        // Of the 40,000 pixels, 1,500 must be more than faintly covered, or 100 for the small
        // pictures.
        Assert.True(pixels.Count(static p => p.A > 100) > (small ? 100 : 1500), "too little paint");
        // Ink means a nearly opaque, very dark pixel. Ripples, bodies and empty outlines are let
        // off, but faces still need one although they count as small above.
        if (!name.Contains("Ripple") && !name.Contains("_Body") && !name.Contains("_Empty")) Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // The SVG source is searched, since the pixels could not tell text from drawn shapes.
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }
}
