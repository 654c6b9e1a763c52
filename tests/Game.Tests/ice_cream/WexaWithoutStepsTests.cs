/*
 * Starts a game that has no first step and checks that it ends as finished with a logged error and
 * without calling the finish handler, because a handler that starts the work flow again, as this
 * one does, would otherwise go round without end.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

public sealed class WexaWithoutStepsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_game_without_a_first_step_refuses_to_start_rather_than_restarting_work_flows_for_ever()
    {
        var game = new GameObject("Game").AddComponent<Wexa>();
        int restarts = 0;
        game.OnFinishAllStep = () =>
        {
            restarts++;
            game.StartWorkFlow();
        };
        _engine.Step();

        game.StartWorkFlow();

        Assert.Equal(0, restarts);
        Assert.True(game.IsFinishAllStep);
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("no first step", StringComparison.Ordinal));
    }
}
