using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.HideSeek;

public sealed class HideAndSeekContentTests
{
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "HideAndSeek" }.Concat(parts).ToArray());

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
        var drawn = Enumerable.Range(0, generator.LevelDatas.Count).Select(_ => generator.NextLevelData()!.Name).ToList();
        Assert.Equal(generator.LevelDatas.Count, drawn.Distinct().Count());
        // The two pools share no layout, so moving between them mid-session cannot repeat one.
        var easy = DataAssets.Load<HideAndSeekLevelGenerator>(HideAndSeekRig.Base + "Generators/HideAndSeek_Easy")!;
        Assert.Empty(easy.LevelDatas.Select(static d => d!.Name).Intersect(generator.LevelDatas.Select(static d => d!.Name)));
    }

    public static TheoryData<string> Svgs() => GamePictures.Names("HideAndSeek");

    [Theory]
    [MemberData(nameof(Svgs))]
    public void Every_hide_and_seek_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("HideAndSeek", file, 300, keepProportions: true);
    }
}
