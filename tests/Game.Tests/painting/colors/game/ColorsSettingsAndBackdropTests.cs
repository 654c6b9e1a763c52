/*
 * Checks two pieces of state in the Colors game that reach beyond a single object: which settings
 * component is registered, and which beach a new copy of the game shows. Both tests work directly
 * on engine objects in a test engine that xUnit creates and disposes with each test instance.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors.Game;

public sealed class ColorsSettingsAndBackdropTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_second_settings_component_logs_the_error_and_leaves_the_first_registered()
    {
        var first = new GameObject("Settings").AddComponent<ColorsMinigameSettings>();
        var second = new GameObject("Settings 2").AddComponent<ColorsMinigameSettings>();
        // The order of these calls decides the winner: the component initialized first is
        // registered, and the later one only logs its error.
        first.Initialize();
        second.Initialize();
        Assert.Same(first, ColorsMinigameSettings.Instance);
        Assert.Single(_engine.Log.Errors, static e => e.Contains(ColorsMinigameSettings.SecondInstanceError));
        // Destroying the refused component must leave the registration alone; it is cleared when
        // the registered one goes.
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Same(first, ColorsMinigameSettings.Instance);
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(ColorsMinigameSettings.Instance);
    }

    [Fact]
    public void The_shipped_game_switches_between_its_two_beaches_from_one_game_start_to_the_next()
    {
        var template = Resources.Load<Template>("Minigames/Colors/GameColors")!;
        var seen = new List<string>();
        // Three starts for two beaches, so the last one shows the switch coming back round to
        // Beach01.
        for (int start = 0; start < 3; start++)
        {
            var root = template.Instantiate();
            seen.Add(root.Transform.Find("Backdrop")!.GetComponent<SvgRenderer>()!.Picture!.Name);
            EngineObject.DestroyImmediate(root);
        }
        Assert.Equal(new[] { "Beach01", "Beach02", "Beach01" }, seen.Select(static n => n[(n.LastIndexOf('/') + 1)..]));
        Assert.True(_engine.Log.Errors.Count() == 0, string.Join("\n", _engine.Log.Errors));
    }
}
