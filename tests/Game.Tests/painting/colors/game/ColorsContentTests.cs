/*
 * Loads the shipped assets of the Colors game and checks them against each other, without playing
 * a level. The backdrops are rasterised, each difficulty's generator is compared with the pictures
 * and squids it relies on, and the sounds named in the level file or in code are looked up in the
 * lists under the game's root object. A failure usually points at content to correct, such as a
 * picture with too many colours or an unlisted sound.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>The shipped Colors game: its backdrops draw, every difficulty has enough pictures and squids, and every sound it names is in its lists.</summary>
public sealed class ColorsContentTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("Beach01")]
    [InlineData("Beach02")]
    [InlineData("Front")]
    public void Each_backdrop_rasterises_with_paint_and_no_text_or_filter(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "Colors", "Pictures", name + ".svg");
        var pixels = SvgPicture.FromFile(path).Rasterize(480, 270).GetPixels32();
        // Of the 480 x 270 = 129,600 pixels, more than 1,500 must be nearly opaque, so a backdrop
        // that draws blank or almost blank fails.
        Assert.True(pixels.Count(static p => p.A > 200) > 1500, "too little paint");
        string text = File.ReadAllText(path);
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("<filter", text);
    }

    [Fact]
    public void Every_difficulty_plays_a_session_without_repeats_and_shows_every_colour_of_each_picture()
    {
        var pool = DataAssets.Load<DifficultyPool>("Minigames/Colors/Colors_DifficultyPool")!;
        var colours = NextShapeSuggestion.ShippedPictures().ToHashSet();
        Assert.Equal(3, pool.DifficultyCount);
        // White paint on the white page shows nothing (and counts as neither right nor wrong), so no white squid is offered.
        var level = Resources.Load<Template>("Minigames/Colors/Levels/ColorsLevel")!.Instantiate();
        Assert.DoesNotContain(level.GetComponentsInChildren<Squid>(true), static s => s.ColorId == ColorId.White);
        // Passing true includes inactive squids, so the whole set is counted whether or not it is
        // on show.
        Assert.Equal(27, level.GetComponentsInChildren<Squid>(true).Length);
        EngineObject.DestroyImmediate(level);
        foreach (var settings in pool.Settings)
        {
            var generator = Assert.IsType<ColorLevelGenerator>(Assert.Single(settings.GetLevelGenerators()));
            // Repeated names count once, since a session does not draw a picture twice. With three
            // levels a session, for example, a generator would need five different pictures.
            Assert.True(generator.Canvases.Distinct().Count() >= pool.LevelsPerSession + 2, generator.Name + " has too few pictures for a session and spares");
            Assert.NotNull(generator.ColorsConfiguration);
            Assert.Equal("Minigames/Colors/Levels/ColorsLevel", Assert.Single(generator.LevelTemplates));
            foreach (var name in generator.Canvases)
            {
                Assert.Contains(name, colours);
                var canvas = Resources.Load<Template>(name)!.Instantiate().GetComponent<ColorCanvas>()!;
                canvas.Initialize();
                // Every colour of the picture needs its squid on show, and the brief's one distractor at least.
                Assert.True(generator.SquidCount > canvas.ColorIds.Distinct().Count(), $"{generator.Name}: {name} has more colours than squids");
                EngineObject.DestroyImmediate(canvas.GameObject);
            }
        }
    }

    [Fact]
    public void Every_sound_the_squids_and_pictures_play_is_in_the_games_lists()
    {
        var root = Resources.Load<Template>("Minigames/Colors/GameColors")!.Instantiate();
        // Collects the names from the plain sound lists and from each language group of the voice
        // lists, skipping empty entries, into one set for the lookups below.
        var listed = root.GetComponentsInChildren<SoundList>(true).SelectMany(static l => l.sounds).Where(static s => s != null).Select(static s => s!.Name)
            .Concat(root.GetComponentsInChildren<VoSoundList>(true).SelectMany(static l => l.SoundsLanguages).SelectMany(static g => g.Sounds).Where(static s => s != null).Select(static s => s!.Name))
            .ToHashSet();
        // Every sound the level's squids and loader name: select, each colour's spoken name (no white squid), the brush start.
        string level = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "Colors", "Levels", "ColorsLevel.json"));
        // Captures the last path segment of each asset under a Sounds folder, skipping an optional
        // VO folder and the one below it: a path ending in /Sounds/VO/X/Name gives Name.
        var named = System.Text.RegularExpressions.Regex.Matches(level, "\"\\$asset\": \"[^\"]*/Sounds/(?:VO/[^/\"]+/)?([^/\"]+)\"").Select(static m => m.Groups[1].Value).Distinct().ToList();
        // Guards the next check, which would pass on an empty list if the pattern stopped
        // matching: 27 spoken names plus the select and brush sounds.
        Assert.True(named.Count >= 27 + 2, string.Join(", ", named));
        Assert.All(named, name => Assert.Contains(name, listed));
        foreach (var name in new[] { CompletedCanvas.FinalSound, Level.EraseSound, "S_Colors_Paint_Start", "S_Colors_Squid_Ink", "VO_Colors_Intro" })
            Assert.Contains(name, listed);
        var feedback = root.GetComponentInChildren<SoundManagerFeedBack>(true)!;
        Assert.Contains(feedback._feedBackGreat, listed);
        Assert.True(_engine.Log.Errors.Count() == 0, string.Join("\n", _engine.Log.Errors));
    }
}
