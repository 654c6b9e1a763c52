/*
 * Checks the shipped hide and seek assets against what the game needs from them, so that a bad
 * layout, character or picture fails here and not in a session. Layout tests build a level through
 * HideAndSeekRig, while the others load generators, configuration and difficulty pool directly and
 * compare their numbers. Tests that load assets first create a TestEngine, whose error log must
 * stay empty where it is checked.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.HideSeek;

public sealed class HideAndSeekContentTests
{
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "HideAndSeek" }.Concat(parts).ToArray());

    /// <summary>
    /// Two generators with four layouts each give eight cases. The 4 is written out here because
    /// the data is made before any asset is loaded; the test compares it with ConfigurationCount,
    /// so adding a layout fails until this loop is extended.
    /// </summary>
    public static TheoryData<string, int> Layouts()
    {
        var data = new TheoryData<string, int>();
        foreach (var generator in new[] { "HideAndSeek_Easy", "HideAndSeek_Hard" })
            for (int i = 0; i < 4; i++) data.Add(generator, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_builds_its_places_characters_and_pictures(string generator, int layout)
    {
        using var engine = new TestEngine();
        var rig = new HideAndSeekRig(generator, layout, roles: 3, runners: 1);
        Assert.Equal(4, rig.Generator.ConfigurationCount);
        // One shelter must come out for each entry in the layout data, so an entry whose template
        // is missing shows up as a lower count.
        Assert.Equal(rig.Data.ShelterDatas.Count, rig.Level.Shelters.Count);
        Assert.All(rig.Level.Shelters, static s => Assert.NotNull(s.GetComponentInChildren<SvgRenderer>()!.Picture));
        Assert.Equal(3, rig.Level.Roles.Count);
        Assert.Single(rig.Level.Runners);
        Assert.NotNull(rig.Parent.GetMobo());
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Layouts_come_in_turn_so_none_repeats_before_all_were_played()
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<HideAndSeekLevelGenerator>(HideAndSeekRig.Base + "Generators/HideAndSeek_Hard")!;
        // Draws exactly as many layouts as the pool holds. If one came twice, another would be
        // missing and the distinct count would fall short.
        var drawn = Enumerable.Range(0, generator.LevelDatas.Count).Select(_ => generator.NextLevelData()!.Name).ToList();
        Assert.Equal(generator.LevelDatas.Count, drawn.Distinct().Count());
        // The two pools share no layout, so moving between them mid-session cannot repeat one.
        var easy = DataAssets.Load<HideAndSeekLevelGenerator>(HideAndSeekRig.Base + "Generators/HideAndSeek_Easy")!;
        Assert.Empty(easy.LevelDatas.Select(static d => d!.Name).Intersect(generator.LevelDatas.Select(static d => d!.Name)));
    }

    [Theory]
    [InlineData("HideAndSeek_Easy")]
    [InlineData("HideAndSeek_Hard")]
    public void Each_generator_gives_every_hider_its_own_character_and_waiting_point_and_a_session_its_own_layouts(string name)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<HideAndSeekLevelGenerator>(HideAndSeekRig.Base + "Generators/" + name)!;
        var configuration = DataAssets.Load<HideAndSeekConfiguration>(HideAndSeekRig.Base + HideAndSeekConfiguration.ASSET_NAME)!;
        var pool = DataAssets.Load<DifficultyPool>(HideAndSeekRig.Base + "HideAndSeek_DifficultyPool")!;
        Assert.True(generator.RoleNums.Min() >= 1 && generator.RunnerNums.Min() >= 0);
        // The largest possible draw decides: with 5 hiders and 4 characters, one character would
        // have to appear twice.
        Assert.True(generator.RoleNums.Max() <= configuration.Roles.Count, "a character would hide twice");
        // A session may stay with one generator throughout, so each pool alone must cover all
        // levels of a session.
        Assert.True(generator.LevelDatas.Count >= pool.LevelsPerSession, "a session would repeat a layout");
        foreach (var data in generator.LevelDatas)
        {
            Assert.True(data!.RolePoints.Length >= generator.RoleNums.Max(), $"{data.Name}: two hiders would wait on one spot");
            Assert.True(data.ShelterDatas.Count >= 3, $"{data.Name}: no choice of places");
            // Both themes are tried because a layout names places just by id. Comparing ids is
            // stricter than checking for null: an id the theme lacks can still return a template,
            // as Beach with 9 gives Sandcastle.
            foreach (var theme in new[] { HideAndSeekAssetsType.Farm, HideAndSeekAssetsType.Beach })
                Assert.All(data.ShelterDatas, s => Assert.Equal(s.ShelterID, configuration.GetShelterConfigByID(s.ShelterID, theme)!.Template!.ShelterID));
        }
    }

    [Fact]
    public void Every_character_answers_the_run_greeting_and_cheer_triggers_and_has_a_happy_frame()
    {
        using var engine = new TestEngine();
        var configuration = DataAssets.Load<HideAndSeekConfiguration>(HideAndSeekRig.Base + HideAndSeekConfiguration.ASSET_NAME)!;
        // Mobo has his own entry outside Roles and must answer the same triggers.
        foreach (var config in configuration.Roles.Append(configuration.Mobo!))
        {
            // The template is instantiated because the animator parameters and the pose children
            // are read from a live role.
            var role = EngineObject.Instantiate(config.Template!);
            Assert.NotNull(role.Animator);
            // These strings must match the controller's parameters; the message names the
            // character and the trigger that is missing.
            foreach (var trigger in new[] { "StartRunning", "StopRunning", "hi", "cheer" }) Assert.True(role.Animator!.HasParameter(trigger), $"{config.Name}: {trigger}");
            Assert.NotNull(role.Transform.Find("Body/Pose/Happy")?.GetComponent<SvgRenderer>()?.Picture);
        }
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>
    /// Yields one case per picture name, so a failure points at a single file.
    /// </summary>
    public static TheoryData<string> Svgs() => GamePictures.Names("HideAndSeek");

    [Theory]
    [MemberData(nameof(Svgs))]
    public void Every_hide_and_seek_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("HideAndSeek", file, 300, keepProportions: true);
    }
}
