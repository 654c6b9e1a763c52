/*
 * Checks the shipped data of the connections game, from generator assets to pictures. Each
 * generator is loaded, checks itself, then fills an instance of its only template, and the cards
 * that result are counted row by row. The pictures are tested apart from that, one case per name
 * that GamePictures lists.
 */
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Engine;
using BravikWorld.Minigames.FindConnections;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.FindConnections;

public sealed class ConnectionsContentTests
{
    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "FindConnections" }.Concat(parts).ToArray());

    [Theory]
    [InlineData("Connections_Easy", 3, 3)]
    [InlineData("Connections_Hard", 4, 3)]
    public void Every_shipped_generator_passes_its_asset_checks_and_builds_its_template(string name, int upper, int lower)
    {
        using var engine = new TestEngine();
        var builder = DataAssets.Load<FindConnectionLevelBuilder>("Minigames/FindConnections/Generators/" + name)!;
        Assert.Empty(builder.CheckAsset());
        // Assert.Single both demands exactly one template and returns its name for loading.
        var level = Resources.Load<Template>(Assert.Single(builder.LevelTemplates))!.Instantiate();
        builder.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, builder.GetRandomParameters(new PlayedMinigame("x")));
        // Initialize comes after ConfigureLevel, so the level starts with its cards already dealt.
        level.GetComponent<LevelController>()!.Initialize();
        Assert.Equal(upper, level.Transform.Find(FindConnectionLevelBuilder.UpperRow)!.GetComponentsInChildren<MatchedObject>().Length);
        Assert.Equal(lower, level.Transform.Find(FindConnectionLevelBuilder.LowerRow)!.GetComponentsInChildren<MatchedObject>().Length);
        Assert.All(level.GetComponentsInChildren<MatchedObject>(), static c => Assert.NotNull(c.Picture));
        // Checked last, so an error logged while loading, configuring or starting the level fails
        // the case too.
        Assert.Empty(engine.Log.Errors);
    }

    public static TheoryData<string> Svgs() => GamePictures.Names("FindConnections");

    [Theory]
    [MemberData(nameof(Svgs))]
    public void Every_connections_picture_rasterises_with_paint_an_ink_outline_and_no_text(string file)
    {
        GamePictures.AssertDrawn("FindConnections", file, 300);
    }
}
