using BravikWorld.Engine;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsContentTests
{
    private const string Game = "Minigames/TapBeats/";

    private static string AssetsDir(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "TapBeats" }.Concat(parts).ToArray());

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
        engine.Step(2);
        Assert.NotNull(copy);
        Assert.Empty(engine.Log.Errors);
    }
}
