/*
 * Checks the shipped rhythm game assets: templates, songs, difficulties and pictures. The static
 * data methods list the files in the output folder, and each theory runs once for each entry, so a
 * new file is covered without a change here. Tests that load through the engine create it first
 * and read its log afterwards, because a broken asset may show only as a logged error.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsContentTests
{
    private const string Game = "Minigames/TapBeats/";

    /// <summary>
    /// Gives the path on disk, for listing and reading files; loads through the engine use the Game
    /// prefix instead.
    /// </summary>
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "TapBeats" }.Concat(parts).ToArray());

    /// <summary>
    /// Entries are folder and file name without extension, such as "Animals/Frog", ready to follow
    /// the Game prefix. Sorting keeps the cases in a fixed order, which the file system does not
    /// promise.
    /// </summary>
    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { "Animals", "Characters", "Effects", "Keys", "Notes", "Levels" })
            foreach (var file in Directory.GetFiles(AssetsDir(folder), "*.json").Order()) data.Add(folder + "/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_loads_and_instantiates_without_errors(string name)
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>(Game + name);
        Assert.True(template != null, string.Join("\n", engine.Log.Errors));
        var copy = template!.Instantiate();
        // Two frames are run so that errors logged only after instantiation fail the test too.
        engine.Step(2);
        Assert.NotNull(copy);
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>
    /// Pairs each generator with each of its songs by reading the JSON directly, as no engine is
    /// running while the cases are collected. A renamed "_midiFiles" or "$asset" property makes
    /// this throw.
    /// </summary>
    public static TheoryData<string, string> GeneratorSongs()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Directory.GetFiles(AssetsDir("Generators"), "TapBeats_*.json").Order())
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // The search pattern matches these names as well, so they have to be skipped here.
            if (name.StartsWith("TapBeats_Generators_", StringComparison.Ordinal)) continue;
            foreach (var song in System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("_midiFiles").EnumerateArray())
                data.Add(name, song.GetProperty("$asset").GetString()!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GeneratorSongs))]
    public void Every_generator_s_template_builds_with_each_of_its_songs_and_plays_to_its_first_step(string generatorName, string song)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TapBeatsLevelGenerator>(Game + "Generators/" + generatorName)!;
        var template = Resources.Load<Template>(Assert.Single(generator.LevelTemplates));
        var level = template!.Instantiate().GetComponent<TapBeatsLevel>()!;
        var asset = Resources.Load<TextAsset>(song)!;
        // With an auto-play count of 0 the first step waits for a tap, so the loop below can find
        // it lit.
        level.Initialize(level.Configuration, null, new TapBeatsLevelParameters(asset, 0));
        Assert.True(level.MusicScoreNotes.Count >= 8, song + " shows too few notes");
        Assert.All(level.MusicScoreNotes, static n => Assert.InRange(n.YPosition, -2f, 2f));
        // Stops at the first lit step, or after 360 frames, which are six seconds.
        for (int i = 0; i < 6 * 60 && level.InRhythmNotes.Count == 0; i++) engine.Step();
        Assert.NotEmpty(level.InRhythmNotes);
        Assert.Equal(8, level.KeyBoard!.Keys.Count);
        Assert.All(level.KeyBoard.Keys, static k => Assert.NotNull(k.Character));
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Every_difficulty_offers_more_songs_than_a_session_plays_and_none_of_another_s()
    {
        using var engine = new TestEngine();
        var pool = DataAssets.Load<DifficultyPool>(Game + "TapBeats_DifficultyPool")!;
        var all = new List<string>();
        foreach (var settings in pool.Settings)
        {
            var generator = (TapBeatsLevelGenerator)Assert.Single(settings.GetLevelGenerators());
            var songs = generator.MidiFiles.Select(static s => s!.Name).ToList();
            // Strictly more is required: a session of three levels would need at least four
            // different songs.
            Assert.True(songs.Distinct().Count() > pool.LevelsPerSession);
            all.AddRange(songs);
        }
        // A change of difficulty between levels draws from other songs, so none comes again within a session.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Paths stay relative to the picture folder, because the overlay check in the test looks
        // at how they begin and end.
        foreach (var file in Directory.GetFiles(AssetsDir("Pictures"), "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(AssetsDir("Pictures"), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_rhythm_game_picture_rasterises_with_paint_and_no_text(string file)
    {
        using var engine = new TestEngine();
        string path = AssetsDir("Pictures", file);
        var pixels = SvgPicture.FromFile(path).Rasterize(200, 200).GetPixels32();
        // The water layers, the foreground frame and the garland lie over the scene; every other picture is a solid figure.
        bool overlay = file.StartsWith("Water", StringComparison.Ordinal) || file.EndsWith("Front.svg", StringComparison.Ordinal) || file.EndsWith("Garland.svg", StringComparison.Ordinal);
        // At 200 by 200, an overlay needs more than 30 pixels with alpha above 40, and a solid
        // figure more than 400 with alpha above 200.
        Assert.True(pixels.Count(p => p.A > (overlay ? 40 : 200)) > (overlay ? 30 : 400), "too little paint");
        Assert.DoesNotContain("<text", File.ReadAllText(path));
        // The source text is searched, so the word "filter" fails the test even inside an id or a
        // comment.
        Assert.DoesNotContain("filter", File.ReadAllText(path));
    }
}
