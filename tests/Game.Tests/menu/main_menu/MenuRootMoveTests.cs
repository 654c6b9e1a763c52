/*
 * Moves a target between three layer points at heights 0, -600 and -1200 and checks where it
 * lands, which layer is reported and how often the callback runs. Rig assembles and initialises
 * the mover; a test then starts a move and steps the engine until it has ended.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

[Collection("Engine")]
public sealed class MenuRootMoveTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private MenuRootMove Rig()
    {
        var move = new GameObject("Root Move").AddComponent<MenuRootMove>();
        move.Target = new GameObject("Target").Transform;
        move.LayerPoints = new[] { 0f, -600f, -1200f }.Select(y =>
        {
            var point = new GameObject("Layer").Transform;
            point.Position = new Vector3(0f, y, 0f);
            return point;
        }).ToArray();
        move.MoveDuration = 0.5f;
        move.Initialize();
        return move;
    }

    [Theory]
    [InlineData(new[] { 1 }, 1, -600f)]
    [InlineData(new[] { 1, 1 }, 2, -1200f)]
    [InlineData(new[] { 1, 1, -1 }, 1, -600f)]
    public void Moving_down_and_up_reaches_the_layer_point_and_calls_back(int[] steps, int layer, float y)
    {
        // Steps 1, 1, -1 lead from layer 0 to 1, 2 and back to 1, so the target ends at -600 after
        // three callbacks.
        var move = Rig();
        int calls = 0;
        foreach (var step in steps)
        {
            if (step > 0) move.MoveDown(() => calls++);
            else move.MoveUp(() => calls++);
            // The steps must outlast the MoveDuration of 0.5 set in Rig, since the next move
            // starts from the layer this one reaches.
            _engine.Step(40);
        }
        Assert.Equal(layer, move.CurrentLayer);
        Assert.True(move.IsInSubLayer);
        Assert.Equal(y, move.Target!.Position.Y, 1);
        Assert.Equal(steps.Length, calls);
    }

    [Fact]
    public void An_index_past_the_layers_only_logs()
    {
        var move = Rig();
        move.MoveUp(() => throw new InvalidOperationException("no move, no call"));
        _engine.Step(40);
        Assert.Equal(0, move.CurrentLayer);
        Assert.False(move.IsInSubLayer);
        Assert.Equal(0f, move.Target!.Position.Y);
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("Menu Root Move to an invalid layer index -1"));
    }
}
